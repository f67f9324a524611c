using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dustwater.Platform.Physics;

/// <summary>A physics shape that knows the collider it was made for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }

    /// <summary>Which of its collider's shapes this is (a ground mesh's triangle index; 0 for a collider of one shape).</summary>
    int Part { get; }
}

/// <summary>A convex shape of a collider, placed (moved, turned, scaled) in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    private readonly Vector3 center;

    private ColliderShape(RigidBodyShape inner, Vector3 center, Collider owner)
        : base(inner, JVector.Zero, JMatrix.Identity)
    {
        this.center = center;
        Owner = owner;
    }

    public Collider Owner { get; }

    public int Part => 0;

    /// <summary>Places <paramref name="inner"/> (centred on the collider's <paramref name="center"/>) by the frame.</summary>
    public static ColliderShape Create(RigidBodyShape inner, Vector3 center, in ShapeFrame frame, Collider owner)
    {
        var shape = new ColliderShape(inner, center, owner);
        shape.Place(frame);
        return shape;
    }

    /// <summary>Puts the shape where the frame says (again, when its body is rebuilt). Only while it is on no body.</summary>
    public void Place(in ShapeFrame frame)
    {
        Translation = frame.Place(center);
        Transformation = JMatrix.CreateFromQuaternion(frame.Rotation) * JMatrix.CreateScale(frame.Scale.X, frame.Scale.Y, frame.Scale.Z);
    }
}

/// <summary>One triangle of a static ground mesh.</summary>
internal sealed class GroundTriangle(TriangleMesh mesh, int index, Collider owner) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Owner { get; } = owner;

    public int Part { get; } = index;
}

internal static class ShapeOwners
{
    /// <summary>The collider behind a proxy of the world's tree, or null for foreign proxies.</summary>
    public static Collider? Of(IDynamicTreeProxy proxy) => (proxy as IColliderShape)?.Owner;
}
