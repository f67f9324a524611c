/*
 * Tests routines written as iterators: when their steps run, how waits follow game time, and what
 * ends them. Setup makes two Runners that write into one journal, so a test can see whose routine
 * went on. StartRoutine runs the code up to its first yield before returning, and the rest
 * advances as the host plays frames. The iterators loop without end, so in most tests a routine
 * stops only when something stops it.
 */
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Platform.Tests.Core;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public List<string> Journal = new();

        public IEnumerator<Wait> Counting(string name, float wait)
        {
            for (var i = 0; ; i++)
            {
                // The entry holds the game time and not the real time, which is how the theory
                // below can tell the two apart.
                Journal.Add($"{name}{i}@{Time.Time:0.00}");
                yield return Wait.Seconds(wait);
            }
        }

        public IEnumerator<Wait> Frames(string name)
        {
            for (var i = 0; ; i++)
            {
                Journal.Add($"{name}{i}");
                yield return Wait.Frame;
            }
        }
    }

    private static (Hosting.HeadlessHost host, Runner a, Runner b) Setup()
    {
        Runner? a = null, b = null;
        var host = TestWorld.Host(scene =>
        {
            a = scene.CreateObject("a").AddComponent<Runner>();
            b = scene.CreateObject("b").AddComponent<Runner>();
            // Shared so that steps from both runners land in one list, in the order in which they
            // ran.
            b.Journal = a.Journal;
        });
        return (host, a!, b!);
    }

    [Fact]
    public void First_step_runs_before_the_caller_goes_on()
    {
        var (_, a, _) = Setup();
        a.StartRoutine(a.Counting("x", 1));
        a.Journal.Add("caller");
        Assert.Equal(["x0@0.00", "caller"], a.Journal);
    }

    [Theory]
    [InlineData(1f, 1.0f, new[] { "x0@0.00", "x1@1.00" })]
    [InlineData(0.5f, 1.0f, new[] { "x0@0.00" })]               // one real second is half a game second
    [InlineData(0.5f, 2.0f, new[] { "x0@0.00", "x1@1.00" })]
    [InlineData(0f, 5.0f, new[] { "x0@0.00" })]                 // frozen
    public void Waits_count_scaled_game_seconds(float scale, float realSeconds, string[] expected)
    {
        var (host, a, _) = Setup();
        host.Engine.Time.TimeScale = scale;
        a.StartRoutine(a.Counting("x", 1));
        // Real seconds are cut into 0.05 s frames and then scaled: at scale 0.5, one real second
        // gives 0.5 game seconds, too few for the 1 s wait, while two give exactly enough.
        host.Run(realSeconds, 0.05f);
        Assert.Equal(expected, a.Journal);
    }

    [Fact]
    public void A_frame_wait_resumes_once_per_frame_even_when_time_is_frozen()
    {
        var (host, a, _) = Setup();
        host.Engine.Time.TimeScale = 0;
        a.StartRoutine(a.Frames("f"));
        host.Frames(3);
        // f0 comes from the start itself and the other three from the three frames.
        Assert.Equal(["f0", "f1", "f2", "f3"], a.Journal);
    }

    [Fact]
    public void Stop_all_ends_only_the_routines_the_behaviour_owns()
    {
        var (host, a, b) = Setup();
        // b owns a routine that runs a's code; a owns one of its own.
        b.StartRoutine(a.Frames("onB"));
        a.StartRoutine(a.Frames("onA"));
        a.StopAllRoutines();
        a.Journal.Clear();
        host.Frames(2);
        // Both first steps were cleared away, so the list starts at onB1; a's own routine adds
        // nothing after the stop.
        Assert.Equal(["onB1", "onB2"], a.Journal);
    }

    [Fact]
    public void Hiding_an_object_ends_the_routines_on_it_and_under_it_and_a_hidden_object_starts_none()
    {
        Runner? parent = null, child = null;
        var host = TestWorld.Host(scene =>
        {
            parent = scene.CreateObject("p").AddComponent<Runner>();
            child = scene.CreateObject("c", parent.SceneObject).AddComponent<Runner>();
            child.Journal = parent.Journal;
        });
        var kept = parent!.StartRoutine(parent.Frames("p"));
        child!.StartRoutine(child.Frames("c"));
        parent.SceneObject.SetActive(false);
        Assert.False(kept.IsRunning);
        // Showing the object again does not revive its routines; they would have to be started
        // anew.
        parent.SceneObject.SetActive(true);
        parent.Journal.Clear();
        host.Frames(2);
        Assert.Empty(parent.Journal);

        child.SceneObject.SetActive(false);
        // A refused start still returns a routine object, one that is not running, so callers need
        // no null check. Its first step does not run either, which the empty journal shows.
        var refused = child.StartRoutine(child.Frames("late"));
        Assert.False(refused.IsRunning);
        Assert.Empty(parent.Journal);
    }

    [Fact]
    public void A_stopped_routine_does_not_resume_and_a_finished_one_reports_not_running()
    {
        var (host, a, _) = Setup();
        var r = a.StartRoutine(a.Counting("x", 0.1f));
        a.StopRoutine(r);
        // One second is ten times the wait, so a routine that was still alive would have written
        // again.
        host.Run(1f);
        Assert.Equal(["x0@0.00"], a.Journal);
        Assert.False(r.IsRunning);

        static IEnumerator<Wait> Once() { yield break; }
        // This iterator ends within its first step, so the routine is already finished when
        // StartRoutine returns.
        Assert.False(a.StartRoutine(Once()).IsRunning);
    }
}
