using System.Numerics;
using Dustwater.Platform.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Dustwater.Platform.Physics;

// Bodies and colliders joining and leaving the simulation, and which body carries which collider.
public sealed partial class PhysicsWorld
{
    private readonly List<Collider> scratchColliders = new();

    internal void Register(Body b)
    {
        if (b.World is not null) return;
        var parked = TakeParked(b);
        var j = parked ?? NewRigidBody(b);
        // A parked body was static, which left it at rest.
        j.MotionType = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (parked is not null) wakeAfterStep.Add(b);
        b.World = this;
        b.Jitter = j;
        b.Depth = DepthOf(b.SceneObject);
        b.ShapesDirty = true;
        b.SettingsDirty = true;
        b.PendingForce = b.PendingTorque = Vector3.Zero;
        b.TakeIdleVelocities(out var v, out var w);
        if (!b.IsKinematic)
        {
            j.Velocity = v;
            j.AngularVelocity = w;
        }
        InsertByDepth(b);
        ClaimColliders(b);
    }

    internal void Unregister(Body b)
    {
        if (b.World != this || b.Jitter is not { } j) return;
        scratchColliders.Clear();
        scratchColliders.AddRange(b.Colliders);
        for (var i = 0; i < scratchColliders.Count; i++) Detach(scratchColliders[i]);
        bodies.Remove(b);
        Park(b, j);
        b.Jitter = null;
        b.World = null;
        // Colliders that stay shown (the body was only disabled) pass to the next body up, or stand static.
        for (var i = 0; i < scratchColliders.Count; i++)
        {
            var c = scratchColliders[i];
            if (c.World == this && c.SceneObject.ActiveInHierarchy) Place(c);
        }
    }

    private RigidBody NewRigidBody(Body b)
    {
        var j = jitter.CreateRigidBody();
        j.Tag = b;
        j.BeginCollide += contacts.OnBeginCollide;
        return j;
    }

    internal void Register(Collider c)
    {
        if (c.World is not null) return;
        c.World = this;
        c.Id = ++nextColliderId;
        colliders.Add(c);
        Place(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.World != this) return;
        triggers.Forget(c);
        Detach(c);
        colliders.Remove(c);
        c.World = null;
    }

    internal void OnColliderShapeChanged(Collider c)
    {
        if (c.Owner is { } owner) { owner.ShapesDirty = true; return; }
        Detach(c);
        Place(c);
    }

    /// <summary>Puts a registered collider on its nearest body, or makes it static.</summary>
    private void Place(Collider c)
    {
        var owner = FindOwner(c);
        if (owner is not null)
        {
            c.Owner = owner;
            owner.Colliders.Add(c);
            owner.ShapesDirty = true;
        }
        else MakeStatic(c);
    }

    private static Body? FindOwner(Collider c)
    {
        if (c.StaticOnly) return null;
        for (var o = c.SceneObject; o is not null; o = o.Parent)
        {
            var cs = o.Components;
            for (var i = 0; i < cs.Count; i++)
                if (cs[i] is Body { Jitter: not null } b) return b;
        }
        return null;
    }

    /// <summary>A body that comes in takes over the colliders below it that it is now the nearest body of.</summary>
    private void ClaimColliders(Body b)
    {
        scratchColliders.Clear();
        b.SceneObject.GetComponentsInChildren(scratchColliders);
        for (var i = 0; i < scratchColliders.Count; i++)
        {
            var c = scratchColliders[i];
            if (c.World != this || c.Owner == b || FindOwner(c) != b) continue;
            Detach(c);
            c.Owner = b;
            b.Colliders.Add(c);
        }
    }

    /// <summary>Takes a collider's shapes out of the simulation (keeping them), leaving it registered but placed nowhere.</summary>
    private void Detach(Collider c)
    {
        if (c.Owner is { } owner)
        {
            var j = owner.Jitter!;
            for (var i = 0; i < c.Shapes.Count; i++)
            {
                shapeOwners.Remove(c.Shapes[i].ShapeId);
                if (c.Shapes[i].RigidBody == j) j.RemoveShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
            }
            owner.Colliders.Remove(c);
            owner.ShapesDirty = true;
            c.Owner = null;
        }
        else if (c.StaticBody is { } sb)
        {
            staticColliders.Remove(c);
            c.StaticBody = null;
            ParkStatic(c, sb);
        }
    }

    private void MakeStatic(Collider c)
    {
        var t = c.Transform;
        var j = TakeParkedStatic(c) ?? jitter.CreateRigidBody();
        j.Tag = c;
        j.Position = t.Position;
        j.Orientation = t.Rotation;
        j.MotionType = MotionType.Static;
        c.PrepareShapes(new ShapeFrame(Vector3.Zero, Quaternion.Identity, t.LossyScale));
        for (var i = 0; i < c.Shapes.Count; i++)
        {
            j.AddShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
            shapeOwners[c.Shapes[i].ShapeId] = c;
        }
        c.StaticBody = j;
        c.LastStaticPose = new StaticPose(t.Position, t.Rotation, t.LossyScale);
        staticColliders.Add(c);
    }

    /// <summary>Bodies write their poses parents first, so a child body's world pose is not undone by its parent's.</summary>
    private void InsertByDepth(Body b)
    {
        var at = bodies.Count;
        while (at > 0 && bodies[at - 1].Depth > b.Depth) at--;
        bodies.Insert(at, b);
    }

    private static int DepthOf(SceneObject o)
    {
        var d = 0;
        for (var p = o.Parent; p is not null; p = p.Parent) d++;
        return d;
    }

    internal static bool IsSolid(RigidBodyShape s) => s is IColliderShape { Owner.IsTrigger: false };
}
