using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Dustwater.Platform.Physics;

/// <summary>
/// Flat ground: a wide, thick static slab whose top face is the object's local y = 0 plane, so nothing
/// fast tunnels through it. It never joins a body.
/// </summary>
public sealed class PlaneGround : Collider
{
    private float width = 1000f;
    private float depth = 1000f;
    private float thickness = 10f;

    /// <summary>Extent along the local x axis.</summary>
    public float Width { get => width; set { width = Positive(value); ShapeChanged(); } }

    /// <summary>Extent along the local z axis.</summary>
    public float Depth { get => depth; set { depth = Positive(value); ShapeChanged(); } }

    /// <summary>How far the slab reaches below its top face.</summary>
    public float Thickness { get => thickness; set { thickness = Positive(value); ShapeChanged(); } }

    internal override bool StaticOnly => true;

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapeFrame frame)
    {
        var slab = new BoxShape(width, thickness, depth);
        into.Add(ColliderShape.Create(slab, Center + new Vector3(0, -thickness / 2f, 0), frame, this));
    }

    private static float Positive(float v) =>
        v > 0 && float.IsFinite(v) ? v : throw new ArgumentOutOfRangeException(nameof(v), v, "Ground sizes must be positive.");
}
