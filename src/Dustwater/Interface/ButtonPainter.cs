/*
 * Paints one button as two stacked rounded rectangles, a dark lip below and a lighter face above,
 * then a centred label. The short Draw fills in a default label colour and corner radius and hands
 * over to the long one, which turns the state into a face colour and a vertical offset. Nothing is
 * kept between calls.
 */
using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>How a button looks this frame.</summary>
internal enum ButtonState { Idle, Hovered, Pressed, Disabled }

/// <summary>
/// Draws a button in the game's warm style: a rounded plank with a darker lip; it brightens under the
/// pointer and sinks onto its lip while pressed.
/// </summary>
internal static class ButtonPainter
{
    public static readonly Color Wood = new(196, 112, 52, 255);
    public static readonly Color Lip = new(110, 58, 24, 255);
    public static readonly Color Label = new(255, 244, 222, 255);

    public static void Draw(TextPainter text, Rectangle box, string label, ButtonState state, Color face, float textSize) =>
        Draw(text, box, label, state, face, textSize, Label, box.Height * 0.3f);

    public static void Draw(TextPainter text, Rectangle box, string label, ButtonState state, Color face, float textSize, Color labelColour, float cornerPixels)
    {
        // The lip takes 9% of the height, at least 2 pixels. A 60 pixel button has a lip of 5.4,
        // and pressing sinks the face by 4.32, so a sliver of about 1 pixel stays visible.
        var lip = MathF.Max(2f, box.Height * 0.09f);
        var sink = state == ButtonState.Pressed ? lip * 0.8f : 0f;
        var colour = state switch
        {
            ButtonState.Hovered => Lighten(face, 0.14f),
            ButtonState.Pressed => Lighten(face, -0.1f),
            ButtonState.Disabled => new Color(150, 140, 128, (int)face.A),
            _ => face,
        };
        var lipColour = new Color(face.R * 55 / 100, face.G * 50 / 100, face.B * 45 / 100, (int)face.A);
        // raylib wants roundness as a fraction of half the shorter side, so pixels are converted
        // against the face, which is shorter than the box by the lip. The inner Max keeps a tiny
        // box from dividing by zero.
        var roundness = Math.Clamp(cornerPixels * 2f / MathF.Max(1f, MathF.Min(box.Width, box.Height - lip)), 0f, 1f);
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y + lip, box.Width, box.Height - lip), roundness, 8, lipColour);
        var top = new Rectangle(box.X, box.Y + sink, box.Width, box.Height - lip);
        Raylib.DrawRectangleRounded(top, roundness, 8, colour);
        if (state == ButtonState.Hovered)
            Raylib.DrawRectangleRoundedLinesEx(top, roundness, 8, MathF.Max(1.5f, box.Height * 0.04f), new Color(255, 236, 190, 220));
        if (label.Length > 0)
            text.Draw(label, new Vector2(box.X + box.Width * 0.5f, top.Y + top.Height * 0.5f), textSize, labelColour, TextAlign.Centre, shadow: true);
    }

    private static Color Lighten(Color c, float amount)
    {
        // Positive amounts move a channel towards 255, negative ones scale it towards 0: 200 at
        // -0.1 gives 180.
        static int Channel(byte v, float a) => (int)Math.Clamp(a >= 0 ? v + (255 - v) * a : v * (1 + a), 0, 255);
        return new Color(Channel(c.R, amount), Channel(c.G, amount), Channel(c.B, amount), (int)c.A);
    }
}
