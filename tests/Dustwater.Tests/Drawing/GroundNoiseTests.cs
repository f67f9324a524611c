/*
 * Checks the chain of ever smaller levels that GroundNoise.Bake lays end to end in one array, four
 * channels a texel, by recomputing a few texels of each level from the level before.
 */
using Dustwater.Drawing;

namespace Dustwater.Tests.Drawing;

public sealed class GroundNoiseTests
{
    [Fact]
    public void Every_smaller_level_is_the_mean_of_the_four_texels_above_it_down_to_one()
    {
        var baked = GroundNoise.Bake();
        Assert.Equal(GroundNoise.BakedLength, baked.Length);
        var level = 0;
        for (var side = GroundNoise.Size; side > 1; side /= 2)
        {
            var next = level + side * side * 4;
            var half = side / 2;
            foreach (var (x, y) in new[] { (0, 0), (half - 1, half - 1), (half / 2, 3 % half) })
                for (var c = 0; c < 4; c++)
                {
                    int At(int px, int py) => baked[level + (py * side + px) * 4 + c];
                    // Adding 2 before the division rounds to nearest: a sum of 10 gives 12 / 4 =
                    // 3, not 2.
                    var mean = (At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1) + 2) / 4;
                    Assert.Equal(mean, baked[next + (y * half + x) * 4 + c]);
                }
            level = next;
        }
        // The loop stops with level at the 1 x 1 level, whose four values must end the array.
        Assert.Equal(baked.Length - 4, level);
    }
}
