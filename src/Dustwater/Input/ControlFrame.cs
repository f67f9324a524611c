using System.Numerics;

namespace Dustwater.Input;

/// <summary>What the player's keys, mouse buttons and gamepad mean for one frame of the game and its menus.</summary>
internal struct ControlFrame
{
    /// <summary>The joystick from the movement keys or the left stick, each axis −1..1, up positive.</summary>
    public Vector2 Joystick;

    /// <summary>Keys or the stick push the joystick this frame (the mouse's floating joystick then stays away).</summary>
    public bool Steering;

    /// <summary>The touch held by something other than the mouse: steering, a trigger, or A with no button highlighted.</summary>
    public bool TouchHeld;

    /// <summary>The touch goes down and up in this frame: the space bar.</summary>
    public bool TouchTap;

    /// <summary>The game's "Space" operation: restart the scene, keeping what was saved (F5).</summary>
    public bool Restart;

    /// <summary>The game's "Tab" key: fills the taming bar at once while held.</summary>
    public bool TabHeld;

    /// <summary>The numbered button to press: 1..10, or 0.</summary>
    public int PressNumber;

    /// <summary>The gamepad's shoulders move the highlight over the shown buttons: −1, 0 or +1.</summary>
    public int HighlightStep;

    /// <summary>A presses the highlighted button (only while one is highlighted).</summary>
    public bool PressHighlighted;

    /// <summary>The highlight goes away: the stick or a trigger took over.</summary>
    public bool DropHighlight;

    /// <summary>Esc or Start: the pause menu opens (or, in a menu, goes back).</summary>
    public bool Pause;

    // In a menu.
    public int MenuStep;
    public int MenuAdjust;
    public bool Confirm;
    public bool Back;

    /// <summary>Any key, mouse button or gamepad button went down.</summary>
    public bool AnyPress;
}
