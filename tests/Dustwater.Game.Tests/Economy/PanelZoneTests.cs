/*
 * Checks who can open the shop panel by moving a walker into its zone and out again, with one step
 * after each move so that the world can react.
 */
using System.Numerics;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Tests.Economy;

public class PanelZoneTests
{
    public enum Visitor { Cowboy, CowboyInAFight, CowboySwingingTheLasso, SomethingElse }

    [Theory]
    [InlineData(Visitor.Cowboy, true)]
    [InlineData(Visitor.CowboyInAFight, false)]
    [InlineData(Visitor.CowboySwingingTheLasso, false)]
    [InlineData(Visitor.SomethingElse, false)]
    public void The_panel_opens_for_the_cowboy_at_ease_and_shuts_when_he_leaves(Visitor visitor, bool opens)
    {
        var world = EconomyWorld.Start(EconomyWorld.LaterRun(7));
        // Both flags are set before he enters, so they are already in force when the zone meets
        // him.
        world.Cowboy.enemyIsNear = visitor == Visitor.CowboyInAFight;
        world.Cowboy.rotatingRope = visitor == Visitor.CowboySwingingTheLasso;
        var walker = world.Player;
        if (visitor == Visitor.SomethingElse)
        {
            // The cart gets a body and a collider, so it can touch the zone as the cowboy does; it
            // must be turned away for not being him.
            walker = world.Host.Scene.CreateObject("Cart", world.FarAway);
            walker.AddComponent<Body>().IsKinematic = true;
            walker.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        walker.Transform.Position = world.Host.Object("ShopPanelZone").Transform.Position;
        world.Host.Step();
        Assert.Equal(opens, world.Shown("ShopPanel"));

        walker.Transform.Position = world.FarAway;
        world.Host.Step();
        // For the refused visitors this confirms that leaving does not open the panel either.
        Assert.False(world.Shown("ShopPanel"));
    }
}
