using Dustwater.Cli;
using Dustwater.Platform;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Headless;

/// <summary>
/// Checks the names a script uses against the scene it will run in, before any of it is written to
/// the saved game: the objects it watches and puts the player at, and the operations it presses. The
/// scene is built once on a store of its own in memory (with the script's values), so a refused script
/// leaves the real save as it was.
/// </summary>
internal static class ScriptCheck
{
    public static void AgainstScene(SceneRegistry scenes, int sceneIndex, HeadlessScript script)
    {
        if (!NamesAnything(script)) return;
        var engine = new Engine(new MemoryStore(script.Store), scenes, randomSeed: 1) { LogSink = _ => { } };
        engine.LoadScene(sceneIndex);
        var scene = engine.ActiveScene!;
        foreach (var name in script.Watch)
            if (scene.Find(name) is null)
                throw new UsageException($"script watches \"{Echo.Name(name)}\", but scene {sceneIndex} has no object of that name.");
        var buttons = new List<UiButton>();
        scene.FindAll(buttons);
        foreach (var step in script.Steps)
        {
            if (step.Place is { } place && scene.Find(place) is null)
                throw new UsageException($"script {step.Describe()}: scene {sceneIndex} has no object named \"{Echo.Name(place)}\" to place the player at.");
            if (step.Press is { } operation && !buttons.Exists(b => b.Operation == operation))
                throw new UsageException($"script {step.Describe()}: Cannot press \"{Echo.Name(operation)}\": no button is bound to it (in scene {sceneIndex}).");
        }
    }

    private static bool NamesAnything(HeadlessScript script)
    {
        if (script.Watch.Count > 0) return true;
        foreach (var step in script.Steps)
            if (step.Place is not null || step.Press is not null) return true;
        return false;
    }
}
