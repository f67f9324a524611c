namespace Dustwater.Platform.Animation;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds and, if it has an
/// exit time, once the state has played to that normalised point. A trigger in the conditions is
/// consumed when the transition fires. <see cref="Duration"/> seconds cross-fade the two poses.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();
    private readonly AnimatorController owner;

    internal AnimatorTransition(AnimatorController owner, string? from, string to)
    {
        this.owner = owner;
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for an any-state transition.</summary>
    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalised time the source state must reach first; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Cross-fade seconds.</summary>
    public float Duration { get; private set; }

    /// <summary>An any-state transition may restart the state it leads to only when this is set.</summary>
    public bool CanTransitionToSelf { get; private set; }

    internal int ToIndex;
    internal int[] ConditionParameters = [];
    internal bool[] ConditionIsTrigger = [];

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0)
    {
        owner.EnsureEditable();
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenNot(string boolParameter) => When(boolParameter, ConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        owner.EnsureEditable();
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        owner.EnsureEditable();
        Duration = Math.Max(0, seconds);
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        owner.EnsureEditable();
        CanTransitionToSelf = true;
        return this;
    }
}
