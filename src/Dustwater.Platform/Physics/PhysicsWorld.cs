using System.Numerics;
using Dustwater.Platform.Scenes;
using Jitter2;

namespace Dustwater.Platform.Physics;

/// <summary>
/// The simulation of one scene, on Jitter2. Each fixed step, after every behaviour's physics-step hook:
/// kinematic bodies take their objects' poses, the world steps, dynamic bodies write their objects'
/// poses, then the step's trigger and collision reports go out. Get it with
/// <c>scene.GetSystem&lt;PhysicsWorld&gt;()</c> or through <see cref="Physics"/>.
/// </summary>
public sealed partial class PhysicsWorld : SceneSystem
{
    private readonly World jitter = new();
    private readonly List<Body> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> staticColliders = new();
    private readonly Dictionary<ulong, Collider> shapeOwners = new();
    private readonly TriggerTracker triggers;
    private readonly ContactReporter contacts;
    private readonly PhysicsQueries queries;
    private int nextColliderId;
    private int nextGroup;
    private int seenLayerVersion;
    private float dampingStep;

    public PhysicsWorld()
    {
        jitter.BroadPhaseFilter = new LayerFilter(this);
        jitter.SolverIterations = (8, 4);
        jitter.SubstepCount = 2;
        // With the regular solver a body of several shapes moves differently from one process to the
        // next, even single-threaded (a pile of them came to rest anew in every run).
        jitter.SolveMode = SolveMode.Deterministic;
        triggers = new TriggerTracker(this);
        contacts = new ContactReporter(this);
        queries = new PhysicsQueries(this);
    }

    /// <summary>After behaviours and other systems, so every move of this step is seen.</summary>
    public override int Order => 1000;

    /// <summary>Which layers touch. Set it up once when the scene is built.</summary>
    public LayerMatrix Layers { get; } = new();

    /// <summary>World gravity, by default 9.81 down the y axis.</summary>
    public Vector3 Gravity
    {
        get => jitter.Gravity;
        set => jitter.Gravity = value;
    }

    /// <summary>
    /// A kinematic body that would have to cross more than this in one step is put at its pose at once
    /// instead of being swept there, so a game teleport does not fling what lies between.
    /// </summary>
    public float TeleportDistance { get; set; } = 10f;

    /// <summary>Physics steps run in this scene so far.</summary>
    public long StepCount { get; private set; }

    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;

    /// <summary>Simulation bodies kept aside for hidden bodies and colliders, until their objects are destroyed.</summary>
    public int ParkedCount => parkedBodies.Count + parkedStatics.Count;

    internal World Jitter => jitter;
    internal IReadOnlyList<Collider> Colliders => colliders;

    public override void FixedStep(float dt)
    {
        DropDestroyed();
        Flush(dt);
        SyncStatics();
        SyncBodiesIn(dt);
        contacts.BeginStep();
        // Single-threaded: the worker threads' share of the work varies from step to step.
        jitter.Step(dt, multiThread: false);
        WakeTheUnparked();
        SyncBodiesOut();
        StepCount++;
        triggers.Detect(StepCount);
        triggers.Dispatch(Scene);
        contacts.Dispatch(Scene);
    }

    public override void OnLayerChanged(SceneObject obj)
    {
        var cs = obj.Components;
        for (var i = 0; i < cs.Count; i++)
            if (cs[i] is Collider { World: not null } c) PruneContacts(c.Owner?.Jitter ?? c.StaticBody);
    }

    public override void OnUnload() => jitter.Dispose();

    // Queries -------------------------------------------------------------------------------------

    /// <summary>The nearest hit along a ray within <paramref name="maxDistance"/>, against colliders on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, TriggerQuery triggerQuery = TriggerQuery.Ignore)
    {
        Flush(Scene.Engine.Time.FixedStep);
        return queries.Raycast(origin, direction, maxDistance, layerMask, triggerQuery, out hit);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
        => Raycast(origin, direction, maxDistance, Physics.AllLayers, out hit);

    /// <summary>
    /// The first collider on the layers of <paramref name="layerMask"/> that a sphere of <paramref name="radius"/> meets when
    /// moved from <paramref name="origin"/> along <paramref name="direction"/> by at most <paramref name="maxDistance"/>.
    /// The hit's distance is how far the sphere's centre travels until the contact, its point the contact, its normal
    /// the surface's there. Colliders the sphere already overlaps where it starts are passed through.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, TriggerQuery triggerQuery = TriggerQuery.Ignore)
    {
        Flush(Scene.Engine.Time.FixedStep);
        return queries.SphereCast(origin, radius, direction, maxDistance, layerMask, triggerQuery, out hit);
    }

    /// <summary>Adds every collider overlapping the sphere to <paramref name="results"/> (each once) and returns how many it added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Physics.AllLayers, TriggerQuery triggerQuery = TriggerQuery.Ignore)
    {
        Flush(Scene.Engine.Time.FixedStep);
        return queries.OverlapSphere(center, radius, results, layerMask, triggerQuery);
    }

    /// <summary>A fresh id for a set of bodies that never collide with each other (the parts of one ragdoll).</summary>
    internal int NewCollisionGroup() => ++nextGroup;

    internal Collider? OwnerOfShape(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);
}
