using System.Numerics;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Player;

/// <summary>
/// The camera keeps clear of the buildings: wherever it goes, following the cowboy or flying to show
/// something, it stays a little above the top of any solid under it. Flying at its usual height it
/// would pass through the tall roofs (the barn, the saloon's front) on its way.
/// </summary>
public sealed partial class CamCam
{
    /// <summary>Height the camera keeps over the top of a solid below it.</summary>
    public const float RoofClearance = 2.5f;

    /// <summary>From how high above the camera the ground under it is searched for solids.</summary>
    private const float SearchHeight = 40f;

    /// <summary>The layer of the world's buildings and props (the default layer).</summary>
    private static readonly int SolidsMask = Physics.LayerMask(0);

    /// <summary>The point itself, or raised to clear the solid under it.</summary>
    internal Vector3 AboveSolids(Vector3 point)
    {
        var from = point + Vector3.UnitY * SearchHeight;
        if (!Physics.Raycast(Scene, from, -Vector3.UnitY, SearchHeight * 2, SolidsMask, out var hit)) return point;
        var lowest = hit.Point.Y + RoofClearance;
        return point.Y >= lowest ? point : point with { Y = lowest };
    }
}
