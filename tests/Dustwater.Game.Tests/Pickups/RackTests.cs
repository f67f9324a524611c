/*
 * Covers how meat and milk gather on the ranch's racks, pass into the player's stock when he steps
 * up, and survive a restart through the store. Fill stocks the racks by the same calls the tests
 * examine, StepUpTo walks the player into a rack's volume, and running the host gives the
 * hand-over time to happen. A rack's index, its visible pieces and its saved number have to agree
 * after each change. A hand-over is limited by the room left in the player's stock, which holds 9.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Pickups;

/// <summary>The ranch's racks in the game's own scene, with the ranch bought.</summary>
public class RackTests
{
    private static HeadlessHost Ranch(MemoryStore? store = null) =>
        GameScene.Start(store ?? GameScene.LaterRunStore(7, (StoreKeys.RnechUnlocked, 1)));

    private static MeatManager Meat(HeadlessHost host) => host.Find<MeatManager>();
    private static MilkManager Milk(HeadlessHost host) => host.Find<MilkManager>();
    private static GameManager Game(HeadlessHost host) => host.Find<GameManager>();
    /// <summary>
    /// Counts each piece's own active flag, so a hidden parent would not change the result.
    /// </summary>
    private static int Shown(List<SceneObject> items) => items.Count(i => i.ActiveSelf);

    /// <summary>In front of a rack, inside its volume and clear of its shelves.</summary>
    private static void StepUpTo(HeadlessHost host, Behaviour rack) => host.WalkTo(rack.Transform.Position + new Vector3(0, 0, 1.2f));

    /// <summary>
    /// One EnableMeat call adds two pieces, hence the halving; an odd meat count is rounded down,
    /// so 5 would give 4. EnableMilk adds one can per call.
    /// </summary>
    private static void Fill(HeadlessHost host, int meat, int milk)
    {
        for (var i = 0; i < meat / 2; i++) Meat(host).EnableMeat();
        for (var i = 0; i < milk; i++) Milk(host).EnableMilk();
    }

    [Fact]
    public void A_first_start_saves_empty_racks_and_a_restart_shows_the_racks_as_they_were_left()
    {
        // The store is held here because the restart below reopens what this first run saved.
        var store = GameScene.LaterRunStore(7, (StoreKeys.RnechUnlocked, 1));
        var host = Ranch(store);
        Assert.Equal(0, store.Saved[StoreKeys.MeatsIndexInRench]);
        Assert.Equal(0, store.Saved[StoreKeys.MilksIndexInRench]);
        Fill(host, meat: 6, milk: 3);
        StepUpTo(host, Meat(host));
        host.Run(1.5f);
        Assert.Equal(0, Meat(host).meatsIndex);
        Assert.Equal(6, Game(host).meatAmount);

        // The collection is saved with the meat it brought: the pieces are not there to be taken twice.
        var later = Ranch(store.Reopen());
        Assert.Equal(0, Meat(later).meatsIndex);
        Assert.Equal(0, Shown(Meat(later).meats));
        Assert.Equal(6, Game(later).meatAmount);
        Assert.Equal(3, Milk(later).milksIndex);
        Assert.Equal(3, Shown(Milk(later).milks));
        Assert.False(later.HasErrors());
    }

    [Theory]
    [InlineData(9, 10)]
    [InlineData(10, 10)]
    [InlineData(4, 6)]
    public void A_cows_last_milking_adds_two_pieces_as_far_as_the_rack_has_room(int before, int after)
    {
        var host = Ranch();
        var rack = Meat(host);
        Assert.Equal(10, rack.meats.Count);
        // The pieces and the index are set by hand and must match, as EnableMeat continues from
        // the index. This also reaches 9, which adding in twos to an empty rack cannot. From 9
        // only one of the two pieces fits, from 10 none, and from 4 both, giving 6.
        for (var i = 0; i < before; i++) rack.meats[i].SetActive(true);
        rack.meatsIndex = before;
        rack.EnableMeat();

        Assert.Equal(after, rack.meatsIndex);
        Assert.Equal(after, Shown(rack.meats));
        Assert.Equal(after, host.Store.GetInt(StoreKeys.MeatsIndexInRench));
    }

    [Fact]
    public void Each_milking_adds_one_can_as_long_as_the_rack_has_room()
    {
        var host = Ranch();
        // Twelve calls meet ten places, so the last two must change neither the index nor the
        // saved number.
        for (var i = 0; i < 12; i++) Milk(host).EnableMilk();
        Assert.Equal(10, Milk(host).milksIndex);
        Assert.Equal(10, host.Store.GetInt(StoreKeys.MilksIndexInRench));
    }

    [Fact]
    public void With_meat_at_5_of_9_six_pieces_hand_over_four_and_two_stay()
    {
        var host = Ranch();
        Fill(host, meat: 6, milk: 0);
        // Room for 9 - 5 = 4 pieces leaves 6 - 4 = 2 on the rack.
        Game(host).ChangeMeatAmount(5);
        StepUpTo(host, Meat(host));
        host.Run(1.5f);

        Assert.Equal(2, Meat(host).meatsIndex);
        Assert.Equal(2, Shown(Meat(host).meats));
        Assert.Equal(9, Game(host).meatAmount);
        Assert.True(Game(host).meatAmountIsMax);
        Assert.Equal("9/9", Game(host).meatAmountText!.Text);
    }

    [Fact]
    public void With_milk_at_7_of_9_three_cans_hand_over_two()
    {
        var host = Ranch();
        Fill(host, meat: 0, milk: 3);
        // Room for 9 - 7 = 2 cans leaves 3 - 2 = 1 on the rack.
        Game(host).ChangeMilkAmount(7);
        StepUpTo(host, Milk(host));
        host.Run(1.5f);

        Assert.Equal(1, Milk(host).milksIndex);
        Assert.Equal(9, Game(host).milkAmount);
        Assert.True(Game(host).milkAmountIsMax);
        Assert.Equal("9/9", Game(host).milkAmountText!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_stock_at_its_rack_shows_the_full_panel_for_two_seconds_and_moves_nothing(bool meat)
    {
        var host = Ranch();
        var panel = Game(host).fullCapacityPanel!;
        // Both racks are stocked before the player's stock is filled, so there is something that
        // could wrongly move in either row.
        Fill(host, meat: 4, milk: 4);
        if (meat) Game(host).ChangeMeatAmount(9);
        else Game(host).ChangeMilkAmount(9);
        StepUpTo(host, meat ? Meat(host) : Milk(host));

        Assert.True(panel.ActiveSelf);
        // The two checks, 1.8 and 2.2 seconds after the walk, bracket the two seconds the panel
        // stays.
        host.Run(1.8f);
        Assert.True(panel.ActiveSelf);
        host.Run(0.4f);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(4, Meat(host).meatsIndex);
        Assert.Equal(4, Milk(host).milksIndex);
        Assert.Equal(9, meat ? Game(host).meatAmount : Game(host).milkAmount);
    }
}
