using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>The small round tag at a button's top left that shows the number key pressing it.</summary>
internal static class KeyBadge
{
    private static readonly string[] Keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"];

    /// <summary>The key's text for a button in reading order (0-based), or null past the tenth.</summary>
    public static string? For(int index) => index >= 0 && index < Keys.Length ? Keys[index] : null;

    public static void Draw(TextPainter text, Rectangle button, string key)
    {
        var radius = Math.Clamp(MathF.Min(button.Width, button.Height) * 0.22f, 7f, 15f);
        var centre = new Vector2(button.X + radius * 0.55f, button.Y + radius * 0.55f);
        Raylib.DrawCircleV(centre, radius + 1.5f, new Color(255, 240, 214, 235));
        Raylib.DrawCircleV(centre, radius, new Color(52, 30, 14, 240));
        text.Draw(key, centre, radius * 1.35f, new Color(255, 240, 214, 255), TextAlign.Centre);
    }

    /// <summary>The gamepad's highlight: a bright frame around the button.</summary>
    public static void Highlight(Rectangle button)
    {
        var grow = MathF.Max(3f, button.Height * 0.08f);
        var r = new Rectangle(button.X - grow, button.Y - grow, button.Width + grow * 2, button.Height + grow * 2);
        Raylib.DrawRectangleRoundedLinesEx(r, 0.35f, 8, MathF.Max(2.5f, button.Height * 0.06f), new Color(255, 226, 120, 255));
    }
}
