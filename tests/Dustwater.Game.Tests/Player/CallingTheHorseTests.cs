/*
 * Examines the player's call to his horse: when it is accepted, how the horse arrives, and when it
 * is refused. FarFromTheHorse first opens a gap, then each test presses the call button and runs
 * the host. The outcome is read from both sides, the player's isCallingHorse and the horse's
 * trackingPlayer, agent and animator.
 */
using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Player;

public class CallingTheHorseTests
{
    /// <summary>Level 3 restores the horse of kind 1 at the hitching rail; the cowboy walks north, away from it.</summary>
    private static (GameRun Run, WildHorse Horse) FarFromTheHorse()
    {
        var run = GameRun.Start(GameRun.SavedAt(3, playerHorseType: 1));
        run.Push(new Vector2(0, 1), 3f);
        run.Release(1f);
        var horse = run.Game.playerHorses[0].GetComponent<WildHorse>()!;
        // The tests need this distance: a horse already close by would have no run to show.
        Assert.True(Distance(run, horse) > 15f);
        return (run, horse);
    }

    private static float Distance(GameRun run, WildHorse horse) => Vector3.Distance(run.Player.Transform.Position, horse.Transform.Position);

    [Fact]
    public void The_called_horse_runs_to_him_and_stops_near_him_while_the_call_animation_holds_him_still()
    {
        var (run, horse) = FarFromTheHorse();
        var player = run.Player;
        var standing = player.Transform.Position;

        run.Host.Press(nameof(PlayerController.CallTheHorse));
        Assert.True(player.isCallingHorse);
        Assert.True(horse.trackingPlayer);

        // Steering is pushed during the call animation, so an unchanged X proves that the input is
        // held back.
        run.Push(new Vector2(1, 0), 0.8f);
        Assert.True(player.isCallingHorse);
        Assert.Equal(standing.X, player.Transform.Position.X, 0.05f);

        run.Release(4f);
        Assert.False(player.isCallingHorse);
        Assert.False(horse.trackingPlayer);
        // The lower bound shows that the horse stops short of him, the upper one allows a unit
        // beyond minDistance.
        Assert.InRange(Distance(run, horse), 4f, horse.minDistance + 1);
        Assert.Equal(0, horse.agent!.Speed);
        Assert.False(horse.animator!.GetBool(WildHorse.IsRunningParameter));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_call_is_refused_while_a_target_is_in_range_or_the_lasso_is_out(bool enemyIsNear, bool rotatingRope)
    {
        var (run, horse) = FarFromTheHorse();
        var player = run.Player;
        player.enemyIsNear = enemyIsNear;
        player.rotatingRope = rotatingRope;
        var stands = horse.Transform.Position;

        run.Host.Press(nameof(PlayerController.CallTheHorse));
        run.Host.Run(1f);

        Assert.False(player.isCallingHorse);
        Assert.False(horse.trackingPlayer);
        Assert.Equal(stands.X, horse.Transform.Position.X, 0.01f);
        Assert.Equal(stands.Z, horse.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void A_horse_already_following_him_ignores_the_call()
    {
        var (run, horse) = FarFromTheHorse();
        // The flag is set by hand without starting the agent or the animation, so an accepted call
        // would show up in either of them.
        horse.trackingPlayer = true;

        run.Host.Press(nameof(PlayerController.CallTheHorse));
        run.Host.Run(1f);

        Assert.False(horse.agent!.Enabled);
        Assert.False(horse.animator!.GetBool(WildHorse.IsRunningParameter));
    }
}
