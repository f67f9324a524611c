/*
 * Walks the scene's shown interface elements once per call and paints each by its type, in list
 * order, so later elements cover earlier ones. Draw finds the hovered button first, then sends
 * every element to a small method that turns its placement, already in screen pixels, into calls
 * to raylib or the shared painters. Off-screen indicators follow in a second pass and therefore
 * lie on top. The class keeps only the text painter; the hover, numbering and highlight are passed
 * in or worked out anew each time.
 */
using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>
/// Draws a scene's interface model over the world: panels, images (flying icons among them), fill
/// bars, labels, buttons with hover and press feedback, the on-screen joystick, and the off-screen
/// arrows on top of it all. Sizes come from each element's placement, so everything scales with the
/// window from the 1280x720 reference.
/// </summary>
internal sealed class InterfaceDrawer(TextPainter text)
{
    public void Draw(Scene scene, Vector2 pointer, DrawStats stats, ButtonNumbering? numbering = null, UiButton? highlighted = null)
    {
        // A scene without an interface system draws nothing and adds no batch to the stats.
        var ui = scene.TryGetSystem<InterfaceSystem>();
        if (ui is null) return;
        // Asked once, before the list is fetched: the hit test lays the interface out again, so it
        // must not run during the walk.
        var hovered = ui.ButtonAt(pointer);
        var elements = ui.ShownElements();
        for (var i = 0; i < elements.Count; i++)
        {
            switch (elements[i])
            {
                case UiPanel panel: Panel(panel); break;
                case UiImage image: Image(image); break;
                case UiBar bar: Bar(bar); break;
                case UiLabel label: Label(label); break;
                case UiButton button:
                    Button(button, button == hovered);
                    // Runs after the button itself so the badge and frame lie over its face.
                    Keys(button, numbering, highlighted);
                    break;
                case UiJoystick joystick: Joystick(joystick); break;
            }
        }
        var arrows = ui.ShownIndicators();
        for (var i = 0; i < arrows.Count; i++) Indicator(arrows[i]);
        stats.Batches++;
    }

    /// <summary>
    /// The smaller axis scale, for lengths that must stay round: a scale of 1.5 by 1.2 gives 1.2.
    /// </summary>
    private static float Uniform(UiPlacement p) => MathF.Min(p.Scale.X, p.Scale.Y);

    private static Rectangle Box(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    private static void Rounded(PixelRect r, float radiusPixels, Color colour)
    {
        // Empty rectangles stop here, which also keeps the division by the shortest side below
        // from meeting zero.
        if (r.Width <= 0 || r.Height <= 0) return;
        var shortest = MathF.Min(r.Width, r.Height);
        // Roundness is the radius over half the shortest side: 8 pixels on a 100 by 40 box gives
        // 0.4, and 20 or more is capped at 1, fully round ends.
        if (radiusPixels <= 0.5f) Raylib.DrawRectangleRec(Box(r), colour);
        else Raylib.DrawRectangleRounded(Box(r), Math.Clamp(radiusPixels * 2f / shortest, 0f, 1f), 8, colour);
    }

    private static void Panel(UiPanel panel)
    {
        var p = panel.Placement;
        Rounded(p.Rect, panel.CornerRadius * Uniform(p), Colours.ToRaylib(panel.Color));
    }

    private static void Image(UiImage image)
    {
        var p = image.Placement;
        IconPainter.Draw(image.Icon, p.Rect.Center, p.Rect.Size, image.RotationDegrees, Colours.ToRaylib(image.Color));
    }

    private static void Bar(UiBar bar)
    {
        var p = bar.Placement;
        var radius = bar.CornerRadius * Uniform(p);
        Rounded(p.Rect, radius, Colours.ToRaylib(bar.BackgroundColor));
        // An empty bar shows only its background. A fill narrower than its corners is still valid,
        // because Rounded caps the roundness.
        if (bar.DrawnFill > 0) Rounded(bar.FillRect, radius, Colours.ToRaylib(bar.FillColor));
    }

    private void Label(UiLabel label)
    {
        var p = label.Placement;
        var size = label.FontSize * p.Scale.Y;
        // Text under 14 pixels gets no shadow: a font size of 20 at scale 0.6 comes to 12 and is
        // drawn plain.
        text.Draw(label.Text, p.Rect.Min, p.Rect.Size, label.Alignment.Fraction(), size, Colours.ToRaylib(label.Color), shadow: size >= 14f);
    }

    private void Button(UiButton button, bool hovered)
    {
        var p = button.Placement;
        // The first match wins: a button that is not interactable never looks pressed or hovered,
        // and holding beats hovering.
        var state = !button.Interactable ? ButtonState.Disabled
            : button.IsHeldDown ? ButtonState.Pressed
            : hovered ? ButtonState.Hovered
            : ButtonState.Idle;
        // Dimmed changes only the colours, so a dimmed button that is still interactable keeps its
        // hover and press feedback.
        var greyed = state == ButtonState.Disabled || button.Dimmed;
        var face = Colours.ToRaylib(greyed ? button.DisabledColor : button.Color);
        var label = Colours.ToRaylib(button.Dimmed ? button.DimmedLabelColor : button.LabelColor);
        ButtonPainter.Draw(text, Box(p.Rect), button.Label, state, face, button.FontSize * p.Scale.Y, label, button.CornerRadius * Uniform(p));
    }

    /// <summary>The number key that presses a button, on its corner, and the gamepad's highlight around it.</summary>
    private void Keys(UiButton button, ButtonNumbering? numbering, UiButton? highlighted)
    {
        // Without a numbering the highlight is skipped too. With one, a button past the tenth gets
        // no badge but can still be highlighted.
        if (numbering is null) return;
        var box = Box(button.Placement.Rect);
        if (KeyBadge.For(numbering.IndexOf(button)) is { } key) KeyBadge.Draw(text, box, key);
        if (button == highlighted) KeyBadge.Highlight(box);
    }

    private static void Joystick(UiJoystick joystick)
    {
        if (!joystick.IsDragging) return;
        // Only the knob's radius needs scaling here; the ring's is passed on as RadiusPixels.
        var scale = Uniform(joystick.Placement);
        JoystickPainter.Draw(joystick.Center, joystick.Knob, joystick.RadiusPixels, joystick.KnobRadius * scale, Colours.ToRaylib(joystick.BaseColor), Colours.ToRaylib(joystick.KnobColor));
    }

    private static void Indicator(OffScreenIndicator indicator)
    {
        var place = indicator.Placement;
        if (!place.IsShown) return;
        var size = indicator.Size * indicator.Scale;
        var colour = Colours.ToRaylib(indicator.Color);
        Raylib.DrawCircleV(place.Position, size * 0.62f, new Color(40, 22, 8, 120));
        if (indicator.Icon == "arrow") IconPainter.Arrow(place.Position, size * 0.5f, place.AngleDegrees, colour);
        else
        {
            // For size 60 the small arrow sits 27 pixels out with a reach of 13.2, so its tip, at
            // 40.2, pokes out of the 37.2 pixel disc. The icon is drawn afterwards, over the
            // arrow's tail.
            IconPainter.Arrow(place.Position + Direction(place.AngleDegrees) * size * 0.45f, size * 0.22f, place.AngleDegrees, colour);
            IconPainter.Draw(indicator.Icon, place.Position, new Vector2(size * 0.6f), 0, colour);
        }
    }

    private static Vector2 Direction(float degreesCounterClockwise)
    {
        // Negated because screen y grows downward: 90 degrees gives (0, -1), up. IconPainter.Arrow
        // converts the same way, and the two must agree or the arrow would point away from where
        // it sits.
        var a = -degreesCounterClockwise * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
