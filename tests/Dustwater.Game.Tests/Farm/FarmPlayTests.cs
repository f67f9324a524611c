/*
 * Plays two purchases through to their sale: the ranch with its cow and milk, and the pumpkin
 * field with its crop. Progress comes from the cowboy's walking and from button presses, with no
 * warping of farmer or cow, so the steps have to link up by themselves. Money ties the ends
 * together, since what is left after buying plus the price of the goods must equal the final sum.
 * FreePlay keeps gunmen and thieves switched off, so neither disturbs the long waits.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Progression;
using Dustwater.Game.Tests.Pickups;

namespace Dustwater.Game.Tests.Farm;

/// <summary>The farm played on the game's own scene with the joystick and the buttons, from buying a place to selling what it gives.</summary>
public class FarmPlayTests
{
    [Fact]
    public void The_cowboy_buys_the_ranch_herds_a_cow_in_collects_its_milk_at_the_rack_and_sells_it_at_the_shop()
    {
        // Of these 100 the ranch takes 90, which leaves the 10 that the final sum builds on. The
        // cow lesson is not marked as done in the store, so the tutorial runs along with the play.
        var host = FarmScene.FreePlay((StoreKeys.MoneyAmount, 100));
        var game = host.Find<GameManager>();
        var tutorial = host.Find<TutorialManager>();

        host.WalkTo(host.Object("RanchZone").Transform.Position);
        host.RunUntil(() => game.renchUnlockManager!.isUnlocked, 12f, "the ranch's unlock");
        Assert.Equal(10, game.moneyAmount);
        var cow = host.FreeCow(0);
        Assert.True(cow.SceneObject.ActiveInHierarchy, "the pasture's cows come with the ranch");
        Assert.Same(cow.SceneObject, tutorial.target);

        // A cow runs away from the cowboy and the way in through the gate leads towards +Z, so he
        // comes up from the low-Z side to drive it the right way.
        host.WalkOver(cow.Transform.Position + new Vector3(-4, 0, -7));
        var gate = host.Object("RanchGate").Transform.Position;
        host.HerdThrough(cow, 120f, gate + new Vector3(0, 0, -6), host.Object("RanchArrival").Transform.Position);
        Assert.True(cow.goingToRench, $"the cow is at {cow.Transform.Position}");
        Assert.Same(host.Object("RanchWorker"), tutorial.target);

        var milk = host.Object("RanchMilkRack").GetComponent<MilkManager>()!;
        host.RunUntil(() => milk.milksIndex == 1, 60f, "the cow's milking");
        Assert.True(milk.milks[0].ActiveSelf, "a can stands on the rack");
        // One cow's milking fills both racks: a single can of milk and two pieces of meat.
        Assert.Equal(2, host.Object("RanchMeatRack").GetComponent<MeatManager>()!.meatsIndex);
        host.RunUntil(() => tutorial.gettingCowTut, 5f, "the end of the cow lesson");

        host.WalkOver(milk.Transform.Position);
        // Milk is counted when its icon arrives, not at the touch, so the amount has to be waited
        // for.
        host.RunUntil(() => game.milkAmount == 1, 3f, "the can's icon reaching the milk counter");
        Assert.Equal("1/9", game.milkAmountText!.Text);
        Assert.False(milk.milks[0].ActiveSelf);

        host.WalkTo(host.Object("ShopPanelZone").Transform.Position);
        host.Press(nameof(GameManager.MilkSellButton));
        Assert.Equal(10 + game.milkPrice, game.moneyAmount);
        Assert.Equal("0/9", game.milkAmountText.Text);
        Assert.False(host.HasErrors());
    }

    [Fact]
    public void The_cowboy_buys_the_pumpkin_field_watches_it_sown_watered_and_ripen_and_picks_a_fields_worth_that_sends_the_farmer_out_again()
    {
        // The field takes 30 of these 40, leaving 10 for the sum at the end.
        var host = FarmScene.FreePlay((StoreKeys.MoneyAmount, 40));
        var game = host.Find<GameManager>();
        host.WalkTo(host.Object("PumpkinFieldZone").Transform.Position);
        host.RunUntil(() => game.pumpkinUnlockManager!.isUnlocked, 5f, "the field's unlock");
        host.WalkOver(host.Object("PumpkinFieldZone").Transform.Position + new Vector3(0, 0, -6));

        var farmer = host.Farmer("Pumpkin");
        var spots = farmer.fruitManagers;
        // Counts the frames in which the seed effect is emitting, because RunUntil evaluates the
        // condition once a frame. Only its being above zero means anything; it is no number of
        // throws.
        var seedThrows = 0;
        host.RunUntil(() =>
        {
            if (farmer.seedingParticle!.IsEmitting) seedThrows++;
            return farmer.watering;
        }, 150f, "the sowing of the field");
        Assert.True(seedThrows > 0, "he throws seed as he goes");
        // Watering begins only after the whole field is sown, so the first spot and the last must
        // both carry the flag by now.
        Assert.All(spots, s => Assert.True(s.seedIsGrowing));
        Assert.True(farmer.wateringCan!.ActiveInHierarchy);
        Assert.True(farmer.wateringParticle!.IsPlaying);

        host.RunUntil(() => !farmer.watering && farmer.agent!.Speed == 0, 200f, "the watering and the walk home");
        Assert.False(farmer.wateringCan.ActiveInHierarchy);
        // The spots watered last are still ripening when he gets home. Ripening takes under eight
        // seconds, so ten is enough.
        host.RunUntil(() => spots.All(s => s.fruitIsReady), 10f, "the field ripening");

        // Over every spot and on to the next: each pumpkin jumps out and follows him.
        foreach (var spot in spots) host.WalkOver(spot.Transform.Position, 10f);
        Assert.All(spots, s => Assert.False(s.fruitIsReady));
        host.RunUntil(() => spots.All(s => !s.collectingFruit!.ActiveSelf), 10f, "every pumpkin reaching the cowboy");
        Assert.Equal("12/12", game.pumpkinAmountText!.Text);
        Assert.True(game.pumpkinAmountIsMax);
        // Twelve pumpkins are both the full stock and a field's worth. The taken count therefore
        // wraps from 12 to 0 and sends the farmer out, while the stock stays at 12 until the sale.
        Assert.Equal(0, game.pumpkinTakenCount);
        Assert.True(farmer.walking, "a field's worth picked sends him out again");

        host.WalkTo(host.Object("ShopPanelZone").Transform.Position);
        host.Press(nameof(GameManager.PumpkinSellButton));
        Assert.Equal(10 + 12 * game.pumpkinPrice, game.moneyAmount);
        Assert.False(host.HasErrors());
    }
}
