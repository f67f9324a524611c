using System.Numerics;

namespace Dustwater.Input;

/// <summary>
/// What the keyboard, the mouse and the first gamepad say in one frame, read from raylib by
/// <see cref="DeviceReader"/>. "Pressed" holds for the frame the key or button went down.
/// </summary>
internal struct RawInput
{
    // Keyboard.
    public bool Left, Right, Up, Down;
    public bool LeftPressed, RightPressed, UpPressed, DownPressed;
    public bool SpacePressed, TabHeld, F5Pressed, EscapePressed, EnterPressed;

    /// <summary>The number key that went down: 1 to 9, 10 for 0, or 0 for none.</summary>
    public int NumberPressed;

    public bool AnyKeyPressed;

    // Mouse.
    public bool MousePressed;

    // The gamepad.
    public bool PadConnected;

    /// <summary>The left stick, up positive.</summary>
    public Vector2 Stick;

    /// <summary>Each trigger from 0 (let go) to 1 (pulled).</summary>
    public float LeftTrigger, RightTrigger;

    public bool AHeld, APressed, BPressed, LeftShoulderPressed, RightShoulderPressed, StartPressed;
    public bool PadUpPressed, PadDownPressed, PadLeftPressed, PadRightPressed;
    public bool AnyPadPressed;
}
