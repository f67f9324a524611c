/*
 * Checks how an alarm sets the herd running, how the flight goes round the circuit and what ends
 * it. The alarm is raised in two ways: by putting the cowboy inside a buffalo's detector, or by
 * calling WarnThemAll while he stands outside. The herd's two flags and each buffalo's own
 * isRunning are checked separately, because they can disagree after an alarm that is cut short.
 * PutPlayer runs two frames, so the herd has already answered his new place when the checks
 * follow.
 */
using System.Numerics;
using Dustwater.Game.Hunting;

namespace Dustwater.Game.Tests.Hunting;

public class HerdFlightTests
{
    /// <summary>
    /// At 20 units from the centre he is outside the detectors, which reach 8 units from their
    /// middle, yet within the 35 beyond which the flight would stop.
    /// </summary>
    private static readonly Vector3 Near = HerdWorld.Center + new Vector3(0, 0, -20);

    private static HerdWorld Grazing(int count = 3)
    {
        var places = new Vector3[count];
        // Three buffalo stand at x offsets -3, 0 and 3.
        for (var i = 0; i < count; i++) places[i] = HerdWorld.Center + new Vector3(-3 + 3 * i, 0, 0);
        return HerdWorld.Start(places);
    }

    [Fact]
    public void The_herd_grazes_until_the_cowboy_steps_into_a_detector_then_every_buffalo_runs_its_circuit()
    {
        var world = Grazing();
        var start = world.Buffalo(1).Transform.Position;
        world.Run(2f);
        // Exact equality is meant: a grazing buffalo does not move at all.
        Assert.Equal(start, world.Buffalo(1).Transform.Position);
        Assert.False(world.Herd.theyAreRunning);

        // Six units away is inside the detector's half depth of 8.
        world.PutPlayer(world.Buffalo(1).Transform.Position + new Vector3(0, 0, -6));
        Assert.True(world.Herd.theyAreRunning);
        Assert.False(world.Herd.theyAreStopping);
        for (var i = 0; i < 3; i++)
        {
            var b = world.Buffalo(i);
            Assert.True(b.isRunning);
            Assert.True(b.animator!.GetBool(BuffaloController.RunningParameter));
            Assert.Equal(b.runSpeed, b.agent!.Speed);
        }
        world.Run(1f);
        Assert.True(Vector3.Distance(start, world.Buffalo(1).Transform.Position) > 2f, "a fleeing buffalo moves");
    }

    [Fact]
    public void A_buffalo_at_its_run_point_heads_for_the_next_one_round_the_circuit()
    {
        var world = Grazing(1);
        var buffalo = world.Buffalo(0);
        // The last of the four points is index 3. Standing half a unit from it counts as having
        // reached it, so the next index must wrap to 0 and not become 4.
        buffalo.pointIndex = HerdWorld.CircuitPoints - 1;
        buffalo.Transform.Position = buffalo.runPoints[HerdWorld.CircuitPoints - 1].Transform.Position + new Vector3(0.5f, 0, 0);
        world.PutPlayer(buffalo.Transform.Position + new Vector3(0, 0, -8));

        Assert.Equal(0, buffalo.pointIndex);
        Assert.Equal(buffalo.runPoints[0].Transform.Position.X, buffalo.agent!.Destination.X, 3);
        Assert.Equal(buffalo.runPoints[0].Transform.Position.Z, buffalo.agent.Destination.Z, 3);
    }

    [Fact]
    public void An_alarm_while_the_herd_flees_changes_nothing()
    {
        var world = Grazing();
        // An index other than the starting one shows that a second alarm neither resets the
        // circuit nor skips a point. Half a second is too short to reach point 2, so the index
        // must still be 2 at the end.
        for (var i = 0; i < 3; i++) world.Buffalo(i).pointIndex = 2;
        world.PutPlayer(Near);
        world.Herd.WarnThemAll();
        world.Run(0.5f);
        var positions = Enumerable.Range(0, 3).Select(i => world.Buffalo(i).Transform.Position).ToArray();
        world.Herd.WarnThemAll();
        world.Host.Step();

        Assert.True(world.Herd.theyAreRunning);
        Assert.False(world.Herd.theyAreStopping);
        for (var i = 0; i < 3; i++)
        {
            var b = world.Buffalo(i);
            Assert.Equal(2, b.pointIndex);
            Assert.Equal(b.runPoints[2].Transform.Position.Z, b.agent!.Destination.Z, 3);
            // One frame of running covers little ground, so a larger distance would mean that the
            // buffalo had been moved back or ahead.
            Assert.True(Vector3.Distance(positions[i], b.Transform.Position) < 0.2f, "it runs on from where it was");
        }
    }

    [Fact]
    public void The_first_buffalo_farther_than_35_from_the_cowboy_stops_the_whole_herd_where_it_stands()
    {
        var world = Grazing();
        world.PutPlayer(Near);
        world.Herd.WarnThemAll();
        world.Run(0.5f);
        Assert.True(world.Herd.theyAreRunning);

        // He goes from 20 to 45 units off the centre, which puts the herd past the limit of 35.
        world.PutPlayer(HerdWorld.Center + new Vector3(0, 0, -45));
        Assert.False(world.Herd.theyAreRunning);
        Assert.True(world.Herd.theyAreStopping);
        var stoppedAt = Enumerable.Range(0, 3).Select(i => world.Buffalo(i).Transform.Position).ToArray();
        for (var i = 0; i < 3; i++)
        {
            Assert.False(world.Buffalo(i).isRunning);
            Assert.False(world.Buffalo(i).animator!.GetBool(BuffaloController.RunningParameter));
            Assert.Equal(0, world.Buffalo(i).agent!.Speed);
        }

        // A stopped herd stays where it stopped; it does not walk back to its grazing place.
        world.Run(3f);
        for (var i = 0; i < 3; i++) Assert.True(Vector3.Distance(stoppedAt[i], world.Buffalo(i).Transform.Position) < 0.3f);
    }

    [Fact]
    public void A_buffalo_already_far_at_the_alarm_stops_those_before_it_while_those_after_it_flee_on()
    {
        // The order of the places matters, because the alarm goes through the herd in list order.
        // From 20 units before the centre, the middle buffalo is 80 away: its turn stops the
        // first, which was already sent off, and the third is sent off afterwards.
        var world = HerdWorld.Start(
            HerdWorld.Center + new Vector3(-3, 0, 0),
            HerdWorld.Center + new Vector3(0, 0, 60),
            HerdWorld.Center + new Vector3(3, 0, 0));
        world.PutPlayer(Near);
        world.Herd.WarnThemAll();

        Assert.True(world.Herd.theyAreStopping);
        Assert.False(world.Herd.theyAreRunning);
        Assert.False(world.Buffalo(0).isRunning);
        Assert.False(world.Buffalo(1).isRunning);
        Assert.True(world.Buffalo(2).isRunning);

        world.Run(3f);
        // The herd's flags say stopped although this one runs, so they cannot be read as the state
        // of every buffalo.
        Assert.True(world.Buffalo(2).isRunning, "the last one keeps running its circuit");
        Assert.False(world.Buffalo(0).isRunning);

        // The next alarm from where every buffalo is near enough sends the whole herd off; once one of
        // them runs too far from the cowboy, that stop ends the last one's flight too.
        world.PutPlayer(HerdWorld.Center + new Vector3(0, 0, 30));
        world.Herd.WarnThemAll();
        Assert.True(world.Herd.theyAreRunning);
        // The circuit brings this about: its point 12 units before the centre lies 42 from the
        // cowboy, who stands 30 beyond it, and 42 is over the limit of 35.
        world.Run(12f);
        Assert.True(world.Herd.theyAreStopping);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(world.Buffalo(i).isRunning));
    }
}
