/*
 * Draws small icons by layering raylib primitives, where later shapes cover earlier ones, so the
 * order of calls inside each method shapes the picture. TryDraw picks the method by name, and its
 * result tells IconPainter whether to go on to other painters. Coordinates are fractions of the
 * half size r added to the centre, with y growing downward, so a negative y lies above the middle.
 * Shades of the caller's colour come from IconPainter.Shade, while Leaf and Bone keep their own
 * hue and take only the caller's alpha.
 */
using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>
/// The icons of the things the cowboy owns and sells, from shapes in the image's colour: the three
/// guns pointing right ("revolver", also "gun"; "doublebul", two barrels side by side over a short
/// grip; "shotgun", a long gun with its stock), "lock", "meat" (a leg on the bone), "milk" (a can), "pumpkin" and
/// "tomato" (with green stem and leaves).
/// </summary>
internal static class GoodsIconPainter
{
    private static readonly Color Leaf = new(86, 150, 60, 255);
    private static readonly Color Bone = new(246, 236, 214, 255);

    /// <summary>Draws the icon of that name in the box of half size r round the centre; false for a name it does not know.</summary>
    public static bool TryDraw(string icon, Vector2 c, float r, Color color)
    {
        // Names match exactly, case included. False means nothing was drawn, which lets
        // IconPainter.Draw try PortraitPainter and then its plain disc without painting over a
        // half-made icon.
        switch (icon)
        {
            case "gun":
            case "revolver": Gun(c, r, color); return true;
            case "doublebul": DoubleBarrel(c, r, color); return true;
            case "shotgun": Shotgun(c, r, color); return true;
            case "lock": Lock(c, r, color); return true;
            case "meat": Meat(c, r, color); return true;
            case "milk": Milk(c, r, color); return true;
            case "pumpkin": Pumpkin(c, r, color); return true;
            case "tomato": Tomato(c, r, color); return true;
            default: return false;
        }
    }

    private static void Gun(Vector2 c, float r, Color color)
    {
        // Rect takes the top left corner, so this barrel runs from x -0.15 to 0.95. With r = 20 it
        // is 22 by 5.2 pixels.
        Rect(c + new Vector2(-0.15f, -0.5f) * r, new Vector2(1.1f, 0.26f) * r, color);
        Rect(c + new Vector2(-0.62f, -0.64f) * r, new Vector2(0.74f, 0.56f) * r, color);
        Raylib.DrawCircleV(c + new Vector2(-0.2f, -0.37f) * r, r * 0.2f, IconPainter.Shade(color, 0.75f));
        Raylib.DrawLineEx(c + new Vector2(-0.42f, -0.2f) * r, c + new Vector2(-0.8f, 0.8f) * r, r * 0.42f, color);
        // The trigger guard is the lower half of a ring: with y pointing down, 0 to 180 degrees
        // sweeps below its centre.
        Raylib.DrawRing(c + new Vector2(-0.05f, -0.08f) * r, r * 0.14f, r * 0.24f, 0, 180, 12, color);
    }

    private static void DoubleBarrel(Vector2 c, float r, Color color)
    {
        var dark = IconPainter.Shade(color, 0.7f);
        Rect(c + new Vector2(-0.35f, -0.62f) * r, new Vector2(1.25f, 0.2f) * r, color);
        Rect(c + new Vector2(-0.35f, -0.38f) * r, new Vector2(1.25f, 0.2f) * r, color);
        // The dark strip must follow both barrels. It starts at -0.44, just inside the upper
        // barrel that ends at -0.42, and runs into the gap above the lower one at -0.38, so the
        // two read as separate.
        Rect(c + new Vector2(-0.35f, -0.44f) * r, new Vector2(1.25f, 0.05f) * r, dark);
        Rect(c + new Vector2(-0.7f, -0.66f) * r, new Vector2(0.45f, 0.52f) * r, color);
        Raylib.DrawLineEx(c + new Vector2(-0.5f, -0.2f) * r, c + new Vector2(-0.82f, 0.78f) * r, r * 0.4f, color);
        Raylib.DrawRing(c + new Vector2(-0.12f, -0.06f) * r, r * 0.13f, r * 0.23f, 0, 180, 12, color);
    }

    private static void Shotgun(Vector2 c, float r, Color color)
    {
        var wood = IconPainter.Shade(color, 0.8f);
        Rect(c + new Vector2(-0.3f, -0.5f) * r, new Vector2(1.25f, 0.22f) * r, color);
        Rect(c + new Vector2(-0.1f, -0.26f) * r, new Vector2(0.62f, 0.18f) * r, wood);
        Rect(c + new Vector2(-0.55f, -0.56f) * r, new Vector2(0.4f, 0.5f) * r, color);
        // The stock is a four-cornered shape cut into two triangles that share the edge from
        // (-0.55, -0.52) to (-0.98, 0.45). Move a shared corner in both calls, or a gap opens.
        IconPainter.Fill(c + new Vector2(-0.55f, -0.52f) * r, c + new Vector2(-1.05f, -0.05f) * r, c + new Vector2(-0.98f, 0.45f) * r, wood);
        IconPainter.Fill(c + new Vector2(-0.55f, -0.52f) * r, c + new Vector2(-0.98f, 0.45f) * r, c + new Vector2(-0.5f, -0.06f) * r, wood);
        Raylib.DrawRing(c + new Vector2(-0.3f, 0f) * r, r * 0.11f, r * 0.2f, 0, 180, 12, color);
    }

    private static void Lock(Vector2 c, float r, Color color)
    {
        // The shackle is the upper half of a ring, 180 to 360 degrees. The two legs below are 0.2
        // wide, the ring's thickness, and run down to 0.05, past the body's top edge at -0.05, so
        // no seam shows.
        Raylib.DrawRing(c + new Vector2(0, -0.15f) * r, r * 0.32f, r * 0.52f, 180, 360, 16, color);
        Rect(c + new Vector2(-0.52f, -0.15f) * r, new Vector2(0.2f, 0.2f) * r, color);
        Rect(c + new Vector2(0.32f, -0.15f) * r, new Vector2(0.2f, 0.2f) * r, color);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - 0.7f * r, c.Y - 0.05f * r, 1.4f * r, 0.95f * r), 0.25f, 6, color);
        Raylib.DrawCircleV(c + new Vector2(0, 0.32f) * r, r * 0.13f, IconPainter.Shade(color, 0.35f));
        Rect(c + new Vector2(-0.05f, 0.32f) * r, new Vector2(0.1f, 0.3f) * r, IconPainter.Shade(color, 0.35f));
    }

    private static void Meat(Vector2 c, float r, Color color)
    {
        // The bone goes down first so that the meat's ellipse hides its inner end.
        var bone = Tint(Bone, color.A);
        Raylib.DrawLineEx(c + new Vector2(0.05f, 0.05f) * r, c + new Vector2(0.62f, 0.62f) * r, r * 0.24f, bone);
        Raylib.DrawCircleV(c + new Vector2(0.78f, 0.55f) * r, r * 0.17f, bone);
        Raylib.DrawCircleV(c + new Vector2(0.55f, 0.78f) * r, r * 0.17f, bone);
        // DrawEllipse takes a whole-pixel centre, so the casts drop the fraction and the meat can
        // shift by up to a pixel against the bone.
        Raylib.DrawEllipse((int)(c.X - 0.22f * r), (int)(c.Y - 0.22f * r), r * 0.68f, r * 0.56f, color);
        Raylib.DrawEllipse((int)(c.X - 0.34f * r), (int)(c.Y - 0.36f * r), r * 0.26f, r * 0.18f, IconPainter.Shade(color, 1.25f));
    }

    private static void Milk(Vector2 c, float r, Color color)
    {
        Raylib.DrawRectangleRounded(new Rectangle(c.X - 0.5f * r, c.Y - 0.25f * r, 1.0f * r, 1.15f * r), 0.2f, 6, color);
        // Two triangles form the sloping shoulders, from 1.0 wide at y -0.2 to 0.52 wide at -0.55.
        // They start slightly inside the body, and the neck and cap overlap in the same way, which
        // avoids hairline gaps.
        IconPainter.Fill(c + new Vector2(-0.5f, -0.2f) * r, c + new Vector2(-0.26f, -0.55f) * r, c + new Vector2(0.26f, -0.55f) * r, color);
        IconPainter.Fill(c + new Vector2(-0.5f, -0.2f) * r, c + new Vector2(0.26f, -0.55f) * r, c + new Vector2(0.5f, -0.2f) * r, color);
        Rect(c + new Vector2(-0.26f, -0.78f) * r, new Vector2(0.52f, 0.26f) * r, color);
        Rect(c + new Vector2(-0.36f, -0.95f) * r, new Vector2(0.72f, 0.2f) * r, IconPainter.Shade(color, 0.7f));
        Rect(c + new Vector2(-0.5f, 0.2f) * r, new Vector2(1.0f, 0.16f) * r, IconPainter.Shade(color, 0.7f));
    }

    private static void Pumpkin(Vector2 c, float r, Color color)
    {
        var y = (int)(c.Y + 0.15f * r);
        // The darker side lobes come before the middle one, whose edges then lie over them and
        // read as ribs. All three share y, so they stay level after the cast to whole pixels.
        Raylib.DrawEllipse((int)(c.X - 0.45f * r), y, r * 0.5f, r * 0.62f, IconPainter.Shade(color, 0.82f));
        Raylib.DrawEllipse((int)(c.X + 0.45f * r), y, r * 0.5f, r * 0.62f, IconPainter.Shade(color, 0.82f));
        Raylib.DrawEllipse((int)c.X, y, r * 0.46f, r * 0.7f, color);
        Raylib.DrawLineEx(c + new Vector2(0, -0.5f) * r, c + new Vector2(0.12f, -0.9f) * r, r * 0.18f, Tint(Leaf, color.A));
    }

    private static void Tomato(Vector2 c, float r, Color color)
    {
        Raylib.DrawEllipse((int)c.X, (int)(c.Y + 0.12f * r), r * 0.85f, r * 0.75f, color);
        var leaf = Tint(Leaf, color.A);
        var top = c + new Vector2(0, -0.55f) * r;
        // The calyx: five pointed leaves round the stem, flattened as seen from the side.
        for (var i = 0; i < 5; i++)
        {
            // Starts straight up, since -90 degrees points to negative y, and steps by 72 degrees.
            // The first leaf has along = (0, -0.55), so its tip lies 0.42 * 0.55 = 0.23 r above
            // the stem's foot.
            var a = -MathF.PI / 2 + i * MathF.Tau / 5;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.55f);
            // A quarter turn of along, giving half the leaf's base width. Fill draws either
            // winding, so the order of the corners does not matter as the leaves go round.
            var across = new Vector2(-along.Y, along.X) * 0.14f * r;
            IconPainter.Fill(top + across, top - across, top + along * 0.42f * r, leaf);
        }
        Raylib.DrawCircleV(top, r * 0.12f, leaf);
        Raylib.DrawLineEx(top, top + new Vector2(0.06f, -0.32f) * r, r * 0.12f, leaf);
    }

    private static void Rect(Vector2 min, Vector2 size, Color color) => Raylib.DrawRectangleV(min, size, color);

    /// <summary>
    /// Replaces the alpha of a fixed colour, so stems, leaves and bones fade together with the rest
    /// of the icon.
    /// </summary>
    private static Color Tint(Color c, byte alpha) => new(c.R, c.G, c.B, alpha);
}
