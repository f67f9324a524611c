using System.Numerics;
using Dustwater.Cli;
using Dustwater.Interface;
using Dustwater.Platform;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;
using Dustwater.Testing;
using Dustwater.Tests.Support;
using Dustwater.Window;
using Raylib_cs;

namespace Dustwater.Tests.Window;

/// <summary>
/// The window's frame in steady state makes no garbage: the showcase street with its interface, the
/// overlay open and looping dust and flashes, run frame after frame the way the interactive window
/// runs them.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FrameAllocationTests
{
    private const float FrameSeconds = 1f / 60f;

    public sealed record SteadyFrames(long Allocated, int Particles, int MeshDraws);

    [WindowFact]
    public void A_steady_frame_of_input_engine_and_drawing_allocates_nothing()
    {
        var measured = WindowProcess.Run(MeasureSteadyFrames);
        Assert.True(measured.Particles > 0, "the measured frames drew particles");
        Assert.True(measured.MeshDraws > 5, "the measured frames drew the street");
        Assert.Equal(0, measured.Allocated);
    }

    // In the window process.
    private static SteadyFrames MeasureSteadyFrames(WindowCheck check)
    {
        var scenes = ShowcaseScene.Registry(scene =>
        {
            ShowcaseInterface.Add(scene);
            var effects = new List<ParticleEffect>();
            scene.FindAll(effects);
            foreach (var e in effects) e.Looping = true;
        });
        var engine = new Engine(new MemoryStore(), scenes);
        WindowSetup.Open(new WindowSize(1280, 720), vsync: false, fullscreen: false);
        try
        {
            Raylib.SetTargetFPS(0);
            using var parts = new WindowParts();
            parts.Overlay.Visible = true;
            engine.LoadScene(0);
            using var dir = new TempDir();
            var settings = new PlayerSettings(dir.File("settings.json"), muted: true);
            var loop = new PlayLoop(engine, parts, settings, () => false);
            loop.Begin();
            parts.ShowFps = true;
            // Warm-up: models upload, buffers grow to what the scene needs, the effects fill up.
            for (var i = 0; i < 120; i++) loop.Frame();

            var allocated = Allocations.LeastOf(() =>
            {
                for (var i = 0; i < 240; i++) loop.Frame();
            });
            return new SteadyFrames(allocated, parts.World.Stats.Particles, parts.World.Stats.MeshDraws);
        }
        finally
        {
            WindowSetup.Close();
        }
    }
}
