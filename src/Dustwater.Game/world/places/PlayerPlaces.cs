using Dustwater.Game.World.Models;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>The cowboy, where he starts, and his own horses.</summary>
public sealed class PlayerPlaces
{
    /// <summary>The cowboy's root object "Player", tagged "Player", standing at <see cref="Start"/>.</summary>
    public SceneObject Root => Cowboy.Rig.Root;

    public required CowboyParts Cowboy { get; init; }
    public required SceneObject Start { get; init; }

    /// <summary>The point the aim rig looks at; the shooting code moves it onto the target.</summary>
    public required SceneObject AimTarget { get; init; }

    /// <summary>The tutorial's 3D arrow at the cowboy's feet (hidden); it only turns toward its target.</summary>
    public required SceneObject TutorialArrow { get; init; }

    /// <summary>One tamed horse per horse kind (kind k+1 at index k), tagged "Horse", saddled, hidden at their stands.</summary>
    public required IReadOnlyList<HorseParts> Horses { get; init; }

    public required IReadOnlyList<SceneObject> HorseStands { get; init; }
}
