using System.Globalization;
using System.Numerics;
using Dustwater.Cli;
using Dustwater.Interface;
using Dustwater.Platform;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;
using Dustwater.Tests.Support;
using Dustwater.Window;
using Raylib_cs;

namespace Dustwater.Tests.Window;

/// <summary>What a run of frames drew in its last frame, and the managed memory the frames from the measured one on allocated.</summary>
public sealed record FrameCounts(string Png, int MeshDraws, int ChunkDraws, int Batched, long Allocated, bool SkyDrawn);

/// <summary>What a run of frames left: the last frame's picture and its counts.</summary>
public sealed record DrawnFrames(Picture Picture, int MeshDraws, int ChunkDraws, int Batched, long Allocated, bool SkyDrawn) : IDisposable
{
    public void Dispose() => Picture.Dispose();
}

/// <summary>
/// Draws a scene frame by frame through the window's own parts, in a window process of its own, at a
/// fixed 1/60 s, with static batching on or off; keeps the last frame as a picture (in
/// DUSTWATER_PICTURES as well, when that is set). A test names its scenes by a static method from a
/// variant's name to the scene registry; a change in the middle of the run is a behaviour of that
/// scene (<see cref="AtFrame"/>).
/// </summary>
public sealed class WorldFrameRunner : IDisposable
{
    private const float FrameSeconds = 1f / 60f;
    private readonly TempDir dir = new();

    /// <summary>Draws <paramref name="frames"/> frames; allocations are counted from frame <paramref name="measureFrom"/> on.</summary>
    public DrawnFrames Run(Func<string, SceneRegistry> scenes, string variant, int frames, bool batchStatics, int measureFrom = 0)
    {
        var counts = WindowProcess.RunInFolder(dir.Path, Draw, StaticMethod.NameOf(scenes), variant,
            frames.ToString(CultureInfo.InvariantCulture), batchStatics.ToString(), measureFrom.ToString(CultureInfo.InvariantCulture));
        Pictures.Keep(counts.Png);
        return new DrawnFrames(new Picture(counts.Png), counts.MeshDraws, counts.ChunkDraws, counts.Batched, counts.Allocated, counts.SkyDrawn);
    }

    // In the window process.
    private static FrameCounts Draw(WindowCheck check)
    {
        var scenes = check.Method<Func<string, SceneRegistry>>(0)(check.Arg(1));
        var png = check.File(check.Arg(1) + ".png");
        var (frames, batchStatics, measureFrom) = (check.Int(2), check.Bool(3), check.Int(4));
        var engine = new Engine(new MemoryStore(), scenes);
        WindowSetup.Open(new WindowSize(1280, 720), vsync: false, fullscreen: false);
        try
        {
            Raylib.SetTargetFPS(0);
            using var parts = new WindowParts();
            parts.World.BatchStatics = batchStatics;
            engine.LoadScene(0);
            var before = 0L;
            for (var frame = 0; frame < frames; frame++)
            {
                if (frame == measureFrom) before = GC.GetAllocatedBytesForCurrentThread();
                engine.Input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                engine.RunFrame(FrameSeconds);
                Raylib.BeginDrawing();
                parts.DrawFrame(engine, UiScale.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), withInterface: false);
                Raylib.EndDrawing();
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // One more frame for the picture: saving it allocates.
            Raylib.BeginDrawing();
            parts.DrawFrame(engine, UiScale.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), withInterface: false);
            FrameCapture.SavePng(png);
            Raylib.EndDrawing();
            var stats = parts.World.Stats;
            return new FrameCounts(png, stats.MeshDraws, stats.ChunkDraws, parts.World.Statics.BatchedCount, allocated, stats.SkyDrawn);
        }
        finally
        {
            WindowSetup.Close();
        }
    }

    public void Dispose() => dir.Dispose();
}

/// <summary>Changes the scene in the frame of the given index (counted from 0), from its own frame tick.</summary>
public sealed class AtFrame : Behaviour
{
    private int frame;
    private int due;
    private Action<Scene>? change;

    public static void Add(Scene scene, int frameIndex, Action<Scene> change)
    {
        var at = scene.CreateObject("AtFrame").AddComponent<AtFrame>();
        at.due = frameIndex;
        at.change = change;
    }

    protected override void Tick()
    {
        if (frame++ == due) change?.Invoke(Scene);
    }
}
