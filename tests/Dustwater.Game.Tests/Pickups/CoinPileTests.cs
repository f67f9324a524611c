/*
 * Tests a coin pile in a small pickup world: how many coins it shows, and how they reach the
 * cowboy's money when he walks in. Coins leave the pile one at a time as flying icons, and the
 * money rises when an icon arrives, so the tests compare the pile and the counter at different
 * moments. The number of icons is chosen per test, to have either enough for all coins or so few
 * that they must be reused in flight.
 */
using System.Numerics;
using Dustwater.Game.Core;

namespace Dustwater.Game.Tests.Pickups;

public class CoinPileTests
{
    private static readonly Vector3 PileAt = new(0, 0, 10);

    private static (PickupWorld World, MoneyManager Pile) WithPile(int coins, int icons = 4)
    {
        // The pile is made inside the set-up callback, which Start runs before it returns, so the
        // null is gone by the time the pile is handed back.
        MoneyManager? pile = null;
        var world = PickupWorld.Start(p => pile = p.CoinPile("Pile", PileAt, coins, icons));
        return (world, pile!);
    }

    private static int Shown(MoneyManager pile) => pile.moneys.Count(c => c.ActiveSelf);

    /// <summary>
    /// A part of the pile, exactly all of it, and too much: 20 added to a pile of 12 stops
    /// moneyIndex at 12.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 5)]
    [InlineData(12, 12, 12)]
    [InlineData(12, 20, 12)]
    public void Adding_money_shows_as_many_coins_as_the_pile_holds(int size, int added, int shown)
    {
        var (_, pile) = WithPile(size);
        pile.AddMoney(added);
        Assert.Equal(shown, pile.moneyIndex);
        Assert.Equal(shown, Shown(pile));
        Assert.True(pile.moneys.Take(shown).All(c => c.ActiveSelf), "coins show in their order");
    }

    [Fact]
    public void Walking_in_hands_over_every_coin_one_by_one_as_icons_that_count_on_arrival()
    {
        var (world, pile) = WithPile(12, icons: 12);
        pile.AddMoney(12);
        world.Player.Transform.Position = PileAt;
        world.Host.Frames(3);
        // After three frames between one and four of the twelve coins have left, which rules out
        // both a pile not yet touched and one emptied in a single frame.
        Assert.InRange(Shown(pile), 8, 11);
        Assert.True(world.Game.moneyAmount < 12, "icons count only when they arrive");

        world.Run(2f);
        Assert.Equal(0, Shown(pile));
        Assert.Equal(0, pile.moneyIndex);
        Assert.Equal(12, world.Game.moneyAmount);
        Assert.Equal("12", world.Text("MoneyCounter"));
        Assert.True(pile.moneyIcons.All(i => !i.ActiveSelf), "every icon hid itself at the counter");
    }

    [Fact]
    public void An_icon_taken_again_while_on_its_way_still_counts_its_coin()
    {
        // Two icons for twelve coins have to be sent out again before they arrive, and a reuse
        // that dropped the earlier flight would leave the total below 12.
        var (world, pile) = WithPile(12, icons: 2);
        pile.AddMoney(12);
        world.WalkTo(PileAt);
        world.Run(2f);

        Assert.Equal(12, world.Game.moneyAmount);
    }

    [Fact]
    public void A_second_entry_during_a_collection_takes_from_the_same_pile()
    {
        var (world, pile) = WithPile(20, icons: 20);
        pile.AddMoney(20);
        world.WalkTo(PileAt);
        world.WalkAway();
        world.WalkTo(PileAt);
        world.Run(2f);

        Assert.Equal(0, pile.moneyIndex);
        // Exactly 20 shows that the overlapping collections neither counted a coin twice nor lost
        // one.
        Assert.Equal(20, world.Game.moneyAmount);
    }
}
