using System.Numerics;
using Dustwater.Input;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>Draws the floating joystick where the touch went down: a soft ring and the knob on the drag.</summary>
internal static class JoystickPainter
{
    public static void Draw(FloatingJoystick joystick, UiScale ui)
    {
        if (!joystick.Active) return;
        var radius = ui.Size(FloatingJoystick.ReferenceRadius);
        Raylib.DrawCircleV(joystick.Centre, radius, new Color(60, 34, 14, 70));
        Raylib.DrawRing(joystick.Centre, radius - ui.Size(5f), radius, 0, 360, 40, new Color(255, 240, 210, 170));
        Raylib.DrawCircleV(joystick.Knob, radius * 0.42f, new Color(255, 236, 200, 210));
        Raylib.DrawCircleV(joystick.Knob, radius * 0.32f, new Color(214, 128, 60, 230));
    }
}
