using System.Numerics;

namespace Dustwater.Platform.Navigation;

/// <summary>The flat shape of a thing on the ground (x, z): a rotated rectangle or a circle.</summary>
public readonly struct Footprint
{
    private readonly Vector2 center;
    private readonly Vector2 halfSize;
    private readonly float cos, sin;
    private readonly float radius;

    private Footprint(Vector2 center, Vector2 halfSize, float yawRadians, float radius, bool isCircle)
    {
        this.center = center;
        this.halfSize = halfSize;
        cos = MathF.Cos(yawRadians);
        sin = MathF.Sin(yawRadians);
        this.radius = radius;
        IsCircle = isCircle;
    }

    /// <summary>A rectangle of full size (x, z) turned by a yaw about the world up axis.</summary>
    public static Footprint Box(Vector2 center, Vector2 size, float yawRadians) =>
        new(center, Vector2.Abs(size) * 0.5f, yawRadians, 0, false);

    public static Footprint Circle(Vector2 center, float radius) => new(center, default, 0, MathF.Abs(radius), true);

    public bool IsCircle { get; }
    public Vector2 Center => center;

    /// <summary>Distance from a point to the edge: positive outside, negative inside.</summary>
    public float SignedDistance(Vector2 p)
    {
        var d = p - center;
        if (IsCircle) return d.Length() - radius;
        // Into the box's own axes (the inverse of its yaw).
        var lx = MathF.Abs(d.X * cos - d.Y * sin) - halfSize.X;
        var lz = MathF.Abs(d.X * sin + d.Y * cos) - halfSize.Y;
        var outside = new Vector2(MathF.Max(lx, 0), MathF.Max(lz, 0)).Length();
        return outside + MathF.Min(MathF.Max(lx, lz), 0);
    }

    /// <summary>The axis-aligned bounds (min x, min z, max x, max z).</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        if (IsCircle) return (center - new Vector2(radius), center + new Vector2(radius));
        var ex = MathF.Abs(halfSize.X * cos) + MathF.Abs(halfSize.Y * sin);
        var ez = MathF.Abs(halfSize.X * sin) + MathF.Abs(halfSize.Y * cos);
        var e = new Vector2(ex, ez);
        return (center - e, center + e);
    }

    public bool SameAs(in Footprint other) =>
        center == other.center && halfSize == other.halfSize && cos == other.cos && sin == other.sin && radius == other.radius && IsCircle == other.IsCircle;
}
