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
    public static readonly Vector3 DuelCoinPile = new(58, 0, -11);
    public static readonly Vector3 DuelReturnPlace = new(51, 0, -4);

    public static readonly Vector3 Root = new(0, 0, -280);
    public const float RingRadius = 22f;
    public const float GroundHalfSize = 40f;

    public static readonly Vector3 PlayerPlace = new(0, 0, -9);

    /// <summary>The five stand places of the opponents, each turned to face the player's place.</summary>
    public static readonly Vector3[] EnemyPlaces = [new(-8, 0, 9), new(-4, 0, 10), new(0, 0, 10.5f), new(4, 0, 10), new(8, 0, 9)];

    public static readonly Vector3 CameraPlace = new(0, 3.4f, -18.5f);
    public static readonly Vector3 CameraLooksAt = new(0, 1.4f, 5);
}
