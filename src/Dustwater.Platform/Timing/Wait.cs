namespace Dustwater.Platform.Timing;

/// <summary>What a timed routine waits for before its next step: some seconds of game time, or one frame.</summary>
public readonly struct Wait
{
    private Wait(float seconds, bool oneFrame)
    {
        Duration = seconds;
        IsFrame = oneFrame;
    }

    public float Duration { get; }
    public bool IsFrame { get; }

    /// <summary>Resume in the next frame.</summary>
    public static Wait Frame => new(0, true);

    /// <summary>Resume after some seconds of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new(seconds, false);
}
