using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>Where a text sits relative to its anchor point.</summary>
internal enum TextAlign { Left, Centre, Right }

/// <summary>Draws and measures text in the interface font.</summary>
internal sealed unsafe class TextPainter(UiFont font)
{
    public Font Font => font.Font;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(font.Font, text, size, UiFont.Spacing(size));

    /// <summary>Draws a text with its vertical middle on the anchor's y.</summary>
    public void Draw(string text, Vector2 anchor, float size, Color color, TextAlign align = TextAlign.Left, bool shadow = false)
    {
        if (text.Length == 0) return;
        var measured = Measure(text, size);
        var at = Place(anchor, measured, align);
        if (shadow) Raylib.DrawTextEx(font.Font, text, at + new Vector2(0, size * 0.06f), size, UiFont.Spacing(size), new Color(40, 22, 8, (int)(color.A * 0.6f)));
        Raylib.DrawTextEx(font.Font, text, at, size, UiFont.Spacing(size), color);
    }

    /// <summary>Draws a text inside a box, aligned to a fraction of it: (0, 0) top left, (0.5, 0.5) centre, (1, 1) bottom right.</summary>
    public void Draw(string text, Vector2 boxMin, Vector2 boxSize, Vector2 fraction, float size, Color color, bool shadow)
    {
        if (text.Length == 0 || size <= 0) return;
        var measured = Measure(text, size);
        var at = boxMin + (boxSize - measured) * fraction;
        at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        if (shadow) Raylib.DrawTextEx(font.Font, text, at + new Vector2(0, MathF.Max(1f, size * 0.06f)), size, UiFont.Spacing(size), new Color(40, 22, 8, (int)(color.A * 0.55f)));
        Raylib.DrawTextEx(font.Font, text, at, size, UiFont.Spacing(size), color);
    }

    /// <summary>Draws a line built this frame without a string.</summary>
    public void Draw(Utf8Text text, Vector2 topLeft, float size, Color color)
    {
        var bytes = text.Terminated();
        fixed (byte* p = bytes) Raylib.DrawTextEx(font.Font, (sbyte*)p, topLeft, size, UiFont.Spacing(size), color);
    }

    private static Vector2 Place(Vector2 anchor, Vector2 measured, TextAlign align)
    {
        var x = align switch
        {
            TextAlign.Centre => anchor.X - measured.X * 0.5f,
            TextAlign.Right => anchor.X - measured.X,
            _ => anchor.X,
        };
        return new Vector2(MathF.Round(x), MathF.Round(anchor.Y - measured.Y * 0.5f));
    }
}
