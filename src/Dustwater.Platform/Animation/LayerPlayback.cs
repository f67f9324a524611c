namespace Dustwater.Platform.Animation;

/// <summary>
/// Where one layer of one animator stands: its state and normalised time, the state it fades out of,
/// and which events of the current pass are still to come. It advances the time, fires the events the
/// time passed and takes at most one transition per frame.
/// </summary>
internal sealed class LayerPlayback
{
    private const float JustBefore = 1e-5f;
    private const int MostPassesPerFrame = 16;

    public int State;
    public float Normalized;
    public int Previous = -1;
    public float PreviousNormalized;
    public float Fade = 1;
    public float Weight;

    /// <summary>Events after this normalised time are still to fire.</summary>
    private float eventCursor;

    /// <summary>Goes up at each change of state, so a frame notices an event handler that played another state.</summary>
    public int Changes { get; private set; }

    private float fadeSeconds;

    public bool InTransition => Previous >= 0;

    public void Enter(int state, float normalizedTime, float crossFadeSeconds)
    {
        if (crossFadeSeconds > 0)
        {
            Previous = State;
            PreviousNormalized = Normalized;
            Fade = 0;
            fadeSeconds = crossFadeSeconds;
        }
        else
        {
            Previous = -1;
            Fade = 1;
        }
        State = state;
        Normalized = normalizedTime;
        eventCursor = normalizedTime - JustBefore;
        Changes++;
    }

    public void Advance(Animator owner, AnimatorLayer layer, float step)
    {
        var state = layer.States[State];
        var before = Normalized;
        Normalized += step * state.Speed / state.LengthAt(owner.BlendValue(state));
        if (Previous >= 0)
        {
            var prev = layer.States[Previous];
            PreviousNormalized += step * prev.Speed / prev.LengthAt(owner.BlendValue(prev));
            Fade += step / fadeSeconds;
            if (Fade >= 1) { Fade = 1; Previous = -1; }
        }

        var changes = Changes;
        FireEvents(owner, state);
        if (Changes != changes) return;

        var t = FindTransition(owner, layer, state, before);
        if (t is null) return;
        owner.ConsumeTriggers(t);
        Enter(t.ToIndex, 0, t.Duration);
    }

    private void FireEvents(Animator owner, AnimatorState state)
    {
        var events = state.SortedEvents;
        var from = eventCursor;
        var to = Normalized;
        eventCursor = to;
        if (events.Length == 0 || to <= from) return;
        var changes = Changes;
        var firstPass = (int)MathF.Floor(from);
        var lastPass = state.Loop ? (int)MathF.Floor(to) : 0;
        lastPass = Math.Min(lastPass, firstPass + MostPassesPerFrame);
        for (var pass = Math.Max(0, firstPass); pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Length; i++)
            {
                var at = pass + events[i].NormalizedTime;
                if (at <= from || at > to) continue;
                owner.FireEvent(events[i]);
                if (Changes != changes || !owner.IsActiveAndEnabled) return;
            }
        }
    }

    private AnimatorTransition? FindTransition(Animator owner, AnimatorLayer layer, AnimatorState state, float before)
    {
        var any = layer.AnyStateCompiled;
        for (var i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (t.ToIndex == State && !t.CanTransitionToSelf) continue;
            if (Passes(owner, t, state, before)) return t;
        }
        var own = layer.TransitionsByState[State];
        for (var i = 0; i < own.Length; i++)
            if (Passes(owner, own[i], state, before)) return own[i];
        return null;
    }

    private bool Passes(Animator owner, AnimatorTransition t, AnimatorState state, float before)
    {
        var ps = t.ConditionParameters;
        for (var i = 0; i < ps.Length; i++)
            if (!t.Conditions[i].Holds(owner.ValueAt(ps[i]))) return false;
        if (t.ExitTime is not { } exit) return true;
        if (Normalized < exit) return false;
        // A looping state offers its exit once per pass, as the time crosses the exit point.
        return !state.Loop || MathF.Floor(Normalized - exit) > MathF.Floor(before - exit) || before < exit;
    }
}
