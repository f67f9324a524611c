using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The built world by role: every place, zone, pile, rack, herd, spawn place and template that the
/// game's behaviours are wired to, reachable without searching by name. The same objects also carry
/// stable names (<see cref="Named"/>, listed in docs/scene-objects.md) for scripts and tests.
/// </summary>
/// <remarks>
/// The world is built in the state of a first start: every paid place's built version is hidden, the
/// areas the tutorial opens one by one (stable, sheriff, shop, ranch, saloon, the two fields) are
/// hidden, as are the wild herd, the buffalo herd, the free cows, the tutorial's two enemy groups, the
/// player's horses, the customers and the templates.
/// </remarks>
public sealed class WorldPlaces
{
    public required int SceneIndex { get; init; }
    public required SceneLook Look { get; init; }

    /// <summary>The walkable ground, tagged "Ground", on <see cref="MapLayout.GroundLayer"/>.</summary>
    public required SceneObject Ground { get; init; }

    /// <summary>A trigger tagged "MoneyCatcher" under the whole map, arena included: whatever falls off the ground ends there.</summary>
    public required SceneObject MoneyCatcher { get; init; }

    /// <summary>The town camera, placed behind and above the player's start and looking down at 45 degrees.</summary>
    public required SceneObject MainCamera { get; init; }

    public required PlayerPlaces Player { get; init; }
    public required TownPlaces Town { get; init; }
    public required RanchPlaces Ranch { get; init; }
    public required FieldPlaces PumpkinField { get; init; }
    public required FieldPlaces TomatoField { get; init; }
    public required WildsPlaces Wilds { get; init; }
    public required ArenaPlaces Arena { get; init; }
    public required TemplatePlaces Templates { get; init; }

    /// <summary>Every named place by its name.</summary>
    public required IReadOnlyDictionary<string, SceneObject> Named { get; init; }

    public SceneObject Place(string name) =>
        Named.TryGetValue(name, out var so) ? so : throw new KeyNotFoundException($"The world has no place named \"{name}\".");

    /// <summary>The eight paid places in the order of the game: wagon, stable, sheriff, shop, pumpkin field, tomato field, ranch, saloon.</summary>
    public IReadOnlyList<LockedPlace> LockedPlaces =>
    [
        Town.Wagon.Unlock, Town.Stable.Unlock, Town.Sheriff.Unlock, Town.Shop.Unlock,
        PumpkinField.Unlock, TomatoField.Unlock, Ranch.Unlock, Town.Saloon,
    ];
}

/// <summary>
/// A paid place. <see cref="Area"/> is the locked place as the tutorial shows it; inside it,
/// <see cref="Zone"/> is the paying zone (its unlock manager's object, with a trigger box), with its
/// <see cref="PayPoint"/> and <see cref="Label"/>; <see cref="Built"/> is what the unlock shows (hidden).
/// </summary>
public sealed class LockedPlace
{
    public required string Name { get; init; }
    public required SceneObject Area { get; init; }
    public required SceneObject Zone { get; init; }
    public required SceneObject PayPoint { get; init; }
    public required SceneObject Label { get; init; }
    public required SceneObject Built { get; init; }
}

/// <summary>A coin pile: its root (with a trigger box) and its coins in the order they are shown, all hidden.</summary>
public sealed class CoinPile
{
    public required SceneObject Root { get; init; }
    public required IReadOnlyList<SceneObject> Coins { get; init; }
}

/// <summary>A rack of the ranch: its root (with a trigger box) and its items in filling order, all hidden.</summary>
public sealed class Rack
{
    public required SceneObject Root { get; init; }
    public required IReadOnlyList<SceneObject> Items { get; init; }
}
