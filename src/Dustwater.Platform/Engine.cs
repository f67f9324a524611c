using Dustwater.Platform.Input;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;
using Dustwater.Platform.Timing;

namespace Dustwater.Platform;

/// <summary>
/// The engine: it owns the clock, the input, the store and the active scene, and runs the frame in the
/// fixed order of input, physics steps, frame ticks, routines, delayed calls and tweens.
/// A scene load asked for during a frame takes effect at the end of that frame.
/// </summary>
public sealed class Engine
{
    private readonly SaveHoldingStore store;
    private int? pendingLoad;
    private bool inFrame;

    /// <summary>The seed of headless and screenshot runs, and of tests.</summary>
    public const int DefaultRandomSeed = 1;

    public Engine(IStore store, SceneRegistry scenes, InputState? input = null, int randomSeed = DefaultRandomSeed)
    {
        this.store = new SaveHoldingStore(store);
        Scenes = scenes;
        Input = input ?? new InputState();
        RandomSeed = randomSeed;
    }

    public GameTime Time { get; } = new();
    public InputState Input { get; }
    /// <summary>
    /// The store as behaviours see it. A frame, a scene load and a button's operation each hold its
    /// saves and make them as one when they end, so each of them writes one transaction at the most.
    /// </summary>
    public IStore Store => store;

    /// <summary>Holds saves until the returned hold is disposed; holds nest, and the outermost makes the save.</summary>
    public SaveHold HoldSaves() => store.Hold();
    public SceneRegistry Scenes { get; }

    /// <summary>Each scene load seeds the scene's own random source from this and the scene's index (<see cref="Scene.Random"/>).</summary>
    public int RandomSeed { get; }

    /// <summary>One-shot sounds the behaviours asked for, until the host takes them.</summary>
    public Audio.SoundBoard Sound { get; } = new();
    public Analytics.IAnalytics? Analytics { get; set; }

    /// <summary>Where log lines go; the console by default.</summary>
    public Action<string> LogSink { get; set; } = Console.WriteLine;

    /// <summary>When set, an exception in a hook ends the frame (tests); otherwise it is logged and play goes on.</summary>
    public bool RethrowHookErrors { get; set; }

    public Scene? ActiveScene { get; private set; }
    public int ActiveSceneIndex => ActiveScene?.Index ?? -1;

    /// <summary>Real seconds the last frame spent in the simulation (physics, ticks, routines), for the overlay.</summary>
    public double LastSimulationSeconds { get; private set; }

    public void Log(string line) => LogSink(line);

    internal void ReportHookError(Behaviour b, Exception e) =>
        Log($"error in {b.GetType().Name} on {(b.IsAttached ? b.SceneObject.Name : "?")}: {e.GetType().Name}: {e.Message}");

    /// <summary>Loads a scene by index: at once outside a frame, at the end of the frame inside one.</summary>
    public void LoadScene(int index)
    {
        if (!Scenes.Has(index)) throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no scene {index}; the scenes are {Scenes.Describe()}.");
        if (inFrame) { pendingLoad = index; return; }
        DoLoad(index);
    }

    private void DoLoad(int index)
    {
        using var hold = HoldSaves();
        pendingLoad = null;
        ActiveScene?.Unload();
        Time.ResetSceneClock();
        var scene = new Scene(this, index, Scenes.NameOf(index));
        ActiveScene = scene;
        Scenes.Build(index, scene);
        scene.Begin();
    }

    /// <summary>Runs one frame of the given real length. The host has written this frame's input already.</summary>
    public void RunFrame(float realDeltaSeconds)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var scene = ActiveScene;
        Time.BeginFrame(realDeltaSeconds);
        if (scene is not null)
        {
            inFrame = true;
            // The frame's saves are made as one write when it ends.
            var hold = HoldSaves();
            try
            {
                RunPhysics(scene);
                scene.RunTicks();
                scene.RunFrameSystems(Time.FrameDeltaTime);
                scene.Routines.ResumeDue();
                scene.DelayedCalls.FireDue();
                scene.RunLateSystems(Time.FrameDeltaTime);
            }
            finally
            {
                inFrame = false;
                Time.InPhysicsStep = false;
                hold.Dispose();
            }
        }
        Input.EndFrame();
        LastSimulationSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (pendingLoad is { } next) DoLoad(next);
    }

    private void RunPhysics(Scene scene)
    {
        Time.Accumulator += Time.FrameDeltaTime;
        var steps = 0;
        while (Time.Accumulator >= Time.FixedStep && steps < Time.MaxPhysicsStepsPerFrame)
        {
            Time.Accumulator -= Time.FixedStep;
            Time.InPhysicsStep = true;
            scene.RunPhysicsStep(Time.FixedStep);
            Time.InPhysicsStep = false;
            steps++;
            if (scene != ActiveScene) return;
        }
        // Drop what the cap could not simulate, so a slow spell does not snowball.
        if (Time.Accumulator > Time.FixedStep) Time.Accumulator = Time.FixedStep;
    }
}
