/*
 * Covers selling at the shop panel, the covers over entries not yet bought, and the timed
 * full-capacity panel. AtTheShop prepares a store in which the farm places are owned, then walks
 * the player in so that the sell buttons can be pressed. The sale tests compare live amounts,
 * labels and saved keys, since a sale has to change them together. The capacity tests instead
 * start the game's routine from different zone objects and watch the clock.
 */
using Dustwater.Game.Core;

namespace Dustwater.Game.Tests.Economy;

public class ShopTests
{
    /// <summary>A returning player in free play who owns both fields and the ranch: every shop entry is open.</summary>
    private static EconomyWorld AtTheShop(params (string Key, int Value)[] stocks)
    {
        // The starting money of 5 is not zero, so a sale that replaced the balance instead of
        // adding to it would be noticed.
        var keys = new List<(string, int)>
        {
            (StoreKeys.PumpkinFieldUnlocked, 1), (StoreKeys.TomatoFieldUnlocked, 1), (StoreKeys.RnechUnlocked, 1),
            (StoreKeys.GettingCowTut, 1), (StoreKeys.MoneyAmount, 5),
        };
        keys.AddRange(stocks);
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7, keys.ToArray()));
        world.WalkInto("ShopPanelZone");
        return world;
    }

    /// <summary>
    /// Meat and milk bring 2 a piece, so 9 give 18, while pumpkins and tomatoes bring 1. The
    /// amounts are the stocks' maximums, so the full flags are set before the sale.
    /// </summary>
    [Theory]
    [InlineData("MeatSellButton", StoreKeys.MeatAmount, 9, 18, "MeatAmountText", "0/9")]
    [InlineData("MilkSellButton", StoreKeys.MilkAmount, 9, 18, "MilkAmountText", "0/9")]
    [InlineData("PumpkinSellButton", StoreKeys.PumpkinAmount, 12, 12, "PumpkinAmountText", "0/12")]
    [InlineData("TomatoSellButton", StoreKeys.TomatoAmount, 24, 24, "TomatoAmountText", "0/24")]
    public void Selling_a_full_stock_turns_it_into_money_and_opens_it_again(string button, string key, int amount, int worth, string counter, string emptyCounter)
    {
        var world = AtTheShop((key, amount));
        // Label names are derived from the button: "MeatSellButton" leads to "MeatAmountShopText"
        // and "MeatPriceShopText". Renaming one without the others breaks the lookup.
        var shopAmount = button.Replace("SellButton", "AmountShopText");
        var shopValue = button.Replace("SellButton", "PriceShopText");
        Assert.Equal((amount.ToString(), worth.ToString()), (world.Text(shopAmount), world.Text(shopValue)));

        world.Host.Press(button);

        Assert.Equal(5 + worth, world.Game.moneyAmount);
        Assert.Equal(5 + worth, world.Saved(StoreKeys.MoneyAmount));
        Assert.Equal(0, world.Saved(key));
        Assert.Equal(emptyCounter, world.Text(counter));
        Assert.Equal(("0", "0"), (world.Text(shopAmount), world.Text(shopValue)));
        // A full flag left standing would make the stock ignore later changes even though it is
        // empty.
        Assert.False(world.Game.meatAmountIsMax || world.Game.milkAmountIsMax || world.Game.pumpkinAmountIsMax || world.Game.tomatoAmountIsMax);
    }

    [Fact]
    public void Meat_that_arrives_after_a_sale_counts_again()
    {
        var world = AtTheShop((StoreKeys.MeatAmount, 9));
        // The stock is loaded full, so this unit is dropped and the amount stays at 9.
        world.Game.ChangeMeatAmount(1);
        Assert.Equal(9, world.Game.meatAmount);

        world.Host.Press("MeatSellButton");
        world.Game.ChangeMeatAmount(1);

        Assert.Equal("1/9", world.Text("MeatAmountText"));
        Assert.Equal(1, world.Saved(StoreKeys.MeatAmount));
    }

    [Fact]
    public void Selling_an_empty_stock_does_nothing_and_saves_nothing()
    {
        var world = AtTheShop();
        // Both the number of saves and the balance are watched, because a sale of nothing could
        // write the store without altering the money.
        var saves = world.Store.SaveCount;

        world.Host.Press("MeatSellButton");
        world.Host.Press("TomatoSellButton");

        Assert.Equal(saves, world.Store.SaveCount);
        Assert.Equal(5, world.Game.moneyAmount);
    }

    [Fact]
    public void The_first_meat_sale_ends_the_meat_lesson_and_a_later_one_changes_nothing()
    {
        // Level 6 is the meat lesson; the first sale must lift it to 7.
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(6));
        world.Game.ChangeMeatAmount(3);
        world.WalkInto("ShopPanelZone");
        Assert.True(world.Shown("MeatSellArrow"));

        world.Host.Press("MeatSellButton");

        Assert.Equal(7, world.Tutorial.tutLevel);
        Assert.True(world.Tutorial.meatSellTut);
        Assert.False(world.Shown("MeatSellArrow"));
        // Free play opens the milk and pumpkin entries, still covered until their places are bought.
        Assert.True(world.Shown("PumpkinCoverInShopPanel") && world.Shown("MilkCoverInShopPanel"));

        // New stock is needed here, since pressing with none would do nothing and prove little
        // about a second sale.
        world.Game.ChangeMeatAmount(2);
        world.Host.Press("MeatSellButton");
        Assert.Equal(7, world.Tutorial.tutLevel);
    }

    [Fact]
    public void The_covers_follow_the_places_that_are_bought()
    {
        // Owning just the pumpkin field must uncover that entry and leave the tomato and milk
        // covers in place.
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7, (StoreKeys.PumpkinFieldUnlocked, 1)));
        world.WalkInto("ShopPanelZone");

        Assert.False(world.Shown("PumpkinCoverInShopPanel"));
        Assert.True(world.Shown("TomatoCoverInShopPanel"));
        Assert.True(world.Shown("MilkCoverInShopPanel"));
        Assert.True(world.Shown("PumpkinCounter"));
        Assert.False(world.Shown("TomatoCounter"));
    }

    [Fact]
    public void Two_full_capacity_requests_within_the_display_give_one_display_of_the_first_length()
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7));
        // Two separate owners are used, so the overlap has to be settled by state in the game and
        // not by the zone that runs the routine.
        var first = world.Host.Object("ShopPanelZone").GetComponent<PanelManager>()!;
        var second = world.Host.Object("GunShopPanelZone").GetComponent<PanelManager>()!;

        first.StartRoutine(world.Game.FullCapacityPanelAppear(2));
        world.Run(0.5f);
        second.StartRoutine(world.Game.FullCapacityPanelAppear(4));
        Assert.True(world.Shown("FullCapacityPanel"));

        // 2.1 seconds after the first request its 2 are over, while the second request, if
        // honoured, would last until 4.5.
        world.Run(1.6f);
        Assert.False(world.Shown("FullCapacityPanel"));
        Assert.False(world.Game.fullCapacityPanelIsShowing);
        // Runs to 4.6 seconds, past that point, to show that the second request was not merely put
        // off.
        world.Run(2.5f);
        Assert.False(world.Shown("FullCapacityPanel"));
    }

    [Fact]
    public void The_full_capacity_panel_goes_away_on_time_even_when_its_caller_is_hidden_meanwhile()
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7));
        var caller = world.Host.Object("GunShopPanelZone");

        caller.GetComponent<PanelManager>()!.StartRoutine(world.Game.FullCapacityPanelAppear(2));
        world.Run(0.5f);
        // Hides the owner a quarter of the way through the display; the panel must still close at
        // 2 seconds.
        caller.SetActive(false);
        world.Run(1.6f);

        Assert.False(world.Shown("FullCapacityPanel"));
        // A fresh request must show the panel at once, which proves that the showing state was
        // released and does not block later calls.
        world.Host.Object("ShopPanelZone").GetComponent<PanelManager>()!.StartRoutine(world.Game.FullCapacityPanelAppear(2));
        Assert.True(world.Shown("FullCapacityPanel"));
    }
}
