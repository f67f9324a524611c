using System.Numerics;
using Dustwater.Platform.Store;

namespace Dustwater.Headless;

/// <summary>
/// A headless run's input: the scene, how long, store values written before the scene loads, the
/// objects to watch, and the timed steps. Made by <see cref="HeadlessScriptParser"/>.
/// </summary>
internal sealed record HeadlessScript(
    int? Scene,
    float? Seconds,
    IReadOnlyList<KeyValuePair<string, int>> Store,
    IReadOnlyList<string> Watch,
    IReadOnlyList<ScriptStep> Steps)
{
    public static readonly HeadlessScript Empty = new(null, null, [], [], []);

    /// <summary>Writes the script's store values and saves them, before the scene loads.</summary>
    public void WriteStore(IStore store)
    {
        foreach (var (key, value) in Store) store.SetInt(key, value);
        if (Store.Count > 0) store.Save();
    }
}

/// <summary>
/// One step, due at <see cref="At"/> seconds of the run. Joystick and touch hold until a later step
/// changes them; a tap holds the touch for one frame; pointer moves the pointer to a screen point,
/// the move being that frame's pointer movement; a key goes down for one frame; a press clicks the
/// button bound to an operation (with that argument, when one is given); place moves the player to a
/// named object; snapshot records the state in the dump.
/// </summary>
internal sealed record ScriptStep(int Number, float At)
{
    public Vector2? Joystick { get; init; }
    public bool? Touch { get; init; }

    /// <summary>The touch goes down in this step's frame and up in the next (as the space bar does).</summary>
    public bool Tap { get; init; }

    /// <summary>The pointer's new place in screen pixels, from the top left.</summary>
    public Vector2? Pointer { get; init; }
    public string? Key { get; init; }
    public string? Press { get; init; }
    public int? Argument { get; init; }
    public string? Place { get; init; }
    public string? Snapshot { get; init; }

    /// <summary>How the step reads in an error message.</summary>
    public string Describe() => $"step {Number} (at {At:0.###} s)";
}
