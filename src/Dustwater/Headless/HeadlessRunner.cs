using Dustwater.Cli;
using Dustwater.Hosting;
using Dustwater.Platform;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Headless;

/// <summary>
/// Runs the game without a window at a fixed frame of 1/60 s, feeding it a script's steps and
/// recording snapshots. A step is due at the first frame that starts at or after its time: its input
/// applies to that frame and its snapshot shows the state just before it. The last snapshot, "end",
/// shows the state after the last frame.
/// </summary>
internal sealed class HeadlessRunner(SceneRegistry scenes, ProgramOptions options, HeadlessScript script, TextWriter output)
{
    public const float FrameSeconds = HeadlessHost.DefaultFrameSeconds;
    public const string EndLabel = "end";

    /// <summary>The seed of the scene's random source in a scripted run: equal scripts give equal runs.</summary>
    public const int RandomSeed = Engine.DefaultRandomSeed;

    /// <summary>Runs the whole script; returns the process exit code.</summary>
    public int Run()
    {
        var seconds = options.Seconds ?? script.Seconds ?? throw new UsageException("--headless needs --seconds S, or a --script that sets \"seconds\".");
        var sceneIndex = options.Scene ?? script.Scene ?? 0;
        if (!scenes.Has(sceneIndex)) throw new UsageException($"there is no scene {sceneIndex}; the scenes are {scenes.Describe()}.");
        StepPlayer.CheckFitsIn(script.Steps, seconds);
        // The whole script is checked before its store values reach the saved game.
        ScriptCheck.AgainstScene(scenes, sceneIndex, script);

        var store = StoreOpener.ForHeadless(options.DataDir, output.WriteLine);
        try
        {
            return Run(store, seconds, sceneIndex);
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
    }

    private int Run(IStore store, float seconds, int sceneIndex)
    {
        script.WriteStore(store);

        var host = new HeadlessHost(scenes, store, randomSeed: RandomSeed, rethrowHookErrors: false) { RecordSounds = false };
        host.Engine.LogSink = output.WriteLine;
        host.Load(sceneIndex);
        CheckWatchedObjectsExist(host.Scene);

        using var dump = new DumpWriter(script.Watch, FrameSeconds);
        var steps = new StepPlayer(host.Engine, script.Steps, dump);
        var frames = (long)Math.Round(seconds / FrameSeconds);
        for (long f = 0; f < frames; f++)
        {
            steps.ApplyDue(f * (double)FrameSeconds, f);
            host.Step(FrameSeconds);
        }
        var endTime = frames * (double)FrameSeconds;
        steps.ApplyRest(endTime, frames);
        dump.Snapshot(EndLabel, host.Engine, endTime, frames);

        if (options.DumpFile is { } path) Save(dump, path);
        output.WriteLine($"headless: ran {frames} frames ({endTime:0.###} s) of scene {sceneIndex}, {dump.Count} snapshot{(dump.Count == 1 ? "" : "s")}{(options.DumpFile is null ? "" : $", dump in {options.DumpFile}")}");
        return 0;
    }

    private void CheckWatchedObjectsExist(Scene scene)
    {
        foreach (var name in script.Watch)
            if (scene.Find(name) is null)
                throw new UsageException($"script watches \"{Echo.Name(name)}\", but scene {scene.Index} has no object of that name.");
    }

    private static void Save(DumpWriter dump, string path)
    {
        try
        {
            dump.SaveTo(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RunFailedException($"cannot write the dump \"{path}\": {e.Message}");
        }
    }
}
