using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>
/// A whole model baked into one flat-shaded triangle list in the model's own space: every part's
/// solid is sized, turned and moved by the part, and coloured with the part's colour. One model is
/// then one mesh and one draw. Each vertex also carries its part's ground kind and, for a road, how
/// far across the road it lies, which the world shader turns into the ground's variation.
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

    /// <summary>Two per vertex: the part's <see cref="Surface"/> as a number, and the distance across a road from its middle line (0 elsewhere).</summary>
    public float[] Grounds { get; }

    public int VertexCount { get; }
    public int TriangleCount => VertexCount / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCentre => (BoundsMin + BoundsMax) * 0.5f;
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    public static ModelMeshData Build(Model model)
    {
        var capacity = 0;
        foreach (var part in model.Parts) capacity += ShapeGeometry.TriangleCount(part.Shape) * 3;
        var positions = new float[capacity * 3];
        var normals = new float[capacity * 3];
        var colors = new byte[capacity * 4];
        var grounds = new float[capacity * 2];
        var count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);

        foreach (var part in model.Parts)
        {
            var rotation = Quaternion.Normalize(part.Rotation == default ? Quaternion.Identity : part.Rotation);
            var colour = part.Color;
            var kind = (float)part.Surface;
            var road = part.Surface == Surface.Road;
            // A road runs along its longer side; its tracks lie across the shorter one.
            var acrossX = part.Size.X < part.Size.Z;
            ShapeGeometry.Emit(part.Shape, part.Size, (a, b, c, inside) =>
            {
                var across = (a, b, c);
                a = Place(a, rotation, part.Offset); b = Place(b, rotation, part.Offset); c = Place(c, rotation, part.Offset);
                inside = Place(inside, rotation, part.Offset);
                var n = Vector3.Cross(b - a, c - a);
                var length = n.Length();
                if (length < 1e-10f) return;
                n /= length;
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
                    grounds[count * 2] = kind;
                    grounds[count * 2 + 1] = road ? (acrossX ? local[i].X : local[i].Z) : 0f;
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
