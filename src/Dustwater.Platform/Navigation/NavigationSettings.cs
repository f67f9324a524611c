using System.Numerics;

namespace Dustwater.Platform.Navigation;

/// <summary>How the walkable grid is laid out and how much path search a frame may do.</summary>
public sealed class NavigationSettings
{
    /// <summary>The ground rectangle (min x, min z) to (max x, max z) the grid covers; null fits it to the areas.</summary>
    public (Vector2 Min, Vector2 Max)? Bounds { get; set; }

    /// <summary>Bounds used when none are set and there is no area.</summary>
    public static readonly (Vector2 Min, Vector2 Max) DefaultBounds = (new Vector2(-100), new Vector2(100));

    /// <summary>Edge of one grid cell in world units.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>The largest agent radius the grid keeps clearance for; bigger agents plan as this big.</summary>
    public float MaxAgentRadius { get; set; } = 2f;

    /// <summary>Path searches run per frame; further requests wait in a queue for later frames.</summary>
    public int MaxSearchesPerFrame { get; set; } = 8;

    /// <summary>Cells one search may expand before it settles for the closest cell it reached.</summary>
    public int MaxSearchNodes { get; set; } = 200_000;

    /// <summary>A destination that moved at most this far keeps its path and only re-aims the last leg.</summary>
    public float RetargetTolerance { get; set; } = 2f;

    /// <summary>Refuses grids above this many cells, to keep memory in check.</summary>
    public int MaxCells { get; set; } = 4_000_000;

    internal void Validate()
    {
        if (!(CellSize > 0.01f) || !float.IsFinite(CellSize)) throw new InvalidOperationException($"The navigation cell size must be above 0.01, not {CellSize}.");
        if (!(MaxAgentRadius >= 0) || !float.IsFinite(MaxAgentRadius)) throw new InvalidOperationException($"The largest agent radius must be 0 or more, not {MaxAgentRadius}.");
        if (MaxSearchesPerFrame < 1) throw new InvalidOperationException($"At least one path search per frame is needed, not {MaxSearchesPerFrame}.");
    }
}
