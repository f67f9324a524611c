using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>
/// A whole model baked into one flat-shaded triangle list in the model's own space: every part's
/// solid is sized, turned and moved by the part, and coloured with the part's colour. One model is
/// then one mesh and one draw.
/// </summary>
internal sealed class ModelMeshData
{
    /// <summary>
    /// The program draws through a view that turns the game's left-handed world into the right-handed
    /// space of OpenGL; that mirror flips how triangles wind, so front faces are wound clockwise here.
    /// </summary>
    public const bool ClockwiseFront = true;

    private ModelMeshData(float[] positions, float[] normals, byte[] colors, int vertexCount, Vector3 min, Vector3 max)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        VertexCount = vertexCount;
        BoundsMin = min;
        BoundsMax = max;
    }

    public float[] Positions { get; }
    public float[] Normals { get; }
    public byte[] Colors { get; }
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
        var count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);

        foreach (var part in model.Parts)
        {
            var rotation = Quaternion.Normalize(part.Rotation == default ? Quaternion.Identity : part.Rotation);
            var colour = part.Color;
            ShapeGeometry.Emit(part.Shape, part.Size, (a, b, c, inside) =>
            {
                a = Place(a, rotation, part.Offset); b = Place(b, rotation, part.Offset); c = Place(c, rotation, part.Offset);
                inside = Place(inside, rotation, part.Offset);
                var n = Vector3.Cross(b - a, c - a);
                var length = n.Length();
                if (length < 1e-10f) return;
                n /= length;
                // Turn the face outward, then wind it the way the front faces are drawn.
                if (Vector3.Dot(n, (a + b + c) / 3f - inside) < 0) { (b, c) = (c, b); n = -n; }
                if (ClockwiseFront) (b, c) = (c, b);
                foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
                {
                    positions[count * 3] = p.X; positions[count * 3 + 1] = p.Y; positions[count * 3 + 2] = p.Z;
                    normals[count * 3] = n.X; normals[count * 3 + 1] = n.Y; normals[count * 3 + 2] = n.Z;
                    colors[count * 4] = colour.R; colors[count * 4 + 1] = colour.G; colors[count * 4 + 2] = colour.B; colors[count * 4 + 3] = colour.A;
                    min = Vector3.Min(min, p);
                    max = Vector3.Max(max, p);
                    count++;
                }
            });
        }
        if (count == 0) { min = Vector3.Zero; max = Vector3.Zero; }
        return new ModelMeshData(positions, normals, colors, count, min, max);
    }

    private static Vector3 Place(Vector3 p, Quaternion rotation, Vector3 offset) => Vector3.Transform(p, rotation) + offset;
}
