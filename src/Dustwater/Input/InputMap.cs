using System.Numerics;

namespace Dustwater.Input;

/// <summary>
/// Turns the devices' state into the game's controls, the same every frame for the same state:
/// WASD or the arrows and the left stick are the joystick (and count as a held touch), the space bar
/// is a tap of the touch, a trigger or A (with no button highlighted) holds the touch, Tab is the
/// game's Tab, F5 restarts the scene, number keys press the numbered buttons, the shoulders move a
/// highlight over them and A presses it, Esc and Start pause. In a menu the arrows, the d-pad and the
/// shoulders move, Enter and A choose, Esc and B go back.
/// </summary>
internal static class InputMap
{
    /// <summary>Stick travel below this is taken for a stick at rest.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>A trigger pulled past this holds the touch.</summary>
    public const float TriggerThreshold = 0.5f;

    public static ControlFrame Map(in RawInput raw, bool highlightShown)
    {
        var keys = KeyJoystick.From(raw.Left, raw.Right, raw.Up, raw.Down);
        var stick = raw.PadConnected ? DeadZoned(raw.Stick) : Vector2.Zero;
        var joystick = keys != Vector2.Zero ? keys : stick;
        var steering = joystick != Vector2.Zero;
        var trigger = raw.PadConnected && MathF.Max(raw.LeftTrigger, raw.RightTrigger) >= TriggerThreshold;
        var aIsTouch = raw.PadConnected && raw.AHeld && !highlightShown;

        var f = new ControlFrame
        {
            Joystick = joystick,
            Steering = steering,
            TouchHeld = steering || trigger || aIsTouch,
            TouchTap = raw.SpacePressed,
            Restart = raw.F5Pressed,
            TabHeld = raw.TabHeld,
            PressNumber = raw.NumberPressed is >= 1 and <= 10 ? raw.NumberPressed : 0,
            HighlightStep = (raw.RightShoulderPressed ? 1 : 0) - (raw.LeftShoulderPressed ? 1 : 0),
            PressHighlighted = highlightShown && raw.APressed,
            DropHighlight = highlightShown && (stick != Vector2.Zero || trigger),
            Pause = raw.EscapePressed || raw.StartPressed,
            MenuStep = (raw.DownPressed || raw.PadDownPressed || raw.RightShoulderPressed ? 1 : 0) - (raw.UpPressed || raw.PadUpPressed || raw.LeftShoulderPressed ? 1 : 0),
            MenuAdjust = (raw.RightPressed || raw.PadRightPressed ? 1 : 0) - (raw.LeftPressed || raw.PadLeftPressed ? 1 : 0),
            Confirm = raw.EnterPressed || raw.APressed,
            Back = raw.EscapePressed || raw.BPressed,
            AnyPress = raw.AnyKeyPressed || raw.MousePressed || raw.AnyPadPressed,
        };
        return f;
    }

    /// <summary>The stick with its resting wobble taken out, rescaled so a full push is still 1, at most length 1.</summary>
    public static Vector2 DeadZoned(Vector2 stick)
    {
        var length = stick.Length();
        if (!float.IsFinite(length) || length < StickDeadZone) return Vector2.Zero;
        var scaled = (MathF.Min(length, 1f) - StickDeadZone) / (1f - StickDeadZone);
        return stick / length * scaled;
    }
}
