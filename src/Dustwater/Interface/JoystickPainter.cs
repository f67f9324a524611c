using System.Numerics;
using Dustwater.Input;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>Draws the floating joystick where the touch went down: a soft ring and the knob on the drag.</summary>
internal static class JoystickPainter
{
    public static readonly Color Base = new(255, 240, 210, 170);
    public static readonly Color KnobColour = new(214, 128, 60, 230);

    /// <summary>The program's own floating joystick, for scenes whose interface has none.</summary>
    public static void Draw(FloatingJoystick joystick, UiScale ui)
    {
        if (!joystick.Active) return;
        var radius = ui.Size(FloatingJoystick.ReferenceRadius);
        Draw(joystick.Centre, joystick.Knob, radius, radius * 0.42f, Base, KnobColour);
    }

    public static void Draw(Vector2 centre, Vector2 knob, float radius, float knobRadius, Color ring, Color knobColour)
    {
        if (radius <= 0) return;
        Raylib.DrawCircleV(centre, radius, new Color(60, 34, 14, 60));
        Raylib.DrawRing(centre, radius - MathF.Max(2f, radius * 0.06f), radius, 0, 360, 40, ring);
        Raylib.DrawCircleV(knob, knobRadius, knobColour);
        Raylib.DrawRing(knob, knobRadius * 0.8f, knobRadius, 0, 360, 32, new Color(255, 244, 222, 200));
    }
}
