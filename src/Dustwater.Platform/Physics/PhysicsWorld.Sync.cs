/*
 * Carries changes between scene objects and their simulation bodies. Flush rebuilds shapes and
 * settings marked dirty, SyncStatics and SyncBodiesIn push transforms, forces and torques into the
 * simulation, and SyncBodiesOut writes simulated poses back to the transforms. A simulation body
 * sits at its centre of mass rather than at the object's origin, so each crossing adds or
 * subtracts the rotated CenterOfMass that Rebuild stores. WrittenPosition and WrittenRotation hold
 * the last pose both sides agreed on, which is how a move made by game code is told from one made
 * by the simulation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Dustwater.Platform.Physics;

// Keeping the simulation and the scene's transforms in step, both ways.
public sealed partial class PhysicsWorld
{
    private readonly List<RigidBodyShape> scratchShapes = new();
    private readonly List<Arbiter> scratchArbiters = new();

    /// <summary>Applies pending shape and setting changes before a step or a query.</summary>
    private void Flush(float dt)
    {
        // Damping is stored per step, so a new step length makes it stale on every body: a drag of
        // 1 takes about 0.0196 of the velocity at 0.02 s, but about 0.0385 at 0.04 s.
        if (dt != dampingStep)
        {
            dampingStep = dt;
            for (var i = 0; i < bodies.Count; i++) bodies[i].SettingsDirty = true;
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.ShapesDirty) Rebuild(b);
            if (b.SettingsDirty) ApplySettings(b, dt);
        }
        // The version is compared so that contacts are walked only after the matrix has changed.
        if (Layers.Version != seenLayerVersion)
        {
            seenLayerVersion = Layers.Version;
            for (var i = 0; i < bodies.Count; i++) PruneContacts(bodies[i].Jitter);
        }
    }

    /// <summary>Brings one body up to date (shape, mass, settings) for a call that reads or pushes it between steps.</summary>
    internal RigidBody? Prepare(Body b)
    {
        if (b.Jitter is null) return null;
        if (b.ShapesDirty) Rebuild(b);
        // Until the first Flush has recorded a step length, dampingStep is not positive and the
        // engine's fixed step stands in.
        if (b.SettingsDirty) ApplySettings(b, dampingStep > 0 ? dampingStep : Scene.Engine.Time.FixedStep);
        return b.Jitter;
    }

    /// <summary>Makes a body's compound shape from its colliders, with its centre of mass at the body's origin.</summary>
    private void Rebuild(Body b)
    {
        b.ShapesDirty = false;
        var j = b.Jitter!;
        RemoveShapes(j);

        var bt = b.Transform;
        var bodyPos = bt.Position;
        var bodyRot = bt.Rotation;
        var inverse = Quaternion.Conjugate(bodyRot);
        scratchShapes.Clear();
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            var ct = c.Transform;
            // Frames are relative to the body, in world units: with the body unrotated at x = 1
            // and a collider at x = 3, the offset is 2. A collider on the body's own object gets
            // an exact zero offset, free of rounding.
            var frame = ct == bt
                ? new ShapeFrame(Vector3.Zero, Quaternion.Identity, ct.LossyScale)
                : new ShapeFrame(Vector3.Transform(ct.Position - bodyPos, inverse), Quaternion.Normalize(inverse * ct.Rotation), ct.LossyScale);
            c.PrepareShapes(frame);
            scratchShapes.AddRange(c.Shapes);
        }

        var com = CenterOfSolids(scratchShapes, out var volume);
        // Moves the shapes so that their common centre lands on the simulation body's origin. Two
        // equal solids at x = 0 and x = 2 have their centre at 1 and end up at -1 and 1.
        for (var i = 0; i < scratchShapes.Count; i++)
            if (scratchShapes[i] is ColliderShape cs) cs.Translation -= (JVector)com;
        // Read after the shift, so the inertia belongs to the shapes where they now stand. The
        // shapes' own masses add up to volume, so a body of mass 10 with volume 4 scales their
        // inertia by 2.5. With no solid shape, the inertia of a cube of side 1 (mass / 6 per axis)
        // is used instead.
        var inertia = volume > 0
            ? PhysicsMath.Scale(InertiaOfSolids(scratchShapes), b.Mass / volume)
            : PhysicsMath.Scale(JSymmetricMatrix.Identity, b.Mass / 6f);
        // One by one: adding a list at once allocates.
        for (var i = 0; i < scratchShapes.Count; i++)
        {
            j.AddShape(scratchShapes[i], MassInertiaUpdateMode.Preserve);
            shapeOwners[scratchShapes[i].ShapeId] = ((IColliderShape)scratchShapes[i]).Owner;
        }
        // The shapes were added with Preserve, which leaves mass and inertia alone, so both are
        // set here.
        j.SetMassInertia(inertia, b.Mass, false);
        scratchShapes.Clear();

        b.CenterOfMass = com;
        // Must follow the new CenterOfMass, which decides where the simulation body goes.
        PlaceBodyAtObject(b);
    }

    /// <summary>
    /// Averages the shapes' centres weighted by mass: 1 at x = 0 and 3 at x = 4 give x = 3.
    /// Triggers are skipped, so they never shift the balance; with no solids the centre is zero.
    /// </summary>
    private static Vector3 CenterOfSolids(List<RigidBodyShape> shapes, out float volume)
    {
        var weighted = Vector3.Zero;
        volume = 0;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (!IsSolid(shapes[i])) continue;
            shapes[i].CalculateMassInertia(out _, out var com, out var m);
            weighted += (Vector3)com * m;
            volume += m;
        }
        return volume > 0 ? weighted / volume : Vector3.Zero;
    }

    private static JSymmetricMatrix InertiaOfSolids(List<RigidBodyShape> shapes)
    {
        var sum = JSymmetricMatrix.Zero;
        for (var i = 0; i < shapes.Count; i++)
        {
            if (!IsSolid(shapes[i])) continue;
            shapes[i].CalculateMassInertia(out var inertia, out _, out _);
            sum = PhysicsMath.Add(sum, inertia);
        }
        return sum;
    }

    private static void ApplySettings(Body b, float dt)
    {
        b.SettingsDirty = false;
        var j = b.Jitter!;
        var type = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (j.MotionType != type) j.MotionType = type;
        j.AffectedByGravity = b.UseGravity;
        // A kinematic body goes wherever its transform goes; frozen axes only hold against the simulation.
        var allowed = b.IsKinematic ? MotionAxes.All : b.Constraints.ToAllowedMotion();
        if (j.AllowedMotion != allowed) j.AllowedMotion = allowed;
        j.Damping = (PhysicsMath.DampingPerStep(b.Drag, dt), PhysicsMath.DampingPerStep(b.AngularDrag, dt));
        j.Friction = b.Friction;
        j.Restitution = b.Bounciness;
        j.EnableCcd = b.ContinuousCollision;
        // Wakes the body so that the new settings act on one that had come to rest.
        j.SetActivationState(true);
    }

    /// <summary>A static collider whose object moved (a tween, a game script) moves its shape along.</summary>
    private void SyncStatics()
    {
        for (var i = 0; i < staticColliders.Count; i++)
        {
            var c = staticColliders[i];
            var t = c.Transform;
            var pose = new StaticPose(t.Position, t.Rotation, t.LossyScale);
            if (pose == c.LastStaticPose) continue;
            // Scale is built into the shapes, so a new scale needs them prepared again, while a
            // move or turn only needs the body's pose set.
            if (pose.Scale != c.LastStaticPose.Scale)
            {
                Detach(c);
                MakeStatic(c);
                // Detach took this collider out of the list and MakeStatic put it back at the end,
                // so the next one now sits at this index. The collider is met again later and
                // passes as unchanged.
                i--;
                continue;
            }
            var j = c.StaticBody!;
            j.Position = pose.Position;
            j.Orientation = pose.Rotation;
            c.LastStaticPose = pose;
        }
    }

    private void SyncBodiesIn(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var j = b.Jitter!;
            var t = b.Transform;
            var pos = t.Position;
            var rot = t.Rotation;
            if (b.IsKinematic)
            {
                b.PendingForce = b.PendingTorque = Vector3.Zero;
                var target = pos + Vector3.Transform(b.CenterOfMass, rot);
                var current = (Vector3)j.Position;
                // A jump longer than TeleportDistance is placed at once with no velocity, rather
                // than turned into a huge speed that would fling whatever it meets.
                if (Vector3.DistanceSquared(target, current) > TeleportDistance * TeleportDistance)
                {
                    PlaceBodyAtObject(b);
                    j.Velocity = JVector.Zero;
                    j.AngularVelocity = JVector.Zero;
                    continue;
                }
                // The velocity that covers the gap in exactly one step: 0.1 units in 0.02 s gives
                // 5 per second. It needs dt above zero.
                j.Velocity = (target - current) / dt;
                j.AngularVelocity = PhysicsMath.AngularVelocityBetween(j.Orientation, rot, dt);
                continue;
            }
            // A pose other than the last one written means something else moved the object, so the
            // simulation body follows it and keeps its velocity.
            if (pos != b.WrittenPosition || rot != b.WrittenRotation) PlaceBodyAtObject(b);
            if (b.PendingForce != Vector3.Zero)
            {
                j.ApplyImpulse(b.PendingForce * dt, true);
                b.PendingForce = Vector3.Zero;
            }
            if (b.PendingTorque != Vector3.Zero)
            {
                // Angular velocity changes by inverse inertia times torque times dt. Setting it
                // directly is followed by an explicit wake, as the impulse above asks for through
                // its flag.
                j.AngularVelocity += PhysicsMath.Multiply(j.Data.InverseInertiaWorld, b.PendingTorque * dt);
                j.SetActivationState(true);
                b.PendingTorque = Vector3.Zero;
            }
            ClampSpin(b, j);
        }
    }

    /// <summary>
    /// Shortens the spin to the limit and keeps its axis: 12 about y with a limit of 8 becomes 8
    /// about y.
    /// </summary>
    private static void ClampSpin(Body b, RigidBody j)
    {
        Vector3 w = j.AngularVelocity;
        var max = b.MaxAngularVelocity;
        if (w.LengthSquared() > max * max) j.AngularVelocity = w * (max / w.Length());
    }

    private void SyncBodiesOut()
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var j = b.Jitter!;
            // A kinematic body's transform leads the simulation, and a sleeping body has not
            // moved, so neither is written.
            if (b.IsKinematic || !j.IsActive) continue;
            Quaternion rot = j.Orientation;
            var t = b.Transform;
            t.Rotation = rot;
            t.Position = (Vector3)j.Position - Vector3.Transform(b.CenterOfMass, rot);
            // Read back from the transform instead of reusing the computed values, because a trip
            // through the parent's pose can round them and SyncBodiesIn compares exactly.
            b.WrittenPosition = t.Position;
            b.WrittenRotation = t.Rotation;
        }
    }

    /// <summary>Puts a body at its object's pose at once (keeping its velocity).</summary>
    internal void Teleport(Body b)
    {
        // With shapes dirty there is nothing to do yet: Rebuild ends by placing the body, using
        // the new centre of mass.
        if (b.Jitter is not null && !b.ShapesDirty) PlaceBodyAtObject(b);
    }

    private static void PlaceBodyAtObject(Body b)
    {
        var j = b.Jitter!;
        var t = b.Transform;
        var rot = t.Rotation;
        var pos = t.Position;
        j.Orientation = rot;
        j.Position = pos + Vector3.Transform(b.CenterOfMass, rot);
        b.WrittenPosition = pos;
        b.WrittenRotation = rot;
    }

    /// <summary>Drops the contacts of a body that the layer matrix no longer allows, so nothing rests on a contact it should pass through.</summary>
    private void PruneContacts(RigidBody? j)
    {
        if (j is null) return;
        scratchArbiters.Clear();
        foreach (var a in j.Contacts)
        {
            ref var data = ref a.Handle.Data;
            var c1 = OwnerOfShape(data.Key.Key1);
            var c2 = OwnerOfShape(data.Key.Key2);
            if (c1 is not null && c2 is not null && !LayerFilter.Touch(this, c1, c2)) scratchArbiters.Add(a);
        }
        // Removed only after the walk, since removing a contact changes the set being enumerated.
        // The body is then woken so it can fall if it was resting on one.
        for (var i = 0; i < scratchArbiters.Count; i++) jitter.Remove(scratchArbiters[i]);
        if (scratchArbiters.Count > 0) j.SetActivationState(true);
        scratchArbiters.Clear();
    }
}
