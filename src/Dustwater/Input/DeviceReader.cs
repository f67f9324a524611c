/*
 * Polls raylib once for a frame's raw device state, which InputMap.Map then turns into game
 * controls; no dead zones, thresholds or meanings are applied here. Read fills in keyboard and
 * mouse first, asks NumberDown for the numbered key, and goes on to the gamepad only when one is
 * connected. Nothing is kept between calls: the "Pressed" values are raylib's own per-frame edges,
 * so a frame without a call loses its presses.
 */
using Raylib_cs;

namespace Dustwater.Input;

/// <summary>Reads the keyboard, the mouse and the first gamepad from raylib into a <see cref="RawInput"/>.</summary>
internal static class DeviceReader
{
    private const int Pad = 0;

    /// <summary>
    /// The position gives the number: index 0 is 1, and the zero key at index 9 is 10.
    /// </summary>
    private static readonly KeyboardKey[] NumberKeys =
    [
        KeyboardKey.One, KeyboardKey.Two, KeyboardKey.Three, KeyboardKey.Four, KeyboardKey.Five,
        KeyboardKey.Six, KeyboardKey.Seven, KeyboardKey.Eight, KeyboardKey.Nine, KeyboardKey.Zero,
    ];

    /// <summary>
    /// Must keep the length and order of NumberKeys, since NumberDown walks both arrays with one
    /// index.
    /// </summary>
    private static readonly KeyboardKey[] KeypadKeys =
    [
        KeyboardKey.Kp1, KeyboardKey.Kp2, KeyboardKey.Kp3, KeyboardKey.Kp4, KeyboardKey.Kp5,
        KeyboardKey.Kp6, KeyboardKey.Kp7, KeyboardKey.Kp8, KeyboardKey.Kp9, KeyboardKey.Kp0,
    ];

    public static RawInput Read()
    {
        // GetKeyPressed takes a key off raylib's queue, so a second Read in the same frame may
        // miss that press in AnyKeyPressed.
        var raw = new RawInput
        {
            Left = Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
            Right = Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right),
            Up = Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
            Down = Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down),
            LeftPressed = Raylib.IsKeyPressed(KeyboardKey.Left) || Raylib.IsKeyPressed(KeyboardKey.A),
            RightPressed = Raylib.IsKeyPressed(KeyboardKey.Right) || Raylib.IsKeyPressed(KeyboardKey.D),
            UpPressed = Raylib.IsKeyPressed(KeyboardKey.Up) || Raylib.IsKeyPressed(KeyboardKey.W),
            DownPressed = Raylib.IsKeyPressed(KeyboardKey.Down) || Raylib.IsKeyPressed(KeyboardKey.S),
            SpacePressed = Raylib.IsKeyPressed(KeyboardKey.Space),
            TabHeld = Raylib.IsKeyDown(KeyboardKey.Tab),
            F5Pressed = Raylib.IsKeyPressed(KeyboardKey.F5),
            EscapePressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
            EnterPressed = Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
            NumberPressed = NumberDown(),
            AnyKeyPressed = Raylib.GetKeyPressed() != 0,
            MousePressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right),
            PadConnected = Raylib.IsGamepadAvailable(Pad),
        };
        // The gamepad fields stay unset without a pad. InputMap relies on this for APressed,
        // BPressed, StartPressed and the shoulders, which it uses without checking PadConnected.
        if (!raw.PadConnected) return raw;
        // raylib's stick reads −1 when pushed up; the sign is turned so that up is positive, as
        // ControlFrame.Joystick expects.
        raw.Stick = new System.Numerics.Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        // Triggers rest at −1 and read 1 when pulled all the way.
        raw.LeftTrigger = (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        // A half pull reads 0 and becomes 0.5, which just reaches InputMap.TriggerThreshold.
        raw.RightTrigger = (Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) + 1f) * 0.5f;
        raw.AHeld = Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown);
        raw.APressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceDown);
        raw.BPressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight);
        // In raylib's names Trigger1 is the shoulder button; the analogue triggers are the axes
        // read above.
        raw.LeftShoulderPressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftTrigger1);
        raw.RightShoulderPressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightTrigger1);
        raw.StartPressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight);
        raw.PadUpPressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceUp);
        raw.PadDownPressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceDown);
        raw.PadLeftPressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceLeft);
        raw.PadRightPressed = Raylib.IsGamepadButtonPressed(Pad, GamepadButton.LeftFaceRight);
        // This call takes no pad index, unlike the others.
        raw.AnyPadPressed = Raylib.GetGamepadButtonPressed() != (int)GamepadButton.Unknown;
        return raw;
    }

    /// <summary>
    /// The lowest number wins when several go down together: 3 and 7 give 3. With none it is 0,
    /// which InputMap passes on as no button.
    /// </summary>
    private static int NumberDown()
    {
        for (var i = 0; i < NumberKeys.Length; i++)
            if (Raylib.IsKeyPressed(NumberKeys[i]) || Raylib.IsKeyPressed(KeypadKeys[i])) return i + 1;
        return 0;
    }
}
