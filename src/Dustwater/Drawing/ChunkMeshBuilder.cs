using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// Joins the models of several static renderers into one world-space triangle list: each model's
/// baked triangles are placed at its renderer's pose, with normals turned (and, under an uneven scale,
/// corrected) to match; a mirroring scale rewinds the triangles so their fronts stay front. The
/// buffers are kept and grow only, so a rebuild makes no garbage once they are big enough.
/// </summary>
internal sealed class ChunkMeshBuilder
{
    private float[] positions = new float[3 * 4096];
    private float[] normals = new float[3 * 4096];
    private byte[] colors = new byte[4 * 4096];
    private float[] grounds = new float[ModelMeshData.GroundStride * 4096];

    public int VertexCount { get; private set; }
    public ReadOnlySpan<float> Positions => positions.AsSpan(0, VertexCount * 3);
    public ReadOnlySpan<float> Normals => normals.AsSpan(0, VertexCount * 3);
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        BoundsMin = new Vector3(float.MaxValue);
        BoundsMax = new Vector3(float.MinValue);
    }

    // Optimised from its first call: a start appends the whole map at once, too soon for the runtime to have recompiled it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Append(ModelMeshData data, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var count = data.VertexCount;
        if (count == 0 || scale.X == 0 || scale.Y == 0 || scale.Z == 0) return;
        EnsureCapacity(VertexCount + count);
        var inverseScale = Vector3.One / scale;
        var mirrored = scale.X * scale.Y * scale.Z < 0;
        var min = BoundsMin;
        var max = BoundsMax;
        var source = data.Positions;
        var sourceNormals = data.Normals;
        for (var v = 0; v < count; v++)
        {
            // A mirrored model swaps the last two corners of every triangle.
            var from = mirrored ? v - v % 3 + (v % 3 == 0 ? 0 : 3 - v % 3) : v;
            var p = position + Vector3.Transform(new Vector3(source[from * 3], source[from * 3 + 1], source[from * 3 + 2]) * scale, rotation);
            var n = Vector3.Normalize(Vector3.Transform(new Vector3(sourceNormals[from * 3], sourceNormals[from * 3 + 1], sourceNormals[from * 3 + 2]) * inverseScale, rotation));
            var at = VertexCount + v;
            positions[at * 3] = p.X; positions[at * 3 + 1] = p.Y; positions[at * 3 + 2] = p.Z;
            normals[at * 3] = n.X; normals[at * 3 + 1] = n.Y; normals[at * 3 + 2] = n.Z;
            Array.Copy(data.Colors, from * 4, colors, at * 4, 4);
            Array.Copy(data.Grounds, from * ModelMeshData.GroundStride, grounds, at * ModelMeshData.GroundStride, ModelMeshData.GroundStride);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
        VertexCount += count;
    }

    /// <summary>What was appended since the last clear, as a mesh on the card.</summary>
    public Mesh Upload() => MeshUpload.From(positions, normals, colors, grounds, VertexCount);

    private void EnsureCapacity(int vertices)
    {
        if (vertices * 3 <= positions.Length) return;
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)vertices);
        Array.Resize(ref positions, size * 3);
        Array.Resize(ref normals, size * 3);
        Array.Resize(ref colors, size * 4);
        Array.Resize(ref grounds, size * ModelMeshData.GroundStride);
    }
}
