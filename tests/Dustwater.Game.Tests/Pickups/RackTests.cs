using System.Numerics;
using Dustwater.Game.Core;

namespace Dustwater.Game.Tests.Pickups;

public class RackTests
{
    private static readonly Vector3 MeatRackAt = new(0, 0, 10);
    private static readonly Vector3 MilkRackAt = new(10, 0, 10);

    private static PickupWorld WithRacks(int places = 10, Platform.Store.MemoryStore? store = null) =>
        PickupWorld.Start(p =>
        {
            p.MeatRack("MeatRack", MeatRackAt, places, icons: 3);
            p.MilkRack("MilkRack", MilkRackAt, places, icons: 3);
        }, store);

    private static MeatManager Meat(PickupWorld w) => w.Host.Find<MeatManager>();
    private static MilkManager Milk(PickupWorld w) => w.Host.Find<MilkManager>();
    private static int Shown(List<Platform.Scenes.SceneObject> items) => items.Count(i => i.ActiveSelf);

    private static void Fill(PickupWorld world, int meat, int milk)
    {
        for (var i = 0; i < meat / 2; i++) Meat(world).EnableMeat();
        for (var i = 0; i < milk; i++) Milk(world).EnableMilk();
    }

    [Fact]
    public void A_first_start_saves_empty_racks_and_a_later_one_shows_the_saved_counts()
    {
        var world = WithRacks();
        Assert.Equal(0, world.Store.Saved[StoreKeys.MeatsIndexInRench]);
        Assert.Equal(0, world.Store.Saved[StoreKeys.MilksIndexInRench]);

        Fill(world, meat: 6, milk: 3);
        var later = world.Restart(p =>
        {
            p.MeatRack("MeatRack", MeatRackAt, 10, icons: 3);
            p.MilkRack("MilkRack", MilkRackAt, 10, icons: 3);
        });
        Assert.Equal(6, Meat(later).meatsIndex);
        Assert.Equal(6, Shown(Meat(later).meats));
        Assert.True(Meat(later).meats.Take(6).All(m => m.ActiveSelf));
        Assert.Equal(3, Milk(later).milksIndex);
        Assert.Equal(3, Shown(Milk(later).milks));
    }

    [Theory]
    [InlineData(9, 10, 1, 10)]
    [InlineData(10, 10, 0, 10)]
    [InlineData(4, 10, 2, 6)]
    public void A_full_rack_takes_no_more_meat(int before, int places, int added, int after)
    {
        var world = WithRacks(places);
        var rack = Meat(world);
        for (var i = 0; i < before; i++) rack.meats[i].SetActive(true);
        rack.meatsIndex = before;
        rack.EnableMeat();

        Assert.Equal(after, rack.meatsIndex);
        Assert.Equal(after, Shown(rack.meats));
        Assert.Equal(after, world.Store.Saved[StoreKeys.MeatsIndexInRench]);
        Assert.Equal(before + added, after);
    }

    [Fact]
    public void The_milk_rack_takes_one_can_a_milking_as_long_as_it_has_room()
    {
        var world = WithRacks(places: 2);
        for (var i = 0; i < 3; i++) Milk(world).EnableMilk();
        Assert.Equal(2, Milk(world).milksIndex);
        Assert.Equal(2, world.Store.Saved[StoreKeys.MilksIndexInRench]);
    }

    [Fact]
    public void With_meat_at_5_of_9_six_pieces_hand_over_four_and_two_stay()
    {
        var world = WithRacks();
        Fill(world, meat: 6, milk: 0);
        world.Game.ChangeMeatAmount(5);
        world.WalkTo(MeatRackAt);
        world.Run(1.5f);

        Assert.Equal(2, Meat(world).meatsIndex);
        Assert.Equal(2, Shown(Meat(world).meats));
        Assert.Equal(9, world.Game.meatAmount);
        Assert.True(world.Game.meatAmountIsMax);
        Assert.Equal("9/9", world.Text("MeatCounter"));
    }

    [Fact]
    public void With_milk_at_7_of_9_three_cans_hand_over_two()
    {
        var world = WithRacks();
        Fill(world, meat: 0, milk: 3);
        world.Game.ChangeMilkAmount(7);
        world.WalkTo(MilkRackAt);
        world.Run(1.5f);

        Assert.Equal(1, Milk(world).milksIndex);
        Assert.Equal(9, world.Game.milkAmount);
        Assert.True(world.Game.milkAmountIsMax);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_stock_at_its_rack_shows_the_full_panel_for_two_seconds_and_moves_nothing(bool meat)
    {
        var world = WithRacks();
        world.Game.fullCapacityPanel = world.Host.Scene.CreateObject("FullCapacityPanel");
        world.Game.fullCapacityPanel.SetActive(false);
        Fill(world, meat: 4, milk: 4);
        if (meat) world.Game.ChangeMeatAmount(9);
        else world.Game.ChangeMilkAmount(9);
        world.WalkTo(meat ? MeatRackAt : MilkRackAt);

        Assert.True(world.Game.fullCapacityPanel.ActiveSelf);
        world.Run(1.8f);
        Assert.True(world.Game.fullCapacityPanel.ActiveSelf);
        world.Run(0.4f);
        Assert.False(world.Game.fullCapacityPanel.ActiveSelf);
        Assert.Equal(4, Meat(world).meatsIndex);
        Assert.Equal(4, Milk(world).milksIndex);
        Assert.Equal(9, meat ? world.Game.meatAmount : world.Game.milkAmount);
    }

    [Fact]
    public void A_collection_is_not_saved_so_a_restart_shows_the_rack_as_it_was_after_its_last_addition()
    {
        var world = WithRacks();
        Fill(world, meat: 6, milk: 0);
        world.WalkTo(MeatRackAt);
        world.Run(1.5f);
        Assert.Equal(0, Meat(world).meatsIndex);
        Assert.Equal(6, world.Game.meatAmount);

        var later = world.Restart(p => p.MeatRack("MeatRack", MeatRackAt, 10, icons: 3));
        Assert.Equal(6, Meat(later).meatsIndex);
        Assert.Equal(6, Shown(Meat(later).meats));
    }
}
