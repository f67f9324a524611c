using Dustwater.Cli;
using Dustwater.Drawing;
using Dustwater.Headless;
using Dustwater.Hosting;
using Dustwater.Platform;
using Dustwater.Platform.Scenes;

namespace Dustwater.Window;

/// <summary>
/// The game's half of a window's start, done on a thread of its own while the window opens: the two
/// take about as long and share nothing. The store is opened (and the script's values written), the
/// engine made, the first scene built, its models baked (from the cache where it has them) and the
/// ground's noise baked. Nothing here touches the graphics; the frames that follow run on the
/// window's thread, which takes the engine over once <see cref="Begin"/>'s task is done.
/// </summary>
internal sealed class GameStart : IDisposable
{
    private GameStart(OpeningStore store, Engine engine, ModelMeshCache meshes, byte[] groundNoise)
    {
        Store = store;
        Engine = engine;
        Meshes = meshes;
        GroundNoise = groundNoise;
    }

    public OpeningStore Store { get; }
    public Engine Engine { get; }
    public ModelMeshCache Meshes { get; }
    public byte[] GroundNoise { get; }

    public static Task<GameStart> Begin(SceneRegistry scenes, ProgramOptions options, HeadlessScript script, ProgramCache cache, int randomSeed, Action<string> report) =>
        Task.Run(() => Prepare(scenes, options, script, cache, randomSeed, report));

    private static GameStart Prepare(SceneRegistry scenes, ProgramOptions options, HeadlessScript script, ProgramCache cache, int randomSeed, Action<string> report)
    {
        var noise = Task.Run(Drawing.GroundNoise.Bake);
        // The store opens (and takes the script's values) while the scene is laid out; the scene's
        // behaviours wait for it when they first read it.
        var store = StoreOpener.ForWindowMeanwhile(options.DataDir, report, script.WriteStore);
        var meshes = new ModelMeshCache();
        try
        {
            var engine = new Engine(store, scenes, randomSeed: randomSeed);
            engine.LoadScene(options.Scene ?? 0);
            _ = store.Opened;
            meshes.BakeAll(engine.ActiveScene!, cache);
            return new GameStart(store, engine, meshes, noise.GetAwaiter().GetResult());
        }
        catch
        {
            meshes.Dispose();
            store.Dispose();
            throw;
        }
    }

    /// <summary>Closes the store (the meshes go with the window's parts that draw them).</summary>
    public void Dispose() => Store.Dispose();
}
