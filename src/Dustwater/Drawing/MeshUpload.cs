using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// Puts a flat-shaded triangle list on the graphics card as a raylib mesh: positions, normals, vertex
/// colours and the ground attributes (kind and half width in the first texture coordinates, the
/// distance across in the second). Without indices, so a mesh may hold more vertices than 16 bits
/// count.
/// </summary>
internal static unsafe class MeshUpload
{
    public static Mesh From(ReadOnlySpan<float> positions, ReadOnlySpan<float> normals, ReadOnlySpan<byte> colors, ReadOnlySpan<float> grounds, int vertexCount)
    {
        var mesh = new Mesh(vertexCount, vertexCount / 3);
        if (vertexCount == 0) return mesh;
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        positions[..(vertexCount * 3)].CopyTo(mesh.VerticesAs<float>());
        normals[..(vertexCount * 3)].CopyTo(mesh.NormalsAs<float>());
        colors[..(vertexCount * 4)].CopyTo(mesh.ColorsAs<byte>());
        var first = mesh.TexCoordsAs<float>();
        var second = mesh.TexCoords2As<float>();
        for (var v = 0; v < vertexCount; v++)
        {
            var g = v * ModelMeshData.GroundStride;
            first[v * 2] = grounds[g];
            first[v * 2 + 1] = grounds[g + 1];
            second[v * 2] = grounds[g + 2];
            second[v * 2 + 1] = 0f;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Frees the mesh on the card and its copy in memory; an empty one holds nothing.</summary>
    public static void Release(ref Mesh mesh)
    {
        if (mesh.VertexCount > 0) Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
