using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>
/// A whole model baked into one flat-shaded triangle list in the model's own space: every part's
/// solid is sized, turned and moved by the part, and coloured with the part's colour. One model is
/// then one mesh and one draw. A vertex of a piece of ground also carries its part's ground kind, the
/// half width of the part and how far across it the vertex lies (from the middle line of a long patch,
/// from the middle of a round one), which the world shader turns into the ground's variation; a patch
/// laid on the sand (road, dirt, grass) keeps only its top and bottom faces.
/// </summary>
internal sealed class ModelMeshData
{
    /// <summary>
    /// The program draws through a view that turns the game's left-handed world into the right-handed
    /// space of OpenGL; that mirror flips how triangles wind, so front faces are wound clockwise here.
    /// </summary>
    public const bool ClockwiseFront = true;

    private ModelMeshData(float[] positions, float[] normals, byte[] colors, float[] grounds, int vertexCount, Vector3 min, Vector3 max)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Grounds = grounds;
        VertexCount = vertexCount;
        BoundsMin = min;
        BoundsMax = max;
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public byte[] Colors { get; }

    /// <summary>Floats per vertex in <see cref="Grounds"/>: the three below and a spare 0, so they go to the card as one four-float attribute.</summary>
    public const int GroundStride = 4;

    /// <summary>
    /// Per vertex: the part's <see cref="Surface"/> as a number, its half width across, and the
    /// vertex's distance across it (signed across a long patch, out from the middle of a round one);
    /// all 0 for parts that are not ground.
    /// </summary>
    public float[] Grounds { get; }

    public int VertexCount { get; }
    public int TriangleCount => VertexCount / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCentre => (BoundsMin + BoundsMax) * 0.5f;
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    /// <summary>A bake read back from the cache: arrays of exactly <paramref name="vertexCount"/> vertices.</summary>
    public static ModelMeshData FromBaked(float[] positions, float[] normals, byte[] colors, float[] grounds, int vertexCount, Vector3 min, Vector3 max) =>
        new(positions, normals, colors, grounds, vertexCount, min, max);

    public static ModelMeshData Build(Model model)
    {
        var capacity = 0;
        foreach (var part in model.Parts) capacity += ShapeGeometry.TriangleCount(part.Shape) * 3;
        var positions = new float[capacity * 3];
        var normals = new float[capacity * 3];
        var colors = new byte[capacity * 4];
        var grounds = new float[capacity * GroundStride];
        var count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);

        foreach (var part in model.Parts)
        {
            var rotation = Quaternion.Normalize(part.Rotation == default ? Quaternion.Identity : part.Rotation);
            var colour = part.Color;
            var kind = (float)part.Surface;
            var ground = part.Surface != Surface.Plain;
            var patch = ground && part.Surface != Surface.Sand;
            var round = part.Shape is Shape.Cylinder or Shape.Sphere or Shape.Cone or Shape.Capsule;
            // A long patch (a road) runs along its longer side and is measured across the shorter one.
            var acrossX = part.Size.X < part.Size.Z;
            var halfAcross = round ? MathF.Max(part.Size.X, part.Size.Z) * 0.5f : (acrossX ? part.Size.X : part.Size.Z) * 0.5f;
            ShapeGeometry.Emit(part.Shape, part.Size, (a, b, c, inside) =>
            {
                var across = (a, b, c);
                a = Place(a, rotation, part.Offset); b = Place(b, rotation, part.Offset); c = Place(c, rotation, part.Offset);
                inside = Place(inside, rotation, part.Offset);
                var n = Vector3.Cross(b - a, c - a);
                var length = n.Length();
                if (length < 1e-10f) return;
                n /= length;
                // A patch laid on the ground shows only its top: its thin sides would draw a ruled line round it.
                if (patch && MathF.Abs(n.Y) < 0.7f) return;
                // Turn the face outward, then wind it the way the front faces are drawn.
                var swap = Vector3.Dot(n, (a + b + c) / 3f - inside) < 0;
                if (swap) { (b, c) = (c, b); n = -n; }
                if (ClockwiseFront) { (b, c) = (c, b); swap = !swap; }
                if (swap) across = (across.a, across.c, across.b);
                ReadOnlySpan<Vector3> corners = [a, b, c];
                ReadOnlySpan<Vector3> local = [across.a, across.b, across.c];
                for (var i = 0; i < 3; i++)
                {
                    var p = corners[i];
                    positions[count * 3] = p.X; positions[count * 3 + 1] = p.Y; positions[count * 3 + 2] = p.Z;
                    normals[count * 3] = n.X; normals[count * 3 + 1] = n.Y; normals[count * 3 + 2] = n.Z;
                    colors[count * 4] = colour.R; colors[count * 4 + 1] = colour.G; colors[count * 4 + 2] = colour.B; colors[count * 4 + 3] = colour.A;
                    var g = count * GroundStride;
                    grounds[g] = ground ? kind : 0f;
                    grounds[g + 1] = ground ? halfAcross : 0f;
                    grounds[g + 2] = !ground ? 0f : round ? new Vector2(local[i].X, local[i].Z).Length() : acrossX ? local[i].X : local[i].Z;
                    grounds[g + 3] = 0f;
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                    count++;
                }
            });
        }
        if (count == 0) { min = Vector3.Zero; max = Vector3.Zero; }
        return new ModelMeshData(positions, normals, colors, grounds, count, min, max);
    }

    private static Vector3 Place(Vector3 p, Quaternion rotation, Vector3 offset) => Vector3.Transform(p, rotation) + offset;
}
