using System.Diagnostics;
using System.Numerics;
using Dustwater.Cli;
using Dustwater.Drawing;
using Dustwater.Interface;
using Dustwater.Platform;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;
using Dustwater.Tests.Support;
using Dustwater.Settings;
using Dustwater.Window;
using Raylib_cs;

namespace Dustwater.WindowBench.Particles;

/// <summary>One particle count's figures.</summary>
internal sealed record ParticleRow(int Particles, double FrameMs, double DrawingMs, double GatheringMs, int DrawCalls);

/// <summary>
/// What particles cost: the showcase street of the window tests without its interface, with 16 looping
/// effects of 0.3-unit particles round the middle of the street, drawn frame after frame the way the
/// window draws them (vsync off). "Drawing" is the time in the frame's drawing calls; the rest of a
/// frame's growth shows at the buffer swap, where a software renderer does its filling. "Gathering" is
/// the program's own part, sorting the effects and writing the vertices, timed alone without drawing.
/// Runs in this process, so it needs a display (the harness gives it one).
/// </summary>
internal static class ParticleTiming
{
    public const int Effects = 16;
    public const int WarmUpFrames = 120;
    public const int MeasuredFrames = 600;
    private const int GatherRepeats = 200;
    private const float FrameSeconds = 1f / 60f;

    public static readonly int[] Counts = [0, 1000, 4000, 16000, 32000];

    /// <summary>Every count in turn, in one window (one per process is what raylib is sure of).</summary>
    public static IReadOnlyList<ParticleRow> Run()
    {
        WindowSetup.Open(WindowSize.Reference, vsync: false, fullscreen: false, new RenderSettings { Multisampling = Multisampling.Off });
        try
        {
            Raylib.SetTargetFPS(0);
            using var parts = new WindowParts();
            var rows = new List<ParticleRow>();
            foreach (var count in Counts) rows.Add(Measure(count, parts));
            return rows;
        }
        finally
        {
            WindowSetup.Close();
        }
    }

    private static ParticleRow Measure(int particles, WindowParts parts)
    {
        var engine = new Engine(new MemoryStore(), ShowcaseScene.Registry(scene => AddEffects(scene, particles)));
        engine.LoadScene(0);
        for (var i = 0; i < WarmUpFrames; i++) Frame(engine, parts, out _);
        var drawing = 0.0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame(engine, parts, out var drawSeconds);
            drawing += drawSeconds;
        }
        var frameMs = clock.Elapsed.TotalMilliseconds / MeasuredFrames;
        var drawCalls = parts.World.Stats.DrawCalls;
        return new ParticleRow(particles, frameMs, drawing * 1000.0 / MeasuredFrames, GatherMs(engine), drawCalls);
    }

    private static void Frame(Engine engine, WindowParts parts, out double drawSeconds)
    {
        engine.Input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        engine.RunFrame(FrameSeconds);
        Raylib.BeginDrawing();
        var start = Stopwatch.GetTimestamp();
        parts.DrawFrame(engine, UiScale.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), withInterface: false);
        Rlgl.DrawRenderBatchActive();
        drawSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Raylib.EndDrawing();
    }

    private static double GatherMs(Engine engine)
    {
        var effects = engine.ActiveScene!.TryGetSystem<EffectsSystem>()?.Effects;
        if (effects is null) return 0;
        var view = ViewCamera.From(engine.ActiveScene.MainCamera, 1280, 720);
        var batch = new ParticleBatch();
        batch.Gather(effects, view);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < GatherRepeats; i++) batch.Gather(effects, view);
        return clock.Elapsed.TotalMilliseconds / GatherRepeats;
    }

    /// <summary>Sixteen still clouds round the middle of the street that never fade, so the count holds.</summary>
    private static void AddEffects(Scene scene, int particles)
    {
        if (particles == 0) return;
        for (var i = 0; i < Effects; i++)
        {
            var angle = i * MathF.Tau / Effects;
            var at = new Vector3(MathF.Cos(angle) * 3f, 1f, 2f + MathF.Sin(angle) * 3f);
            var e = scene.CreateObject($"Cloud{i}", at).AddComponent<ParticleEffect>();
            e.MaxParticles = e.BurstCount = particles / Effects;
            e.EmissionRate = 0;
            e.Looping = true;
            e.Lifetime = 1000f;
            e.Speed = 0.05f;
            e.EmitterRadius = 1.2f;
            e.StartSize = e.EndSize = 0.3f;
            e.StartColor = e.EndColor = new Rgba(236, 216, 180, 160);
        }
    }
}
