using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>The thief who drives untamed horses out of the stable.</summary>
public sealed class HorseThiefController : ThiefController
{
    /// <summary>The stable point it runs to.</summary>
    public SceneObject? stableT;

    /// <summary>On its way to the stable; cleared when it notices the cowboy.</summary>
    public bool goingToStable;

    /// <summary>On its way to a chosen horse.</summary>
    public bool goingToTheHorse;
}
