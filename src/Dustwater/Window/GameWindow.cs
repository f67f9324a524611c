using System.Diagnostics;
using System.Numerics;
using Dustwater.Cli;
using Dustwater.Headless;
using Dustwater.Hosting;
using Dustwater.Interface;
using Dustwater.Platform;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>
/// The desktop host: opens the window, and every frame reads the input, runs the engine's frame and
/// draws the active scene, the interface, the overlay and the pause menu. Also serves --screenshot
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
        var store = StoreOpener.ForWindow(options.DataDir, line => Console.Error.WriteLine($"{Program.Name}: {line}"));
        script.WriteStore(store);
        var engine = new Engine(store, scenes, randomSeed: RandomSeedFor(options.Mode));
        var interactive = options.Mode == RunMode.Window;
        WindowSetup.Open(options.Size, vsync: interactive, fullscreen: options.Fullscreen);
        Console.CancelKeyPress += OnCancel;
        try
        {
            Raylib.SetTargetFPS(interactive ? WindowSetup.FrameCap : 0);
            using var parts = new WindowParts();
            engine.LoadScene(options.Scene ?? 0);
            return options.Mode switch
            {
                RunMode.Screenshot => RunScreenshot(engine, parts),
                RunMode.BenchFps => RunBench(engine, parts),
                _ => RunInteractive(engine, parts),
            };
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
            WindowSetup.Close();
            (store as IDisposable)?.Dispose();
        }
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

    private int RunInteractive(Engine engine, WindowParts parts)
    {
        while (!quitAsked && !Raylib.WindowShouldClose())
        {
            var ui = CurrentScale();
            if (FullscreenToggle.WasAsked()) FullscreenToggle.Toggle();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) parts.Overlay.Toggle();
            if (Raylib.IsKeyPressed(KeyboardKey.Escape))
            {
                if (parts.Pause.IsOpen) parts.Pause.Close(engine.Time);
                else parts.Pause.Open(engine.Time);
            }

            if (parts.Pause.IsOpen)
            {
                parts.Input.Release(engine.Input, engine.ActiveScene);
                var pointer = ui.ToReference(Raylib.GetMousePosition());
                var choice = parts.Pause.Update(pointer, Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
                if (choice == PauseChoice.Quit) break;
                if (choice == PauseChoice.Resume) parts.Pause.Close(engine.Time);
                if (choice == PauseChoice.Restart)
                {
                    parts.Pause.Close(engine.Time);
                    engine.LoadScene(engine.ActiveSceneIndex);
                }
            }
            else
            {
                parts.Input.Update(engine.Input, engine.ActiveScene, ui);
            }

            var dt = Raylib.GetFrameTime();
            TellScreenSize(engine);
            engine.RunFrame(dt);
            parts.Overlay.Record(dt, engine);
            Raylib.BeginDrawing();
            parts.DrawFrame(engine, ui, withInterface: true);
            Raylib.EndDrawing();
        }
        return 0;
    }

    private int RunScreenshot(Engine engine, WindowParts parts)
    {
        var steps = new StepPlayer(engine, script.Steps, dump: null);
        for (var frame = 1; frame <= options.Frames; frame++)
        {
            if (quitAsked || Raylib.WindowShouldClose()) throw new RunFailedException("the window was closed before the screenshot was taken.");
            TellScreenSize(engine);
            steps.ApplyDue((frame - 1) * (double)FixedFrameSeconds, frame - 1);
            engine.RunFrame(FixedFrameSeconds);
            Raylib.BeginDrawing();
            parts.DrawFrame(engine, CurrentScale(), withInterface: !options.NoInterface);
            if (frame == options.Frames) FrameCapture.SavePng(options.ScreenshotFile!);
            Raylib.EndDrawing();
        }
        Console.WriteLine($"screenshot: {options.Frames} frames of scene {engine.ActiveSceneIndex} at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()} in {options.ScreenshotFile}");
        return 0;
    }

    private int RunBench(Engine engine, WindowParts parts)
    {
        var meter = new FpsMeter(BenchWarmUpSeconds, options.BenchSeconds);
        while (!meter.Done)
        {
            if (quitAsked || Raylib.WindowShouldClose()) throw new RunFailedException("the window was closed before the measurement ended.");
            TellScreenSize(engine);
            engine.RunFrame(Raylib.GetFrameTime());
            Raylib.BeginDrawing();
            parts.DrawFrame(engine, CurrentScale(), withInterface: !options.NoInterface);
            Raylib.EndDrawing();
            meter.FrameEnded(parts.World.Stats.DrawCalls, parts.World.Stats.MeshDraws);
        }
        Console.WriteLine(meter.Report(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.ActiveSceneIndex, !options.NoInterface));
        return 0;
    }

    private static int SessionSeed() => (int)(Stopwatch.GetTimestamp() % int.MaxValue) | 1;

    /// <summary>The interface lays itself out for the window's size, in every mode.</summary>
    private static void TellScreenSize(Engine engine) => engine.Input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

    private static UiScale CurrentScale() => UiScale.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
