/*
 * Gives a collider box geometry; a new size goes through ShapeChanged, so the next PrepareShapes
 * calls BuildShapes again instead of moving the old shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustwater.Platform.Physics;

/// <summary>A box of a full <see cref="Size"/> around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Negating the whole test also rejects NaN, which a check for value.X <= 0 would let
            // through.
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a positive size on every axis.");
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapeFrame frame) =>
        into.Add(ColliderShape.Create(new BoxShape(size.X, size.Y, size.Z), Center, frame, this));
}
