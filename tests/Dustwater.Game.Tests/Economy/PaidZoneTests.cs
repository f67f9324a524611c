/*
 * Checks how standing in a paid zone drains money into a place unit by unit, and what is unlocked,
 * shown and saved along the way. WithMoney starts a run and then sets the balance; the tests walk
 * into a zone, let time run and read the amounts. The first unit goes in on entry and the others
 * follow a tenth of a second apart, which is where the running times come from. Restarts check
 * that the store holds the part-payments.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;

namespace Dustwater.Game.Tests.Economy;

public class PaidZoneTests
{
    /// <summary>
    /// The balance is set after the start, because the early tutorial levels replace saved money
    /// with a fixed sum. Extra keys go into the store beforehand, so they are loaded like an
    /// earlier run's progress.
    /// </summary>
    private static EconomyWorld WithMoney(int money, int tutLevel = 1, params (string Key, int Value)[] keys)
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(tutLevel, keys));
        world.Game.SetMoneyAmount(money);
        return world;
    }

    /// <summary>
    /// Counts the active coin objects, whether they are still flying or already lying at the pay
    /// point.
    /// </summary>
    private static int CoinsShown(EconomyWorld world) => world.Game.moneyIcons3D.Count(c => c.ActiveSelf);

    [Fact]
    public void Entering_a_zone_without_money_does_nothing()
    {
        var world = WithMoney(0);

        world.WalkInto(PaidPlace.Wagon);
        // Half a second would be enough for about five payments if an empty purse did not prevent
        // them.
        world.Run(0.5f);

        Assert.False(world.Game.givingMoney);
        Assert.Equal(0, CoinsShown(world));
        Assert.Equal(0, world.Game.upgradeWagonAmount);
        Assert.Equal("0/8", world.ZoneLabel(PaidPlace.Wagon));
    }

    [Fact]
    public void Five_money_into_the_wagon_then_three_more_rebuild_it()
    {
        var world = WithMoney(5);
        // Taken after WithMoney, since setting the balance saves too and would spoil the count.
        var saves = world.Store.SaveCount;

        world.WalkInto(PaidPlace.Wagon);
        // One unit has already gone by the time the walk ends. The other four follow within 0.4
        // seconds, so the next 0.45 empties the purse.
        Assert.Equal(4, world.Game.moneyAmount);
        world.Run(0.45f);

        Assert.Equal("5/8", world.ZoneLabel(PaidPlace.Wagon));
        Assert.Equal(0, world.Game.moneyAmount);
        Assert.Equal("0", world.Text("MoneyAmountText"));
        // Each unit is saved with the money it came from, one save a unit.
        Assert.Equal(saves + 5, world.Store.SaveCount);
        Assert.Equal((0, 5), (world.Saved(StoreKeys.MoneyAmount), world.Saved(StoreKeys.WagonUnlockAmount)));
        // Gives the last coins time to land after the final unit has been paid.
        world.Run(0.6f);
        Assert.False(world.Game.givingMoney);
        var payPoint = world.PayPoint(PaidPlace.Wagon).Transform.Position;
        // Landed coins stay visible at the pay point until the player leaves, hence the exact
        // position check here and the zero count after WalkAway.
        Assert.All(world.Game.moneyIcons3D.Where(c => c.ActiveSelf), c => Assert.True(Vector3.Distance(c.Transform.Position, payPoint) < 0.01f));
        Assert.InRange(CoinsShown(world), 5, 6);

        world.WalkAway();
        Assert.Equal(0, CoinsShown(world));
        Assert.Equal(0, world.Saved(StoreKeys.MoneyAmount));

        // 5 units are in and 3 complete the 8: one on entry and two more within 0.2 seconds.
        world.Game.SetMoneyAmount(3);
        world.WalkInto(PaidPlace.Wagon);
        world.Run(0.3f);

        Assert.True(world.Host.Find<Game.Progression.WagonUnlockManager>().isUnlocked);
        Assert.Equal("8/8", world.ZoneLabel(PaidPlace.Wagon));
        Assert.True(world.Shown("NewWagon") && world.Shown("WagonUnlockParticle") && world.Shown("WagonZoneParticle"));
        Assert.False(world.Shown("DestroyedWagon"));
        Assert.False(world.Shown("WagonZone"));
        Assert.Equal(0, CoinsShown(world));
        // Rebuilding the wagon moves the tutorial on from level 1, the default of WithMoney.
        Assert.Equal(2, world.Tutorial.tutLevel);
    }

    [Fact]
    public void Paying_runs_at_ten_units_a_second()
    {
        var world = WithMoney(200, 7, (StoreKeys.GettingCowTut, 1));
        world.WalkInto(PaidPlace.Rench);
        world.Run(1f);
        // One unit on entry plus ten tenths of a second makes 11; the range leaves room for a last
        // unit that falls just beyond the final frame.
        Assert.InRange(world.Game.renchUnlockAmount, 10, 11);
    }

    [Fact]
    public void Two_hundred_into_the_ranch_unlocks_it_at_the_ninetieth_unit_and_saves_the_money()
    {
        var world = WithMoney(200, 7, (StoreKeys.RenchUnlockAmount, 0));
        world.WalkInto(PaidPlace.Rench);
        // With the first unit at 0 seconds the ninetieth falls at about 8.9, so 8.8 is just too
        // early and the 0.4 that follows is enough.
        world.Run(8.8f);
        Assert.False(world.Game.renchUnlockManager!.isUnlocked);

        world.Run(0.4f);

        Assert.True(world.Game.renchUnlockManager.isUnlocked);
        // 200 less the cost of 90. The money beyond the cost must stay with the player.
        Assert.Equal(110, world.Game.moneyAmount);
        Assert.Equal(110, world.Saved(StoreKeys.MoneyAmount));
        Assert.Equal(1, world.Saved(StoreKeys.RnechUnlocked));
        Assert.Equal(90, world.Saved(StoreKeys.RenchUnlockAmount));
        Assert.True(EconomyWorld.Shown(world.Game.renchUnlockManager.rench) && world.Shown("MilkCounter"));
        Assert.False(world.Shown("RanchZone"));
        Assert.False(world.Shown("MilkCoverInShopPanel"));
        Assert.True(world.Host.Find<ThivesManager>().renchThiefIsAllowed);

        // The player still stands there. If payment went on after the unlock, this second would
        // cost about ten more units.
        world.Run(1f);
        Assert.Equal(110, world.Game.moneyAmount);
    }

    [Fact]
    public void Leaving_the_pumpkin_field_at_twelve_keeps_what_was_paid_across_a_restart()
    {
        var world = WithMoney(12, 7, (StoreKeys.MoneyAmount, 12));
        world.WalkInto(PaidPlace.PumpkinField);
        // Twelve units take about 1.1 seconds, so the whole balance is in before he leaves.
        world.Run(1.2f);
        world.WalkAway();
        Assert.Equal(12, world.Saved(StoreKeys.PumpkinUnlockAmount));

        var next = world.Restart();

        Assert.Equal("12/30", next.ZoneLabel(PaidPlace.PumpkinField));
        Assert.Equal(12, next.Game.pumpkinUnlockAmount);
        Assert.Equal(0, next.Game.moneyAmount);
        Assert.True(next.Shown("PumpkinFieldZone"));
    }

    [Theory]
    [InlineData(PaidPlace.Wagon, 1, 5, "5/8")]
    [InlineData(PaidPlace.Stable, 3, 5, "5/8")]
    [InlineData(PaidPlace.Sheriff, 4, 12, "12/20")]
    [InlineData(PaidPlace.Shop, 5, 17, "17/30")]
    public void The_tutorials_places_keep_their_part_payments_across_a_restart(PaidPlace place, int tutLevel, int paid, string label)
    {
        // The first levels start every run with fixed money; the part-payment must not vanish with it.
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(tutLevel, (GameManager.UnlockAmountKeyOf(place), paid)));
        // Checked before the restart as well, which separates a failure to load the amount from a
        // start that wipes it in the store.
        Assert.Equal(paid, world.Game.PaidAmountOf(place));

        var next = world.Restart();
        Assert.Equal(paid, next.Game.PaidAmountOf(place));
        Assert.Equal(label, next.Text(EconomyWorld.NameOf(place) + "LabelText"));
        Assert.False(next.Zone(place).GetComponent<Game.Progression.PlaceUnlockManager>()!.isUnlocked);
    }

    [Fact]
    public void Paying_into_the_shop_and_restarting_keeps_what_was_paid()
    {
        var world = WithMoney(10, 5);
        world.WalkInto(PaidPlace.Shop);
        // He does not walk away before the restart, so the amount has to be in the store without
        // the zone being left.
        world.Run(1.2f);

        var next = world.Restart();

        Assert.Equal(10, next.Game.upgradeShopAmount);
        Assert.Equal("10/30", next.ZoneLabel(PaidPlace.Shop));
        Assert.Equal(0, next.Game.moneyAmount);
    }

    [Fact]
    public void Restarting_while_paying_keeps_every_unit_paid_so_far()
    {
        var world = WithMoney(40, 7);
        world.WalkInto(PaidPlace.Saloon);
        world.Run(0.5f);
        // Read from the game instead of being fixed, because the exact count depends on frame
        // timing. The check above zero keeps the later comparisons from passing on an untouched
        // zone.
        var paid = world.Game.saloonUnlockAmount;
        Assert.True(paid > 0);

        // The key is down for one step and up for the next, so it registers as a single press. The
        // same world is inspected afterwards, unlike in the tests that call Restart.
        world.Host.Input.SetKey("Space", true);
        world.Host.Step();
        world.Host.Input.SetKey("Space", false);
        world.Host.Step();

        // Money and payment must still add up to 40: no unit lost and none counted twice.
        Assert.Equal(40 - paid, world.Game.moneyAmount);
        Assert.Equal(paid, world.Game.saloonUnlockAmount);
        Assert.Equal($"{paid}/130", world.ZoneLabel(PaidPlace.Saloon));
    }

    [Fact]
    public void Unlocking_the_pumpkin_field_opens_the_tomato_fields_zone_and_stays_unlocked_on_the_next_run()
    {
        var world = WithMoney(30, 7);
        Assert.False(world.Shown("TomatoFieldZone"));
        world.WalkInto(PaidPlace.PumpkinField);
        // Thirty units need about 2.9 seconds; the rest is margin.
        world.Run(3.2f);

        Assert.True(world.Game.pumpkinUnlockManager!.isUnlocked);
        Assert.True(EconomyWorld.Shown(world.Game.pumpkinUnlockManager.pumpkinField) && world.Shown("TomatoFieldZone") && world.Shown("PumpkinCounter"));
        Assert.Equal(1, world.Saved(StoreKeys.PumpkinFieldUnlocked));
        // The thief spawner starts, and farm thieves may come now.
        var thieves = world.Host.Find<ThivesManager>();
        Assert.True(thieves.farmThiefIsAllowed && EconomyWorld.Shown(thieves.SceneObject));

        var next = world.Restart();
        Assert.True(next.Game.pumpkinUnlockManager!.isUnlocked);
        Assert.True(EconomyWorld.Shown(next.Game.pumpkinUnlockManager!.pumpkinField) && next.Shown("TomatoFieldZone"));
        Assert.False(next.Shown("PumpkinFieldZone"));
    }

    [Theory]
    [InlineData(StoreKeys.SaloonUnlocked, PaidPlace.Saloon)]
    [InlineData(StoreKeys.TomatoFieldUnlocked, PaidPlace.TomatoField)]
    [InlineData(StoreKeys.RnechUnlocked, PaidPlace.Rench)]
    public void A_saved_unlock_opens_its_place_on_creation_without_writing_its_key(string key, PaidPlace place)
    {
        // Any value above 0 counts; the unlock itself would write 1.
        var store = EconomyWorld.LaterRun(7, (key, 2), (StoreKeys.PumpkinFieldUnlocked, 2), (StoreKeys.GettingCowTut, 1));
        // The saved value is 2 so that a rewrite can be noticed: if loading ran the full unlock,
        // the key would hold 1 at the end.
        var world = EconomyWorld.Start(store);

        // The managers name their building fields differently, so the object is picked by place;
        // the last arm serves the ranch.
        var built = place switch
        {
            PaidPlace.Saloon => world.Game.saloonUnlockManager!.saloon,
            PaidPlace.TomatoField => world.Game.tomatoUnlockManager!.tomatoField,
            _ => world.Game.renchUnlockManager!.rench,
        };
        Assert.True(EconomyWorld.Shown(built));
        Assert.False(world.Zone(place).ActiveSelf);
        Assert.Equal(2, store.GetInt(key));
    }

    [Fact]
    public void Leaving_and_coming_straight_back_pays_into_one_place_at_the_normal_rate()
    {
        var world = WithMoney(100, 7);
        world.WalkInto(PaidPlace.Saloon);
        world.Run(0.25f);
        world.WalkAway();
        world.WalkInto(PaidPlace.Saloon);
        // Read after the return, so the unit paid on entry is left out. Two payments running side
        // by side would add about 20 in the next second and break the upper bound.
        var before = world.Game.saloonUnlockAmount;

        world.Run(1f);

        Assert.InRange(world.Game.saloonUnlockAmount - before, 10, 11);
    }

    [Fact]
    public void A_payment_stops_when_the_player_walks_on_to_another_zone()
    {
        var world = WithMoney(100, 7);
        world.WalkInto(PaidPlace.Saloon);
        world.Run(0.25f);
        world.WalkAway();
        // One below the tomato field in the enum is the pumpkin field, as the last assertion
        // shows. Reordering PaidPlace would send him elsewhere.
        world.WalkInto(PaidPlace.TomatoField - 1);
        // Read once he is in the second zone; from here on the saloon's amount must not move.
        var saloon = world.Game.saloonUnlockAmount;

        world.Run(1f);

        Assert.Equal(saloon, world.Game.saloonUnlockAmount);
        // Counted from zero, so the unit paid on entry is included and the bound is one wider than
        // for a plain second.
        Assert.InRange(world.Game.pumpkinUnlockAmount, 10, 12);
    }
}
