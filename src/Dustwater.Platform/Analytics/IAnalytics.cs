namespace Dustwater.Platform.Analytics;

/// <summary>
/// The game's analytics: the start-up behaviour initialises it on creation (reach it through
/// <see cref="Engine.Analytics"/>). Initialising records the start of the session once; later calls,
/// such as the start-up behaviour's creation after every scene load, record nothing more.
/// </summary>
public interface IAnalytics
{
    bool IsInitialised { get; }

    /// <summary>Records the session's start with the scene it starts in. Never throws.</summary>
    void Initialise(int sceneIndex);
}
