/*
 * Checks the file format that stores built meshes under a key computed from the model. Written
 * builds the meshes and packs them into bytes, which the tests pass straight to Read, so no disk
 * is involved. One test compares the result with a fresh build, one varies the model to see its
 * key change, and one damages the bytes.
 */
using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;

namespace Dustwater.Tests.Drawing;

/// <summary>The baked models kept between starts: read back as written, thrown away whole when damaged.</summary>
public sealed class BakedModelFileTests
{
    /// <summary>
    /// Two shapes and a rotated part, so that rotation and more than one part take part in the mesh
    /// and the key.
    /// </summary>
    private static readonly Model Barrel = new("barrel",
        new ModelPart(Shape.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(0.8f, 1, 0.8f), Rgba.FromHex(0x8E5A34)),
        new ModelPart(Shape.Box, new Vector3(0, 1, 0), new Vector3(0.9f, 0.05f, 0.9f), Rgba.FromHex(0x402010), Mathx.FromEuler(0, 30, 0)));

    private static readonly Model Yard = new("yard", new ModelPart(Shape.Box, Vector3.Zero, new Vector3(20, 0.02f, 12), Rgba.FromHex(0xA08060)) { Surface = Surface.Dirt });

    private static byte[] Written(params Model[] models) =>
        BakedModelFile.Write(models.Select(m => new KeyValuePair<ulong, ModelMeshData>(BakedModelFile.KeyOf(m), ModelMeshData.Build(m))).ToList());

    [Fact]
    public void Bakes_read_back_exactly_as_they_were_written()
    {
        var read = BakedModelFile.Read(Written(Barrel, Yard));
        Assert.Equal(2, read.Count);
        foreach (var model in new[] { Barrel, Yard })
        {
            var fresh = ModelMeshData.Build(model);
            var back = read[BakedModelFile.KeyOf(model)];
            // The arrays of a fresh build may be longer than the vertices in use, so they are cut
            // to n before comparing; those read back must have exactly that length.
            var n = fresh.VertexCount;
            Assert.Equal(n, back.VertexCount);
            Assert.Equal((fresh.BoundsMin, fresh.BoundsMax), (back.BoundsMin, back.BoundsMax));
            Assert.Equal(fresh.Positions.AsSpan(0, n * 3).ToArray(), back.Positions);
            Assert.Equal(fresh.Normals.AsSpan(0, n * 3).ToArray(), back.Normals);
            Assert.Equal(fresh.Colors.AsSpan(0, n * 4).ToArray(), back.Colors);
            Assert.Equal(fresh.Grounds.AsSpan(0, n * ModelMeshData.GroundStride).ToArray(), back.Grounds);
        }
    }

    [Fact]
    public void A_change_to_any_part_files_the_model_under_another_key()
    {
        var part = Barrel.Parts[0];
        // Swaps the first part only and keeps the name and second part, so a new key can come only
        // from the changed property.
        Model With(ModelPart changed) => new("barrel", changed, Barrel.Parts[1]);
        var keys = new[]
        {
            BakedModelFile.KeyOf(Barrel),
            BakedModelFile.KeyOf(With(part with { Offset = part.Offset + new Vector3(0, 0.01f, 0) })),
            BakedModelFile.KeyOf(With(part with { Size = part.Size * 1.01f })),
            BakedModelFile.KeyOf(With(part with { Color = Rgba.FromHex(0x8E5A35) })),
            BakedModelFile.KeyOf(With(part with { Shape = Shape.Capsule })),
            BakedModelFile.KeyOf(With(part with { Surface = Surface.Sand })),
            BakedModelFile.KeyOf(With(part with { Rotation = Mathx.FromEuler(1, 0, 0) })),
        };
        // Two equal keys among the seven would bring the distinct count down to six or fewer.
        Assert.Equal(keys.Length, keys.Distinct().Count());
        // The name is no part of the key: equal parts under another name find the same bake.
        Assert.Equal(keys[0], BakedModelFile.KeyOf(new Model("another name", Barrel.Parts.ToArray())));
    }

    [Fact]
    public void A_missing_short_or_damaged_file_reads_as_no_bakes_at_all()
    {
        var good = Written(Barrel, Yard);
        Assert.Empty(BakedModelFile.Read(null));
        Assert.Empty(BakedModelFile.Read([]));
        Assert.Empty(BakedModelFile.Read(good[..^1]));
        // One byte too many is refused like one too few, so the length must match exactly.
        Assert.Empty(BakedModelFile.Read([.. good, 0]));
        var otherBuild = (byte[])good.Clone();
        // Byte 10 lies before the first model's entry, and flipping all its bits is certain to
        // change it.
        otherBuild[10] ^= 0xFF;
        Assert.Empty(BakedModelFile.Read(otherBuild));
        // The first entry begins at byte 28 with its 8-byte key, which puts the count at byte 36.
        // Three floats for each of that many vertices would overflow a 32-bit size.
        var hugeCount = (byte[])good.Clone();
        // The first model's vertex count, claimed far too large for the file.
        BitConverter.GetBytes(int.MaxValue - 2).CopyTo(hugeCount, 28 + 8);
        Assert.Empty(BakedModelFile.Read(hugeCount));
    }
}
