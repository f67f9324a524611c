using System.Numerics;

namespace Dustwater.Game.World;

/// <summary>
/// The duel: a zone at the east end of the town where a duel is offered, and the arena itself, a
/// fenced ring apart from the map behind the southern hills, where the duel view is set. Arena
/// positions are relative to the arena root.
/// </summary>
public static class ArenaLayout
{
    public static readonly Vector3 DuelZone = new(51, 0, -10);
    /// <summary>The notice board behind the zone, where the cool-down after a win is shown.</summary>
    public static readonly Vector3 DuelTimerBoard = new(51, 0, -6);

    public static readonly Vector3 DuelCoinPile = new(58, 0, -11);
    /// <summary>West of the zone, clear of the notice board and the cool-down shown over it.</summary>
    public static readonly Vector3 DuelReturnPlace = new(45, 0, -8);

    public static readonly Vector3 Root = new(0, 0, -280);
    public const float RingRadius = 22f;
    public const float GroundHalfSize = 40f;

    public static readonly Vector3 PlayerPlace = new(0, 0, -9);

    /// <summary>The five stand places of the opponents, each turned to face the player's place.</summary>
    public static readonly Vector3[] EnemyPlaces = [new(-7, 0, 4), new(-3.5f, 0, 5), new(0, 0, 5.5f), new(3.5f, 0, 5), new(7, 0, 4)];

    /// <summary>The duel view: over the cowboy's right shoulder, the line of opponents across the middle.</summary>
    public static readonly Vector3 CameraPlace = new(1.8f, 2.5f, -14.5f);
    public static readonly Vector3 CameraLooksAt = new(-0.6f, 1.2f, 5);
    public const float CameraFieldOfView = 40f;

    /// <summary>The duel camera sees the arena and its mesas, not the map beyond the hills (nor its signs).</summary>
    public const float CameraViewDistance = 110f;
}
