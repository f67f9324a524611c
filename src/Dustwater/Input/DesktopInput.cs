using System.Numerics;
using Dustwater.Interface;
using Dustwater.Platform.Input;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Raylib_cs;

namespace Dustwater.Input;

/// <summary>
/// Writes the player's mouse, keyboard and gamepad into the engine's input once a frame, before the
/// frame. The left button is the touch and its drag the joystick: the scene's own interface joystick
/// when the press lands on it, else the program's floating one. The controls of <see cref="InputMap"/>
/// add the keys' and the gamepad's joystick, touch and taps, and press the shown buttons by number
/// or by the gamepad's highlight. A press that lands on an interface button belongs to the button (it
/// clicks on release over it) and is no touch.
/// </summary>
internal sealed class DesktopInput
{
    /// <summary>The game's key that restarts the scene, keeping what was saved.</summary>
    public const string SpaceKey = "Space";
    public const string TabKey = "Tab";

    /// <summary>Pointer pixels (at 720 lines) that make one unit of the pointer axes.</summary>
    public const float PixelsPerAxisUnit = 20f;

    private readonly List<UiJoystick> sceneJoysticks = new();
    private bool pressOwnedByButton;
    private int highlight = -1;

    public FloatingJoystick Joystick { get; } = new();

    /// <summary>Whether keys or the stick steer this frame (the floating joystick is then not drawn).</summary>
    public bool KeysSteering { get; private set; }

    /// <summary>The gamepad's highlighted button, or null.</summary>
    public UiButton? Highlighted { get; private set; }

    public bool HighlightShown => highlight >= 0;

    public void Update(InputState input, Scene? scene, UiScale ui, in ControlFrame controls, ButtonNumbering numbering)
    {
        var pointer = Raylib.GetMousePosition();
        var axes = Raylib.GetMouseDelta() / (PixelsPerAxisUnit * ui.Factor);
        input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        input.SetPointer(pointer, new Vector2(axes.X, -axes.Y));

        var interfaceSystem = scene?.TryGetSystem<InterfaceSystem>();
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pressOwnedByButton = interfaceSystem?.ButtonAt(pointer) is not null;
        if (!held) pressOwnedByButton = false;
        var mouseTouch = held && !pressOwnedByButton;
        KeysSteering = controls.Steering;

        input.SetTouch(mouseTouch || controls.TouchHeld || controls.TouchTap);
        input.SetKey(SpaceKey, controls.Restart);
        input.SetKey(TabKey, controls.TabHeld);

        // Buttons and the scene's joystick take the pointer first; the scene's joystick writes the input itself.
        interfaceSystem?.HandlePointer(pointer, held);
        PressByKeys(controls, numbering);
        var sceneJoystickDragging = SceneJoystickDragging(scene);
        Joystick.Update(mouseTouch && !sceneJoystickDragging, pointer, FloatingJoystick.ReferenceRadius * ui.Factor);
        if (KeysSteering) input.SetJoystick(controls.Joystick);
        else if (!sceneJoystickDragging) input.SetJoystick(Joystick.Value);
    }

    /// <summary>Lets go of everything (a menu is open): no touch, no push, no keys, no highlight.</summary>
    public void Release(InputState input, Scene? scene)
    {
        Joystick.Release();
        pressOwnedByButton = false;
        KeysSteering = false;
        highlight = -1;
        Highlighted = null;
        scene?.TryGetSystem<InterfaceSystem>()?.HandlePointer(Raylib.GetMousePosition(), false);
        input.SetJoystick(Vector2.Zero);
        input.SetTouch(false);
        input.SetKey(SpaceKey, false);
        input.SetKey(TabKey, false);
    }

    private void PressByKeys(in ControlFrame controls, ButtonNumbering numbering)
    {
        var count = numbering.Buttons.Count;
        highlight = NextHighlight(highlight, controls, count);
        Highlighted = highlight >= 0 ? numbering.Buttons[highlight] : null;
        if (controls.PressNumber > 0) numbering.ForNumber(controls.PressNumber)?.Click();
        else if (controls.PressHighlighted) Highlighted?.Click();
    }

    /// <summary>The highlight after this frame's shoulders: the first (or last) button when it appears, then round the list; gone when there is nothing to highlight or the stick took over.</summary>
    public static int NextHighlight(int current, in ControlFrame controls, int buttonCount)
    {
        if (buttonCount == 0 || controls.DropHighlight) return -1;
        if (current >= buttonCount) current = buttonCount - 1;
        if (controls.HighlightStep == 0) return current;
        if (current < 0) return controls.HighlightStep > 0 ? 0 : buttonCount - 1;
        return (current + controls.HighlightStep + buttonCount) % buttonCount;
    }

    private bool SceneJoystickDragging(Scene? scene)
    {
        if (scene is null) return false;
        sceneJoysticks.Clear();
        scene.FindAll(sceneJoysticks);
        foreach (var j in sceneJoysticks)
            if (j.IsDragging) return true;
        return false;
    }
}
