using Jitter2.Collision.Shapes;

namespace Dustwater.Platform.Physics;

/// <summary>
/// A capsule standing along the object's local y axis: <see cref="Height"/> is the full height from the
/// bottom of the lower cap to the top of the upper one (never less than the diameter).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule needs a positive radius.");
            radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule needs a positive height.");
            height = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapeFrame frame)
    {
        var straight = MathF.Max(0f, height - 2f * radius);
        into.Add(ColliderShape.Create(new CapsuleShape(radius, straight), Center, frame, this));
    }
}
