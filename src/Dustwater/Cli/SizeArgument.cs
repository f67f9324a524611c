/*
 * Splits the text at the x, reads both halves as whole numbers and checks them against the limits,
 * handing back a ready message on failure.
 */
using System.Globalization;

namespace Dustwater.Cli;

/// <summary>Reads a window size written as WIDTHxHEIGHT (1280x720).</summary>
internal static class SizeArgument
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;
    public const int MaxSide = 16384;

    /// <summary>The size, or an error message that says what was wrong.</summary>
    public static bool TryParse(string text, out WindowSize size, out string error)
    {
        size = default;
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so "-640x480" and "1280 x 720" fail, as does
        // "1x2x3" with its three parts.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            error = $"--size wants WIDTHxHEIGHT in pixels, like 1280x720, not \"{text}\".";
            return false;
        }
        // The limits themselves are allowed: 320x180 passes, 320x179 does not.
        if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
        {
            error = $"--size {text} is out of range: the window is at least {MinWidth}x{MinHeight} and at most {MaxSide} on a side.";
            return false;
        }
        size = new WindowSize(w, h);
        error = "";
        return true;
    }
}
