using Dustwater.Settings;

namespace Dustwater.Cli;

/// <summary>What the program runs as, after the command line is read.</summary>
internal enum RunMode { Window, Screenshot, BenchFps, Headless }

/// <summary>A window size in pixels.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Reference = new(1280, 720);
    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>The settings the command line gives, checked for consistency.</summary>
internal sealed record ProgramOptions
{
    public RunMode Mode { get; init; } = RunMode.Window;

    /// <summary>The data folder holding the store; null for the default folder (window) or an in-memory store (headless).</summary>
    public string? DataDir { get; init; }

    /// <summary>The scene to start in; null when not given (the script's or 0).</summary>
    public int? Scene { get; init; }

    public bool Fullscreen { get; init; }
    public WindowSize Size { get; init; } = WindowSize.Reference;

    /// <summary>--size was given: it wins over the size in the settings.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>--mute: this run plays no sound.</summary>
    public bool Mute { get; init; }

    /// <summary>Where --screenshot writes the PNG.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Frames drawn before the screenshot.</summary>
    public int Frames { get; init; } = DefaultScreenshotFrames;

    /// <summary>Seconds of measuring for --bench-fps.</summary>
    public float BenchSeconds { get; init; }

    /// <summary>Draws the scene without the interface (the benchmark's second figure).</summary>
    public bool NoInterface { get; init; }

    /// <summary>Multisampling as --msaa asks; null when not given (the settings' then, or auto).</summary>
    public Multisampling? Multisampling { get; init; }

    /// <summary>Seconds to run headless; null when the script gives them.</summary>
    public float? Seconds { get; init; }

    public string? ScriptFile { get; init; }
    public string? DumpFile { get; init; }

    public const int DefaultScreenshotFrames = 120;

    /// <summary>The longest run the command line and a script may ask for: a day of play.</summary>
    public const float MaxRunSeconds = 86_400f;

    /// <summary>Why a number of seconds is refused, or null when a run may last that long.</summary>
    public static string? RefuseRunSeconds(double seconds) =>
        seconds > 0 && double.IsFinite(seconds) && seconds <= MaxRunSeconds ? null
        : seconds > MaxRunSeconds && double.IsFinite(seconds) ? $"{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)} seconds is longer than a run may last (at most {MaxRunSeconds:0} s, a day of play)"
        : $"wants a positive number of seconds, not {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
