/*
 * Checks the counts behind the game: stocks with their maximums and full flags, the money with its
 * hints for affordable places, and the crop icon counters. Tests start from a planted store, call
 * the GameManager's change methods directly and compare the live value with its label and saved
 * key. Comparing them separately matters because some methods change the amount without showing or
 * saving it. SaveCount is read before a step to prove how many writes that step makes.
 */
using Dustwater.Game.Core;

namespace Dustwater.Game.Tests.Economy;

public class StockTests
{
    /// <summary>
    /// Meat and milk follow the same rules, so one theory covers both; Add and Read translate the
    /// choice into the matching members.
    /// </summary>
    public enum Stock { Meat, Milk }

    private static void Add(GameManager game, Stock stock, int n)
    {
        if (stock == Stock.Meat) game.ChangeMeatAmount(n);
        else game.ChangeMilkAmount(n);
    }

    /// <summary>
    /// Amount and flag are returned together, so an assertion catches one changing without the
    /// other.
    /// </summary>
    private static (int Amount, bool IsMax) Read(GameManager game, Stock stock) =>
        stock == Stock.Meat ? (game.meatAmount, game.meatAmountIsMax) : (game.milkAmount, game.milkAmountIsMax);

    [Theory]
    [InlineData(Stock.Meat, "MeatAmountText", StoreKeys.MeatAmount)]
    [InlineData(Stock.Milk, "MilkAmountText", StoreKeys.MilkAmount)]
    public void A_stock_fills_at_its_maximum_and_then_ignores_changes(Stock stock, string counter, string key)
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7));
        // 8 is one below the maximum of 9, so the flag must still be off here and turn on with the
        // next unit.
        Add(world.Game, stock, 8);
        Assert.Equal((8, false), Read(world.Game, stock));

        Add(world.Game, stock, 1);
        Assert.Equal((9, true), Read(world.Game, stock));
        Assert.Equal("9/9", world.Text(counter));
        Assert.Equal(9, world.Saved(key));

        // Taken at the maximum, so that an ignored change can be shown to write nothing as well.
        var saves = world.Store.SaveCount;
        Add(world.Game, stock, 1);
        Assert.Equal((9, true), Read(world.Game, stock));
        Assert.Equal(saves, world.Store.SaveCount);
    }

    [Fact]
    public void Changes_are_not_clamped_at_the_maximum()
    {
        // One below the maximum of 24. The harvest adds 2, so the amount jumps over the limit to
        // 25 and is left there.
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7, (StoreKeys.TomatoAmount, 23)));
        var game = world.Game;

        game.ChangeTomatoAmount();
        Assert.Equal(25, game.tomatoAmount);
        Assert.True(game.tomatoAmountIsMax);
        // The harvest itself neither shows nor saves: the flying icon does.
        Assert.Equal(23, world.Saved(StoreKeys.TomatoAmount));

        // This second step brings the label and the store up to the amount the harvest had already
        // set.
        game.UpdateTomatoAmount();
        Assert.Equal("25/24", world.Text("TomatoAmountText"));
        Assert.Equal(25, world.Saved(StoreKeys.TomatoAmount));
    }

    [Fact]
    public void A_later_run_loads_the_stocks_with_their_counters_and_full_flags()
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7,
            (StoreKeys.MoneyAmount, 57), (StoreKeys.MeatAmount, 9), (StoreKeys.MilkAmount, 4), (StoreKeys.PumpkinAmount, 12)));
        var game = world.Game;

        Assert.Equal("57", world.Text("MoneyAmountText"));
        Assert.Equal("9/9", world.Text("MeatAmountText"));
        Assert.Equal("4/9", world.Text("MilkAmountText"));
        Assert.Equal("12/12", world.Text("PumpkinAmountText"));
        Assert.Equal("0/24", world.Text("TomatoAmountText"));
        // Meat at 9 and pumpkins at 12 sit on their maximums, so loading must set their flags
        // without a change taking place.
        Assert.Equal((true, false, true, false), (game.meatAmountIsMax, game.milkAmountIsMax, game.pumpkinAmountIsMax, game.tomatoAmountIsMax));
        // The shop shows the amount and what it sells for.
        Assert.Equal(("9", "18"), (world.Text("MeatAmountShopText"), world.Text("MeatPriceShopText")));
    }

    /// <summary>
    /// The thresholds are 90 for the ranch and 130 for the saloon: 80 + 10 reaches the first, 80 +
    /// 9 stops at 89, and 85 + 50 passes both in one change. The row starting at 120 is already
    /// above 90, yet the ranch's hint comes with the change and not on loading.
    /// </summary>
    [Theory]
    [InlineData(80, 10, true, false)]
    [InlineData(80, 9, false, false)]
    [InlineData(120, 10, true, true)]
    [InlineData(85, 50, true, true)]
    public void Money_reaching_a_places_cost_shows_that_place_once(int start, int change, bool renchShown, bool saloonShown)
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7, (StoreKeys.MoneyAmount, start)));
        var tutorial = world.Tutorial;
        Assert.False(tutorial.renchUnlockIsShown || tutorial.saloonUnlockIsShown);

        world.Game.ChangeMoneyAmount(change);

        Assert.Equal(start + change, world.Saved(StoreKeys.MoneyAmount));
        Assert.Equal((renchShown, saloonShown), (tutorial.renchUnlockIsShown, tutorial.saloonUnlockIsShown));
        Assert.Equal((renchShown ? 1 : 0, saloonShown ? 1 : 0), (world.Saved(StoreKeys.RenchUnlockIsShown), world.Saved(StoreKeys.SaloonUnlockIsShown)));
    }

    [Fact]
    public void A_hint_once_given_is_not_given_again_when_the_money_comes_back_to_the_cost()
    {
        // The balance goes 85, 95, 75, 95 and so crosses the ranch's cost of 90 upwards twice;
        // only the first crossing may give the hint.
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7, (StoreKeys.MoneyAmount, 85)));
        world.Game.ChangeMoneyAmount(10);
        world.Game.ChangeMoneyAmount(-20);
        var saves = world.Store.SaveCount;

        world.Game.ChangeMoneyAmount(20);

        // Only the money is saved: the ranch's hint writes its own key when it is given.
        Assert.Equal(saves + 1, world.Store.SaveCount);
        Assert.Equal(95, world.Saved(StoreKeys.MoneyAmount));
    }

    [Fact]
    public void Setting_the_money_gives_no_hints()
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7));
        // 500 is far above both costs, so a hint missing here is down to the method used and not
        // to the sum.
        world.Game.SetMoneyAmount(500);

        Assert.Equal("500", world.Text("MoneyAmountText"));
        Assert.Equal(500, world.Saved(StoreKeys.MoneyAmount));
        Assert.False(world.Tutorial.renchUnlockIsShown || world.Tutorial.saloonUnlockIsShown);
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 24)]
    public void A_fields_worth_of_crop_icons_starts_the_count_again(bool pumpkins, int perField)
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7));
        var game = world.Game;
        // Counting from 1 makes one call fewer than a field holds, 11 or 23, which stops just
        // before the wrap.
        for (var i = 1; i < perField; i++)
        {
            if (pumpkins) game.UpdatePumpkinAmount();
            else game.UpdateTomatoAmount();
        }
        Assert.Equal(perField - 1, pumpkins ? game.pumpkinTakenCount : game.tomatoTakenCount);

        // This call completes the field, so the count returns to 0 instead of reaching 12 or 24.
        if (pumpkins) game.UpdatePumpkinAmount();
        else game.UpdateTomatoAmount();
        Assert.Equal(0, pumpkins ? game.pumpkinTakenCount : game.tomatoTakenCount);
    }

    [Fact]
    public void Meat_coming_in_during_the_meat_lesson_shows_the_counter_and_the_shop_zone()
    {
        // At level 6 with no meat the counter is hidden, so the single unit below must be what
        // reveals it.
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(6));
        Assert.False(world.Shown("MeatCounter"));

        world.Game.ChangeMeatAmount(1);

        Assert.True(world.Shown("MeatCounter"));
        Assert.Equal("1/9", world.Text("MeatAmountText"));
    }
}
