/*
 * Holds a colour as four bytes and blends or tints it channel by channel, with fractions cut off
 * rather than rounded.
 */
namespace Dustwater.Platform.Rendering;

/// <summary>A colour with 8-bit channels.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba FromHex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Keeps each result between its two channels, so the byte casts can't wrap.
        t = t < 0 ? 0 : t > 1 ? 1 : t;
        return new Rgba(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// 255 leaves a channel unchanged: 200 by 128 gives 25600 / 255 = 100.
    /// </summary>
    public Rgba Times(Rgba tint) => new((byte)(R * tint.R / 255), (byte)(G * tint.G / 255), (byte)(B * tint.B / 255), (byte)(A * tint.A / 255));
    public Rgba WithAlpha(byte a) => this with { A = a };

    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
}
