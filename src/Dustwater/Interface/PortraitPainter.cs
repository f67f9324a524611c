using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>
/// The wanted poster's portrait, "outlaw": a face under a wide black hat, eyes narrowed over a bandana
/// in the image's colour, drawn in the box of half size r round the centre.
/// </summary>
internal static class PortraitPainter
{
    private static readonly Color Skin = new(206, 160, 118, 255);
    private static readonly Color Hat = new(40, 32, 28, 255);
    private static readonly Color Eye = new(30, 22, 18, 255);

    public static bool TryDraw(string icon, Vector2 c, float r, Color color)
    {
        if (icon != "outlaw") return false;
        var alpha = color.A;
        var skin = Skin with { A = alpha };
        var hat = Hat with { A = alpha };
        // Shoulders of a dark coat, the neck, the head.
        Raylib.DrawEllipse((int)c.X, (int)(c.Y + r * 0.95f), r * 0.85f, r * 0.42f, hat);
        Raylib.DrawRectangleV(c + new Vector2(-0.16f, 0.3f) * r, new Vector2(0.32f, 0.35f) * r, IconPainter.Shade(skin, 0.85f));
        Raylib.DrawEllipse((int)c.X, (int)(c.Y + r * 0.05f), r * 0.42f, r * 0.52f, skin);
        // The bandana over the nose and mouth, knotted to a point below the chin.
        Raylib.DrawRectangleV(c + new Vector2(-0.44f, 0.02f) * r, new Vector2(0.88f, 0.3f) * r, color);
        IconPainter.Fill(c + new Vector2(-0.44f, 0.3f) * r, c + new Vector2(0.44f, 0.3f) * r, c + new Vector2(0, 0.66f) * r, color);
        Raylib.DrawLineEx(c + new Vector2(-0.3f, 0.16f) * r, c + new Vector2(0.3f, 0.16f) * r, r * 0.04f, IconPainter.Shade(color, 0.7f));
        // Narrowed eyes and a frown of brows.
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = c + new Vector2(side * 0.17f, -0.1f) * r;
            Raylib.DrawEllipse((int)eye.X, (int)eye.Y, r * 0.08f, r * 0.035f, Eye with { A = alpha });
            Raylib.DrawLineEx(eye + new Vector2(-side * 0.1f, -0.12f) * r, eye + new Vector2(side * 0.1f, -0.07f) * r, r * 0.05f, hat);
        }
        // The hat: a wide brim and a low crown with a band.
        Raylib.DrawEllipse((int)c.X, (int)(c.Y - r * 0.3f), r * 0.95f, r * 0.14f, hat);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - r * 0.45f, c.Y - r * 0.78f, r * 0.9f, r * 0.5f), 0.4f, 6, hat);
        Raylib.DrawRectangleV(c + new Vector2(-0.45f, -0.4f) * r, new Vector2(0.9f, 0.08f) * r, IconPainter.Shade(color, 0.8f));
        return true;
    }
}
