/*
 * Runs the same drawing check in two child processes, one after the other, with separate picture
 * folders but one shared cache folder. The first finds no bakes there, so it makes and writes
 * them; the second must read them back, which is why the order of the runs matters. The test
 * checks the counts of baked and cached models before it compares the two pictures pixel by pixel.
 */
using System.Numerics;
using Dustwater.Cli;
using Dustwater.Drawing;
using Dustwater.Game.World;
using Dustwater.Hosting;
using Dustwater.Interface;
using Dustwater.Platform;
using Dustwater.Platform.Store;
using Dustwater.Tests.Support;
using Dustwater.Settings;
using Dustwater.Window;
using Raylib_cs;

namespace Dustwater.Tests.Window;

/// <summary>
/// Models read back from the program's cache draw the very picture that models baked afresh draw: the
/// game's first view, once with an empty cache (everything baked and written) and once from it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ModelCacheTests
{
    /// <summary>
    /// Travels back to the test as JSON; CacheBytes is 0 when no cache file was written.
    /// </summary>
    public sealed record Drawn(string Png, int Baked, int FromCache, long CacheBytes);

    // In the window process: the game's scene 0 after a few frames, its models baked through the cache in the folder.
    private static Drawn DrawTheGame(WindowCheck check)
    {
        // Argument 0 is the shared cache folder, argument 1 the picture's name without its
        // extension.
        var cache = ProgramCache.In(check.Arg(0));
        var png = check.File(check.Arg(1) + ".png");
        var engine = new Engine(new MemoryStore(), GameScenes.Create());
        engine.LoadScene(0);
        var meshes = new ModelMeshCache();
        // Baking is done before the window opens; the same filled object then goes to the window
        // parts and supplies the counts at the end.
        meshes.BakeAll(engine.ActiveScene!, cache);
        WindowSetup.Open(WindowSize.Reference, vsync: false, fullscreen: false, new RenderSettings { Multisampling = Multisampling.Off });
        try
        {
            using var parts = new WindowParts(meshes);
            // Each frame advances the engine by a fixed 1/60 s rather than by the clock, so both
            // processes draw the same moment. Only the last of the four, frame 3, is saved.
            for (var frame = 0; frame < 4; frame++)
            {
                engine.Input.SetScreenSize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                engine.RunFrame(1f / 60f);
                Raylib.BeginDrawing();
                parts.DrawFrame(engine, UiScale.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), withInterface: false);
                if (frame == 3) FrameCapture.SavePng(png);
                Raylib.EndDrawing();
            }
            var file = new FileInfo(cache.PathOf(BakedModelFile.FileName)!);
            return new Drawn(png, meshes.BakedCount, meshes.CachedCount, file.Exists ? file.Length : 0);
        }
        finally
        {
            WindowSetup.Close();
        }
    }

    [WindowFact]
    public void Models_from_the_cache_draw_the_same_picture_as_models_baked_afresh()
    {
        using var dir = new TempDir();
        var fresh = WindowProcess.RunInFolder(dir.File("fresh"), DrawTheGame, dir.Path, "fresh");
        var cached = WindowProcess.RunInFolder(dir.File("cached"), DrawTheGame, dir.Path, "cached");
        Pictures.Keep(fresh.Png);
        Pictures.Keep(cached.Png);

        Assert.True(fresh.Baked > 100 && fresh.FromCache == 0, $"an empty cache: every model baked ({fresh.Baked}), none read ({fresh.FromCache})");
        Assert.True(fresh.CacheBytes > 0, "the bakes were written to the cache");
        Assert.True(cached.Baked == 0 && cached.FromCache > 100, $"the second start took its models' bakes from the cache ({cached.FromCache}) and baked none ({cached.Baked})");

        using var a = new Picture(fresh.Png);
        using var b = new Picture(cached.Png);
        var different = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
                if (!a.At(x, y).Equals(b.At(x, y))) different++;
        Assert.Equal(0, different);
        // Two blank pictures would also match exactly, so the equality above proves something only
        // if the view holds more than a few colours.
        Assert.True(a.DistinctColours() > 8, "the picture shows the town, not one flat colour");
    }
}
