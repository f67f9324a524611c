using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Timing;

/// <summary>A running timed routine. It belongs to the behaviour it was started on.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Behaviour Owner { get; }
    internal IEnumerator<Wait> Steps { get; }
    internal double ResumeAt;
    internal long ResumeAfterFrame = long.MinValue;
    internal bool WaitsFrame;

    /// <summary>Counts the runs of a routine started again (<see cref="RoutineSteps"/>); the scheduler's entries of earlier runs are dead.</summary>
    internal int Run;

    public bool IsRunning { get; internal set; } = true;
}

/// <summary>
/// The steps of a routine written as an object of its own rather than as an iterator method, so that
/// its behaviour can start it again and again without making anything new: an iterator method makes a
/// new object at every call, and starting it a new <see cref="Routine"/>; these steps keep one of
/// each. Every start calls <see cref="Begin"/> and then runs the first step at once, as any routine
/// does. One run goes at a time: starting the steps while they run ends the running run first.
/// </summary>
public abstract class RoutineSteps : IEnumerator<Wait>
{
    /// <summary>The one handle of these steps, made at their first start.</summary>
    internal Routine? Handle;

    /// <summary>Whether a run of these steps is going.</summary>
    public bool IsRunning => Handle is { IsRunning: true };

    /// <summary>Makes the steps ready to run from their beginning.</summary>
    protected internal abstract void Begin();

    /// <summary>Runs to the next wait and sets <see cref="Current"/>; false when the routine is done.</summary>
    public abstract bool MoveNext();

    public Wait Current { get; protected set; }

    object System.Collections.IEnumerator.Current => Current;

    public void Reset() => Begin();

    public void Dispose() { }
}

/// <summary>Runs the routines of a scene: each resumes in the routine phase of the frame once its wait is over.</summary>
internal sealed class RoutineScheduler(Scene scene)
{
    /// <summary>A routine's place in the order of resuming, for one of its runs.</summary>
    private readonly record struct Entry(Routine Routine, int Run)
    {
        public bool IsLive => Routine.IsRunning && Routine.Run == Run;
    }

    private static readonly Predicate<Entry> Dead = static e => !e.IsLive;

    private readonly List<Entry> routines = new();

    public int Count => routines.Count;

    public Routine Start(Behaviour owner, IEnumerator<Wait> steps) => Start(new Routine(owner, steps));

    /// <summary>Starts the steps again on their one routine; a run still going ends first.</summary>
    public Routine Start(Behaviour owner, RoutineSteps steps)
    {
        var routine = steps.Handle;
        if (routine is null || routine.Owner != owner) routine = steps.Handle = new Routine(owner, steps);
        else
        {
            routine.Run++;
            routine.ResumeAt = 0;
            routine.ResumeAfterFrame = long.MinValue;
            routine.WaitsFrame = false;
            routine.IsRunning = true;
        }
        steps.Begin();
        return Start(routine);
    }

    private Routine Start(Routine routine)
    {
        var owner = routine.Owner;
        if (!owner.IsAttached || owner.Destroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            // A hidden object runs no routines: hiding would end it at once anyway.
            routine.IsRunning = false;
            return routine;
        }
        routines.Add(new Entry(routine, routine.Run));
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsRunning = false;

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].Routine.Owner == owner) routines[i].Routine.IsRunning = false;
    }

    public void Clear()
    {
        foreach (var e in routines) e.Routine.IsRunning = false;
        routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started meanwhile wait for the next frame.</summary>
    public void ResumeDue()
    {
        var time = scene.Engine.Time;
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var e = routines[i];
            if (!e.IsLive) continue;
            var r = e.Routine;
            var due = r.WaitsFrame ? time.FrameCount > r.ResumeAfterFrame : time.Time >= r.ResumeAt;
            if (due) Advance(r);
        }
        routines.RemoveAll(Dead);
    }

    private void Advance(Routine r)
    {
        var run = r.Run;
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e) when (!scene.Engine.RethrowHookErrors)
        {
            scene.Engine.ReportHookError(r.Owner, e);
            more = false;
        }
        // Stopped, or started again, by its own step: this run is over, the new one has set itself up.
        if (!r.IsRunning || r.Run != run) return;
        if (!more) { r.IsRunning = false; return; }
        var wait = r.Steps.Current;
        var time = scene.Engine.Time;
        r.WaitsFrame = wait.IsFrame;
        r.ResumeAfterFrame = time.FrameCount;
        r.ResumeAt = time.Time + Math.Max(0f, wait.Duration);
    }
}
