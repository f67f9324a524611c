using System.Numerics;
using Dustwater.Platform.Scenes;
using Jitter2.Dynamics;

namespace Dustwater.Platform.Physics;

/// <summary>
/// Gathers the solid contacts that begin during a step (from the simulation's begin-collide events of
/// the bodies) and sends one collision-begin report to each side once the step is over.
/// </summary>
internal sealed class ContactReporter
{
    private readonly PhysicsWorld world;
    private readonly List<ContactBegin> begun = new(64);

    public ContactReporter(PhysicsWorld world)
    {
        this.world = world;
        OnBeginCollide = Record;
    }

    /// <summary>The one handler every body subscribes, made once so subscribing allocates nothing per body.</summary>
    public Action<Arbiter> OnBeginCollide { get; }

    public void BeginStep() => begun.Clear();

    private void Record(Arbiter arbiter)
    {
        // Both bodies of a pair raise the event; keep the first.
        for (var i = 0; i < begun.Count; i++)
            if (begun[i].Arbiter == arbiter) return;
        ref var data = ref arbiter.Handle.Data;
        var first = world.OwnerOfShape(data.Key.Key1);
        var second = world.OwnerOfShape(data.Key.Key2);
        if (first is null || second is null) return;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        // The normal pushes the arbiter's second body; line the colliders up with the bodies.
        if (BodyOf(first) != body1) (first, second) = (second, first);
        var contact = data.Contact0;
        var point = (Vector3)body1.Position + (Vector3)contact.RelativePosition1;
        begun.Add(new ContactBegin(arbiter, first, second, point, contact.Normal, body1.Velocity, body2.Velocity));
    }

    private static readonly Comparison<ContactBegin> ByColliders = Compare;

    private static int Compare(ContactBegin a, ContactBegin b)
    {
        // By the pair's lower id, then its higher: which side the simulation calls first follows its own ids.
        var low = Math.Min(a.First.Id, a.Second.Id).CompareTo(Math.Min(b.First.Id, b.Second.Id));
        if (low != 0) return low;
        var high = Math.Max(a.First.Id, a.Second.Id).CompareTo(Math.Max(b.First.Id, b.Second.Id));
        if (high != 0) return high;
        // Two contacts of one pair of colliders are two triangles of a ground mesh: by where they touch.
        var x = a.Point.X.CompareTo(b.Point.X);
        if (x != 0) return x;
        var y = a.Point.Y.CompareTo(b.Point.Y);
        return y != 0 ? y : a.Point.Z.CompareTo(b.Point.Z);
    }

    private static RigidBody? BodyOf(Collider c) => c.Owner?.Jitter ?? c.StaticBody;

    public void Dispatch(Scene scene)
    {
        // The simulation raises the events in the order it finds the pairs, which follows its tree and is not
        // the same in every run: the reports go out by the colliders' ids instead.
        if (begun.Count > 1) begun.Sort(ByColliders);
        for (var i = 0; i < begun.Count; i++)
        {
            var c = begun[i];
            if (c.First.World != world || c.Second.World != world) continue;
            // The side with the lower id hears first, as with triggers.
            var firstHearsFirst = c.First.Id < c.Second.Id;
            Send(scene, c, firstHearsFirst);
            if (c.First.World != world || c.Second.World != world) continue;
            Send(scene, c, !firstHearsFirst);
        }
        begun.Clear();
    }

    private static void Send(Scene scene, in ContactBegin c, bool toFirst)
    {
        if (toFirst) scene.SendCollision(c.First.SceneObject, new Collision(c.Second, c.First, c.Point, -c.NormalToSecond, c.FirstVelocity - c.SecondVelocity));
        else scene.SendCollision(c.Second.SceneObject, new Collision(c.First, c.Second, c.Point, c.NormalToSecond, c.SecondVelocity - c.FirstVelocity));
    }

    private readonly record struct ContactBegin(
        Arbiter Arbiter, Collider First, Collider Second, Vector3 Point, Vector3 NormalToSecond, Vector3 FirstVelocity, Vector3 SecondVelocity);
}
