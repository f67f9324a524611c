namespace Dustwater.Platform.Timing;

/// <summary>
/// The clock of the game. Frame time is the real time of the frame, clamped, times the time scale;
/// inside a physics step <see cref="DeltaTime"/> is the fixed step instead.
/// </summary>
public sealed class GameTime
{
    private float fixedStep = 0.02f;
    private float timeScale = 1f;
    private float frameDelta;

    /// <summary>Longest real frame that is simulated in full; a longer one is cut to this.</summary>
    public float MaxFrameTime { get; set; } = 0.1f;

    /// <summary>Most physics steps in one frame, so a slow frame cannot spiral.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;

    public float FixedStep
    {
        get => fixedStep;
        set => fixedStep = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be a positive number of seconds.");
    }

    /// <summary>Multiplies frame time; 0 freezes physics, timed waits, delayed calls and tweens.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero or more.");
    }

    /// <summary>Scaled seconds of this frame, or the fixed step inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? fixedStep : frameDelta;

    /// <summary>Scaled seconds of this frame, wherever it is read.</summary>
    public float FrameDeltaTime => frameDelta;

    /// <summary>Real seconds of this frame (clamped, not scaled).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game seconds since the scene load.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames run since the engine started.</summary>
    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal float Accumulator;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        UnscaledDeltaTime = MathF.Min(realDelta, MaxFrameTime);
        RealTime += realDelta;
        frameDelta = UnscaledDeltaTime * timeScale;
        Time += frameDelta;
        FrameCount++;
    }

    internal void ResetSceneClock()
    {
        Time = 0;
        Accumulator = 0;
        frameDelta = 0;
    }
}

/// <summary>A host's source of real frame times.</summary>
public interface IClock
{
    /// <summary>Seconds since the previous call.</summary>
    float NextFrameSeconds();
}

/// <summary>A clock that advances by the same amount every frame: headless runs and tests.</summary>
public sealed class FixedClock(float secondsPerFrame) : IClock
{
    public float SecondsPerFrame { get; } = secondsPerFrame;
    public float NextFrameSeconds() => SecondsPerFrame;
}

/// <summary>Real elapsed time between frames.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    private double last;

    public float NextFrameSeconds()
    {
        var now = watch.Elapsed.TotalSeconds;
        var dt = now - last;
        last = now;
        return (float)dt;
    }
}
