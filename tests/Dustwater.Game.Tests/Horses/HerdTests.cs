/*
 * Follows the wild herd through its flight, its stop and its refill. WarnThemAll starts a flight,
 * a horse far enough from the cowboy or the roping of the last one stops it, and an emptied herd
 * is refilled once he is far from the spawn. The tests change the manager's own list or the
 * cowboy's place and then let frames pass, reading the manager's flags beside the state of its
 * horses.
 */
using System.Numerics;
using Dustwater.Game.Horses;

namespace Dustwater.Game.Tests.Horses;

public class HerdTests
{
    /// <summary>The herd thinned down to its first few horses; the rest leave the meadow.</summary>
    private static HorseRun WithHerdOf(int horses)
    {
        // Works on the manager's live list, so the horses are switched off before they are removed
        // and can no longer be reached by index. The number asked for must not exceed the herd, or
        // RemoveRange throws.
        var h = HorseRun.AtLevel(5);
        var herd = h.Herd.wildHorseControllers;
        for (var i = horses; i < herd.Count; i++) herd[i].SceneObject.SetActive(false);
        herd.RemoveRange(horses, herd.Count - horses);
        return h;
    }

    [Fact]
    public void Roping_the_last_horse_stops_the_herd_and_near_the_spawn_refills_nothing_until_he_is_more_than_30_away_then_six_to_ten_at_once()
    {
        var h = WithHerdOf(1);
        var manager = h.Herd;
        // The flight has to be on before the roping, or there would be no running herd to stop.
        manager.WarnThemAll();
        h.RopeAHorse();
        Assert.Empty(manager.wildHorseControllers);
        Assert.False(manager.theyAreRunning);
        Assert.True(manager.theyAreStopping);

        // The condition is never met, so this simply lets 12 seconds pass.
        h.WaitFor(() => false, 12f);
        Assert.Empty(manager.wildHorseControllers);
        Assert.True(manager.IsInvoking(nameof(HorsesManager.CheckNumberOfWildHorses)), "it asks again while the cowboy is near");

        // 31 to the west and 2 to the south make about 31.06 from the spawn, just over the 30
        // needed.
        h.PutCowboy(manager.firstZone!.Transform.Position + new Vector3(-31, 0, -2));
        var added = 0;
        // Stops at the first frame that adds a horse, so the number is what came in that single
        // frame. Horses added one by one would give 1 and fail the range. After 360 frames without
        // any, it stays 0 and fails too.
        for (var frame = 0; frame < 6 * 60 && added == 0; frame++)
        {
            h.Host.Step();
            added = manager.wildHorseControllers.Count;
        }
        Assert.InRange(added, 6, 10);
        Assert.Equal(added, manager.maxNumberOfPreys);
        Assert.Same(manager.wildHorseControllers[^1].SceneObject, manager.wildHorseIns);
        var spawn = manager.firstZone.Transform.Position;
        for (var i = 0; i < added; i++)
        {
            var horse = manager.wildHorseControllers[i];
            // The templates are taken in turn, one kind after the other.
            Assert.Equal(i % manager.totalNumberOfHorses + 1, horse.horseType);
            Assert.Equal(WildHorse.WildHorseTag, horse.Tag);
            Assert.Same(manager.Transform, horse.Transform.Parent);
            Assert.True(horse.SceneObject.ActiveInHierarchy);
            Assert.False(horse.isRunning);
            // The lower bound keeps a horse off the spawn point itself, and the upper one allows
            // half a unit beyond the ring.
            Assert.InRange(Vector3.Distance(horse.Transform.Position, spawn), 0.5f, HorsesManager.SpawnRingRadius + 0.5f);
            for (var j = 0; j < i; j++)
                Assert.True(Vector3.Distance(horse.Transform.Position, manager.wildHorseControllers[j].Transform.Position) > 1f, "two new horses stand inside each other");
        }
        // The index stays where the next refill goes on: with three kinds and seven horses added,
        // the kinds run 1, 2, 3, 1, 2, 3, 1 and the index is 7 % 3 = 1.
        Assert.Equal(added % manager.totalNumberOfHorses, manager.wildHorseIndex);

        // The refilled herd grazes, and the next warning puts it to flight.
        h.Host.Frames(2);
        Assert.Equal(HorseAnimations.EatingState, manager.wildHorseControllers[0].animator!.CurrentStateName(0));
        manager.WarnThemAll();
        Assert.True(manager.theyAreRunning);
        Assert.All(manager.wildHorseControllers, w => Assert.True(w.isRunning));
    }

    [Fact]
    public void Roping_one_of_two_adds_nothing_and_schedules_nothing_more()
    {
        var h = WithHerdOf(2);
        h.RopeAHorse();
        Assert.Single(h.Herd.wildHorseControllers);

        // Lets three seconds go by, so that a refill started by the roping would have time to
        // show.
        h.WaitFor(() => false, 3f);

        Assert.Single(h.Herd.wildHorseControllers);
        Assert.False(h.Herd.IsInvoking(nameof(HorsesManager.CheckNumberOfWildHorses)));
    }

    [Fact]
    public void A_fleeing_herd_stops_when_a_horse_is_35_from_him_and_the_next_flight_goes_on_round_the_circuit_from_where_it_stopped()
    {
        var h = HorseRun.AtLevel(5);
        var manager = h.Herd;
        // In the middle of the circuit no horse gets 35 away: they run on round it until he walks off.
        h.PutCowboy(h.Meadow);
        manager.WarnThemAll();
        h.WaitFor(() => false, 4f);
        Assert.True(manager.theyAreRunning);
        // Moving him 50 to the west puts horses beyond the safe distance, which is what ends the
        // flight.
        h.PutCowboy(h.Meadow + new Vector3(-50, 0, 0));
        Assert.True(h.WaitFor(() => manager.theyAreStopping, 2f), "the herd never stopped");

        Assert.False(manager.theyAreRunning);
        Assert.Contains(manager.wildHorseControllers, w => Vector3.Distance(w.Transform.Position, h.Player.Transform.Position) > WildHorse.SafeDistance);
        var horse = manager.wildHorseControllers[0];
        Assert.False(horse.isRunning);
        Assert.Equal(0f, horse.agent!.Speed);
        Assert.True(horse.animator!.GetBool(WildHorse.IsEatingParameter));
        var stoppedAt = horse.runpointIndex;
        // Were it 0, going on from the stopping point could not be told from starting the circuit
        // anew.
        Assert.NotEqual(0, stoppedAt);

        manager.WarnThemAll();

        Assert.Equal(stoppedAt, horse.runpointIndex);
        // Only X and Z are compared, to three decimals; height is left out.
        Assert.Equal(horse.runPoints[stoppedAt].Transform.Position.X, horse.agent.Destination.X, 3);
        Assert.Equal(horse.runPoints[stoppedAt].Transform.Position.Z, horse.agent.Destination.Z, 3);
    }

    [Fact]
    public void Stepping_into_a_grazing_horses_alarm_puts_the_whole_herd_to_flight()
    {
        var h = HorseRun.AtLevel(5);
        var horse = h.Herd.wildHorseControllers[0];
        // Twenty away is outside the alarm, as the next check confirms, so the flight must come
        // from his walking in.
        h.PutCowboy(horse.Transform.Position + new Vector3(-20, 0, 0));
        Assert.False(h.Herd.theyAreRunning);

        h.SteerTo(horse.Transform.Position, () => h.Herd.theyAreRunning, 5f);

        Assert.True(h.Herd.theyAreRunning);
        Assert.Contains(h.Herd.wildHorseControllers, w => h.DistanceTo(w.SceneObject) < 9f);
        // Gives the horses time to reach full speed and the animators their run state before the
        // whole herd is checked.
        h.Host.Frames(20);
        Assert.All(h.Herd.wildHorseControllers, w => Assert.Equal(w.runSpeed, w.agent!.Speed));
        Assert.All(h.Herd.wildHorseControllers, w => Assert.Equal(HorseAnimations.RunState, w.animator!.CurrentStateName(0)));
    }
}
