/*
 * Builds small models through ModelMeshData.Build and reads back its flat arrays: three floats a
 * vertex for positions and normals, four channels a vertex for colours. Three vertices in a row
 * make one face. The first test walks the faces of each shape, the second looks at how parts are
 * combined, and the third measures rings of a capsule. Vertex picks a point out of the arrays and
 * AssertNear compares two points within 0.001.
 */
using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;

namespace Dustwater.Tests.Drawing;

public sealed class ModelMeshDataTests
{
    private static readonly Rgba Red = new(200, 30, 20);

    [Theory]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Sphere)]
    [InlineData(Shape.Cylinder)]
    [InlineData(Shape.Cone)]
    [InlineData(Shape.Capsule)]
    public void Each_shape_fills_its_size_with_outward_faces(Shape shape)
    {
        // Three different sides off the origin, so mixed-up axes or a lost offset show in the
        // bounds.
        var size = new Vector3(1f, 2.5f, 0.6f);
        var offset = new Vector3(3, 1, -2);
        var data = ModelMeshData.Build(new Model("m", new ModelPart(shape, offset, size, Red)));

        Assert.True(data.VertexCount > 0 && data.VertexCount % 3 == 0);
        AssertNear(offset - size / 2, data.BoundsMin);
        AssertNear(offset + size / 2, data.BoundsMax);
        for (var v = 0; v < data.VertexCount; v += 3)
        {
            var (a, b, c) = (Vertex(data, v), Vertex(data, v + 1), Vertex(data, v + 2));
            var n = new Vector3(data.Normals[v * 3], data.Normals[v * 3 + 1], data.Normals[v * 3 + 2]);
            // The face's middle, seen from the part's centre, must lie on the side its normal
            // points to. This works because each of these shapes is convex about its centre.
            Assert.True(Vector3.Dot(n, (a + b + c) / 3 - offset) > -1e-4f, $"face {v / 3} of the {shape} looks inward");
            // Front faces wind clockwise around their outward normal (the view mirrors them back).
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), n) < 0, $"face {v / 3} of the {shape} is wound the wrong way");
            Assert.Equal(Red.R, data.Colors[v * 4]);
        }
    }

    [Fact]
    public void Parts_are_turned_then_placed_and_all_go_into_one_mesh()
    {
        var turned = new ModelPart(Shape.Box, new Vector3(0, 1, 0), new Vector3(4, 1, 1), Red, Mathx.FromEuler(0, 90, 0));
        var second = new ModelPart(Shape.Box, new Vector3(10, 0, 0), Vector3.One, Rgba.White);
        var data = ModelMeshData.Build(new Model("m", turned, second));
        // A box is 6 sides of 2 triangles of 3 vertices, 36 in all, so two boxes make 72.
        Assert.Equal(24 * 3, data.VertexCount);
        // The long side now runs along z.
        AssertNear(new Vector3(-0.5f, -0.5f, -2f), data.BoundsMin);
        // The turned box spans y 0.5 to 1.5 and the second -0.5 to 0.5, so the shared bounds take
        // their low y from one and their high y from the other.
        AssertNear(new Vector3(10.5f, 1.5f, 2f), data.BoundsMax);
    }

    [Fact]
    public void A_tall_capsule_keeps_round_ends()
    {
        var data = ModelMeshData.Build(new Model("m", new ModelPart(Shape.Capsule, Vector3.Zero, new Vector3(1, 3, 1), Red)));
        // The straight side runs from -1 to 1 at the full radius; a third of the way up an end
        // (30 degrees) the ring is that of a sphere of radius 0.5, not of a stretched one.
        var side = 0f;
        // The height 1.25 is 1 + 0.5 * sin 30, where the radius is 0.5 * cos 30 = 0.433. With no
        // vertex at that height this stays 0 and the test fails.
        var upEnd = 0f;
        for (var v = 0; v < data.VertexCount; v++)
        {
            var p = Vertex(data, v);
            var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            if (MathF.Abs(MathF.Abs(p.Y) - 1f) < 1e-3f) side = MathF.Max(side, r);
            if (MathF.Abs(p.Y - 1.25f) < 1e-3f) upEnd = MathF.Max(upEnd, r);
        }
        Assert.Equal(0.5f, side, 3);
        Assert.Equal(0.5f * MathF.Cos(MathF.PI / 6), upEnd, 3);
    }

    private static Vector3 Vertex(ModelMeshData d, int i) => new(d.Positions[i * 3], d.Positions[i * 3 + 1], d.Positions[i * 3 + 2]);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
