/*
 * Declares the options, has the library parse them, and turns a parse into one checked
 * ProgramOptions. The caller runs Parse first, asks IsInformationRequest whether help or version
 * was wanted, and otherwise passes the same result to ToOptions. The two custom parsers run as
 * part of the library's parsing and report bad text as errors on the result, which ToOptions then
 * throws as a UsageException. Rules about which options go together live in ToOptions alone, so
 * the option declarations carry none of them.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Dustwater.Settings;

namespace Dustwater.Cli;

/// <summary>
/// The program's command line: the options, their parsing and the checks of how they combine.
/// Every mistake becomes a <see cref="UsageException"/> with one clear line.
/// </summary>
internal sealed class ProgramCommandLine
{
    private readonly Option<string> dataDir = new("--data-dir") { Description = "Folder that holds the saved game (created when missing).", HelpName = "DIR" };
    private readonly Option<int> scene = new("--scene") { Description = "Scene to start in (0 to 3).", HelpName = "N" };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in fullscreen (F11 or Alt+Enter toggles)." };
    private readonly Option<WindowSize> size = new("--size") { Description = "Window size in pixels.", HelpName = "WxH", CustomParser = ParseSize };
    private readonly Option<string> screenshot = new("--screenshot") { Description = "Draw some frames, write a PNG of the last one and exit.", HelpName = "FILE" };
    /// <summary>
    /// The default appears here only as help text; ToOptions applies it when the option is absent.
    /// </summary>
    private readonly Option<int> frames = new("--frames") { Description = $"Frames to draw before --screenshot (default {ProgramOptions.DefaultScreenshotFrames}).", HelpName = "N" };
    private readonly Option<float> benchFps = new("--bench-fps") { Description = "Measure frames per second for some seconds with vsync and the frame cap off, print them and exit.", HelpName = "SECONDS" };
    private readonly Option<bool> noInterface = new("--no-ui") { Description = "Draw the world without the interface (for --bench-fps and --screenshot)." };
    private readonly Option<Multisampling> msaa = new("--msaa") { Description = "Smooth edges with 4x multisampling: auto (off on a software renderer, on with a graphics card), on or off.", HelpName = "auto|on|off", CustomParser = ParseMultisampling };
    private readonly Option<bool> headless = new("--headless") { Description = "Run the game without a window at a fixed frame of 1/60 s." };
    private readonly Option<float> seconds = new("--seconds") { Description = "Seconds to run headless.", HelpName = "S" };
    private readonly Option<string> script = new("--script") { Description = "Input script (JSON) for --headless or --screenshot.", HelpName = "FILE" };
    private readonly Option<bool> mute = new("--mute") { Description = "Play without sound this time (the volume settings stay as they are)." };
    private readonly Option<string> dump = new("--dump") { Description = "Where the headless run writes its JSON dump.", HelpName = "FILE" };

    public ProgramCommandLine()
    {
        // No action is set on the root command, and IsInformationRequest relies on that: an action
        // in an error-free parse can then only come from the help or version option. Giving the
        // root an action would make an ordinary run look like a help request.
        Root = new RootCommand("Dustwater: a frontier ranch and its small town.");
        // An option missing from this list is unknown to the parser even though its field exists,
        // so a new one needs the field, an entry here and its handling in ToOptions.
        Option[] all = [dataDir, scene, fullscreen, size, screenshot, frames, benchFps, noInterface, msaa, headless, seconds, script, dump, mute];
        foreach (var option in all) Root.Options.Add(option);
    }

    public RootCommand Root { get; }

    /// <summary>Parses the arguments. Help and version requests come back as a result to invoke, anything else as options.</summary>
    public ParseResult Parse(string[] args) => Root.Parse(args);

    /// <summary>True when the user asked for help or the version rather than a run.</summary>
    public static bool IsInformationRequest(ParseResult result) => result.Errors.Count == 0 && result.Action is not null;

    /// <summary>The checked options of a parse without errors.</summary>
    public ProgramOptions ToOptions(ParseResult result)
    {
        // Comes before any value is read, and reports the first error only, which keeps the
        // message to one line.
        if (result.Errors.Count > 0) throw new UsageException(result.Errors[0].Message);

        // Tells an option the user typed from one that is absent or filled in by a default.
        // GetValue alone cannot: an absent number reads as 0, just like a typed 0.
        bool Given(Option o) => result.GetResult(o) is { Implicit: false };
        var isHeadless = result.GetValue(headless);
        var isScreenshot = Given(screenshot);
        var isBench = Given(benchFps);

        if (isHeadless && isScreenshot) throw new UsageException("--headless and --screenshot exclude each other: a headless run has no window to take a picture of.");
        if (isHeadless && isBench) throw new UsageException("--headless and --bench-fps exclude each other: frames per second are measured in a window.");
        if (isScreenshot && isBench) throw new UsageException("--screenshot and --bench-fps exclude each other; run them one at a time.");
        // Options that only matter to the other kind of run are refused rather than silently
        // ignored.
        if (!isHeadless)
        {
            foreach (var o in new Option[] { seconds, dump })
                if (Given(o)) throw new UsageException($"{o.Name} goes with --headless only.");
            if (Given(script) && !isScreenshot) throw new UsageException("--script goes with --headless or --screenshot only.");
        }
        else
        {
            foreach (var o in new Option[] { fullscreen, size, noInterface, msaa, mute })
                if (Given(o)) throw new UsageException($"{o.Name} makes no sense with --headless: there is no window.");
        }
        if (Given(frames) && !isScreenshot) throw new UsageException("--frames goes with --screenshot only.");
        // Headless runs were already turned away above with their own message, so what fails here
        // is a plain window run.
        if (Given(noInterface) && !isScreenshot && !isBench) throw new UsageException("--no-ui goes with --screenshot or --bench-fps only.");

        // Testing isScreenshot first ensures there is a file name to look at. Case is ignored, so
        // shot.PNG passes.
        if (isScreenshot && !result.GetValue(screenshot)!.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new UsageException($"--screenshot writes a PNG: give it a file name ending in .png, not \"{result.GetValue(screenshot)}\".");
        var frameCount = Given(frames) ? result.GetValue(frames) : ProgramOptions.DefaultScreenshotFrames;
        // The default passes this test, so only a typed 0 or negative number fails.
        if (frameCount < 1) throw new UsageException($"--frames must be at least 1, not {frameCount}.");
        var bench = result.GetValue(benchFps);
        // Checked only when typed, because an absent option reads as 0. Written as a negated
        // condition so that NaN, for which each comparison is false, is refused along with
        // infinity.
        if (isBench && !(bench > 0 && float.IsFinite(bench))) throw new UsageException($"--bench-fps wants a positive number of seconds, not {bench}.");
        // Null keeps "not given" apart from a typed 0, which the next check refuses.
        float? runSeconds = Given(seconds) ? result.GetValue(seconds) : null;
        // The refusal is a sentence fragment that completes the option's name: 90000 exceeds the
        // limit of 86400 and gives "--seconds 90000 seconds is longer than a run may last...".
        if (runSeconds is { } s && ProgramOptions.RefuseRunSeconds(s) is { } refused) throw new UsageException($"--seconds {refused}.");
        // Only the presence of a script is checked here; its contents are not read.
        if (isHeadless && runSeconds is null && !Given(script)) throw new UsageException("--headless needs --seconds S, or a --script that sets \"seconds\".");
        int? sceneIndex = Given(scene) ? result.GetValue(scene) : null;

        // The checks above leave at most one of the three mode flags true, so the order of the
        // tests for Mode does not matter.
        return new ProgramOptions
        {
            Mode = isHeadless ? RunMode.Headless : isScreenshot ? RunMode.Screenshot : isBench ? RunMode.BenchFps : RunMode.Window,
            DataDir = result.GetValue(dataDir),
            Scene = sceneIndex,
            Fullscreen = result.GetValue(fullscreen),
            Size = Given(size) ? result.GetValue(size) : WindowSize.Reference,
            SizeGiven = Given(size),
            Mute = result.GetValue(mute),
            ScreenshotFile = result.GetValue(screenshot),
            Frames = frameCount,
            BenchSeconds = bench,
            NoInterface = result.GetValue(noInterface),
            Multisampling = Given(msaa) ? result.GetValue(msaa) : null,
            Seconds = runSeconds,
            ScriptFile = result.GetValue(script),
            DumpFile = result.GetValue(dump),
        };
    }

    private static Multisampling ParseMultisampling(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        switch (text.ToLowerInvariant())
        {
            case "auto": return Multisampling.Auto;
            case "on": return Multisampling.On;
            case "off": return Multisampling.Off;
            default:
                // Adding the error is what rejects the text. The value returned after it is a
                // filler, since ToOptions throws before reading it.
                result.AddError($"--msaa takes auto, on or off, not \"{text}\".");
                return Multisampling.Auto;
        }
    }

    private static WindowSize ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // SizeArgument words the error itself, so it is passed on unchanged.
        if (SizeArgument.TryParse(text, out var parsed, out var error)) return parsed;
        result.AddError(error);
        return default;
    }
}
