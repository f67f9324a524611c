/*
 * Tests a RoutineSteps object, which is reused for each start where an iterator method would make
 * a new object. Setup gives an Owner one Ticker; StartRoutine calls its Begin and then, if the
 * owner is shown, the first MoveNext before it returns. Later steps come one per frame, and the
 * journal shows which run made them.
 */
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;
using Dustwater.Testing;

namespace Dustwater.Platform.Tests.Core;

/// <summary>Steps written as an object, started again and again on their one routine.</summary>
public class RestartedRoutineTests
{
    /// <summary>Counts frames from each start, writing "run:step" into the journal.</summary>
    private sealed class Ticker : RoutineSteps
    {
        public readonly List<string> Journal = new();
        public bool Quiet;
        public int Runs;
        public int Steps;
        private int step;

        protected internal override void Begin()
        {
            Runs++;
            // The object outlives its runs, so the step must be set back here or a new run would
            // go on where the last one stopped.
            step = 0;
            Current = Wait.Frame;
        }

        public override bool MoveNext()
        {
            Steps++;
            if (!Quiet) Journal.Add($"{Runs}:{step}");
            // Steps 0, 1 and 2 ask for another frame and step 3 ends the run, so a full run makes
            // four entries.
            return ++step < 4;
        }
    }

    private sealed class Owner : Behaviour
    {
        public readonly Ticker Ticker = new();
    }

    private static (Hosting.HeadlessHost Host, Owner Owner) Setup()
    {
        Owner? owner = null;
        var host = TestWorld.Host(scene => owner = scene.CreateObject("owner").AddComponent<Owner>());
        return (host, owner!);
    }

    [Fact]
    public void Each_start_begins_afresh_runs_its_first_step_at_once_and_ends_the_run_before_it()
    {
        var (host, owner) = Setup();
        var first = owner.StartRoutine(owner.Ticker);
        Assert.Equal(["1:0"], owner.Ticker.Journal);
        host.Frames(1);
        var second = owner.StartRoutine(owner.Ticker);
        // The second run needs three frames after its immediate first step; the two left over show
        // that nothing runs on after the end.
        host.Frames(5);

        Assert.Same(first, second);
        // The first run got one frame's step; the second ran its four steps and ended.
        Assert.Equal(["1:0", "1:1", "2:0", "2:1", "2:2", "2:3"], owner.Ticker.Journal);
        Assert.False(owner.Ticker.IsRunning);
    }

    [Fact]
    public void A_stopped_or_hidden_run_stays_stopped_until_started_again()
    {
        var (host, owner) = Setup();
        owner.StopRoutine(owner.StartRoutine(owner.Ticker));
        host.Frames(2);
        Assert.Equal(["1:0"], owner.Ticker.Journal);

        owner.StartRoutine(owner.Ticker);
        owner.SceneObject.SetActive(false);
        host.Frames(2);
        Assert.Equal(["1:0", "2:0"], owner.Ticker.Journal);
        Assert.False(owner.Ticker.IsRunning);

        // Started while hidden it does not run at all, as any routine.
        owner.StartRoutine(owner.Ticker);
        Assert.False(owner.Ticker.IsRunning);
        owner.SceneObject.SetActive(true);
        owner.StartRoutine(owner.Ticker);
        host.Frames(1);
        // The refused start still went through Begin and counted as run 3, so this run is number
        // 4.
        Assert.Equal(["1:0", "2:0", "4:0", "4:1"], owner.Ticker.Journal);
    }

    [Fact]
    public void Starting_it_again_and_running_it_allocate_nothing()
    {
        var (host, owner) = Setup();
        // Writing journal strings would allocate, so they are turned off. One full run beforehand
        // keeps first-use costs out of the measurement.
        owner.Ticker.Quiet = true;
        owner.StartRoutine(owner.Ticker);
        host.Frames(6);
        var allocated = Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                owner.StartRoutine(owner.Ticker);
                // Two frames after the immediate step make three steps, so each restart meets a
                // run that has not ended yet.
                host.Frames(2);
            }
        });
        Assert.Equal(0, allocated);
        // One run of four steps came first; LeastOf then ran the action three times, with 50
        // starts of three steps in each. The totals prove that the measured loop did its work.
        Assert.Equal(1 + 3 * 50, owner.Ticker.Runs);
        Assert.Equal(4 + 3 * 50 * 3, owner.Ticker.Steps);
    }
}
