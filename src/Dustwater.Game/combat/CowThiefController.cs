using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>The thief who comes for the ranch's cows.</summary>
public sealed class CowThiefController : ThiefController
{
    /// <summary>The point in the ranch it runs to.</summary>
    public SceneObject? rench;

    /// <summary>On its way to the ranch, looking for cows; cleared when it notices the cowboy.</summary>
    public bool goingToRench;

    /// <summary>On its way to a chosen cow.</summary>
    public bool goingToTheCow;
}
