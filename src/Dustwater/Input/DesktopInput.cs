using System.Numerics;
using Dustwater.Interface;
using Dustwater.Platform.Input;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Raylib_cs;

namespace Dustwater.Input;

/// <summary>
/// Writes the player's mouse and keyboard into the engine's input once a frame, before the frame.
/// The left button is the touch and its drag the joystick: the scene's own interface joystick when the
/// press lands on it, else the program's floating one. WASD and the arrows drive the joystick too and
/// count as a held touch; Space and Tab are the game's two keys. A press that lands on an interface
/// button belongs to the button (it clicks on release over it) and is no touch.
/// </summary>
internal sealed class DesktopInput
{
    public const string SpaceKey = "Space";
    public const string TabKey = "Tab";

    /// <summary>Pointer pixels (at 720 lines) that make one unit of the pointer axes.</summary>
    public const float PixelsPerAxisUnit = 20f;

    private readonly List<UiJoystick> sceneJoysticks = new();
    private bool pressOwnedByButton;

    public FloatingJoystick Joystick { get; } = new();

    /// <summary>Whether the movement keys are steering this frame (the floating joystick is then not drawn).</summary>
    public bool KeysSteering { get; private set; }

    public void Update(InputState input, Scene? scene, UiScale ui)
    {
        var pointer = Raylib.GetMousePosition();
        var axes = Raylib.GetMouseDelta() / (PixelsPerAxisUnit * ui.Factor);
        input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        input.SetPointer(pointer, new Vector2(axes.X, -axes.Y));

        var interfaceSystem = scene?.TryGetSystem<InterfaceSystem>();
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pressOwnedByButton = interfaceSystem?.ButtonAt(pointer) is not null;
        if (!held) pressOwnedByButton = false;
        var touch = held && !pressOwnedByButton;

        var keys = KeyJoystick.From(
            Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left),
            Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right),
            Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up),
            Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down));
        KeysSteering = keys != Vector2.Zero;

        input.SetTouch(touch || KeysSteering);
        input.SetKey(SpaceKey, Raylib.IsKeyDown(KeyboardKey.Space));
        input.SetKey(TabKey, Raylib.IsKeyDown(KeyboardKey.Tab));

        // Buttons and the scene's joystick take the pointer first; the scene's joystick writes the input itself.
        interfaceSystem?.HandlePointer(pointer, held);
        var sceneJoystickDragging = SceneJoystickDragging(scene);
        Joystick.Update(touch && !sceneJoystickDragging, pointer, FloatingJoystick.ReferenceRadius * ui.Factor);
        if (KeysSteering) input.SetJoystick(keys);
        else if (!sceneJoystickDragging) input.SetJoystick(Joystick.Value);
    }

    /// <summary>Lets go of everything (the pause menu is open): no touch, no push, no keys.</summary>
    public void Release(InputState input, Scene? scene)
    {
        Joystick.Release();
        pressOwnedByButton = false;
        KeysSteering = false;
        scene?.TryGetSystem<InterfaceSystem>()?.HandlePointer(Raylib.GetMousePosition(), false);
        input.SetJoystick(Vector2.Zero);
        input.SetTouch(false);
        input.SetKey(SpaceKey, false);
        input.SetKey(TabKey, false);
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
