using Dustwater.Platform.Input;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Platform.Hosting;

/// <summary>
/// Runs the game without a window: tests and the program's headless mode drive input, step frames of
/// a fixed length and read the scene.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(SceneRegistry scenes, IStore? store = null, int randomSeed = 1, bool rethrowHookErrors = true)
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

    public HeadlessHost Load(int sceneIndex)
    {
        Engine.LoadScene(sceneIndex);
        return this;
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float seconds = DefaultFrameSeconds) => Engine.RunFrame(seconds);

    /// <summary>Runs frames of a fixed length until the given game-independent seconds have passed.</summary>
    public void Run(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        var frames = (int)MathF.Round(seconds / frameSeconds);
        for (var i = 0; i < frames; i++) Engine.RunFrame(frameSeconds);
    }

    public void Frames(int count, float frameSeconds = DefaultFrameSeconds)
    {
        for (var i = 0; i < count; i++) Engine.RunFrame(frameSeconds);
    }

    public T Find<T>() where T : class => Scene.FindSingle<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public SceneObject Object(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"The scene has no object named \"{name}\".");
}
