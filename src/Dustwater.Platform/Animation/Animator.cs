using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: its own parameter values, the state of each
/// layer, layer weights, and the events the states fire. It updates in the animation system's frame
/// phase, after the behaviours' ticks and after navigation, and then poses the object's
/// <see cref="PoseRig"/> (and its <see cref="AimRig"/>). A disabled animator updates nothing and leaves
/// the bones as they are. A parameter the controller lacks is ignored, with one log line per name.
/// </summary>
public sealed class Animator : Behaviour
{
    [NotCopied] private AnimatorController? bound;
    [NotCopied] private float[] values = [];
    [NotCopied] private LayerPlayback[] layers = [];
    [NotCopied] private AnimationEventReceivers? receivers;
    [NotCopied] private HashSet<string>? reportedNames;
    [NotCopied] private PoseRig? rig;
    private AnimatorController? controller;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            bound = null;
        }
    }

    /// <summary>Multiplies the rate every layer plays at.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => Bind() ? layers.Length : 0;

    /// <summary>The rig this animator poses: a <see cref="PoseRig"/> on the same object, or null.</summary>
    public PoseRig? Rig => rig ??= GetComponent<PoseRig>();

    // Parameters ----------------------------------------------------------------------------------

    public void SetFloat(string name, float value) => Write(name, value, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Write(name, value, AnimatorParameterType.Int);
    public void SetBool(string name, bool value) => Write(name, value ? 1 : 0, AnimatorParameterType.Bool);

    /// <summary>Sets a trigger; it stays set until a transition it belongs to fires, or until reset.</summary>
    public void SetTrigger(string name) => Write(name, 1, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Write(name, 0, AnimatorParameterType.Trigger);

    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);
    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);
    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0;
    public bool GetTrigger(string name) => Read(name, AnimatorParameterType.Trigger) != 0;

    // Layers and states ---------------------------------------------------------------------------

    public void SetLayerWeight(int layer, float weight)
    {
        if (Bind() && CheckLayer(layer)) layers[layer].Weight = Math.Clamp(weight, 0, 1);
    }

    public float GetLayerWeight(int layer) => Bind() && CheckLayer(layer) ? layers[layer].Weight : 0;

    /// <summary>
    /// Jumps to a state at once. Without a time, a state already playing goes on; with one, the state
    /// plays from that normalised time. Layer -1 means the first layer that has the state.
    /// </summary>
    public void Play(string state, int layer = 0, float? normalizedTime = null) => Go(state, layer, normalizedTime, 0);

    /// <summary>Moves to a state by a cross-fade of the given seconds.</summary>
    public void CrossFade(string state, float seconds, int layer = 0) => Go(state, layer, 0, Math.Max(0, seconds));

    public bool IsInState(string state, int layer = 0) => Bind() && CheckLayer(layer) && CurrentState(layer).Name == state;

    public string? CurrentStateName(int layer = 0) => Bind() && CheckLayer(layer) ? CurrentState(layer).Name : null;

    /// <summary>Time in the current state in passes: 0.5 halfway through the first, 1.25 a quarter into the second.</summary>
    public float NormalizedTime(int layer = 0) => Bind() && CheckLayer(layer) ? layers[layer].Normalized : 0;

    public bool IsInTransition(int layer = 0) => Bind() && CheckLayer(layer) && layers[layer].InTransition;

    // The engine's side ---------------------------------------------------------------------------

    protected internal override void OnShow() => Scene.GetSystem<AnimatorSystem>().Add(this);
    protected internal override void OnHide() => Scene.TryGetSystem<AnimatorSystem>()?.Remove(this);

    internal LayerPlayback Playback(int layer) => layers[layer];
    internal float ValueAt(int parameter) => values[parameter];
    internal float BlendValue(AnimatorState state) => state.BlendParameterIndex >= 0 ? values[state.BlendParameterIndex] : 0;

    internal void ConsumeTriggers(AnimatorTransition t)
    {
        for (var i = 0; i < t.ConditionParameters.Length; i++)
            if (t.ConditionIsTrigger[i]) values[t.ConditionParameters[i]] = 0;
    }

    internal void FireEvent(AnimationEvent e) => (receivers ??= new AnimationEventReceivers()).Fire(this, e);

    /// <summary>One frame: every layer advances, then the rig takes the pose.</summary>
    internal void UpdateFrame(float dt)
    {
        if (!Bind()) return;
        var step = dt * Speed;
        var ctl = bound!;
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i].Advance(this, ctl.Layers[i], step);
            if (!IsActiveAndEnabled || bound != ctl) return;
        }
        var r = Rig;
        if (r is null || !r.IsActiveAndEnabled) return;
        r.Apply(this, ctl);
    }

    private bool Bind()
    {
        if (bound is not null) return true;
        if (controller is null) return false;
        controller.Compile();
        var ps = controller.Parameters;
        values = new float[ps.Count];
        for (var i = 0; i < ps.Count; i++) values[i] = ps[i].DefaultValue;
        layers = new LayerPlayback[controller.Layers.Count];
        for (var i = 0; i < layers.Length; i++)
        {
            layers[i] = new LayerPlayback { Weight = i == 0 ? 1 : controller.Layers[i].DefaultWeight };
            layers[i].Enter(0, 0, 0);
        }
        receivers = null;
        bound = controller;
        return true;
    }

    private AnimatorState CurrentState(int layer) => bound!.Layers[layer].States[layers[layer].State];

    private void Go(string state, int layer, float? normalizedTime, float fade)
    {
        if (!Bind()) return;
        var ctl = bound!;
        if (layer == -1)
        {
            for (var i = 0; i < ctl.Layers.Count && layer == -1; i++)
                if (ctl.Layers[i].IndexOf(state) >= 0) layer = i;
        }
        var index = layer >= 0 && CheckLayer(layer) ? ctl.Layers[layer].IndexOf(state) : -1;
        if (index < 0)
        {
            ReportOnce(state, $"{ctl.Name} has no state \"{state}\" on layer {layer}");
            return;
        }
        var playback = layers[layer];
        if (normalizedTime is null && playback.State == index && fade == 0) return;
        playback.Enter(index, normalizedTime ?? 0, fade);
    }

    private void Write(string name, float value, AnimatorParameterType type)
    {
        var i = Lookup(name, type);
        if (i >= 0) values[i] = type == AnimatorParameterType.Int ? MathF.Round(value) : value;
    }

    private float Read(string name, AnimatorParameterType type)
    {
        var i = Lookup(name, type);
        return i >= 0 ? values[i] : 0;
    }

    private int Lookup(string name, AnimatorParameterType type)
    {
        if (!Bind()) return -1;
        var i = bound!.ParameterIndex(name);
        if (i < 0) { ReportOnce(name, $"{bound.Name} has no parameter \"{name}\""); return -1; }
        var actual = bound.Parameters[i].Type;
        if (actual != type) { ReportOnce(name, $"parameter \"{name}\" of {bound.Name} is a {actual}, not a {type}"); return -1; }
        return i;
    }

    private bool CheckLayer(int layer)
    {
        if ((uint)layer < (uint)layers.Length) return true;
        ReportOnce("layer " + layer, $"{bound!.Name} has no layer {layer}");
        return false;
    }

    internal void ReportOnce(string key, string message)
    {
        reportedNames ??= new HashSet<string>(StringComparer.Ordinal);
        if (reportedNames.Add(key)) Log($"animator on {Name}: {message}");
    }
}
