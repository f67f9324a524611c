/*
 * Tests what happens when the player touches a wanted body's pick-up point or a horse, depending
 * on what he is doing. WantedBody lays a trigger in his path, and PickupStandIn on that trigger
 * counts which of the two IWantedPickup calls arrives. The tests set his state, steer him into the
 * point or the horse, and read the counts and the riding flag. A taken body also shows in its
 * point being switched off.
 */
using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Player;

public class PlayerSensorTests
{
    /// <summary>Stands in for the bounty's pick-up point on a dead wanted gang member.</summary>
    private sealed class PickupStandIn : Behaviour, IWantedPickup
    {
        /// <summary>
        /// Counting, rather than setting a flag, also exposes a body that is taken twice.
        /// </summary>
        public int onFoot;
        public int onHorse;

        public void PlayerTakesWanted() => onFoot++;

        public void PlayerTakesWantedByHorse() => onHorse++;
    }

    /// <summary>A body lying on the ground with its pick-up point tagged "Wanted", a few steps north of the cowboy.</summary>
    private static (SceneObject Body, SceneObject Point, PickupStandIn Pickup) WantedBody(GameRun run)
    {
        var body = run.Host.Scene.CreateObject("WantedBody");
        // The place is relative to where the player stands now, so a test must call this after any
        // move or mounting and before it pushes him north.
        body.Transform.Position = run.Player.Transform.Position + new Vector3(0, 0, 5);
        var point = body.AddChild("WantedSensor", new Vector3(0, 0.5f, 0));
        point.Tag = PlayerSensor.WantedTag;
        var box = point.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1, 1, 1);
        return (body, point, point.AddComponent<PickupStandIn>());
    }

    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void Walking_into_a_wanted_bodys_pick_up_point_takes_the_body_unless_he_fights_already_carries_or_swings_the_lasso(bool enemyIsNear, bool isCarrying, bool rotatingRope, bool taken)
    {
        var run = GameRun.Start(GameRun.SavedAt(5));
        var (_, point, pickup) = WantedBody(run);
        var player = run.Player;
        // Each row after the first switches on a single obstacle, so a refusal can be traced to
        // that one state.
        player.isCarrying = isCarrying;
        player.rotatingRope = rotatingRope;
        // A target that bullets pass through keeps him in a fight.
        var bandit = run.Host.Scene.CreateObject("Bandit");
        bandit.Tag = ShootingSensor.EnemyTag;
        // Thirty units to the side keeps the target out of his way north to the body.
        bandit.Transform.Position = player.Transform.Position + new Vector3(30, 0, 0);
        if (enemyIsNear)
        {
            player.enemyIsNear = true;
            player.SetShootTarget(bandit, ShootingSensor.EnemyTag);
        }

        run.Push(new Vector2(0, 1), 1.4f);

        Assert.Equal(taken, !point.ActiveSelf);
        Assert.Equal(taken ? 1 : 0, pickup.onFoot);
        Assert.Equal(0, pickup.onHorse);
    }

    [Fact]
    public void Riding_into_a_wanted_bodys_pick_up_point_takes_the_body_onto_the_horse()
    {
        var run = GameRun.Start(GameRun.SavedAt(5));
        // He mounts before the body is laid out, so that it lies north of the place where he
        // starts riding.
        run.RideInto(run.Game.playerHorses[0]);
        Assert.True(run.Player.riding);
        var (_, point, pickup) = WantedBody(run);

        run.Push(new Vector2(0, 1), 1f);

        Assert.False(point.ActiveSelf);
        Assert.Equal(1, pickup.onHorse);
        Assert.Equal(0, pickup.onFoot);
    }

    [Fact]
    public void Carrying_a_body_he_still_mounts_his_own_horse_but_not_a_roped_one()
    {
        var run = GameRun.Start(GameRun.SavedAt(5));
        run.Player.isCarrying = true;
        run.RideInto(run.Game.playerHorses[0]);
        Assert.True(run.Player.riding);

        // A second run with its own player supplies the roped horse, since the player above is
        // already riding.
        var h = Horses.HorseRun.AtLevel(5);
        var horse = h.RopeAHorse();
        // The horse has to be following him on the rope before the attempt, or the refusal would
        // say nothing about roped horses.
        Assert.True(h.WaitFor(() => horse.trackingPlayer, 1.5f));
        h.Player.isCarrying = true;
        // Steering would stop early on mounting.
        h.SteerTo(horse.Transform.Position, () => h.Player.riding, 3f);
        Assert.False(h.Player.riding);
        Assert.False(h.Player.playerIsDomestcizing);
    }
}
