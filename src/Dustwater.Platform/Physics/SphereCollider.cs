/*
 * Gives a collider one sphere shape, and reports each radius change through ShapeChanged after the
 * new value is stored.
 */
using Jitter2.Collision.Shapes;

namespace Dustwater.Platform.Physics;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // Negated so that NaN, which fails every comparison, is refused along with zero and
            // negatives.
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere needs a positive radius.");
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapeFrame frame) =>
        into.Add(ColliderShape.Create(new SphereShape(radius), Center, frame, this));
}
