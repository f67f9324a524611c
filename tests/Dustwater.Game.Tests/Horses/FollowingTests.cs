/*
 * Checks how a roped horse keeps up with the cowboy: it stands, walks or runs according to the
 * distance between them. Following() gives a horse that is already tracking him, and StandAt then
 * moves the cowboy, not the horse, to set the distance. The checks compare the agent's speed, the
 * horse's own flags and the animator's parameters, which have to change together. The last test
 * ropes a horse in full flight to see the pause before it follows.
 */
using System.Numerics;
using Dustwater.Game.Horses;

namespace Dustwater.Game.Tests.Horses;

public class FollowingTests
{
    /// <summary>
    /// Tracking starts about a second after the roping, so the helper waits up to 1.5 seconds.
    /// Before that the horse would not answer to distance.
    /// </summary>
    private static (HorseRun Run, WildHorse Horse) Following()
    {
        var h = HorseRun.AtLevel(5);
        var horse = h.RopeAHorse();
        Assert.True(h.WaitFor(() => horse.trackingPlayer, 1.5f));
        return (h, horse);
    }

    /// <summary>Puts the cowboy this far from the horse, to its west, and lets two frames pass.</summary>
    private static void StandAt(HorseRun h, WildHorse horse, float distance)
    {
        h.PutCowboy(horse.Transform.Position + new Vector3(-distance, 0, 0));
    }

    /// <summary>
    /// The rows take one distance from each band: 3 is within five, 6 lies between five and seven,
    /// and 11 is beyond seven.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, false, false)]
    [InlineData(6f, 3f, true, false)]
    [InlineData(11f, 6f, false, true)]
    public void A_roped_horse_stands_within_five_walks_at_three_up_to_seven_and_runs_at_six_beyond(float distance, float speed, bool walking, bool running)
    {
        var (h, horse) = Following();
        // From the far band first, so each band is entered afresh.
        StandAt(h, horse, 20f);
        StandAt(h, horse, distance);

        Assert.Equal(speed, horse.agent!.Speed);
        Assert.Equal(walking, horse.isWalking);
        Assert.Equal(running, horse.isRunning);
        // In the running row the left side is false whatever the walk parameter holds, so that
        // parameter is compared only in the standing and walking rows.
        Assert.Equal(walking, horse.animator!.GetBool(WildHorse.IsWalkingParameter) && !running);
        Assert.Equal(running, horse.animator.GetBool(WildHorse.IsRunningParameter));
    }

    [Fact]
    public void A_horse_that_galloped_to_catch_up_stops_galloping_when_it_stands_beside_him_again()
    {
        var (h, horse) = Following();
        StandAt(h, horse, 20f);
        Assert.True(horse.isRunning);

        StandAt(h, horse, 2f);
        // The animator needs some frames to come to its idle state after the parameters change.
        h.Host.Frames(30);

        Assert.True(horse.isIdling);
        Assert.Equal(0f, horse.agent!.Speed);
        Assert.False(horse.animator!.GetBool(WildHorse.IsRunningParameter));
        Assert.False(horse.animator.GetBool(WildHorse.IsWalkingParameter));
        Assert.Equal(WildHorse.IdleState, horse.animator.CurrentStateName(0));
    }

    [Fact]
    public void A_horse_standing_beside_him_runs_again_when_he_is_at_once_beyond_walking_distance()
    {
        var (h, horse) = Following();
        StandAt(h, horse, 20f);
        StandAt(h, horse, 2f);
        Assert.Equal(0f, horse.agent!.Speed);

        // Goes from 2 straight to 20, so the horse must start running without passing through the
        // walking band.
        StandAt(h, horse, 20f);

        Assert.Equal(horse.runSpeed, horse.agent.Speed);
        Assert.True(horse.animator!.GetBool(WildHorse.IsRunningParameter));
    }

    [Fact]
    public void A_horse_roped_while_the_herd_flees_stops_at_once_and_follows_him_a_second_later()
    {
        var h = HorseRun.AtLevel(5);
        h.PutCowboy(h.Meadow + new Vector3(-34, 0, 4));
        Assert.True(h.SteerTo(h.Meadow, () => h.Player.rotatingRope, 20f));
        // The player's target is read once the rope is turning, which is when there is a horse to
        // read.
        var horse = h.Player.wildHorseT!.GetComponent<WildHorse>()!;
        // The warning comes while the rope still turns, so the horse is running when it is caught.
        h.Herd.WarnThemAll();
        h.Host.Frames(3);
        Assert.True(horse.isRunning);
        Assert.True(horse.agent!.Speed > 0);

        Assert.True(h.WaitFor(() => horse.SceneObject.CompareTag(WildHorse.CapturedTag), 3f));
        Assert.Equal(0f, horse.agent.Speed);
        var roped = horse.Transform.Position;
        var index = horse.runpointIndex;
        // At 0.9 seconds the horse must still stand, with its run point unchanged; at 1.1 it must
        // be following.
        h.Host.Run(0.9f);
        Assert.True(Vector3.Distance(roped, horse.Transform.Position) < 0.3f, "the roped horse ran on");
        Assert.Equal(index, horse.runpointIndex);
        Assert.False(horse.trackingPlayer);

        h.Host.Run(0.2f);
        Assert.True(horse.trackingPlayer);
        Assert.False(h.Player.rotatingRope);
    }
}
