using System.Numerics;
using Dustwater.Platform.Input;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Platform.Hosting;

/// <summary>
/// Runs the game without a window: tests and the program's headless mode drive input, step frames of
/// a fixed length and read the scene and its interface. An input script, when set, writes the input
/// before every frame.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(SceneRegistry scenes, IStore? store = null, int randomSeed = Engine.DefaultRandomSeed, bool rethrowHookErrors = true)
    {
        Engine = new Engine(store ?? new MemoryStore(), scenes, new InputState(), randomSeed)
        {
            RethrowHookErrors = rethrowHookErrors,
        };
        Log = new List<string>();
        Engine.LogSink = Log.Add;
    }

    public Engine Engine { get; }
    public InputState Input => Engine.Input;
    public IStore Store => Engine.Store;
    public Scene Scene => Engine.ActiveScene ?? throw new InvalidOperationException("No scene is loaded yet; call Load first.");

    /// <summary>Every line the game logged.</summary>
    public List<string> Log { get; }

    /// <summary>
    /// The sounds the game asked for, oldest first, up to <see cref="MaxRecordedSounds"/> (later ones
    /// are dropped, so a long run does not grow it without end); nothing plays. Clear it to record on.
    /// </summary>
    public List<Audio.SoundRequest> Sounds { get; } = new();

    public const int MaxRecordedSounds = 4096;

    /// <summary>When false the requested sounds are dropped instead of kept in <see cref="Sounds"/> (long runs).</summary>
    public bool RecordSounds { get; set; } = true;

    /// <summary>The input timeline applied before each frame, or null to leave the input to the caller.</summary>
    public ScriptedInput? Script { get; set; }

    /// <summary>The screen the interface lays out in and the camera projects into, in pixels.</summary>
    public Vector2 ScreenSize
    {
        get => Input.ScreenSize;
        set => Input.SetScreenSize(value);
    }

    /// <summary>The interface of the loaded scene.</summary>
    public InterfaceSystem Interface => Scene.GetSystem<InterfaceSystem>();

    public HeadlessHost Load(int sceneIndex)
    {
        Engine.LoadScene(sceneIndex);
        return this;
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds = DefaultFrameSeconds)
    {
        Script?.Apply(Input, seconds);
        Engine.RunFrame(seconds);
        TakeSounds();
    }

    /// <summary>Moves the sounds asked for so far (a frame's, a press's) into <see cref="Sounds"/>.</summary>
    public void TakeSounds()
    {
        if (RecordSounds)
            for (var i = 0; i < Engine.Sound.Pending.Count && Sounds.Count < MaxRecordedSounds; i++) Sounds.Add(Engine.Sound.Pending[i]);
        Engine.Sound.Clear();
    }

    /// <summary>Runs frames of a fixed length until the given game-independent seconds have passed.</summary>
    public void Run(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        var frames = (int)MathF.Round(seconds / frameSeconds);
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    public void Frames(int count, float frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < count; i++) Step(frameSeconds);
    }

    public T Find<T>() where T : class => Scene.FindSingle<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public SceneObject Object(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"The scene has no object named \"{name}\".");

    // The interface -------------------------------------------------------------------------------

    /// <summary>Clicks the shown button bound to an operation; throws, naming it, when none is shown.</summary>
    public UiButton Press(string operation) => Interface.Press(operation);

    /// <summary>Clicks the shown button bound to an operation with this argument (one of several gun buttons).</summary>
    public UiButton Press(string operation, int argument) => Interface.Press(operation, argument);

    /// <summary>The shown label on the object of a name; throws when there is none.</summary>
    public UiLabel Label(string objectName) =>
        Interface.FindLabel(objectName) ?? throw new InvalidOperationException($"No label is shown on an object named \"{objectName}\".");

    /// <summary>The text of the shown label on the object of a name.</summary>
    public string LabelText(string objectName) => Label(objectName).Text;

    /// <summary>Every shown label, in draw order.</summary>
    public List<UiLabel> Labels() => Interface.ShownLabels();

    /// <summary>A tap at a screen point: the pointer goes down and up there, as on the desktop.</summary>
    public void Tap(Vector2 point)
    {
        Interface.HandlePointer(point, true);
        Interface.HandlePointer(point, false);
    }
}
