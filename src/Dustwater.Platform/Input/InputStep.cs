using System.Numerics;

namespace Dustwater.Platform.Input;

/// <summary>What one step of an input script does.</summary>
public enum InputStepKind
{
    /// <summary>Sets the on-screen joystick; it holds until a later step changes it.</summary>
    Joystick,

    /// <summary>Presses or lifts the touch; it holds until a later step changes it.</summary>
    Touch,

    /// <summary>Presses the touch for exactly one frame.</summary>
    TouchTap,

    /// <summary>Holds a key down for exactly one frame.</summary>
    KeyTap,

    /// <summary>Presses or releases a key; it holds until a later step changes it.</summary>
    KeyHold,

    /// <summary>Moves the pointer to a screen point.</summary>
    Pointer,

    /// <summary>Sets the pointer movement reported every frame (a drag); it holds until changed.</summary>
    Drag,
}

/// <summary>One timed step of an input script: from <see cref="At"/> seconds on, do <see cref="Kind"/>.</summary>
public readonly record struct InputStep(float At, InputStepKind Kind, Vector2 Value = default, bool Held = false, string? Key = null);
