using Dustwater.Game.World.Models;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>A herd: its parent (hidden at the start), its starting members, its refill place and its run circuit.</summary>
public sealed class Herd<TMember>
{
    public required SceneObject Parent { get; init; }
    public required IReadOnlyList<TMember> Members { get; init; }
    public required SceneObject Spawn { get; init; }
    public required IReadOnlyList<SceneObject> RunPoints { get; init; }
}

/// <summary>The free cows: their parent (hidden until the ranch opens), the starting cows and where new ones appear.</summary>
public sealed class FreeCows
{
    public required SceneObject Parent { get; init; }
    public required IReadOnlyList<CowParts> Members { get; init; }
    public required IReadOnlyList<SceneObject> Spawns { get; init; }
}

/// <summary>A group of gunmen standing together (hidden at the start).</summary>
public sealed class EnemyGroup
{
    public required SceneObject Root { get; init; }
    public required IReadOnlyList<GunmanParts> Members { get; init; }
}

public sealed class WildsPlaces
{
    public required Herd<HorseParts> Horses { get; init; }
    public required Herd<BuffaloParts> Buffalos { get; init; }
    public required FreeCows FreeCows { get; init; }

    public required IReadOnlyList<SceneObject> EnemySpawns { get; init; }
    public required IReadOnlyList<SceneObject> ThiefSpawns { get; init; }
    public required IReadOnlyList<SceneObject> GangPlaces { get; init; }

    /// <summary>The tutorial's first enemies (two) and second enemies (three).</summary>
    public required EnemyGroup FirstEnemies { get; init; }
    public required EnemyGroup SecondEnemies { get; init; }
}
