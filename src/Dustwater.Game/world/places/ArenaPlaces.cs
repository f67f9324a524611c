using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

public sealed class ArenaPlaces
{
    /// <summary>The zone in town where a duel is offered.</summary>
    public required SceneObject DuelZone { get; init; }

    /// <summary>The notice board at the zone, where the cool-down after a win is shown.</summary>
    public required SceneObject TimerBoard { get; init; }

    /// <summary>The coin pile in town that pays a duel's prize.</summary>
    public required CoinPile CoinPile { get; init; }

    /// <summary>Where the cowboy is put back in town after a duel.</summary>
    public required SceneObject ReturnPlace { get; init; }

    public required SceneObject Root { get; init; }

    /// <summary>The cowboy's place in the arena, facing the opponents.</summary>
    public required SceneObject PlayerPlace { get; init; }

    /// <summary>The five stand places of the opponents, each facing the cowboy's place.</summary>
    public required IReadOnlyList<SceneObject> EnemyPlaces { get; init; }

    /// <summary>The duel view's camera (hidden until a duel).</summary>
    public required SceneObject Camera { get; init; }
}
