/*
 * Collects parameters and layers through chainable add calls, then turns the names used in states
 * and transitions into list indices, so that playback can look things up by number. Layers, states
 * and transitions keep a reference to their controller and call EnsureEditable before they change,
 * so one flag freezes the whole tree. Compile walks each layer, hands states to CompileState and
 * transitions to CompileTransition, and writes the results into those objects. References by name
 * are checked only there, so a transition may name a state or parameter that is added later.
 */
namespace Dustwater.Platform.Animation;

/// <summary>
/// The shared description of an animation: parameters, layers, states, transitions and events. Many
/// animators play one controller, each with its own parameter values and state. Build it once (world
/// data); the first animator that uses it compiles it, after which it can no longer change.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorLayer> layers = new();
    /// <summary>
    /// Maps each name to its position in the matching list. Entries are only ever appended, so an
    /// index stays valid once given out.
    /// </summary>
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> layerIndex = new(StringComparer.Ordinal);
    /// <summary>
    /// Empty until Compile succeeds; afterwards an event's Index is its position here.
    /// </summary>
    private AnimationEvent[] allEvents = [];

    public string Name { get; } = name;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;
    public bool IsCompiled { get; private set; }

    internal IReadOnlyList<AnimationEvent> AllEvents => allEvents;

    public AnimatorController AddFloat(string parameter, float defaultValue = 0) => Add(parameter, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddInt(string parameter, int defaultValue = 0) => Add(parameter, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddBool(string parameter, bool defaultValue = false) => Add(parameter, AnimatorParameterType.Bool, defaultValue ? 1 : 0);
    public AnimatorController AddTrigger(string parameter) => Add(parameter, AnimatorParameterType.Trigger, 0);

    /// <summary>Adds a layer; the first one is the base layer (index 0).</summary>
    public AnimatorLayer AddLayer(string layerName, float defaultWeight = 1f, IReadOnlyCollection<string>? boneMask = null)
    {
        EnsureEditable();
        if (layerIndex.ContainsKey(layerName)) throw new ArgumentException($"Controller \"{Name}\" already has a layer \"{layerName}\".", nameof(layerName));
        // The weight is held to 0..1, so 1.5 is stored as 1.
        var layer = new AnimatorLayer(this, layerName, Math.Clamp(defaultWeight, 0, 1), boneMask);
        layerIndex[layerName] = layers.Count;
        layers.Add(layer);
        return layer;
    }

    /// <summary>The index of a parameter, or -1.</summary>
    public int ParameterIndex(string parameter) => parameterIndex.GetValueOrDefault(parameter, -1);

    /// <summary>The index of a layer, or -1.</summary>
    public int LayerIndex(string layerName) => layerIndex.GetValueOrDefault(layerName, -1);

    /// <summary>
    /// Guards each change to the controller and to the layers, states and transitions it owns,
    /// because compiled arrays would not pick up later additions.
    /// </summary>
    internal void EnsureEditable()
    {
        if (IsCompiled) throw new InvalidOperationException($"Controller \"{Name}\" is in use by an animator and can no longer change.");
    }

    /// <summary>
    /// Bool and trigger defaults arrive as 0 or 1, so all four types share one float value.
    /// </summary>
    private AnimatorController Add(string parameter, AnimatorParameterType type, float defaultValue)
    {
        EnsureEditable();
        if (parameterIndex.ContainsKey(parameter)) throw new ArgumentException($"Controller \"{Name}\" already has a parameter \"{parameter}\".", nameof(parameter));
        // Count is read before the append, so it equals the new parameter's position.
        parameterIndex[parameter] = parameters.Count;
        parameters.Add(new AnimatorParameter(parameter, type, defaultValue));
        return this;
    }

    /// <summary>Resolves every name to an index and checks the description; runs once.</summary>
    internal void Compile()
    {
        if (IsCompiled) return;
        if (layers.Count == 0) throw new InvalidOperationException($"Controller \"{Name}\" has no layer.");
        var events = new List<AnimationEvent>();
        foreach (var layer in layers)
        {
            if (layer.States.Count == 0) throw new InvalidOperationException($"Layer \"{layer.Name}\" of controller \"{Name}\" has no state.");
            foreach (var state in layer.States)
            {
                CompileState(layer, state);
                // OrderBy is stable, so events at the same time keep the order they were added in.
                state.SortedEvents = state.Events.OrderBy(e => e.NormalizedTime).ToArray();
                foreach (var e in state.SortedEvents)
                {
                    // Numbering runs on across states and layers: if the first state has two
                    // events they get 0 and 1, and the next state's begin at 2.
                    e.Index = events.Count;
                    events.Add(e);
                }
            }
            // One bucket per state, kept in the order added, because playback takes the first
            // transition that passes. Transitions 0->1, 1->0, 0->2 give state 0 the pair 0->1,
            // 0->2 and state 1 only 1->0.
            var byState = new List<AnimatorTransition>[layer.States.Count];
            for (var i = 0; i < byState.Length; i++) byState[i] = new List<AnimatorTransition>();
            foreach (var t in layer.Transitions)
            {
                // From is null only for any-state transitions, which sit in a separate list.
                var from = layer.IndexOf(t.From!);
                if (from < 0) throw new InvalidOperationException($"A transition of layer \"{layer.Name}\" leaves the unknown state \"{t.From}\".");
                CompileTransition(layer, t);
                byState[from].Add(t);
            }
            foreach (var t in layer.AnyStateTransitions) CompileTransition(layer, t);
            layer.TransitionsByState = byState.Select(l => l.ToArray()).ToArray();
            layer.AnyStateCompiled = layer.AnyStateTransitions.ToArray();
        }
        allEvents = events.ToArray();
        // Set last, so a failed check leaves the controller editable and a later call compiles it
        // from the start.
        IsCompiled = true;
    }

    private void CompileState(AnimatorLayer layer, AnimatorState state)
    {
        // Without a blend parameter the state's BlendParameterIndex stays -1.
        if (state.BlendParameter is null) return;
        var p = ParameterIndex(state.BlendParameter);
        // The p < 0 test must come first, since it keeps -1 from being used as a list index. Int
        // parameters are accepted as well as Float.
        if (p < 0 || parameters[p].Type != AnimatorParameterType.Float && parameters[p].Type != AnimatorParameterType.Int)
            throw new InvalidOperationException($"State \"{state.Name}\" of layer \"{layer.Name}\" blends by \"{state.BlendParameter}\", which is not a float parameter of \"{Name}\".");
        if (state.BlendPoints.Count == 0) throw new InvalidOperationException($"State \"{state.Name}\" blends by \"{state.BlendParameter}\" but has no blend points.");
        state.BlendParameterIndex = p;
    }

    private void CompileTransition(AnimatorLayer layer, AnimatorTransition t)
    {
        var route = $"{t.From ?? "any state"} -> {t.To} in layer \"{layer.Name}\"";
        t.ToIndex = layer.IndexOf(t.To);
        if (t.ToIndex < 0) throw new InvalidOperationException($"The transition {route} leads to an unknown state.");
        // With no conditions and no exit time, playback's check has nothing to refuse and would
        // pass on every frame.
        if (t.Conditions.Count == 0 && t.ExitTime is null)
            throw new InvalidOperationException($"The transition {route} has neither a condition nor an exit time, so it would fire at once every frame.");
        // Both arrays run parallel to Conditions: entry i holds the parameter index and trigger
        // flag of condition i.
        t.ConditionParameters = new int[t.Conditions.Count];
        t.ConditionIsTrigger = new bool[t.Conditions.Count];
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var c = t.Conditions[i];
            var p = ParameterIndex(c.Parameter);
            if (p < 0) throw new InvalidOperationException($"The transition {route} tests the unknown parameter \"{c.Parameter}\".");
            var type = parameters[p].Type;
            var flag = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
            var flagMode = c.Mode is ConditionMode.If or ConditionMode.IfNot;
            // Bool and Trigger go only with If or IfNot, and Float and Int only with the other
            // modes, so a Float tested with If throws. A Trigger with IfNot would pass that
            // comparison, hence the second clause.
            if (flag != flagMode || type == AnimatorParameterType.Trigger && c.Mode == ConditionMode.IfNot)
                throw new InvalidOperationException($"The transition {route} tests {type} parameter \"{c.Parameter}\" with {c.Mode}.");
            t.ConditionParameters[i] = p;
            t.ConditionIsTrigger[i] = type == AnimatorParameterType.Trigger;
        }
    }
}
