using System.Numerics;
using Dustwater.Platform.Scenes;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Dustwater.Platform.Physics;

/// <summary>
/// Shaped ground (ramps, hill patches) as a static triangle mesh in the object's local space. A triangle
/// (a, b, c) is solid from the side (b − a) × (c − a) points to, and rays hit it only from that side
/// (<see cref="GroundMeshes"/> winds its meshes that way up). The vertex and index arrays are shared by
/// template copies; replace them with <see cref="SetMesh"/>.
/// </summary>
public sealed class MeshGround : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];
    [NotCopied] private ShapeFrame builtFrame;

    public IReadOnlyList<Vector3> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    internal override bool StaticOnly => true;

    public void SetMesh(Vector3[] meshVertices, int[] triangleIndices)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(triangleIndices);
        if (triangleIndices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangleIndices));
        foreach (var i in triangleIndices)
            if ((uint)i >= (uint)meshVertices.Length) throw new ArgumentOutOfRangeException(nameof(triangleIndices), i, $"Index {i} has no vertex (there are {meshVertices.Length}).");
        vertices = meshVertices;
        indices = triangleIndices;
        ShapeChanged();
    }

    /// <summary>The triangles carry their frame in their vertices: they fit only the frame they were made for.</summary>
    internal override bool TryPlaceShapes(in ShapeFrame frame) => frame == builtFrame;

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapeFrame frame)
    {
        builtFrame = frame;
        if (indices.Length == 0) return;
        var placed = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++) placed[i] = frame.Place(vertices[i]);
        var mesh = new TriangleMesh(placed, indices, ignoreDegenerated: true);
        var count = mesh.Indices.Length;
        for (var i = 0; i < count; i++) into.Add(new GroundTriangle(mesh, i, this));
    }
}
