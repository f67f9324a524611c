/*
 * Converts colours channel by channel, optionally scaling the alpha.
 */
using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>Conversions between the engine's colours and raylib's.</summary>
internal static class Colours
{
    public static Color ToRaylib(Rgba c) => new(c.R, c.G, c.B, c.A);
    /// <summary>
    /// Alpha multiplies the colour's own: 200 at 0.5 gives 100. Clamping keeps factors above 1
    /// within a byte.
    /// </summary>
    public static Color ToRaylib(Rgba c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0f, 255f));
    public static Vector3 ToVector3(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
    public static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha, 0f, 255f));
}
