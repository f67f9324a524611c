using System.Numerics;

namespace Dustwater.Platform.Physics;

/// <summary>Builders for the usual shaped grounds, wound so their top faces up.</summary>
public static class GroundMeshes
{
    /// <summary>
    /// A ramp rising along local +z from height 0 at z = 0 to <paramref name="height"/> at z = <paramref name="length"/>,
    /// <paramref name="width"/> wide around x = 0.
    /// </summary>
    public static void Ramp(MeshGround ground, float length, float width, float height)
    {
        var hw = width / 2f;
        Vector3[] v =
        [
            new(-hw, 0, 0), new(hw, 0, 0),
            new(-hw, height, length), new(hw, height, length),
        ];
        ground.SetMesh(v, [0, 2, 1, 1, 2, 3]);
    }

    /// <summary>
    /// A patch of hills from a grid of heights: heights[x, z] sits at (x, h, z) × <paramref name="cellSize"/>,
    /// starting at the local origin.
    /// </summary>
    public static void HeightPatch(MeshGround ground, float[,] heights, float cellSize)
    {
        var nx = heights.GetLength(0);
        var nz = heights.GetLength(1);
        if (nx < 2 || nz < 2) throw new ArgumentException("A height patch needs at least 2 × 2 heights.", nameof(heights));
        if (!(cellSize > 0)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "Cells need a positive size.");
        var v = new Vector3[nx * nz];
        for (var x = 0; x < nx; x++)
            for (var z = 0; z < nz; z++)
                v[x * nz + z] = new Vector3(x * cellSize, heights[x, z], z * cellSize);
        var idx = new int[(nx - 1) * (nz - 1) * 6];
        var k = 0;
        for (var x = 0; x < nx - 1; x++)
            for (var z = 0; z < nz - 1; z++)
            {
                int a = x * nz + z, b = (x + 1) * nz + z, c = x * nz + z + 1, d = (x + 1) * nz + z + 1;
                idx[k++] = a; idx[k++] = c; idx[k++] = b;
                idx[k++] = b; idx[k++] = c; idx[k++] = d;
            }
        ground.SetMesh(v, idx);
    }
}
