namespace Dustwater.Platform.Animation;

/// <summary>
/// A layer of a controller: its own states and transitions, playing at the same time as the other
/// layers. Its pose lies over the layers below it by its weight, on the bones its clips move (and only
/// on the bones of its mask, when it has one).
/// </summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController owner;
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorLayer(AnimatorController owner, string name, float defaultWeight, IReadOnlyCollection<string>? mask)
    {
        this.owner = owner;
        Name = name;
        DefaultWeight = defaultWeight;
        Mask = mask is null ? null : new HashSet<string>(mask, StringComparer.Ordinal);
    }

    public string Name { get; }
    public float DefaultWeight { get; }

    /// <summary>Bone names this layer may move; null for every bone.</summary>
    public IReadOnlySet<string>? Mask { get; }

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The state the layer starts in: the first one added.</summary>
    public AnimatorState? DefaultState => states.Count > 0 ? states[0] : null;

    /// <summary>Per state index, its outgoing transitions in the order they were added.</summary>
    internal AnimatorTransition[][] TransitionsByState = [];
    internal AnimatorTransition[] AnyStateCompiled = [];

    public AnimatorState AddState(string name, float lengthSeconds, bool loop = false)
    {
        owner.EnsureEditable();
        if (IndexOf(name) >= 0) throw new ArgumentException($"Layer \"{Name}\" already has a state \"{name}\".", nameof(name));
        var s = new AnimatorState(owner, name, lengthSeconds, loop);
        states.Add(s);
        return s;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        owner.EnsureEditable();
        var t = new AnimatorTransition(owner, from, to);
        transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        owner.EnsureEditable();
        var t = new AnimatorTransition(owner, null, to);
        anyState.Add(t);
        return t;
    }

    public int IndexOf(string stateName)
    {
        for (var i = 0; i < states.Count; i++)
            if (states[i].Name == stateName) return i;
        return -1;
    }
}
