using Dustwater.Cli;

namespace Dustwater.Settings;

/// <summary>Whether the window smooths edges by multisampling. Auto leaves it to the program's own judgement of the graphics.</summary>
internal enum Multisampling { Auto, On, Off }

/// <summary>
/// The player's settings: volumes (0 to 100), the window, vsync, multisampling and the frames-per-second
/// counter. Kept in their own file in the data folder, apart from the saved game. Every value that
/// comes in from outside goes through <see cref="Clamped"/>.
/// </summary>
internal sealed record GameSettings
{
    public const int VolumeStep = 10;

    public static readonly GameSettings Defaults = new();

    /// <summary>The window sizes the menu offers, smallest first.</summary>
    public static readonly WindowSize[] WindowSizes = [new(960, 540), new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440)];

    public int MasterVolume { get; init; } = 80;
    public int EffectsVolume { get; init; } = 100;
    public int MusicVolume { get; init; } = 60;
    public bool Fullscreen { get; init; }
    public WindowSize WindowSize { get; init; } = WindowSize.Reference;
    public bool Vsync { get; init; } = true;
    public Multisampling Multisampling { get; init; } = Multisampling.Auto;
    public bool ShowFps { get; init; }

    /// <summary>The same settings with every value brought into range.</summary>
    public GameSettings Clamped() => this with
    {
        MasterVolume = Volume(MasterVolume),
        EffectsVolume = Volume(EffectsVolume),
        MusicVolume = Volume(MusicVolume),
        WindowSize = new WindowSize(
            Math.Clamp(WindowSize.Width, SizeArgument.MinWidth, SizeArgument.MaxSide),
            Math.Clamp(WindowSize.Height, SizeArgument.MinHeight, SizeArgument.MaxSide)),
        Multisampling = Enum.IsDefined(Multisampling) ? Multisampling : Multisampling.Auto,
    };

    private static int Volume(int v) => Math.Clamp(v, 0, 100);

    /// <summary>The next volume up the menu's steps, round to 0 after 100.</summary>
    public static int NextVolume(int v, int direction)
    {
        var next = v + direction * VolumeStep;
        return next > 100 ? 0 : next < 0 ? 100 : next;
    }

    /// <summary>The next window size of the menu's list after (or before) the current one.</summary>
    public static WindowSize NextWindowSize(WindowSize current, int direction)
    {
        var at = Array.IndexOf(WindowSizes, current);
        if (at < 0)
        {
            // A size of the player's own (from the file or a drag): step to the nearest listed size.
            at = 0;
            while (at < WindowSizes.Length - 1 && WindowSizes[at].Width < current.Width) at++;
            return direction > 0 || WindowSizes[at].Width <= current.Width ? WindowSizes[at] : WindowSizes[Math.Max(0, at - 1)];
        }
        return WindowSizes[(at + direction + WindowSizes.Length) % WindowSizes.Length];
    }
}
