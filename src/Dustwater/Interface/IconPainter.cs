using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>
/// The named icons of the interface, drawn from shapes so they stay sharp at any scale: "coin",
/// "arrow" (pointing right before turning), "ring" (a joystick at rest), "heart", "star", "cross",
/// "check", "crosshair" (the duel's sight), the goods of <see cref="GoodsIconPainter"/> and the wanted
/// poster's "outlaw" (<see cref="PortraitPainter"/>). Any other
/// name is a plain disc in the image's colour.
/// </summary>
internal static class IconPainter
{
    public static void Draw(string icon, Vector2 centre, Vector2 size, float degreesCounterClockwise, Color color)
    {
        var r = MathF.Min(size.X, size.Y) * 0.5f;
        if (r <= 0) return;
        switch (icon)
        {
            case "coin":
                Raylib.DrawCircleV(centre, r, Shade(color, 0.62f));
                Raylib.DrawCircleV(centre - new Vector2(0, r * 0.08f), r * 0.86f, color);
                Raylib.DrawRing(centre - new Vector2(0, r * 0.08f), r * 0.52f, r * 0.64f, 0, 360, 24, Shade(color, 0.8f));
                break;
            case "arrow":
                Arrow(centre, r, degreesCounterClockwise, color);
                break;
            case "heart":
                Raylib.DrawCircleV(centre + new Vector2(-r * 0.42f, -r * 0.2f), r * 0.5f, color);
                Raylib.DrawCircleV(centre + new Vector2(r * 0.42f, -r * 0.2f), r * 0.5f, color);
                Fill(centre + new Vector2(-r * 0.9f, 0), centre + new Vector2(0, r * 0.95f), centre + new Vector2(r * 0.9f, 0), color);
                break;
            case "star":
                for (var i = 0; i < 5; i++)
                {
                    var a = MathF.PI * (-0.5f + i * 0.4f);
                    var tip = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                    var left = centre + new Vector2(MathF.Cos(a - 0.63f), MathF.Sin(a - 0.63f)) * r * 0.4f;
                    var right = centre + new Vector2(MathF.Cos(a + 0.63f), MathF.Sin(a + 0.63f)) * r * 0.4f;
                    Fill(tip, left, right, color);
                }
                Raylib.DrawCircleV(centre, r * 0.42f, color);
                break;
            case "ring":
                Raylib.DrawRing(centre, r * 0.62f, r * 0.86f, 0, 360, 32, color);
                Raylib.DrawCircleV(centre, r * 0.2f, color);
                break;
            case "cross":
                Raylib.DrawLineEx(centre - new Vector2(r, r) * 0.7f, centre + new Vector2(r, r) * 0.7f, r * 0.3f, color);
                Raylib.DrawLineEx(centre + new Vector2(-r, r) * 0.7f, centre + new Vector2(r, -r) * 0.7f, r * 0.3f, color);
                break;
            case "crosshair":
                Crosshair(centre, r, color);
                break;
            case "check":
                Raylib.DrawLineEx(centre + new Vector2(-0.7f, 0) * r, centre + new Vector2(-0.2f, 0.55f) * r, r * 0.3f, color);
                Raylib.DrawLineEx(centre + new Vector2(-0.25f, 0.55f) * r, centre + new Vector2(0.75f, -0.6f) * r, r * 0.3f, color);
                break;
            default:
                if (!GoodsIconPainter.TryDraw(icon, centre, r, color) && !PortraitPainter.TryDraw(icon, centre, r, color))
                    Raylib.DrawCircleV(centre, r, color);
                break;
        }
    }

    /// <summary>A sight: a ring, four ticks pointing in from outside it and a dot in the middle, with a pale outline so it reads on dark and light ground.</summary>
    private static void Crosshair(Vector2 centre, float r, Color color)
    {
        var outline = new Color((byte)245, (byte)240, (byte)228, (byte)(color.A * 0.8f));
        Raylib.DrawRing(centre, r * 0.56f, r * 0.76f, 0, 360, 40, outline);
        Raylib.DrawRing(centre, r * 0.6f, r * 0.72f, 0, 360, 40, color);
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.PI * 0.5f * i;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            Raylib.DrawLineEx(centre + d * r * 0.3f, centre + d * r, r * 0.16f, outline);
            Raylib.DrawLineEx(centre + d * r * 0.34f, centre + d * r * 0.96f, r * 0.08f, color);
        }
        Raylib.DrawCircleV(centre, r * 0.1f, outline);
        Raylib.DrawCircleV(centre, r * 0.06f, color);
    }

    /// <summary>A fat arrow head with a short tail; the angle is counter-clockwise on the screen, 0 pointing right.</summary>
    public static void Arrow(Vector2 centre, float r, float degreesCounterClockwise, Color color)
    {
        // Screen y grows downward, so a counter-clockwise angle turns the other way in pixels.
        var a = -degreesCounterClockwise * MathF.PI / 180f;
        var forward = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var side = new Vector2(-forward.Y, forward.X);
        var tip = centre + forward * r;
        var back = centre - forward * r * 0.2f;
        Fill(tip, back - side * r * 0.75f, back + side * r * 0.75f, color);
        Raylib.DrawLineEx(back, centre - forward * r * 0.9f, r * 0.42f, color);
    }

    /// <summary>raylib fills only triangles of one winding; giving both makes the winding not matter.</summary>
    public static void Fill(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, b, color);
    }

    /// <summary>The colour darker (f below 1) or lighter (above 1), its alpha kept.</summary>
    public static Color Shade(Color c, float f) => new((byte)MathF.Min(255, c.R * f), (byte)MathF.Min(255, c.G * f), (byte)MathF.Min(255, c.B * f), c.A);
}
