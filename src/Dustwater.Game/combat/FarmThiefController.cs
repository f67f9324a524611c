using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>The thief who sets a crop field on fire.</summary>
public sealed class FarmThiefController : ThiefController
{
    /// <summary>Where it stands to throw.</summary>
    public SceneObject? MakingFirePlace;

    /// <summary>The field it throws at.</summary>
    public SceneObject? farmT;

    /// <summary>On its way to the throwing place; cleared when it notices the cowboy.</summary>
    public bool goingToFarm;
}
