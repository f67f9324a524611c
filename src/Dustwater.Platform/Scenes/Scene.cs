using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Timing;

namespace Dustwater.Platform.Scenes;

/// <summary>
/// One loaded scene: its objects, the lifecycle of their behaviours, the hook dispatch of the frame,
/// and the routines, delayed calls and systems that belong to it. A scene load throws all of it away.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Behaviour?> tickers = new();
    private readonly List<Behaviour?> physicsSteppers = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<SceneSystem> systems = new();
    private readonly List<Behaviour> batchBehaviours = new();
    private long nextOrdinal;
    private int batchDepth;
    private int deadTickers;
    private int deadSteppers;
    private int destroyDepth;
    private uint effectSeeds;

    internal Scene(Engine engine, int index, string name)
    {
        Engine = engine;
        Index = index;
        Name = name;
        Random = new GameRandom(GameRandom.SeedFor(engine.RandomSeed, index));
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallQueue(this);
    }

    public Engine Engine { get; }
    public int Index { get; }
    public string Name { get; }

    /// <summary>True once the scene has been built and started; hooks run only then.</summary>
    public bool IsLive { get; private set; }

    public bool IsUnloaded { get; private set; }

    /// <summary>
    /// The scene's one source of random draws for play, new and seeded at every load, so a run at a
    /// fixed frame time repeats exactly. Effects draw from their own (<see cref="NextEffectSeed"/>).
    /// </summary>
    public GameRandom Random { get; }

    /// <summary>A seed for the next effect that plays; effects take them in the order they first play.</summary>
    internal uint NextEffectSeed() => unchecked(++effectSeeds * 2654435761u);

    public IReadOnlyList<SceneObject> Objects => objects;
    public IReadOnlyList<SceneSystem> Systems => systems;
    internal RoutineScheduler Routines { get; }
    internal DelayedCallQueue DelayedCalls { get; }

    /// <summary>Routines running now (a long run's watch on growth; stopped ones leave at the end of the frame).</summary>
    public int RunningRoutines => Routines.Count;

    /// <summary>Delayed calls not yet fired.</summary>
    public int PendingDelayedCalls => DelayedCalls.Count;

    /// <summary>Every component in the scene, hidden ones included.</summary>
    public int ComponentCount => components.Count;

    /// <summary>The camera the scene is drawn and projected through.</summary>
    public Camera? MainCamera { get; set; }

    // Building ------------------------------------------------------------------------------------

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var so = new SceneObject(this, name);
        objects.Add(so);
        if (parent is not null) so.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return so;
    }

    public SceneObject CreateObject(string name, Vector3 position, SceneObject? parent = null)
    {
        var so = CreateObject(name, parent);
        so.Transform.LocalPosition = position;
        return so;
    }

    /// <summary>The first object of a name (hidden ones included), or null.</summary>
    public SceneObject? Find(string name)
    {
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].Name == name && !objects[i].IsDestroyed) return objects[i];
        return null;
    }

    /// <summary>The single component of a type in the scene, hidden objects included, or null.</summary>
    public T? FindSingle<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public void FindAll<T>(List<T> into) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) into.Add(t);
    }

    public T GetSystem<T>() where T : SceneSystem, new()
    {
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is T found) return found;
        var made = new T { Scene = this };
        var at = systems.Count;
        while (at > 0 && systems[at - 1].Order > made.Order) at--;
        systems.Insert(at, made);
        return made;
    }

    public T? TryGetSystem<T>() where T : SceneSystem
    {
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is T found) return found;
        return null;
    }

    /// <summary>Copies a template into the scene at a world pose.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => SceneCopier.Copy(this, template, parent, position, rotation);

    /// <summary>Copies a template under a parent, keeping the template's local pose.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
        => SceneCopier.Copy(this, template, parent, null, null);

    // Lifecycle -----------------------------------------------------------------------------------

    internal void Register(Component component)
    {
        components.Add(component);
        if (component is not Behaviour b) return;
        b.Ordinal = nextOrdinal++;
        b.Hooks = HookTable.For(b.GetType());
        if ((b.Hooks & HookMask.Tick) != 0) tickers.Add(b);
        if ((b.Hooks & HookMask.PhysicsStep) != 0) physicsSteppers.Add(b);
        if (batchDepth > 0) batchBehaviours.Add(b);
        else Activate(b);
    }

    /// <summary>Runs creation hooks of every active behaviour, in creation order, and goes live.</summary>
    internal void Begin()
    {
        IsLive = true;
        // Index loop: creation hooks may add objects, which activate themselves as they come.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b) Activate(b);
    }

    internal void BeginBatch() => batchDepth++;

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Copying the list first: hooks may copy further templates.
        var started = batchBehaviours.ToArray();
        batchBehaviours.Clear();
        foreach (var b in started) Activate(b);
    }

    internal void OnObjectShown(SceneObject so)
    {
        var cs = so.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour b) Activate(b);
    }

    internal void OnObjectHidden(SceneObject so)
    {
        var cs = so.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is Behaviour b) Deactivate(b, objectHidden: true);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.Enabled) Activate(b);
        else Deactivate(b, objectHidden: false);
    }

    internal void NotifyLayerChanged(SceneObject so)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].OnLayerChanged(so);
    }

    private void Activate(Behaviour b)
    {
        if (!IsLive || batchDepth > 0 || b.Destroyed || !b.SceneObject.ActiveInHierarchy) return;
        if (!b.Created)
        {
            b.Created = true;
            Guard(b, static x => x.OnCreate());
            if (!b.SceneObject.ActiveInHierarchy || b.Destroyed) return;
        }
        if (b.Shown || !b.Enabled) return;
        b.Shown = true;
        Guard(b, static x => x.OnShow());
        if (!b.Started) pendingStarts.Add(b);
    }

    private void Deactivate(Behaviour b, bool objectHidden)
    {
        if (objectHidden) Routines.StopAll(b);
        if (!b.Shown) return;
        b.Shown = false;
        Guard(b, static x => x.OnHide());
    }

    internal void Destroy(SceneObject so)
    {
        if (so.IsDestroyed) return;
        so.SetActive(false);
        so.Transform.SetParent(null, keepWorldPose: true);
        destroyDepth++;
        try { DestroySubtree(so); }
        finally { destroyDepth--; }
        // One sweep of the scene's lists for the whole subtree and whatever its owners destroyed with it:
        // removing each object and component on its own walked the lists once for each, some milliseconds a gunman.
        if (destroyDepth > 0) return;
        objects.RemoveAll(static o => o.IsDestroyed);
        components.RemoveAll(static c => c.OwnerIsDestroyed);
    }

    private void DestroySubtree(SceneObject so)
    {
        var ch = so.Transform.Children;
        for (var i = 0; i < ch.Count; i++) DestroySubtree(ch[i].SceneObject);
        so.Transform.DetachChildrenForDestroy();
        so.MarkDestroyed();
        var cs = so.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Behaviour b) continue;
            if (b.Created && !b.Destroyed) Guard(b, static x => x.OnDestroy());
            b.Destroyed = true;
            Routines.StopAll(b);
            DelayedCalls.CancelAll(b);
            // Left in the hook lists, skipped there as destroyed and swept out with the next compaction.
            if ((b.Hooks & HookMask.Tick) != 0) deadTickers++;
            if ((b.Hooks & HookMask.PhysicsStep) != 0) deadSteppers++;
        }
    }

    internal void Unload()
    {
        IsUnloaded = true;
        IsLive = false;
        Routines.Clear();
        DelayedCalls.Clear();
        foreach (var s in systems) s.OnUnload();
        systems.Clear();
        foreach (var so in objects) so.MarkDestroyed();
        foreach (var c in components) if (c is Behaviour b) b.Destroyed = true;
    }

    // The frame -----------------------------------------------------------------------------------

    internal void RunPendingStarts()
    {
        if (pendingStarts.Count == 0) return;
        var keep = 0;
        // Index loop: a start hook may show or copy objects whose starts join this pass.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            if (b.Started || b.Destroyed) continue;
            if (!b.IsActiveAndEnabled) { pendingStarts[keep++] = b; continue; }
            b.Started = true;
            Guard(b, static x => x.OnStart());
        }
        pendingStarts.RemoveRange(keep, pendingStarts.Count - keep);
    }

    internal void RunPhysicsStep(float fixedStep)
    {
        RunPendingStarts();
        var n = physicsSteppers.Count;
        for (var i = 0; i < n; i++)
        {
            var b = physicsSteppers[i];
            if (b is null || !b.Started || !b.IsActiveAndEnabled) continue;
            Guard(b, static x => x.PhysicsStep());
        }
        for (var i = 0; i < systems.Count; i++) systems[i].FixedStep(fixedStep);
        Compact(physicsSteppers, ref deadSteppers);
    }

    internal void RunTicks()
    {
        RunPendingStarts();
        var n = tickers.Count;
        for (var i = 0; i < n; i++)
        {
            var b = tickers[i];
            if (b is null || !b.Started || !b.IsActiveAndEnabled) continue;
            Guard(b, static x => x.Tick());
        }
        Compact(tickers, ref deadTickers);
    }

    internal void RunFrameSystems(float dt)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].FrameStep(dt);
    }

    internal void RunLateSystems(float dt)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].LateStep(dt);
    }

    // Reports from the physics --------------------------------------------------------------------

    /// <summary>Sends a trigger report to every shown behaviour on an object.</summary>
    public void SendTrigger(SceneObject to, TriggerPhase phase, Collider other)
    {
        if (!to.ActiveInHierarchy) return;
        var cs = to.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Behaviour b || !b.Shown || (b.Hooks & HookMask.Triggers) == 0) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: b.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: b.OnTriggerStay(other); break;
                    default: b.OnTriggerLeave(other); break;
                }
            }
            catch (Exception e) when (!Engine.RethrowHookErrors)
            {
                Engine.ReportHookError(b, e);
            }
            if (!to.ActiveInHierarchy) return;
        }
    }

    /// <summary>Sends a collision-begin report to every shown behaviour on an object.</summary>
    public void SendCollision(SceneObject to, in Collision collision)
    {
        if (!to.ActiveInHierarchy) return;
        var cs = to.Components;
        for (var i = 0; i < cs.Count; i++)
        {
            if (cs[i] is not Behaviour b || !b.Shown || (b.Hooks & HookMask.Collisions) == 0) continue;
            try { b.OnCollisionBegin(collision); }
            catch (Exception e) when (!Engine.RethrowHookErrors) { Engine.ReportHookError(b, e); }
            if (!to.ActiveInHierarchy) return;
        }
    }

    private void Guard(Behaviour b, Action<Behaviour> hook)
    {
        try { hook(b); }
        catch (Exception e) when (!Engine.RethrowHookErrors) { Engine.ReportHookError(b, e); }
    }

    private static void Compact(List<Behaviour?> list, ref int dead)
    {
        if (dead == 0 || dead < list.Count / 4) return;
        list.RemoveAll(static b => b is null || b.Destroyed);
        dead = 0;
    }
}

public enum TriggerPhase { Enter, Stay, Leave }
