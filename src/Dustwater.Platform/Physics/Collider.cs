using System.Numerics;
using Dustwater.Platform.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Dustwater.Platform.Physics;

/// <summary>
/// A shape on a scene object that the physics simulates: solid, or a trigger that reports overlaps.
/// It takes the layer of its scene object and belongs to the nearest <see cref="Body"/> on its object or
/// above it (several colliders of one body make one compound shape); with no body it is static.
/// Disabling it (or hiding its object) ends its overlaps silently.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private Vector3 center;

    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal Body? Owner;
    [NotCopied] internal RigidBody? StaticBody;
    [NotCopied] internal int Id;
    [NotCopied] internal readonly List<RigidBodyShape> Shapes = new();
    [NotCopied] internal StaticPose LastStaticPose;

    /// <summary>A trigger reports overlaps instead of pushing back.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The middle of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public int Layer => SceneObject.Layer;

    /// <summary>The body this collider belongs to while it is in the simulation, or null when it is static or out.</summary>
    public Body? AttachedBody => Owner;

    /// <summary>True while the collider is in the simulation (shown and enabled).</summary>
    public bool IsInSimulation => World is not null;

    /// <summary>Ground shapes stay static even under a body.</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>Adds the shapes of this collider, placed by <paramref name="frame"/> in the frame of the physics body that carries them.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, in ShapeFrame frame);

    /// <summary>Sizes changed: the shapes are rebuilt before the next step or query.</summary>
    protected void ShapeChanged() => World?.OnColliderShapeChanged(this);

    protected internal override void OnShow() => Scene.GetSystem<PhysicsWorld>().Register(this);

    protected internal override void OnHide() => World?.Unregister(this);
}

/// <summary>Where a collider's shape sits in the frame of the physics body that carries it.</summary>
internal readonly record struct ShapeFrame(Vector3 Translation, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>A point of the collider's local space in the body frame.</summary>
    public Vector3 Place(Vector3 local) => Translation + Vector3.Transform(local * Scale, Rotation);
}

/// <summary>The world pose a static collider was last placed at, so a moved object moves its shape.</summary>
internal record struct StaticPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
