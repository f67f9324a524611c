using System.Numerics;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Tests.Player;

/// <summary>Run into a solid at a slant, the cowboy and the horse he rides slide along it instead of sticking.</summary>
public sealed class SlidingTests
{
    [Theory]
    [InlineData(true, 13f)]
    [InlineData(false, 11.5f)]
    public void Pushed_at_a_slant_into_the_gun_shops_front_he_slides_along_it(bool riding, float reachesX)
    {
        var run = GameRun.Start(GameRun.SavedAt(5, playerHorseType: 1));
        if (riding) run.RideInto(run.Game.playerHorses[0]);
        Assert.Equal(riding, run.Player.riding);
        var mover = riding ? run.Game.playerHorses[0].GetComponent<Body>()! : run.Player.playerRb!;
        mover.MovePosition(new Vector3(4.5f, 0.1f, 3.5f));
        run.Release(0.5f);

        // North-east: the booth's front (facing south, at z ≈ 13) comes across the way after a couple of seconds.
        run.Push(Vector2.Normalize(new Vector2(0.6f, 1)), 3f);

        var at = mover.Transform.Position;
        Assert.True(at.X > reachesX, $"stuck at {at} against the gun shop's front");
    }

    [Fact]
    public void Walking_straight_at_a_wall_stops_him_at_it()
    {
        var run = GameRun.Start(GameRun.SavedAt(5));
        run.Player.playerRb!.MovePosition(new Vector3(11f, 0.1f, 9f));
        run.Release(0.3f);
        run.Push(new Vector2(0, 1), 3f);
        var at = run.Player.Transform.Position;
        Assert.InRange(at.Z, 11.5f, 14f);
        Assert.InRange(at.X, 10.5f, 11.5f);
    }
}
