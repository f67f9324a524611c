using System.Numerics;

namespace Dustwater.Game.World;

/// <summary>
/// Where a paid place puts its unlock zone, pay point and label, relative to the place's area root.
/// <see cref="Name"/> is the stem of every name the place gives ("Stable" makes "StableZone", ...).
/// </summary>
public sealed record LockedPlaceLayout(string Name, Vector3 Zone, Vector3 ZoneSize, Vector3 PayPoint, Vector3 Label);

/// <summary>A rectangle of the map seen from above, in world x and z.</summary>
public readonly record struct Area(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public static Area Around(Vector3 center, float halfX, float halfZ) => new(center.X - halfX, center.Z - halfZ, center.X + halfX, center.Z + halfZ);

    public bool Contains(Vector3 p, float margin = 0) =>
        p.X >= MinX - margin && p.X <= MaxX + margin && p.Z >= MinZ - margin && p.Z <= MaxZ + margin;
}
