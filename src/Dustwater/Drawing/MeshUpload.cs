using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// Puts a flat-shaded triangle list on the graphics card as a raylib mesh: positions, normals, vertex
/// colours and the ground attributes (kind, half width and distance across, in the tangent slot).
/// Without indices, so a mesh may hold more vertices than 16 bits count. The card's buffers are filled
/// straight from the arrays given; the mesh keeps no copy in memory of its own.
/// </summary>
internal static unsafe class MeshUpload
{
    public static Mesh From(ReadOnlySpan<float> positions, ReadOnlySpan<float> normals, ReadOnlySpan<byte> colors, ReadOnlySpan<float> grounds, int vertexCount)
    {
        var mesh = new Mesh(vertexCount, vertexCount / 3);
        if (vertexCount == 0) return mesh;
        if (positions.Length < vertexCount * 3 || normals.Length < vertexCount * 3 || colors.Length < vertexCount * 4 || grounds.Length < vertexCount * ModelMeshData.GroundStride)
            throw new ArgumentException("the arrays hold fewer vertices than the mesh", nameof(vertexCount));
        fixed (float* p = positions)
        fixed (float* n = normals)
        fixed (byte* c = colors)
        fixed (float* g = grounds)
        {
            mesh.Vertices = p;
            mesh.Normals = n;
            mesh.Colors = c;
            mesh.Tangents = g;
            Raylib.UploadMesh(ref mesh, false);
            // The arrays are ours: unloading the mesh must free only what is on the card.
            mesh.Vertices = null;
            mesh.Normals = null;
            mesh.Colors = null;
            mesh.Tangents = null;
        }
        return mesh;
    }

    /// <summary>Frees the mesh on the card; an empty one holds nothing.</summary>
    public static void Release(ref Mesh mesh)
    {
        if (mesh.VertexCount > 0) Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
