using Dustwater.Platform.Scenes;
using Jitter2.Collision;

namespace Dustwater.Platform.Physics;

/// <summary>
/// Finds which triggers overlap which colliders after each step, by exact shape overlap, and turns the
/// changes into enter, stay and leave reports. A pair counts only when at least one side belongs to a
/// body (kinematic counts) and the layer matrix lets the layers touch; this holds for two triggers as
/// well. A collider that leaves the simulation (hidden, disabled) drops its pairs without a leave.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    // Sized for a busy scene from the start, so play does not grow them; a scene that needs more grows
    // them once, and pairs that end leave their room to the next ones.
    private const int PairRoom = 256;

    private readonly Dictionary<PairKey, TriggerPair> pairs = new(PairRoom);
    private readonly List<TriggerReport> reports = new(PairRoom * 2);
    private readonly List<IDynamicTreeProxy> candidates = new(64);

    public void Detect(long step)
    {
        reports.Clear();
        var all = world.Colliders;
        for (var i = 0; i < all.Count; i++)
        {
            var trigger = all[i];
            if (trigger.IsTrigger) DetectFor(trigger, step);
        }
        var leavesFrom = reports.Count;
        // Removing the current entry while enumerating is allowed and keeps the enumeration going.
        foreach (var (key, pair) in pairs)
        {
            if (pair.LastSeen == step) continue;
            pairs.Remove(key);
            reports.Add(new TriggerReport(TriggerPhase.Leave, pair.A, pair.B));
        }
        // The table's order is its own business: leaves go out by the pairs' ids, the same every run.
        SortByPair(leavesFrom);
    }

    /// <summary>Insertion sort of the reports from an index on by their pair's ids: a step has few leaves, and it allocates nothing.</summary>
    private void SortByPair(int from)
    {
        for (var i = from + 1; i < reports.Count; i++)
        {
            var r = reports[i];
            var key = PairKey.Of(r.A, r.B);
            var j = i - 1;
            while (j >= from && PairKey.Of(reports[j].A, reports[j].B).CompareTo(key) > 0)
            {
                reports[j + 1] = reports[j];
                j--;
            }
            reports[j + 1] = r;
        }
    }

    private void DetectFor(Collider trigger, long step)
    {
        var tree = world.Jitter.DynamicTree;
        var shapes = trigger.Shapes;
        for (var s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            if (shape.RigidBody is null) continue;
            candidates.Clear();
            var sink = new ProxyListSink(candidates);
            var box = shape.WorldBoundingBox;
            tree.Query(ref sink, box);
            // In the colliders' order, so a trigger hears its stays in the same order in every run.
            ProxyOrder.Sort(candidates);
            for (var k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not IColliderShape { Owner: var other } || !Counts(trigger, other)) continue;
                var key = PairKey.Of(trigger, other);
                var known = pairs.TryGetValue(key, out var pair);
                if (known && pair.LastSeen == step) continue;
                if (!ShapeOverlap.Test(shape, (Jitter2.Collision.Shapes.RigidBodyShape)candidates[k])) continue;
                if (known)
                {
                    pairs[key] = pair with { LastSeen = step };
                    reports.Add(new TriggerReport(TriggerPhase.Stay, pair.A, pair.B));
                }
                else
                {
                    pairs[key] = new TriggerPair(trigger, other, step);
                    reports.Add(new TriggerReport(TriggerPhase.Enter, trigger, other));
                }
            }
        }
    }

    private bool Counts(Collider trigger, Collider other)
    {
        if (other == trigger || other.World != world) return false;
        // Two triggers find each other twice: the one with the lower id speaks for the pair.
        if (other.IsTrigger && other.Id < trigger.Id) return false;
        var a = trigger.Owner;
        var b = other.Owner;
        if (a is null && b is null) return false;
        if (a is not null && a == b) return false;
        return world.Layers.Collide(trigger.Layer, other.Layer);
    }

    /// <summary>
    /// Sends this step's reports to both sides. A side that left the simulation meanwhile hears nothing more; the
    /// other side still hears every report of the step, also of a collider that left: a target that falls at a
    /// bullet's hit and turns its collider off must not keep the bullet from hearing of the same hit.
    /// </summary>
    public void Dispatch(Scene scene)
    {
        for (var i = 0; i < reports.Count; i++)
        {
            var r = reports[i];
            if (r.A.World == world) scene.SendTrigger(r.A.SceneObject, r.Phase, r.B);
            if (r.B.World == world) scene.SendTrigger(r.B.SceneObject, r.Phase, r.A);
        }
        reports.Clear();
    }

    /// <summary>Drops every pair of a collider that leaves the simulation, silently.</summary>
    public void Forget(Collider c)
    {
        foreach (var (key, pair) in pairs)
            if (pair.A == c || pair.B == c) pairs.Remove(key);
    }

    public int PairCount => pairs.Count;

    private readonly record struct TriggerPair(Collider A, Collider B, long LastSeen);

    private readonly record struct TriggerReport(TriggerPhase Phase, Collider A, Collider B);

    /// <summary>The two colliders' ids, lower first. A record struct is equatable, so the table never boxes it.</summary>
    private readonly record struct PairKey(int Low, int High) : IComparable<PairKey>
    {
        public static PairKey Of(Collider a, Collider b) => a.Id < b.Id ? new(a.Id, b.Id) : new(b.Id, a.Id);

        public int CompareTo(PairKey other) => Low != other.Low ? Low.CompareTo(other.Low) : High.CompareTo(other.High);
    }
}
