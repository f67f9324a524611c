using Dustwater.Audio;
using Dustwater.Input;
using Dustwater.Interface;
using Dustwater.Platform;
using Dustwater.Platform.Interface;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>
/// The player's window, frame by frame: the title card at launch, then the devices read into the
/// game's controls, the menu when it is open, the engine's frame, the sound and the drawing. The menu's
/// choices go to the game's own operations (start, next day, restart) or to the settings.
/// </summary>
internal sealed class PlayLoop(Engine engine, WindowParts parts, PlayerSettings settings, Func<bool> quitAsked)
{
    public int Run(string? startNotice)
    {
        Begin(startNotice);
        parts.Pause.OpenTitle(engine.Time);
        while (!quitAsked() && !Raylib.WindowShouldClose() && Frame()) { }
        return 0;
    }

    /// <summary>Hands the settings to the menu and the drawing, and shows a notice from the start (a damaged settings file).</summary>
    public void Begin(string? startNotice = null)
    {
        parts.Pause.Settings = settings.Current;
        parts.Pause.Muted = settings.Muted;
        parts.ShowFps = settings.Current.ShowFps;
        if (startNotice is not null) parts.Notice.Show(startNotice, Raylib.GetTime());
    }

    /// <summary>One frame of play; false when the player chose to quit.</summary>
    public bool Frame()
    {
        var ui = UiScale.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var raw = DeviceReader.Read();
        var controls = InputMap.Map(raw, parts.Input.HighlightShown);
        if (FullscreenToggle.WasAsked())
        {
            FullscreenToggle.Toggle();
            Notice(settings.FullscreenSwitched());
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) parts.Overlay.Toggle();
        parts.Numbering.Update(engine.ActiveScene?.TryGetSystem<InterfaceSystem>());

        if (!parts.Pause.IsOpen && controls.Pause) parts.Pause.Open(engine.Time);
        else if (parts.Pause.IsOpen)
        {
            parts.Input.Release(engine.Input, engine.ActiveScene);
            var menuInput = new MenuInput(ui.ToReference(Raylib.GetMousePosition()), Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left), controls);
            if (!Act(parts.Pause.Update(menuInput))) return false;
        }
        else parts.Input.Update(engine.Input, engine.ActiveScene, ui, controls, parts.Numbering);

        var dt = Raylib.GetFrameTime();
        engine.Input.SetScreenSize(new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        engine.RunFrame(dt);
        parts.Audio.Update(engine, settings.Levels);
        parts.Overlay.Record(dt, engine);
        parts.Fps.Record(dt);
        Raylib.BeginDrawing();
        parts.DrawFrame(engine, ui, withInterface: true);
        Raylib.EndDrawing();
        return true;
    }

    /// <summary>Carries out a menu choice; false when the player quits.</summary>
    private bool Act(PauseChoice choice)
    {
        switch (choice)
        {
            case PauseChoice.Quit:
                return false;
            case PauseChoice.Start:
                parts.Pause.Close(engine.Time);
                GameOperations.StartTheGame(engine);
                break;
            case PauseChoice.Resume:
                parts.Pause.Close(engine.Time);
                break;
            case PauseChoice.NextDay:
                parts.Pause.Close(engine.Time);
                GameOperations.NextLevel(engine);
                break;
            case PauseChoice.Restart:
                parts.Pause.Close(engine.Time);
                GameOperations.ResetTheGame(engine);
                break;
            case PauseChoice.SettingsChanged:
                Notice(settings.Change(parts.Pause.Settings));
                parts.Pause.Settings = settings.Current;
                parts.ShowFps = settings.Current.ShowFps;
                break;
        }
        return true;
    }

    private void Notice(string? text)
    {
        if (text is null) return;
        parts.Notice.Show(text, Raylib.GetTime());
        Console.Error.WriteLine($"{Program.Name}: {text}");
    }
}
