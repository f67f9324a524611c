using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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
        // Scale then turn, as one matrix; normals take the inverse scale, turned alike.
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        var place = Matrix4x4.CreateScale(scale) * turn;
        var normalPlace = Matrix4x4.CreateScale(Vector3.One / scale) * turn;
        var mirrored = scale.X * scale.Y * scale.Z < 0;
        var min = BoundsMin;
        var max = BoundsMax;
        var fromPositions = MemoryMarshal.Cast<float, Vector3>(data.Positions.AsSpan(0, count * 3));
        var fromNormals = MemoryMarshal.Cast<float, Vector3>(data.Normals.AsSpan(0, count * 3));
        var fromColors = MemoryMarshal.Cast<byte, uint>(data.Colors.AsSpan(0, count * 4));
        var fromGrounds = MemoryMarshal.Cast<float, Vector4>(data.Grounds.AsSpan(0, count * ModelMeshData.GroundStride));
        var toPositions = MemoryMarshal.Cast<float, Vector3>(positions.AsSpan(VertexCount * 3, count * 3));
        var toNormals = MemoryMarshal.Cast<float, Vector3>(normals.AsSpan(VertexCount * 3, count * 3));
        var toColors = MemoryMarshal.Cast<byte, uint>(colors.AsSpan(VertexCount * 4, count * 4));
        var toGrounds = MemoryMarshal.Cast<float, Vector4>(grounds.AsSpan(VertexCount * ModelMeshData.GroundStride, count * ModelMeshData.GroundStride));
        for (var v = 0; v < count; v++)
        {
            // A mirrored model swaps the last two corners of every triangle.
            var corner = v % 3;
            var from = mirrored && corner != 0 ? v - corner + 3 - corner : v;
            var p = position + Vector3.TransformNormal(fromPositions[from], place);
            toPositions[v] = p;
            toNormals[v] = Vector3.Normalize(Vector3.TransformNormal(fromNormals[from], normalPlace));
            toColors[v] = fromColors[from];
            toGrounds[v] = fromGrounds[from];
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
