using Dustwater.Audio;
using Dustwater.Cli;
using Dustwater.Settings;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>
/// The player's settings while the window runs: read from the data folder at start, put into effect
/// as the menu changes them (volumes, fullscreen, window size, vsync and the fps counter at once,
/// multisampling at the next start), and written back after every change. Problems with the file
/// come back as notices for the player.
/// </summary>
internal sealed class PlayerSettings(string path, bool muted)
{
    public GameSettings Current { get; private set; } = GameSettings.Defaults;

    public bool Muted => muted;

    /// <summary>Reads the file; returns a notice when it was damaged or unreadable.</summary>
    public string? Load()
    {
        var loaded = SettingsFile.Load(path);
        Current = loaded.Settings;
        return loaded.Notice;
    }

    /// <summary>The volumes as the audio wants them; all zero for a muted run.</summary>
    public AudioLevels Levels => muted ? AudioLevels.Silent : new(Current.MasterVolume / 100f, Current.EffectsVolume / 100f, Current.MusicVolume / 100f);

    /// <summary>Puts changed settings into effect in the open window and saves them; returns a notice when saving failed.</summary>
    public string? Change(GameSettings next)
    {
        var before = Current;
        Current = next.Clamped();
        if (Current.Fullscreen != before.Fullscreen && Current.Fullscreen != FullscreenToggle.IsFullscreen) FullscreenToggle.Toggle();
        if (Current.WindowSize != before.WindowSize && !FullscreenToggle.IsFullscreen) Resize(Current.WindowSize);
        if (Current.Vsync != before.Vsync)
        {
            if (Current.Vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        return SettingsFile.Save(path, Current);
    }

    /// <summary>Fullscreen was switched by its key: the setting follows and is saved.</summary>
    public string? FullscreenSwitched() => Current.Fullscreen == FullscreenToggle.IsFullscreen ? null : SaveOnly(Current with { Fullscreen = FullscreenToggle.IsFullscreen });

    private string? SaveOnly(GameSettings next)
    {
        Current = next;
        return SettingsFile.Save(path, Current);
    }

    private static void Resize(WindowSize size)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var fits = new WindowSize(Math.Min(size.Width, Math.Max(SizeArgument.MinWidth, Raylib.GetMonitorWidth(monitor))), Math.Min(size.Height, Math.Max(SizeArgument.MinHeight, Raylib.GetMonitorHeight(monitor))));
        Raylib.SetWindowSize(fits.Width, fits.Height);
    }
}
