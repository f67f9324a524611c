using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>
/// The low-poly solids of the model kit as triangles, each filling a box of the given full size
/// centred on the origin (a capsule keeps round ends whatever its height). Every triangle is handed
/// to the sink with a point inside the solid, so the sink can turn it to face outward.
/// </summary>
internal static class ShapeGeometry
{
    public const int RoundSegments = 12;
    public const int SphereRings = 6;

    public delegate void TriangleSink(Vector3 a, Vector3 b, Vector3 c, Vector3 inside);

    public static void Emit(Shape shape, Vector3 size, TriangleSink sink)
    {
        switch (shape)
        {
            case Shape.Box: Box(size * 0.5f, sink); break;
            case Shape.Sphere: Capsule(size, 0f, sink); break;
            case Shape.Cylinder: Cylinder(size, sink); break;
            case Shape.Cone: Cone(size, sink); break;
            case Shape.Capsule: Capsule(size, MathF.Max(0f, size.Y - MathF.Max(size.X, size.Z)), sink); break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown shape.");
        }
    }

    /// <summary>How many triangles a shape makes, for sizing the vertex buffers.</summary>
    public static int TriangleCount(Shape shape) => shape switch
    {
        Shape.Box => 12,
        Shape.Sphere => RoundSegments * 2 * SphereRings,
        Shape.Capsule => RoundSegments * 2 * (SphereRings + 1),
        Shape.Cylinder => RoundSegments * 4,
        Shape.Cone => RoundSegments * 2,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown shape."),
    };

    private static void Box(Vector3 h, TriangleSink sink)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                var c = n * h;
                var du = u * h;
                var dv = v * h;
                var p00 = c - du - dv; var p10 = c + du - dv; var p11 = c + du + dv; var p01 = c - du + dv;
                sink(p00, p10, p11, Vector3.Zero);
                sink(p00, p11, p01, Vector3.Zero);
            }
        }
    }

    private static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    private static Vector3 Ring(int i, float rx, float rz, float y)
    {
        var a = i * MathF.Tau / RoundSegments;
        return new Vector3(MathF.Cos(a) * rx, y, MathF.Sin(a) * rz);
    }

    private static void Cylinder(Vector3 size, TriangleSink sink)
    {
        var rx = size.X * 0.5f; var rz = size.Z * 0.5f; var hy = size.Y * 0.5f;
        var top = new Vector3(0, hy, 0);
        var bottom = new Vector3(0, -hy, 0);
        for (var i = 0; i < RoundSegments; i++)
        {
            var a0 = Ring(i, rx, rz, -hy); var a1 = Ring(i + 1, rx, rz, -hy);
            var b0 = Ring(i, rx, rz, hy); var b1 = Ring(i + 1, rx, rz, hy);
            sink(a0, a1, b1, Vector3.Zero);
            sink(a0, b1, b0, Vector3.Zero);
            sink(top, b0, b1, bottom);
            sink(bottom, a1, a0, top);
        }
    }

    private static void Cone(Vector3 size, TriangleSink sink)
    {
        var rx = size.X * 0.5f; var rz = size.Z * 0.5f; var hy = size.Y * 0.5f;
        var apex = new Vector3(0, hy, 0);
        var baseCentre = new Vector3(0, -hy, 0);
        var inside = new Vector3(0, -hy * 0.5f, 0);
        for (var i = 0; i < RoundSegments; i++)
        {
            var a0 = Ring(i, rx, rz, -hy); var a1 = Ring(i + 1, rx, rz, -hy);
            sink(a0, a1, apex, inside);
            sink(baseCentre, a1, a0, inside + Vector3.UnitY * hy);
        }
    }

    /// <summary>A sphere stretched to the size, with a straight middle of the given length (0 makes a sphere).</summary>
    private static void Capsule(Vector3 size, float middle, TriangleSink sink)
    {
        // The round ends use the widest horizontal radius; the other axis is scaled to fit the box.
        var r = MathF.Max(size.X, size.Z) * 0.5f;
        var ends = size.Y - middle;
        var sx = r > 0 ? size.X * 0.5f / r : 0f;
        var sz = r > 0 ? size.Z * 0.5f / r : 0f;
        var sy = r > 0 ? ends * 0.5f / r : 0f;
        var half = middle * 0.5f;
        var rings = SphereRings + (middle > 0 ? 1 : 0);
        for (var ring = 0; ring < rings; ring++)
        {
            for (var i = 0; i < RoundSegments; i++)
            {
                var (p00, c0) = CapsulePoint(ring, i, r, sx, sy, sz, half, middle > 0);
                var (p10, _) = CapsulePoint(ring, i + 1, r, sx, sy, sz, half, middle > 0);
                var (p01, c1) = CapsulePoint(ring + 1, i, r, sx, sy, sz, half, middle > 0);
                var (p11, _) = CapsulePoint(ring + 1, i + 1, r, sx, sy, sz, half, middle > 0);
                var inside = (c0 + c1) * 0.5f;
                sink(p00, p10, p11, inside);
                sink(p00, p11, p01, inside);
            }
        }
    }

    // Ring 0 is the bottom pole. With a middle, the equator ring is doubled: one copy on the lower
    // end, one on the upper, and the band between them is the straight side.
    private static (Vector3 Point, Vector3 Centre) CapsulePoint(int ring, int segment, float r, float sx, float sy, float sz, float half, bool split)
    {
        var equator = SphereRings / 2;
        var sphereRing = split && ring > equator ? ring - 1 : ring;
        var upper = split ? ring > equator : sphereRing >= equator;
        var centreY = split ? (upper ? half : -half) : 0f;
        var polar = MathF.PI * sphereRing / SphereRings - MathF.PI / 2;
        var y = MathF.Sin(polar) * r * sy + centreY;
        var p = Ring(segment, MathF.Cos(polar) * r * sx, MathF.Cos(polar) * r * sz, y);
        return (p, new Vector3(0, centreY, 0));
    }
}
