/*
 * Checks that ChunkMeshBuilder, which gathers placed models into one mesh, puts vertices where the
 * pose says and keeps normals and winding right. Crate is built once per test into mesh data, then
 * appended to a cleared builder. The expected positions come from a separate matrix calculation,
 * so the builder is not measured against itself. The second test covers running totals and
 * clearing.
 */
using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;

namespace Dustwater.Tests.Drawing;

public sealed class ChunkMeshBuilderTests
{
    /// <summary>
    /// The box must stay first, since the pose test takes the first 36 vertices (12 triangles) as
    /// its own. In x the crate runs from -0.5 to 1.0, the far edge being the cylinder's: 0.8 + 0.2.
    /// </summary>
    private static readonly Model Crate = new("crate",
        new ModelPart(Shape.Box, new Vector3(0, 0.5f, 0), new Vector3(1f, 1f, 2f), new Rgba(180, 120, 60)),
        new ModelPart(Shape.Cylinder, new Vector3(0.8f, 0.3f, 0), new Vector3(0.4f, 0.6f, 0.4f), new Rgba(90, 90, 90)));

    /// <summary>
    /// The third pose scales unevenly, which tilts normals unless they are corrected for it. The
    /// last mirrors x, which reverses the winding unless two corners of a triangle are swapped.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(30, 0, -12), new Vector3(0, 90, 0), Vector3.One },
        { new Vector3(-5, 1, 7), new Vector3(0, 35, 0), new Vector3(2f, 0.5f, 1.5f) },
        { new Vector3(3, 0, 3), new Vector3(10, -60, 5), new Vector3(-1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_model_placed_into_a_chunk_lies_at_its_pose_with_its_faces_still_outward_and_front_wound(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var data = ModelMeshData.Build(Crate);
        var rotation = Mathx.FromEuler(euler);
        var builder = new ChunkMeshBuilder();
        builder.Clear();
        builder.Append(data, position, rotation, scale);

        Assert.Equal(data.VertexCount, builder.VertexCount);
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale, then
        // rotation, then translation.
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var expectedMin = new Vector3(float.MaxValue);
        var expectedMax = new Vector3(float.MinValue);
        for (var v = 0; v < data.VertexCount; v++)
        {
            var p = Vector3.Transform(At(data.Positions, v), world);
            expectedMin = Vector3.Min(expectedMin, p);
            expectedMax = Vector3.Max(expectedMax, p);
        }
        AssertNear(expectedMin, builder.BoundsMin);
        AssertNear(expectedMax, builder.BoundsMax);

        // Every triangle winds clockwise round a normal square to it, as the program's mirrored view
        // draws front faces; those of the box part (the first 36 vertices) face away from its middle.
        var middle = Vector3.Transform(new Vector3(0, 0.5f, 0), world);
        for (var v = 0; v < builder.VertexCount; v += 3)
        {
            var (a, b, c) = (At(builder.Positions, v), At(builder.Positions, v + 1), At(builder.Positions, v + 2));
            var n = At(builder.Normals, v);
            // For a clockwise triangle this cross product points against the normal, so the dot
            // product should be close to -1; the limit allows about 2.5 degrees. A mirrored
            // triangle left unswapped would give +1.
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(Vector3.Dot(face, n) < -0.999f, $"face {v / 3}'s normal {n} is not square to it, or it is wound the wrong way");
            // In the unmoved pose a top triangle has normal (0, 1, 0) and a centre 0.5 above the
            // middle, which gives 0.5.
            if (v < 36) Assert.True(Vector3.Dot(n, (a + b + c) / 3 - middle) > 0, $"face {v / 3} looks inward");
        }
    }

    [Fact]
    public void Models_appended_one_after_another_share_the_mesh_and_a_clear_starts_over()
    {
        var data = ModelMeshData.Build(Crate);
        var builder = new ChunkMeshBuilder();
        builder.Clear();
        for (var i = 0; i < 40; i++) builder.Append(data, new Vector3(i * 3, 0, 0), Quaternion.Identity, Vector3.One);
        Assert.Equal(data.VertexCount * 40, builder.VertexCount);
        // The last crate stands at 39 * 3 = 117 and reaches 1 further, so 118; bounds kept from
        // the first model alone would give 1.
        Assert.Equal(39 * 3 + 1f, builder.BoundsMax.X, 3);
        builder.Clear();
        // A model scaled to zero adds no vertices, so the count of 0 proves both this and that the
        // clear dropped the forty crates.
        builder.Append(data, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        Assert.Equal(0, builder.VertexCount);
    }

    private static Vector3 At(ReadOnlySpan<float> xyz, int vertex) => new(xyz[vertex * 3], xyz[vertex * 3 + 1], xyz[vertex * 3 + 2]);

    /// <summary>
    /// Allows a thousandth of a unit, since the two calculations round their floats differently.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
