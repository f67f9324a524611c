/*
 * Plays hand-overs from a rack or a coin pile to the player's stock in the full scene and checks
 * that live counts and saved counts agree. Each test seeds a store, starts a host on it, reads
 * what it needs from the managers, walks the player to the point and, but for the restart, runs
 * the clock until the flying icons have landed. Items in flight are the risky moment: they have
 * left the point but may not be in the stock yet.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Saves;

/// <summary>
/// Hand-overs in the game's own scene that run longer than the point's icon list, are walked into
/// again before their icons land, or are cut short by a restart: every item ends in the stock or on the
/// point, once, and the save says the same.
/// </summary>
public class HandOverTests
{
    /// <summary>
    /// Standing spot 1.2 units along z from the rack's own position, the same offset the save event
    /// table uses for the meat rack.
    /// </summary>
    private static readonly Vector3 BeforeTheRack = new(0, 0, 1.2f);

    [Fact]
    public void A_rack_of_ten_with_six_icons_hands_nine_pieces_to_an_empty_stock_and_keeps_one()
    {
        var store = GameScene.LaterRunStore(7, (StoreKeys.RnechUnlocked, 1), (StoreKeys.MeatsIndexInRench, 10), (StoreKeys.MeatAmount, 0));
        var host = GameScene.Start(store);
        var rack = host.Find<MeatManager>();
        // Guards the premise: six icons are fewer than the nine pieces that have to move, so some
        // pieces travel without an icon of their own.
        Assert.Equal(6, rack.meatIcons.Count);

        host.WalkTo(rack.Transform.Position + BeforeTheRack);
        host.Run(1.5f);

        // The stock holds nine at most, so 0 + 9 = 9 and 10 - 9 = 1 stays behind.
        Assert.Equal((9, 1), (host.Find<GameManager>().meatAmount, rack.meatsIndex));
        Assert.Equal(0, rack.itemsOnTheWay);
        Assert.Equal((9, 1), (store.Saved[StoreKeys.MeatAmount], store.Saved[StoreKeys.MeatsIndexInRench]));
    }

    [Fact]
    public void A_pile_of_twenty_with_twelve_icons_hands_every_coin_over_and_saves_an_empty_pile()
    {
        var store = GameScene.LaterRunStore(7, (StoreKeys.MoneysIndexInStable, 20), (StoreKeys.MoneyAmount, 3));
        var host = GameScene.Start(store);
        var pile = host.Object("StableCoinPile").GetComponent<MoneyManager>()!;
        Assert.Equal(20, pile.moneyIndex);

        host.WalkTo(pile.Transform.Position);
        host.Run(1.5f);

        // All twenty coins arrive although only twelve icons exist: 3 + 20 = 23.
        Assert.Equal((23, 0), (host.Find<GameManager>().moneyAmount, pile.moneyIndex));
        Assert.Equal((23, 0), (store.Saved[StoreKeys.MoneyAmount], store.Saved[StoreKeys.MoneysIndexInStable]));
    }

    [Fact]
    public void Walking_into_the_rack_again_before_its_icons_land_takes_no_more_than_the_stock_has_room_for()
    {
        var store = GameScene.LaterRunStore(7, (StoreKeys.RnechUnlocked, 1), (StoreKeys.MeatsIndexInRench, 10), (StoreKeys.MeatAmount, 5));
        var host = GameScene.Start(store);
        var rack = host.Find<MeatManager>();
        var away = host.Object("PlayerStart").Transform.Position;

        // No clock run separates the three walks, so the second entry comes while the first
        // hand-over is still under way.
        host.WalkTo(rack.Transform.Position + BeforeTheRack);
        host.WalkTo(away);
        host.WalkTo(rack.Transform.Position + BeforeTheRack);
        host.Run(1.5f);

        // Room for four: four pieces go, six stay, none is lost on the way.
        Assert.Equal((9, 6), (host.Find<GameManager>().meatAmount, rack.meatsIndex));
        Assert.Equal((9, 6), (store.Saved[StoreKeys.MeatAmount], store.Saved[StoreKeys.MeatsIndexInRench]));
    }

    [Fact]
    public void Walking_into_a_pile_again_during_its_hand_over_takes_the_tutorial_one_step_only()
    {
        var store = GameScene.LaterRunStore(3, (StoreKeys.StableUnlockAmount, 8), (StoreKeys.MoneysIndexInStable, 12));
        var host = GameScene.Start(store);
        var pile = host.Object("StableCoinPile").GetComponent<MoneyManager>()!;
        var away = host.Object("PlayerStart").Transform.Position;
        // The setup names no money, so the later check is relative to what the game started with.
        var money = host.Find<GameManager>().moneyAmount;

        host.WalkTo(pile.Transform.Position);
        host.WalkTo(away);
        host.WalkTo(pile.Transform.Position);
        host.Run(1f);

        // Two entries at level 3 must give 4, not 5.
        Assert.Equal(4, host.Find<TutorialManager>().tutLevel);
        Assert.Equal(4, store.Saved[StoreKeys.TutLevel]);
        Assert.Equal(money + 12, host.Find<GameManager>().moneyAmount);
    }

    [Fact]
    public void A_restart_while_icons_fly_puts_their_items_back_on_the_rack_and_nothing_in_the_stock_twice()
    {
        var store = GameScene.LaterRunStore(7, (StoreKeys.RnechUnlocked, 1), (StoreKeys.MeatsIndexInRench, 10), (StoreKeys.MeatAmount, 0));
        var host = GameScene.Start(store);
        var rack = host.Find<MeatManager>();
        host.WalkTo(rack.Transform.Position + BeforeTheRack);
        // Without pieces in flight the restart below would prove nothing.
        Assert.True(rack.itemsOnTheWay > 0);

        var next = GameScene.Start(store.Reopen());

        // How many pieces had landed is left open; only the total of ten is fixed.
        Assert.Equal(10, next.Find<MeatManager>().meatsIndex + next.Find<GameManager>().meatAmount);
        // The models shown on the rack must match its count too.
        Assert.Equal(next.Find<MeatManager>().meatsIndex, next.Find<MeatManager>().meats.Count(m => m.ActiveSelf));
    }
}
