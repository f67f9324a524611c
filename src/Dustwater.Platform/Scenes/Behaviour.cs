using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Store;
using Dustwater.Platform.Timing;

namespace Dustwater.Platform.Scenes;

/// <summary>
/// A component with hooks. The engine calls them in the order of the frame:
/// <see cref="OnCreate"/> once when the object is first active in the scene, <see cref="OnShow"/> and
/// <see cref="OnHide"/> as it is shown and hidden, <see cref="OnStart"/> once before its first tick or
/// physics step, then <see cref="PhysicsStep"/> every fixed step and <see cref="Tick"/> every frame,
/// plus the trigger and collision reports of the physics.
/// </summary>
public abstract class Behaviour : Component
{
    [NotCopied] private bool enabled = true;
    [NotCopied] internal bool Created;
    [NotCopied] internal bool Started;
    [NotCopied] internal bool Shown;
    [NotCopied] internal bool Destroyed;
    [NotCopied] internal long Ordinal;
    [NotCopied] internal HookMask Hooks;

    /// <summary>An enabled behaviour on an active object gets its hooks; a disabled one gets none.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached) Scene.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !Destroyed && IsAttached && SceneObject.ActiveInHierarchy;

    // Hooks ---------------------------------------------------------------------------------------

    /// <summary>Once, when the object is first active in the scene.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Whenever the behaviour becomes active and enabled (after <see cref="OnCreate"/> the first time).</summary>
    protected internal virtual void OnShow() { }

    /// <summary>Whenever the behaviour stops being active and enabled.</summary>
    protected internal virtual void OnHide() { }

    /// <summary>Once, when its object is destroyed (after <see cref="OnHide"/>), if it was ever created: the place to destroy what it made outside its own subtree.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Once, before the first frame tick or physics step, while active.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Every frame, in creation order.</summary>
    protected internal virtual void Tick() { }

    /// <summary>Every fixed physics step, before the simulation runs.</summary>
    protected internal virtual void PhysicsStep() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerLeave(Collider other) { }
    protected internal virtual void OnCollisionBegin(Collision collision) { }

    // Services ------------------------------------------------------------------------------------

    public GameTime Time => Engine.Time;
    public Input.InputState Input => Engine.Input;
    public IStore Store => Engine.Store;
    /// <summary>The scene's seeded random source: the only one play draws from.</summary>
    public GameRandom Random => Scene.Random;

    /// <summary>Asks the host for a sound: <c>Sound.PlayAt(cue, Transform.Position)</c>.</summary>
    public Audio.SoundBoard Sound => Engine.Sound;

    /// <summary>Finds the single behaviour of a type in the scene, hidden objects included.</summary>
    public T? FindSingle<T>() where T : class => Scene.FindSingle<T>();

    /// <summary>Writes a line to the game's log.</summary>
    public void Log(string line) => Engine.Log(line);

    // Routines ------------------------------------------------------------------------------------

    /// <summary>Starts a timed routine owned by this behaviour; its first step runs before this returns.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Scene.Routines.Start(this, steps);

    /// <summary>Starts steps that are started again and again on their one routine (a run still going ends first); allocates nothing after the first start.</summary>
    public Routine StartRoutine(RoutineSteps steps) => Scene.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Scene.Routines.Stop(routine);
    }

    /// <summary>Ends every routine this behaviour owns (not those it runs code for on others).</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    // Delayed calls -------------------------------------------------------------------------------

    /// <summary>Calls one of this behaviour's own parameterless methods by name after some seconds of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Scene.DelayedCalls.Schedule(this, methodName, delaySeconds);

    public void CancelInvoke(string methodName) => Scene.DelayedCalls.Cancel(this, methodName);
    public void CancelInvoke() => Scene.DelayedCalls.CancelAll(this);
    public bool IsInvoking(string methodName) => Scene.DelayedCalls.IsPending(this, methodName);

    // Templates -----------------------------------------------------------------------------------

    /// <summary>Copies a template (object tree with behaviours) into the scene.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Scene.Instantiate(template, position, rotation, parent);

    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => Scene.Instantiate(template, parent);
}

[Flags]
internal enum HookMask
{
    None = 0,
    Tick = 1,
    PhysicsStep = 2,
    Triggers = 4,
    Collisions = 8,
}
