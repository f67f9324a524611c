using System.Numerics;
using Dustwater.Interface;
using Dustwater.Platform.Input;
using Raylib_cs;

namespace Dustwater.Input;

/// <summary>
/// Writes the player's mouse and keyboard into the engine's input once a frame. The left button is
/// the touch and its drag the floating joystick; WASD and the arrows drive the joystick too and count
/// as a held touch; Space and Tab are the game's two keys. A press that lands on an interface button
/// belongs to the button until the button goes up, and is no touch.
/// </summary>
internal sealed class DesktopInput
{
    public const string SpaceKey = "Space";
    public const string TabKey = "Tab";

    /// <summary>Pointer pixels (at 720 lines) that make one unit of the pointer axes.</summary>
    public const float PixelsPerAxisUnit = 20f;

    private bool pressOwnedByInterface;

    public FloatingJoystick Joystick { get; } = new();

    /// <summary>Whether the movement keys are steering this frame (the joystick is then not drawn).</summary>
    public bool KeysSteering { get; private set; }

    /// <summary>Reads this frame's devices into the engine's input. <paramref name="pressTarget"/> gets first claim on a press.</summary>
    public void Update(InputState input, UiScale ui, IPressTarget? pressTarget)
    {
        var pointer = Raylib.GetMousePosition();
        var scale = ui.Factor;
        var axes = Raylib.GetMouseDelta() / (PixelsPerAxisUnit * scale);
        input.SetPointer(pointer, new Vector2(axes.X, -axes.Y));

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            pressOwnedByInterface = pressTarget is not null && pressTarget.TryPress(pointer);
        var mouseTouch = Raylib.IsMouseButtonDown(MouseButton.Left) && !pressOwnedByInterface;
        if (!Raylib.IsMouseButtonDown(MouseButton.Left)) pressOwnedByInterface = false;

        var keys = KeyJoystick.From(
            Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
            Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right),
            Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
            Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down));
        KeysSteering = keys != Vector2.Zero;

        Joystick.Update(mouseTouch, pointer, FloatingJoystick.ReferenceRadius * scale);
        input.SetJoystick(KeysSteering ? keys : Joystick.Value);
        input.SetTouch(mouseTouch || KeysSteering);
        input.SetKey(SpaceKey, Raylib.IsKeyDown(KeyboardKey.Space));
        input.SetKey(TabKey, Raylib.IsKeyDown(KeyboardKey.Tab));
    }

    /// <summary>Lets go of everything (the pause menu is open): no touch, no push, no keys.</summary>
    public void Release(InputState input)
    {
        Joystick.Release();
        pressOwnedByInterface = false;
        KeysSteering = false;
        input.SetJoystick(Vector2.Zero);
        input.SetTouch(false);
        input.SetKey(SpaceKey, false);
        input.SetKey(TabKey, false);
    }
}

/// <summary>Something on screen that may take a press of the pointer (an interface button).</summary>
internal interface IPressTarget
{
    /// <summary>True when a shown button under the pointer took the press.</summary>
    bool TryPress(Vector2 screenPoint);
}
