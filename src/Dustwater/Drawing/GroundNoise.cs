using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// The ground's noise, baked once into a small texture that tiles seamlessly, so the world shader
/// reads its variation with two texture looks instead of working out value noise for every pixel
/// (which the software renderer feels). Each channel is smooth value noise of its own grain, counted
/// in lattice cells across the tile: red a three-octave blend from 4 cells (tones), green broad
/// patches from 3 cells (scrub), blue a finer 8-cell noise (blotches), alpha a slow 2-cell swell.
/// Its smaller mipmap levels are baked too, each texel the mean of the four under it (what the
/// graphics driver would make of it, but the software one takes a twelfth of a second for that).
/// </summary>
internal static unsafe class GroundNoise
{
    public const int Size = 256;

    /// <summary>Mipmap levels, from the full tile down to one texel.</summary>
    public static readonly int Levels = BitOperations.Log2(Size) + 1;

    /// <summary>Bytes of all the levels together.</summary>
    public static int BakedLength
    {
        get
        {
            var total = 0;
            for (var side = Size; side >= 1; side /= 2) total += side * side * 4;
            return total;
        }
    }

    /// <summary>The texels of every level, four bytes each, row by row, the full tile first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] Bake()
    {
        var pixels = new byte[BakedLength];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var u = (float)x / Size;
                var v = (float)y / Size;
                var tone = 0.5f * Value(u, v, 4, 11) + 0.3f * Value(u, v, 8, 23) + 0.2f * Value(u, v, 16, 37);
                var patches = 0.75f * Value(u, v, 3, 51) + 0.25f * Value(u, v, 12, 67);
                var i = (y * Size + x) * 4;
                pixels[i] = ToByte(tone);
                pixels[i + 1] = ToByte(patches);
                pixels[i + 2] = ToByte(Value(u, v, 8, 83));
                pixels[i + 3] = ToByte(Value(u, v, 2, 97));
            }
        }
        var level = 0;
        for (var side = Size; side > 1; side /= 2)
        {
            var next = level + side * side * 4;
            Halve(pixels.AsSpan(level, side * side * 4), pixels.AsSpan(next, side * side), side);
            level = next;
        }
        return pixels;
    }

    /// <summary>The next level down: each texel the rounded mean of the two by two above it.</summary>
    private static void Halve(ReadOnlySpan<byte> from, Span<byte> to, int side)
    {
        var half = side / 2;
        for (var y = 0; y < half; y++)
            for (var x = 0; x < half; x++)
                for (var c = 0; c < 4; c++)
                {
                    var a = from[((2 * y) * side + 2 * x) * 4 + c] + from[((2 * y) * side + 2 * x + 1) * 4 + c];
                    var b = from[((2 * y + 1) * side + 2 * x) * 4 + c] + from[((2 * y + 1) * side + 2 * x + 1) * 4 + c];
                    to[(y * half + x) * 4 + c] = (byte)((a + b + 2) / 4);
                }
    }

    /// <summary>The baked noise on the card: repeating, filtered, with mipmaps so far ground does not shimmer.</summary>
    public static Texture2D Upload(byte[] pixels)
    {
        if (pixels.Length != BakedLength) throw new ArgumentException("the noise is not a baked tile with its levels", nameof(pixels));
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    /// <summary>Smooth value noise over a lattice of <paramref name="cells"/> cells that wraps at the tile's edge.</summary>
    internal static float Value(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Lattice(x0, y0, cells, seed);
        var b = Lattice(x0 + 1, y0, cells, seed);
        var c = Lattice(x0, y0 + 1, cells, seed);
        var d = Lattice(x0 + 1, y0 + 1, cells, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    private static float Lattice(int x, int y, int cells, int seed)
    {
        x = ((x % cells) + cells) % cells;
        y = ((y % cells) + cells) % cells;
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static byte ToByte(float value) => (byte)Math.Clamp(value * 255f + 0.5f, 0f, 255f);
}
