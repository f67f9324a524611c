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

/// <summary>
/// What a run of frames left: the last frame's picture, what that frame drew, and the managed memory
/// the frames from the measured one on allocated.
/// </summary>
public sealed record DrawnFrames(Picture Picture, int MeshDraws, int ChunkDraws, int Batched, long Allocated) : IDisposable
{
    public void Dispose() => Picture.Dispose();
}

/// <summary>
/// Draws a scene frame by frame through the window's own parts in this process, at a fixed 1/60 s,
/// with static batching on or off and a hook that may change the scene before each frame; keeps the
/// last frame as a picture (in DUSTWATER_PICTURES as well, when that is set).
/// </summary>
public sealed class WorldFrameRunner : IDisposable
{
    private const float FrameSeconds = 1f / 60f;
    private readonly TempDir dir = new();

    /// <summary>Draws <paramref name="frames"/> frames; allocations are counted from frame <paramref name="measureFrom"/> on.</summary>
    public DrawnFrames Run(SceneRegistry scenes, string name, int frames, bool batchStatics, Action<int, Scene>? beforeFrame = null, int measureFrom = 0)
    {
        var png = dir.File(name + ".png");
        var (meshDraws, chunkDraws, batched, allocated) = WindowThread.Run(() => Draw(scenes, png, frames, batchStatics, beforeFrame, measureFrom));
        if (Environment.GetEnvironmentVariable("DUSTWATER_PICTURES") is { Length: > 0 } keep) File.Copy(png, Path.Combine(keep, name + ".png"), overwrite: true);
        return new DrawnFrames(new Picture(png), meshDraws, chunkDraws, batched, allocated);
    }

    private static (int MeshDraws, int ChunkDraws, int Batched, long Allocated) Draw(SceneRegistry scenes, string png, int frames, bool batchStatics, Action<int, Scene>? beforeFrame, int measureFrom)
    {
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
                beforeFrame?.Invoke(frame, engine.ActiveScene!);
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
            return (stats.MeshDraws, stats.ChunkDraws, parts.World.Statics.BatchedCount, allocated);
        }
        finally
        {
            WindowSetup.Close();
        }
    }

    public void Dispose() => dir.Dispose();
}
