using Dustwater.Settings;

namespace Dustwater.Interface;

/// <summary>
/// The rows of the settings page: what each is called, how its value reads, and how a press (or a
/// push left or right) changes it. Volumes step by ten and go round; the rest go round their choices.
/// </summary>
internal static class SettingsRows
{
    public static readonly string[] Labels = ["Master volume", "Effects volume", "Music volume", "Fullscreen", "Window size", "Vsync", "Multisampling", "Show fps"];

    public static int Count => Labels.Length;

    /// <summary>Rows whose change shows only after the game is started again.</summary>
    public const int MultisamplingRow = 6;

    public static string Value(GameSettings s, int row) => row switch
    {
        0 => Percent(s.MasterVolume),
        1 => Percent(s.EffectsVolume),
        2 => Percent(s.MusicVolume),
        3 => OnOff(s.Fullscreen),
        4 => s.WindowSize.ToString(),
        5 => OnOff(s.Vsync),
        6 => s.Multisampling switch { Multisampling.On => "On (next start)", Multisampling.Off => "Off (next start)", _ => "Auto (next start)" },
        7 => OnOff(s.ShowFps),
        _ => "",
    };

    /// <summary>The settings with one row moved a step: +1 forward (a press, or right), −1 back (left).</summary>
    public static GameSettings Step(GameSettings s, int row, int direction) => row switch
    {
        0 => s with { MasterVolume = GameSettings.NextVolume(s.MasterVolume, direction) },
        1 => s with { EffectsVolume = GameSettings.NextVolume(s.EffectsVolume, direction) },
        2 => s with { MusicVolume = GameSettings.NextVolume(s.MusicVolume, direction) },
        3 => s with { Fullscreen = !s.Fullscreen },
        4 => s with { WindowSize = GameSettings.NextWindowSize(s.WindowSize, direction) },
        5 => s with { Vsync = !s.Vsync },
        6 => s with { Multisampling = (Multisampling)(((int)s.Multisampling + direction + 3) % 3) },
        7 => s with { ShowFps = !s.ShowFps },
        _ => s,
    };

    private static string Percent(int v) => v == 0 ? "Off" : $"{v}%";

    private static string OnOff(bool on) => on ? "On" : "Off";
}
