using System.Diagnostics;
using System.Numerics;
using Dustwater.Audio;
using Dustwater.Cli;
using Dustwater.Headless;
using Dustwater.Interface;
using Dustwater.Hosting;
using Dustwater.Platform;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;
using Dustwater.Settings;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>
/// The desktop host: opens the window, and every frame reads the input, runs the engine's frame and
/// draws the active scene, the interface, the overlay and the menu (<see cref="PlayLoop"/>). Also serves --screenshot
/// (fixed 1/60 s frames, then a PNG; a script's store values, input and presses apply as in a
/// headless run) and --bench-fps (no vsync, no cap, frames counted).
/// </summary>
internal sealed class GameWindow(SceneRegistry scenes, ProgramOptions options, HeadlessScript script)
{
    private const float FixedFrameSeconds = 1f / 60f;
    private const double BenchWarmUpSeconds = 1.0;

    private volatile bool quitAsked;

    public int Run()
    {
        var report = (string line) => Console.Error.WriteLine($"{Program.Name}: {line}");
        var dataFolder = DataFolder.Resolve(options.DataDir);
        var cache = ProgramCache.In(dataFolder);
        // The game's half of the start (store, engine, scene, models) goes on while the window opens.
        var starting = GameStart.Begin(scenes, options, script, cache, RandomSeedFor(options.Mode), report);
        var interactive = options.Mode == RunMode.Window;
        // Only a player's own window reads the settings: screenshots and measurements are a function of their command line.
        var settings = new PlayerSettings(SettingsFile.PathIn(dataFolder), options.Mute);
        var settingsNotice = interactive ? settings.Load() : null;
        if (settingsNotice is not null) report(settingsNotice);
        var chosen = settings.Current;
        var render = new RenderSettings { Multisampling = options.Multisampling ?? (interactive ? chosen.Multisampling : Multisampling.Auto) };
        try
        {
            WindowSetup.Open(
                interactive && !options.SizeGiven ? chosen.WindowSize : options.Size,
                vsync: interactive && chosen.Vsync,
                fullscreen: options.Fullscreen || interactive && chosen.Fullscreen,
                render,
                cache);
        }
        catch
        {
            // The store the game's half opened is closed before the window's failure is told (its own failure, if any, goes untold).
            try { starting.GetAwaiter().GetResult().Dispose(); }
            catch (Exception) { }
            throw;
        }
        Console.CancelKeyPress += OnCancel;
        PendingScreenshot? screenshot = null;
        try
        {
            using var start = starting.GetAwaiter().GetResult();
            Raylib.SetTargetFPS(interactive ? WindowSetup.FrameCap : 0);
            using var parts = new WindowParts(start.Meshes, start.GroundNoise, cache);
            // Screenshots and measurements are silent: only a player at the window hears the game.
            using var audio = interactive && !options.Mute ? AudioOutput.Start(AudioDevice.Open, report) : AudioOutput.Mute();
            parts.Audio = audio;
            var engine = start.Engine;
            switch (options.Mode)
            {
                case RunMode.Screenshot: screenshot = RunScreenshot(engine, parts); break;
                case RunMode.BenchFps: RunBench(engine, parts); break;
                default: return new PlayLoop(engine, parts, settings, () => quitAsked).Run(settingsNotice);
            }
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
            WindowSetup.Close();
        }
        // The picture is written while the window closes; it must be on disk before the run counts as done.
        if (screenshot is { } shot)
        {
            shot.Writing.GetAwaiter().GetResult();
            Console.WriteLine(shot.Report);
        }
        return 0;
    }

    /// <summary>
    /// A screenshot is a function of its script, as a headless run is, and draws the same: with one
    /// seed for both, a picture shows what the headless dump of its script says. A frames-per-second
    /// measurement draws the same too, so its runs compare; each played session has a seed of its own.
    /// </summary>
    internal static int RandomSeedFor(RunMode mode) => mode == RunMode.Window ? SessionSeed() : HeadlessRunner.RandomSeed;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        quitAsked = true;
    }

    /// <summary>A screenshot being written, and the line that tells of it once it is.</summary>
    private readonly record struct PendingScreenshot(Task Writing, string Report);

    /// <summary>Draws the frames and starts writing the last one.</summary>
    private PendingScreenshot RunScreenshot(Engine engine, WindowParts parts)
    {
        var steps = new StepPlayer(engine, script.Steps, dump: null);
        Task? writing = null;
        for (var frame = 1; frame <= options.Frames; frame++)
        {
            if (quitAsked || Raylib.WindowShouldClose()) throw new RunFailedException("the window was closed before the screenshot was taken.");
            TellScreenSize(engine);
            steps.ApplyDue((frame - 1) * (double)FixedFrameSeconds, frame - 1);
            engine.RunFrame(FixedFrameSeconds);
            parts.Audio.Update(engine, AudioLevels.Silent);
            // The picture shows the number keys on the buttons as a player sees them.
            parts.Numbering.Update(engine.ActiveScene?.TryGetSystem<Platform.Interface.InterfaceSystem>());
            Raylib.BeginDrawing();
            parts.DrawFrame(engine, CurrentScale(), withInterface: !options.NoInterface);
            if (frame == options.Frames) writing = FrameCapture.SavePngAsync(options.ScreenshotFile!);
            Raylib.EndDrawing();
        }
        return new PendingScreenshot(writing!, $"screenshot: {options.Frames} frames of scene {engine.ActiveSceneIndex} at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} in {options.ScreenshotFile}");
    }

    private void RunBench(Engine engine, WindowParts parts)
    {
        var meter = new FpsMeter(BenchWarmUpSeconds, options.BenchSeconds);
        while (!meter.Done)
        {
            if (quitAsked || Raylib.WindowShouldClose()) throw new RunFailedException("the window was closed before the measurement ended.");
            TellScreenSize(engine);
            engine.RunFrame(Raylib.GetFrameTime());
            parts.Audio.Update(engine, AudioLevels.Silent);
            Raylib.BeginDrawing();
            parts.DrawFrame(engine, CurrentScale(), withInterface: !options.NoInterface);
            Raylib.EndDrawing();
            meter.FrameEnded(parts.World.Stats.DrawCalls, parts.World.Stats.MeshDraws);
        }
        Console.WriteLine(meter.Report(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.ActiveSceneIndex, !options.NoInterface, WindowSetup.Samples));
        Console.WriteLine($"bench-gl renderer={WindowSetup.Renderer ?? "unknown"}");
    }

    private static int SessionSeed() => (int)(Stopwatch.GetTimestamp() % int.MaxValue) | 1;

    /// <summary>The interface lays itself out for the window's size, in every mode.</summary>
    private static void TellScreenSize(Engine engine) => engine.Input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    private static UiScale CurrentScale() => UiScale.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
