using Dustwater.Game.World.Models;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>A wanted gang's template: a root whose direct children are its members; the wanted ones carry a hidden "WantedSensor".</summary>
public sealed class GangTemplate
{
    public required SceneObject Root { get; init; }
    public required IReadOnlyList<GunmanParts> Members { get; init; }
    public required IReadOnlyList<SceneObject> WantedSensors { get; init; }
}

/// <summary>
/// The things the game copies at run time, all under the hidden root "Templates". Copies made with
/// the scene's instantiate start hidden (templates are hidden), except where the copying code shows them.
/// </summary>
public sealed class TemplatePlaces
{
    public required SceneObject Root { get; init; }

    public required SceneObject Bullet { get; init; }
    public required SceneObject DoubleBulVolley { get; init; }
    public required SceneObject ShotgunVolley { get; init; }
    public required SceneObject EnemyBullet { get; init; }
    public required SceneObject EnemyShotgunBullet { get; init; }

    public required SceneObject Coin { get; init; }
    public required SceneObject MeatPiece { get; init; }
    public required SceneObject MilkCan { get; init; }

    /// <summary>Wild horses by kind (kind k+1 at index k), tagged "WildHorse".</summary>
    public required IReadOnlyList<HorseParts> Horses { get; init; }
    public required CowParts FreeCow { get; init; }
    public required CowParts RanchCow { get; init; }
    public required BuffaloParts Buffalo { get; init; }

    /// <summary>The wandering gunmen (five kinds), tagged "Enemy".</summary>
    public required IReadOnlyList<GunmanParts> Gunmen { get; init; }

    /// <summary>The duel's opponents (five kinds), tagged "DuelEnemy".</summary>
    public required IReadOnlyList<GunmanParts> DuelEnemies { get; init; }

    /// <summary>The thieves in the spawner's order: horse, cow, farm. The farm thief holds its bomb.</summary>
    public required IReadOnlyList<GunmanParts> Thieves { get; init; }
    public required SceneObject FarmThiefBomb { get; init; }

    /// <summary>The wanted gangs, one per contract.</summary>
    public required IReadOnlyList<GangTemplate> Gangs { get; init; }
}
