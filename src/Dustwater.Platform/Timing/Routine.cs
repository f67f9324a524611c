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

    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Runs the routines of a scene: each resumes in the routine phase of the frame once its wait is over.</summary>
internal sealed class RoutineScheduler(Scene scene)
{
    private readonly List<Routine> routines = new();

    public int Count => routines.Count;

    public Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsAttached || owner.Destroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            // A hidden object runs no routines: hiding would end it at once anyway.
            routine.IsRunning = false;
            return routine;
        }
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.IsRunning = false;

    public void StopAll(Behaviour owner)
    {
        for (var i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner) routines[i].IsRunning = false;
    }

    public void Clear()
    {
        foreach (var r in routines) r.IsRunning = false;
        routines.Clear();
    }

    /// <summary>Resumes every routine whose wait is over. Routines started meanwhile wait for the next frame.</summary>
    public void ResumeDue()
    {
        var time = scene.Engine.Time;
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            if (!r.IsRunning) continue;
            var due = r.WaitsFrame ? time.FrameCount > r.ResumeAfterFrame : time.Time >= r.ResumeAt;
            if (due) Advance(r);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    private void Advance(Routine r)
    {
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
        if (!r.IsRunning) return;
        if (!more) { r.IsRunning = false; return; }
        var wait = r.Steps.Current;
        var time = scene.Engine.Time;
        r.WaitsFrame = wait.IsFrame;
        r.ResumeAfterFrame = time.FrameCount;
        r.ResumeAt = time.Time + Math.Max(0f, wait.Duration);
    }
}
