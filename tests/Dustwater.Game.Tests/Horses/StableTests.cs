/*
 * Follows a roped horse through the stable: into the yard, tamed, into a stall, sold to a customer
 * and led away, or set loose to rejoin the herd. HorseRun.HorseInTheStable brings a horse as far
 * as the yard and TameByTab wins the contest, after which the horse takes a stall and a customer
 * is sent once it stands there. The stall flags, the customer index and the coin pile are state of
 * one StableManager, so the tests of stalls, turns and coins call it directly and skip the
 * walking.
 */
using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.Tests.Horses;

public class StableTests
{
    [Fact]
    public void A_roped_horse_led_through_the_entrance_walks_to_the_yard_and_stands_there_untamed_and_the_lasso_is_his_again()
    {
        var h = HorseRun.AtLevel(5);
        var horse = h.HorseInTheStable();
        var player = h.Player;

        Assert.Equal(WildHorse.CapturedTag, horse.Tag);
        Assert.True(Vector3.Distance(horse.Transform.Position, h.Stable.firstTarget!.Transform.Position) <= WildHorse.StableReach + 0.1f);
        Assert.False(horse.trackingPlayer);
        Assert.False(horse.ropeOnHorse!.ActiveSelf);
        // In the yard the horse keeps a working collider and a body that is not kinematic, so he
        // can still walk into it to tame it. Once in its stall both are the other way round.
        Assert.True(horse._collider!.Enabled);
        Assert.False(horse.horseRb!.IsKinematic);
        Assert.Equal(0f, horse.agent!.Speed);
        Assert.False(player.heHasAhorse);
        Assert.True(player.ropeIsFree);
        Assert.False(player.rope!.ActiveSelf);
        Assert.False(player.lineRope!.ActiveSelf);
        // Two more seconds show that the horse has stopped for good and did not merely pass
        // through the yard.
        h.Host.Run(2f);
        Assert.True(Vector3.Distance(horse.Transform.Position, h.Stable.firstTarget.Transform.Position) <= WildHorse.StableReach + 0.1f, "it does not stand where it was put");
    }

    [Fact]
    public void Tamed_in_the_stable_the_horse_sets_him_down_and_walks_into_a_stall_through_its_open_door_and_a_customer_is_sent()
    {
        var h = HorseRun.AtLevel(5);
        var horse = h.HorseInTheStable();
        var stable = h.Stable;

        h.TameByTab(horse);

        // Winning in the stable sets him down at once, unlike a win on the meadow with a newly
        // roped horse, which leaves him in the saddle.
        Assert.False(h.Player.riding);
        Assert.Null(h.Player.Transform.Parent);
        Assert.Equal(WildHorse.UntaggedTag, horse.Tag);
        Assert.Equal(0, horse.shopPlaceIndex);
        Assert.True(stable.firstPlaceIsFull);
        h.Host.Run(1.5f);
        Assert.True(stable.stableDoors[0].GetBool(StableManager.DoorOpenParameter), "the stall door is shut in the horse's face");
        // The agent being switched off is the sign of arrival: until then the horse is still
        // walking to its stall.
        Assert.True(h.WaitFor(() => !horse.agent!.Enabled, 20f), "the horse never reached its stall");
        var stall = horse.shopPlaces[0].Transform;
        // The position has to match exactly, not within a reach, so the horse is set onto the
        // stall's own point at the end.
        Assert.Equal(stall.Position, horse.Transform.Position);
        Assert.False(horse._collider!.Enabled);
        Assert.True(horse.horseRb!.IsKinematic);
        Assert.False(stable.stableDoors[0].GetBool(StableManager.DoorOpenParameter));
        Assert.True(stable.customerScripts[0].SceneObject.ActiveSelf);
        Assert.True(stable.customerScripts[0].isWalking);
        // The index names the customer to send next, so after customer 0 has gone it stands at 1.
        Assert.Equal(1, stable.customerIndex);
    }

    [Fact]
    public void The_customer_walks_to_the_stall_waits_two_seconds_pays_twelve_coins_and_leads_the_horse_home_where_both_leave()
    {
        var h = HorseRun.AtLevel(5);
        var horse = h.HorseInTheStable();
        h.TameByTab(horse);
        var stable = h.Stable;
        var customer = stable.customerScripts[0];
        var pile = stable.moneyManager!;
        // Both halves are needed: a customer not yet sent is not walking either, but he is
        // inactive.
        Assert.True(h.WaitFor(() => customer.SceneObject.ActiveSelf && !customer.isWalking, 60f), "the customer never arrived");

        var arrived = h.Host.Engine.Time.Time;
        Assert.True(h.WaitFor(() => pile.moneyIndex > 0, 3f));
        // The window around two seconds leaves room for whole frames, since both moments are only
        // noticed at the end of a frame.
        Assert.InRange(h.Host.Engine.Time.Time - arrived, 1.95, 2.1);
        Assert.Equal(StableManager.HorsePrice, pile.moneyIndex);
        Assert.True(stable.stableDoors[0].GetBool(StableManager.DoorOpenParameter));
        Assert.True(horse.trackingCustomer);
        Assert.Equal(horse.walkSpeed - 1, horse.agent!.Speed);
        // The stall is free from the moment of the sale, while the horse is still on its way out.
        Assert.False(stable.firstPlaceIsFull);
        Assert.True(customer.isWalking);

        h.Host.Run(1f);
        var leaf = stable.stableDoors[0].SceneObject.Transform.Find(StableAnimations.DoorLeafBone)!;
        // An angle read back may lie between 0 and 360, so it is wrapped before the comparison;
        // 270, for example, becomes -90.
        Assert.Equal(StableAnimations.DoorOpenAngle, Platform.Maths.Mathx.Wrap180(leaf.LocalEulerAngles.Y), 1);
        // Together with the second above this is 4.1 seconds after the sale, by when the door must
        // have been told to shut.
        h.Host.Run(3.1f);
        Assert.False(stable.stableDoors[0].GetBool(StableManager.DoorOpenParameter));

        Assert.True(h.WaitFor(() => !customer.SceneObject.ActiveSelf, 60f), "the customer never got home");
        Assert.False(horse.SceneObject.ActiveSelf);
        Assert.False(horse.trackingCustomer);
        Assert.True(Vector3.Distance(customer.Transform.Position, customer.home!.Transform.Position) < CustomerController.Reach);
    }

    /// <summary>
    /// The pile shows at most 48 coins. From 40 a sale of 12 would make 52, so only 8 are added,
    /// and a full pile takes none.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(40, 8)]
    [InlineData(48, 0)]
    public void Each_sale_puts_twelve_coins_on_the_pile_as_far_as_it_has_coins_to_show(int onThePile, int added)
    {
        var h = HorseRun.AtLevel(5);
        var pile = h.Stable.moneyManager!;
        pile.AddMoney(onThePile);
        var horse = h.Herd.wildHorseControllers[0];
        var customer = h.Stable.customerScripts[0];

        // Calling the sale directly leaves out the walk and the two seconds' wait, so only the
        // payment is measured.
        h.Stable.CustomerGrabTheHorse(customer.SceneObject, horse, 0);

        Assert.Equal(onThePile + added, pile.moneyIndex);
        // The counter and the visible coins must agree, since the counter alone could run ahead of
        // what is shown.
        Assert.Equal(onThePile + added, pile.moneys.FindAll(c => c.ActiveSelf).Count);
    }

    [Fact]
    public void The_stalls_are_handed_out_first_free_first_and_a_fifth_horse_gets_the_last_one_handed_out_with_shop_is_full_logged()
    {
        var h = HorseRun.AtLevel(5);
        var stable = h.Stable;

        // Asking for a stall also occupies it, which is why five calls in a row give different
        // answers until the four stalls are gone.
        var handed = new[] { stable.CheckShopIndex(), stable.CheckShopIndex(), stable.CheckShopIndex(), stable.CheckShopIndex(), stable.CheckShopIndex() };

        Assert.Equal([0, 1, 2, 3, 3], handed);
        Assert.Single(h.Host.Log, StableManager.ShopIsFullLine);
        stable.MakeShopPlaceEmpty(1);
        // Numbers that belong to no stall are ignored: 7 and -1 neither throw nor free anything,
        // and only the second stall is empty afterwards.
        stable.MakeShopPlaceEmpty(7);
        stable.MakeShopPlaceEmpty(-1);
        Assert.Equal([true, false, true, true], new[] { stable.firstPlaceIsFull, stable.secondPlaceIsFull, stable.thirdPlaceIsFull, stable.fourthPlaceIsFull });
        Assert.Equal(1, stable.CheckShopIndex());
    }

    [Fact]
    public void Customers_are_sent_in_turn_and_with_more_sales_than_customers_one_still_on_his_way_is_sent_again()
    {
        var h = HorseRun.AtLevel(5);
        var stable = h.Stable;
        var horse = h.Herd.wildHorseControllers[0];
        var count = stable.customerScripts.Count;

        // One sale more than there are customers makes the index wrap: the last round finds it at
        // 0 again and leaves it at 1.
        for (var sale = 0; sale < count + 1; sale++)
        {
            Assert.Equal(sale % count, stable.customerIndex);
            stable.SendCustomer(horse, sale % StableManager.ShopPlaceCount);
        }

        Assert.All(stable.customerScripts, c => Assert.True(c.SceneObject.ActiveSelf && c.isWalking));
        Assert.Equal(1, stable.customerIndex);
        // The first customer was sent again: he now heads for the last stall asked for.
        Assert.Equal(count % StableManager.ShopPlaceCount, stable.customerScripts[0].doorShopIdex);
    }

    [Fact]
    public void A_horse_set_loose_from_the_stable_neighs_runs_back_to_the_herd_and_tamed_again_anywhere_walks_to_a_stall()
    {
        var h = HorseRun.AtLevel(5);
        var horse = h.HorseInTheStable();
        var herd = h.Herd;

        horse.RunOutOfStable();

        Assert.Equal(WildHorse.WildHorseTag, horse.Tag);
        // The tag turns wild at once, but the horse joins the herd's list only when it gets there,
        // so for the length of the run it is a wild horse outside the herd.
        Assert.DoesNotContain(horse, herd.wildHorseControllers);
        // The run is looked for just over a second after the release rather than in the same
        // frame.
        h.Host.Run(1.05f);
        Assert.True(horse.reachingToOtherHorses);
        Assert.Equal(horse.runSpeed, horse.agent!.Speed);
        Assert.True(h.WaitFor(() => !horse.reachingToOtherHorses, 60f), "it never got back to the herd");
        Assert.Contains(horse, herd.wildHorseControllers);
        Assert.Equal(0f, horse.agent.Speed);
        Assert.True(Vector3.Distance(horse.Transform.Position, herd.FirstHorseT()!.Transform.Position) < WildHorse.HerdReach);
        Assert.True(horse.horseIsInStable, "a horse once stabled stays marked so");

        // Out on the meadow it is roped and tamed again, and goes straight to be sold. The rest of the
        // herd leaves the meadow, so that the lasso swings at this horse.
        foreach (var other in herd.wildHorseControllers) other.SceneObject.SetActive(other == horse);
        h.PutCowboy(horse.Transform.Position + new Vector3(-14, 0, 0));
        Assert.True(h.SteerTo(horse.Transform.Position, () => h.Player.rotatingRope && h.Player.wildHorseT == horse.SceneObject, 5f), "the lasso did not swing at the horse come back");
        Assert.True(h.WaitFor(() => horse.trackingPlayer, 4f));
        // He wins out on the meadow, yet the horse goes to a stall and he is set down, as in the
        // stable. The stable mark it kept goes with this outcome, so clearing that mark on release
        // would matter here.
        h.TameByTab(horse);
        Assert.Equal(WildHorse.UntaggedTag, horse.Tag);
        Assert.False(h.Player.riding);
        Assert.True(h.Stable.firstPlaceIsFull);
    }

    [Fact]
    public void A_horse_set_loose_with_no_herd_to_run_to_stays_where_it_is_a_wild_horse_outside_the_herd()
    {
        var h = HorseRun.AtLevel(5);
        var horse = h.HorseInTheStable();
        // The horses are hidden as well as taken off the list, so there is neither a first horse
        // to run to nor one standing about.
        foreach (var wild in h.Herd.wildHorseControllers) wild.SceneObject.SetActive(false);
        h.Herd.wildHorseControllers.Clear();
        var stands = horse.Transform.Position;

        horse.RunOutOfStable();
        // Three seconds are well past the moment at which a run would have begun.
        h.Host.Run(3f);

        Assert.Equal(WildHorse.WildHorseTag, horse.Tag);
        Assert.False(horse.reachingToOtherHorses);
        Assert.Empty(h.Herd.wildHorseControllers);
        Assert.True(Vector3.Distance(stands, horse.Transform.Position) < 0.5f);
    }
}
