using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Maths;

namespace Dustwater.Game.Tests.Economy;

/// <summary>Whole rounds of play with the joystick, as a player would have them.</summary>
public class PlayableTests
{
    /// <summary>
    /// Steers the cowboy with the joystick along the street's waypoints and then toward a zone, until
    /// something shows he is in it; then he lets go.
    /// </summary>
    private static void WalkWithTheStickTo(EconomyWorld world, string zone, Func<bool> arrived, params Vector3[] via)
    {
        var goals = via.Append(world.Host.Object(zone).Transform.Position).ToArray();
        var next = 0;
        world.Host.Input.SetTouch(true);
        for (var frame = 0; frame < 60 * 30 && !arrived(); frame++)
        {
            var toGoal = Mathx.Flat(goals[next] - world.Player.Transform.Position);
            if (next < goals.Length - 1 && toGoal.Length() < 1f) next++;
            var direction = Vector3.Normalize(toGoal);
            world.Host.Input.SetJoystick(new Vector2(direction.X, direction.Z));
            world.Host.Step();
        }
        world.Host.Input.SetJoystick(Vector2.Zero);
        world.Host.Input.SetTouch(false);
        Assert.True(arrived(), $"the cowboy did not reach {zone}: he stands at {world.Player.Transform.Position}");
    }

    [Fact]
    public void The_cowboy_walks_into_the_wagons_zone_and_pays_coin_by_coin_until_it_is_rebuilt()
    {
        var world = EconomyWorld.Start();
        world.Game.SetMoneyAmount(10);

        WalkWithTheStickTo(world, "WagonZone", () => world.Game.givingMoney);
        world.Run(0.35f);
        // Coins are on their way while the label counts up.
        Assert.Contains(world.Game.moneyIcons3D, coin => coin.ActiveSelf);
        Assert.InRange(world.Game.upgradeWagonAmount, 3, 6);
        Assert.Equal(world.Game.upgradeWagonAmount + "/8", world.ZoneLabel(PaidPlace.Wagon));

        world.Run(0.6f);

        Assert.True(world.Game.wagonUnlockManager!.isUnlocked);
        Assert.True(world.Shown("NewWagon"));
        Assert.False(world.Shown("DestroyedWagon"));
        Assert.Equal(2, world.Game.moneyAmount);
        Assert.Equal(2, world.Saved(StoreKeys.MoneyAmount));
        Assert.Equal(2, world.Saved(StoreKeys.TutLevel));
    }

    [Fact]
    public void A_returning_player_sells_at_the_shop_buys_a_gun_and_finds_it_all_again_on_the_next_run()
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7, (StoreKeys.MoneyAmount, 30), (StoreKeys.MeatAmount, 9)));

        WalkWithTheStickTo(world, "ShopPanelZone", () => world.Shown("ShopPanel"));
        world.Host.Press("MeatSellButton");
        // Back to the middle of the street and along it: the boardwalk in front of the shops has rails and troughs.
        WalkWithTheStickTo(world, "GunShopPanelZone", () => world.Shown("GunPanel"), new Vector3(-6, 0, 1), new Vector3(12, 0, 1));
        world.Host.Press("BuyDoubleBul");

        var next = world.Restart();
        Assert.Equal(30 + 18 - 45, next.Game.moneyAmount);
        Assert.Equal(0, next.Game.meatAmount);
        Assert.Equal(1, next.Cowboy.gunIndex);
        Assert.Equal("0/9", next.Text("MeatAmountText"));
    }
}
