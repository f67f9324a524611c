using System.Numerics;

namespace Dustwater.Game.World;

/// <summary>A herd's ground: where it grazes, the circuit it runs when alarmed, and where it refills.</summary>
public sealed record HerdLayout(string Name, Vector3 Center, float GrazeRadius, float CircuitRadius, int CircuitPoints, int StartingHerd)
{
    /// <summary>Run point i of the circuit, going round counter-clockwise seen from above.</summary>
    public Vector3 RunPoint(int i)
    {
        var a = MathF.Tau * i / CircuitPoints;
        return Center + new Vector3(MathF.Cos(a) * CircuitRadius, 0, MathF.Sin(a) * CircuitRadius);
    }

    /// <summary>Where member i of the starting herd grazes: a loose ring inside the circuit.</summary>
    public Vector3 GrazingSpot(int i)
    {
        var a = MathF.Tau * (i + 0.35f) / StartingHerd;
        var r = GrazeRadius * (0.35f + 0.3f * (i % 3) / 2f);
        return Center + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }

    public Area Bounds => Area.Around(Center, CircuitRadius + 6, CircuitRadius + 6);
}

/// <summary>
/// The open country round the town: the wild horses' meadow in the east, the buffalo plains in the
/// north, the free cows' pasture in the west, the customers' homesteads in the south-west, and the
/// places where enemies, thieves and wanted gangs come from, spread out in x because the spawners
/// hold back while the player's x is near theirs.
/// </summary>
public static class WildsLayout
{
    public static readonly HerdLayout Horses = new("Horse", new(112, 0, 10), GrazeRadius: 14, CircuitRadius: 26, CircuitPoints: 8, StartingHerd: 6);
    public static readonly HerdLayout Buffalos = new("Buffalo", new(-5, 0, 140), GrazeRadius: 14, CircuitRadius: 30, CircuitPoints: 8, StartingHerd: 6);

    /// <summary>A pond in the meadow, inside the horses' circuit.</summary>
    public static readonly Vector3 Pond = new(118, 0, 16);
    public const float PondRadius = 5f;

    public static readonly Vector3 CowPasture = new(-100, 0, 36);
    public const float CowPastureRadius = 17f;
    public const int StartingFreeCows = 5;
    public static readonly Vector3[] FreeCowSpawns = [new(-108, 0, 28), new(-92, 0, 46), new(-112, 0, 44), new(-88, 0, 26)];

    public static readonly Vector3[] CustomerHomes = [new(-114, 0, -8), new(-120, 0, -30), new(-102, 0, -48), new(-82, 0, -60)];

    public static readonly Vector3[] EnemySpawns = [new(-150, 0, -70), new(150, 0, -70), new(150, 0, 95), new(-150, 0, 110)];
    public static readonly Vector3[] ThiefSpawns = [new(-160, 0, 30), new(160, 0, 50), new(40, 0, -112)];
    public static readonly Vector3[] GangPlaces = [new(135, 0, 128), new(-135, 0, 160), new(125, 0, -118), new(-125, 0, -112)];

    /// <summary>The tutorial's first enemies (two) and second enemies (three) stand here.</summary>
    public static readonly Vector3 FirstEnemies = new(44, 0, -34);
    public static readonly Vector3 SecondEnemies = new(-46, 0, -40);

    public static Area CowPastureBounds => Area.Around(CowPasture, CowPastureRadius + 4, CowPastureRadius + 4);
    public static readonly Area HomesteadBounds = new(-130, -70, -72, 2);
}
