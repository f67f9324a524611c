using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Dustwater.Platform.Physics;

// Bodies and static colliders that leave the simulation keep their simulation bodies, parked: without
// shapes, static and asleep, so nothing touches them and showing them again makes nothing new (pooled
// bullets and coins come and go many times a second). Jitter2 cannot take a removed body back, so a
// parked body leaves the world for good only once its object is destroyed.
public sealed partial class PhysicsWorld
{
    private readonly List<Body> parkedBodies = new();
    private readonly List<Collider> parkedStatics = new();

    // A body back from parking sleeps through its first step: the simulation puts a body made static to
    // sleep, and asking it awake in the same step does not reach a body that has no island yet. Left so,
    // a body shown again in mid-air hung there until something touched it.
    private readonly List<Body> wakeAfterStep = new(64);

    private void WakeTheUnparked()
    {
        for (var i = 0; i < wakeAfterStep.Count; i++)
            if (wakeAfterStep[i].Jitter is { IsActive: false, MotionType: MotionType.Dynamic } j) j.SetActivationState(true);
        wakeAfterStep.Clear();
    }
    private readonly List<Constraint> scratchConstraints = new();

    private RigidBody? TakeParked(Body b)
    {
        if (b.Parked is not { } j) return null;
        b.Parked = null;
        parkedBodies.Remove(b);
        return j;
    }

    /// <summary>Parks the simulation body of a body leaving; its colliders are detached already.</summary>
    private void Park(Body b, RigidBody j)
    {
        // Joints (a ragdoll's) end when a part leaves, as they did when the part left the world.
        scratchConstraints.Clear();
        foreach (var c in j.Constraints) scratchConstraints.Add(c);
        for (var i = 0; i < scratchConstraints.Count; i++) jitter.Remove(scratchConstraints[i]);
        scratchConstraints.Clear();
        RemoveShapes(j);
        j.MotionType = MotionType.Static;
        b.Parked = j;
        parkedBodies.Add(b);
    }

    private RigidBody? TakeParkedStatic(Collider c)
    {
        if (c.ParkedStaticBody is not { } j) return null;
        c.ParkedStaticBody = null;
        parkedStatics.Remove(c);
        return j;
    }

    private void ParkStatic(Collider c, RigidBody j)
    {
        RemoveShapes(j);
        c.ParkedStaticBody = j;
        parkedStatics.Add(c);
    }

    /// <summary>Takes every shape off a simulation body (which also ends its contacts).</summary>
    private void RemoveShapes(RigidBody j)
    {
        // One by one from the end: clearing them at once allocates.
        var shapes = j.Shapes;
        for (var i = shapes.Count - 1; i >= 0; i--)
        {
            var s = shapes[i];
            shapeOwners.Remove(s.ShapeId);
            j.RemoveShape(s, MassInertiaUpdateMode.Preserve);
        }
    }

    /// <summary>The parked bodies of destroyed objects leave the world.</summary>
    private void DropDestroyed()
    {
        for (var i = parkedBodies.Count - 1; i >= 0; i--)
        {
            var b = parkedBodies[i];
            if (!b.Destroyed) continue;
            jitter.Remove(b.Parked!);
            b.Parked = null;
            parkedBodies.RemoveAt(i);
        }
        for (var i = parkedStatics.Count - 1; i >= 0; i--)
        {
            var c = parkedStatics[i];
            if (!c.Destroyed) continue;
            jitter.Remove(c.ParkedStaticBody!);
            c.ParkedStaticBody = null;
            parkedStatics.RemoveAt(i);
        }
    }
}
