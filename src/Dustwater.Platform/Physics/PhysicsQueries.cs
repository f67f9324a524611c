using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dustwater.Platform.Physics;

/// <summary>
/// Ray casts and overlap queries against the world's shapes. The filters are made once and read the
/// query's settings from fields, so a query allocates nothing. A ray that starts inside a collider does
/// not hit that collider.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld world;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost sweepPost;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int mask;
    private TriggerQuery triggers;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        rayPre = Accepts;
        rayPost = static result => result.Normal != JVector.Zero;
        sweepPre = Accepts;
        // A shape the sphere already overlaps where it starts is no hit (lambda and normal are zero then).
        sweepPost = static result => result.Lambda > 0 && result.Normal != JVector.Zero;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, TriggerQuery triggerQuery, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0) || !float.IsFinite(length)) return false;
        var dir = direction / length;
        mask = layerMask;
        triggers = triggerQuery;
        var tree = world.Jitter.DynamicTree;
        bool found;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        if (float.IsPositiveInfinity(maxDistance)) found = tree.RayCast(origin, dir, rayPre, rayPost, out proxy, out normal, out lambda);
        else found = tree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape { Owner: var collider }) return false;
        hit = new RaycastHit(collider, lambda, origin + dir * lambda, normal);
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, TriggerQuery triggerQuery, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (!(length > 1e-9f) || !(maxDistance > 0) || !(radius > 0) || !float.IsFinite(length) || !float.IsFinite(maxDistance)) return false;
        JVector dir = direction / length;
        JVector at = origin;
        mask = layerMask;
        triggers = triggerQuery;
        var found = world.Jitter.DynamicTree.SweepCastSphere(radius, at, dir, maxDistance, sweepPre, sweepPost,
            out var proxy, out var pointA, out _, out var normal, out var lambda);
        if (!found || proxy is not IColliderShape { Owner: var collider }) return false;
        // The contact point on the sphere is given where it starts; it gets there after lambda along the way.
        // The sweep's normal points into the shape met; a hit carries the surface's, as a ray's does.
        hit = new RaycastHit(collider, lambda, (Vector3)pointA + (Vector3)dir * lambda, -(Vector3)normal);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, TriggerQuery triggerQuery)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!(radius > 0)) return 0;
        mask = layerMask;
        triggers = triggerQuery;
        var before = results.Count;
        candidates.Clear();
        var sink = new ProxyListSink(candidates);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        world.Jitter.DynamicTree.Query(ref sink, box);
        // The results come in the colliders' order, not the tree's, which differs between runs.
        ProxyOrder.Sort(candidates);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var none = JQuaternion.Identity;
        JVector at = center;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (!Accepts(candidates[i]) || candidates[i] is not RigidBodyShape shape || shape.RigidBody is not { } body) continue;
            var owner = ((IColliderShape)shape).Owner;
            if (results.IndexOf(owner, before) >= 0) continue;
            var q = body.Orientation;
            var p = body.Position;
            if (NarrowPhase.Overlap(sphere, shape, none, q, at, p)) results.Add(owner);
        }
        return results.Count - before;
    }

    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape { Owner: var c } || c.World != world) return false;
        if (c.IsTrigger && triggers == TriggerQuery.Ignore) return false;
        return (mask & (1 << c.Layer)) != 0;
    }
}
