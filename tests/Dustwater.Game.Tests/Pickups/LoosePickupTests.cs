/*
 * Drops a single pickup into a PickupWorld and follows it from the throw, through landing, to
 * being collected or left lying. Dropped places the player six units to the side and only then
 * shows the pickup, because being shown is what starts the throw. The tests step the host and
 * compare the pickup's own state (its collided flag, layer and body) with the money and meat
 * counted by the game manager.
 */
using System.Numerics;
using Dustwater.Game.Core;

namespace Dustwater.Game.Tests.Pickups;

public class LoosePickupTests
{
    private static readonly Vector3 DropPoint = new(0, 2.5f, 0);
    private static readonly Vector3 PlayerPlace = new(6, 0, 0);

    private static (PickupWorld World, MoneyController Pickup) Dropped(bool money = true, bool meat = false, bool playerMoney = false)
    {
        // The callback runs while the scene is built inside Start, so pickup is set by the time
        // Start returns.
        MoneyController? pickup = null;
        var world = PickupWorld.Start(p => pickup = p.Pickup("Pickup", DropPoint, money, meat, playerMoney));
        world.Player.Transform.Position = PlayerPlace;
        pickup!.SceneObject.SetActive(true);
        return (world, pickup);
    }

    [Fact]
    public void A_coin_flies_to_the_cowboy_only_a_second_after_it_first_touched_something()
    {
        var (world, coin) = Dropped();
        var startX = coin.Transform.Position.X;
        var landedAt = -1.0;
        var flewAt = -1.0;
        // The loop ends as soon as the coin is hidden by its collection; 300 frames only bound it
        // if that never happens. The value -1 in landedAt and flewAt means not seen yet, so each
        // keeps the first moment only.
        for (var frame = 0; frame < 300 && coin.SceneObject.ActiveInHierarchy; frame++)
        {
            world.Host.Step();
            var now = world.Host.Engine.Time.Time;
            if (landedAt < 0 && coin.collided) landedAt = now;
            if (flewAt < 0 && coin.SceneObject.Layer == MoneyController.FlyingLayer) flewAt = now;
            // Only X is compared, since the coin may rise and fall freely before its flight while
            // the cowboy stands off along X.
            if (flewAt < 0) Assert.True(MathF.Abs(coin.Transform.Position.X - startX) < 0.05f, "the coin moved toward the cowboy before its flight");
        }

        Assert.True(landedAt > 0.1, $"the coin should fall before it lands, landed at {landedAt}");
        Assert.InRange(flewAt - landedAt, 0.98, 1.05);
        Assert.False(coin.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, world.Game.moneyAmount);
        Assert.Equal("1", world.Text("MoneyCounter"));
    }

    [Fact]
    public void Shown_it_is_thrown_up_along_its_own_up_and_the_world_up()
    {
        var (world, coin) = Dropped();
        // A quarter turn of -90 degrees about Z carries the local up (0, 1, 0) to (1, 0, 0), so
        // the two parts of the throw show separately in X and Y.
        coin.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        // Hiding and showing again makes a new throw, this time with the turned rotation.
        coin.SceneObject.SetActive(false);
        coin.SceneObject.SetActive(true);
        world.Host.Frames(2);

        var velocity = coin.rb!.Velocity;
        Assert.True(velocity.Y > 1f, $"thrown up, got {velocity}");
        Assert.True(velocity.X > 1f, $"thrown toward its own up (+x here), got {velocity}");
        Assert.True(coin.rb.AngularVelocity.Length() > 0.1f, "thrown with a spin");
    }

    [Theory]
    [InlineData(true, false, 0, 1, 0)]
    [InlineData(false, true, 0, 0, 1)]
    [InlineData(false, true, 9, 0, 9)]
    [InlineData(false, false, 0, 0, 0)]
    public void Meeting_the_cowboy_counts_its_stock_and_hides_it(bool money, bool meat, int meatBefore, int moneyAfter, int meatAfter)
    {
        var (world, pickup) = Dropped(money, meat);
        // Nine pieces fill the meat stock, so in that row the pickup is hidden as usual but the
        // amount stays at 9.
        if (meatBefore > 0)
        {
            world.Game.ChangeMeatAmount(meatBefore);
            Assert.True(world.Game.meatAmountIsMax);
        }
        world.Run(6f);

        Assert.False(pickup.SceneObject.ActiveInHierarchy);
        Assert.Equal(moneyAfter, world.Game.moneyAmount);
        Assert.Equal(meatAfter, world.Game.meatAmount);
    }

    [Fact]
    public void The_cowboys_own_coin_lands_and_stays_until_it_is_got_back()
    {
        var (world, coin) = Dropped(playerMoney: true);
        var rest = coin.Transform.LocalEulerAngles;
        world.Run(4f);

        Assert.True(coin.collided);
        Assert.True(coin.SceneObject.ActiveInHierarchy);
        Assert.Equal(MoneyController.RestingLayer, coin.SceneObject.Layer);
        Assert.False(coin.rb!.IsKinematic);
        Assert.Equal(0, world.Game.moneyAmount);
        Assert.True(Vector3.Distance(coin.firstEulerAngle, rest) < 0.01f);

        // GetMoneyBack is called on the hidden coin and has to undo the landing: flag, local
        // position and rotation.
        coin.SceneObject.SetActive(false);
        coin.GetMoneyBack();
        Assert.False(coin.collided);
        Assert.Equal(Vector3.Zero, coin.Transform.LocalPosition);
        Assert.True(Vector3.Distance(coin.Transform.LocalEulerAngles, rest) < 0.01f);
        Assert.False(coin.rb.IsKinematic);
        Assert.False(coin._collider!.IsTrigger);

        // Thrown again at the next fall, it lands again.
        coin.Transform.Position = DropPoint;
        coin.SceneObject.SetActive(true);
        world.Run(3f);
        Assert.True(coin.collided);
        Assert.True(coin.SceneObject.ActiveInHierarchy);
    }
}
