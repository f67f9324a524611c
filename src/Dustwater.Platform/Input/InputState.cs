using System.Numerics;

namespace Dustwater.Platform.Input;

/// <summary>
/// What the player does this frame, written once per frame by a host (the desktop window, the headless
/// script, a test) and read by behaviours. "Went down" and "went up" hold for exactly one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> down = new(StringComparer.Ordinal);
    private readonly HashSet<string> up = new(StringComparer.Ordinal);
    private bool touchHeldBefore;

    /// <summary>The on-screen joystick, each axis −1..1.</summary>
    public Vector2 Joystick { get; private set; }
    public float Horizontal => Joystick.X;
    public float Vertical => Joystick.Y;

    /// <summary>The touch (mouse button 0).</summary>
    public bool TouchHeld { get; private set; }
    public bool TouchWentDown { get; private set; }
    public bool TouchWentUp { get; private set; }

    /// <summary>Pointer position in screen pixels, top left origin.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement this frame, in pixels scaled to roughly −1..1 per sweep, like a mouse axis.</summary>
    public Vector2 PointerAxes { get; private set; }

    /// <summary>The window's drawable size in pixels; the interface lays itself out and projects into it.</summary>
    public Vector2 ScreenSize { get; private set; } = DefaultScreenSize;

    /// <summary>The screen size before a host says otherwise: the interface's reference resolution.</summary>
    public static readonly Vector2 DefaultScreenSize = new(1280, 720);

    public bool GetKey(string key) => held.Contains(key);
    public bool GetKeyDown(string key) => down.Contains(key);
    public bool GetKeyUp(string key) => up.Contains(key);

    // Writing (hosts) -----------------------------------------------------------------------------

    public void SetJoystick(Vector2 value) => Joystick = Vector2.Clamp(value, -Vector2.One, Vector2.One);

    /// <summary>Sets whether the touch is held this frame; went-down and went-up follow from the last frame.</summary>
    public void SetTouch(bool isHeld)
    {
        TouchHeld = isHeld;
        TouchWentDown = isHeld && !touchHeldBefore;
        TouchWentUp = !isHeld && touchHeldBefore;
    }

    public void SetPointer(Vector2 position, Vector2 axes)
    {
        PointerPosition = position;
        PointerAxes = axes;
    }

    /// <summary>Sets the screen size in pixels; sizes below one pixel are raised to one.</summary>
    public void SetScreenSize(Vector2 pixels)
    {
        if (!float.IsFinite(pixels.X) || !float.IsFinite(pixels.Y)) throw new ArgumentOutOfRangeException(nameof(pixels), pixels, "The screen size must be finite.");
        ScreenSize = Vector2.Max(pixels, Vector2.One);
    }

    /// <summary>Sets a key's held state this frame; went-down and went-up follow from the last frame.</summary>
    public void SetKey(string key, bool isHeld)
    {
        var was = held.Contains(key);
        if (isHeld && !was) { held.Add(key); down.Add(key); }
        else if (!isHeld && was) { held.Remove(key); up.Add(key); }
    }

    /// <summary>A key that goes down and up within one frame (a script's tap).</summary>
    public void TapKey(string key)
    {
        down.Add(key);
        up.Add(key);
    }

    /// <summary>Called by the engine after each frame: one-frame events end.</summary>
    internal void EndFrame()
    {
        down.Clear();
        up.Clear();
        touchHeldBefore = TouchHeld;
        TouchWentDown = false;
        TouchWentUp = false;
        PointerAxes = Vector2.Zero;
    }
}
