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
    /// <summary>The simulation body this collider stood static on, kept while it stands elsewhere or is out, to stand on again.</summary>
    [NotCopied] internal RigidBody? ParkedStaticBody;
    [NotCopied] internal int Id;
    /// <summary>The collider's shapes, made once and kept across hiding and showing; remade only when its geometry changes.</summary>
    [NotCopied] internal readonly List<RigidBodyShape> Shapes = new();
    [NotCopied] private bool shapesCurrent;
    [NotCopied] internal StaticPose LastStaticPose;

    /// <summary>A trigger reports overlaps instead of pushing back.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Same shapes, but they go back into the simulation so its contact filter sees the change.
            World?.OnColliderShapeChanged(this);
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

    /// <summary>Adds new shapes of this collider, placed by <paramref name="frame"/> in the frame of the physics body that carries them.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, in ShapeFrame frame);

    /// <summary>
    /// Moves the shapes made earlier to <paramref name="frame"/>; false when they cannot be moved and must be
    /// made anew. Only while they are on no simulation body.
    /// </summary>
    internal virtual bool TryPlaceShapes(in ShapeFrame frame)
    {
        for (var i = 0; i < Shapes.Count; i++)
            if (Shapes[i] is not ColliderShape) return false;
        for (var i = 0; i < Shapes.Count; i++) ((ColliderShape)Shapes[i]).Place(frame);
        return true;
    }

    /// <summary>Makes <see cref="Shapes"/> fit <paramref name="frame"/>, reusing the shapes made earlier unless the geometry changed since.</summary>
    internal void PrepareShapes(in ShapeFrame frame)
    {
        if (shapesCurrent && TryPlaceShapes(frame)) return;
        Shapes.Clear();
        BuildShapes(Shapes, frame);
        shapesCurrent = true;
    }

    /// <summary>Sizes changed: the shapes are made anew before the next step or query.</summary>
    protected void ShapeChanged()
    {
        shapesCurrent = false;
        World?.OnColliderShapeChanged(this);
    }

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
