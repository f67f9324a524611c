/*
 * Records which obstacles and areas are shown and turns their changes into grid rebuilds. Adding
 * and removing only update the lists and note what is stale; the grid is written in Refresh, which
 * NavigationSystem calls before queries and every frame. Refresh compares each current footprint
 * with the one stored at the last build, then rebuilds the whole grid, one rectangle of cells, or
 * nothing.
 */
using System.Numerics;

namespace Dustwater.Platform.Navigation;

/// <summary>
/// Keeps the grid in step with the shown areas and obstacles: a new, moved, changed or removed obstacle
/// marks the cells it reaches for rebuilding, an area change (or a request) the whole grid.
/// </summary>
internal sealed class NavGridKeeper
{
    private readonly List<NavObstacle> obstacles = new();
    /// <summary>
    /// Entry i is the footprint of obstacles[i] last recorded for the grid, so both lists must
    /// change together.
    /// </summary>
    private readonly List<Footprint> obstacleShapes = new();
    private readonly List<NavArea> areas = new();
    private readonly List<Footprint> areaShapes = new();
    private bool hasDirtyRect;
    /// <summary>
    /// Inclusive cell range, meaningful only while hasDirtyRect is set; it may reach past the grid,
    /// since Rebuild clamps it.
    /// </summary>
    private int dirtyX0, dirtyZ0, dirtyX1, dirtyZ1;

    public NavGrid Grid { get; } = new();

    /// <summary>True until the whole grid has been built for the current areas and settings.</summary>
    public bool NeedsFullBuild { get; private set; } = true;

    public void RequestFullBuild() => NeedsFullBuild = true;

    public void AddObstacle(NavObstacle obstacle)
    {
        if (obstacles.Contains(obstacle)) return;
        var shape = obstacle.WorldFootprint();
        obstacles.Add(obstacle);
        obstacleShapes.Add(shape);
        MarkDirty(shape);
    }

    public void RemoveObstacle(NavObstacle obstacle)
    {
        var i = obstacles.IndexOf(obstacle);
        if (i < 0) return;
        // Uses the stored footprint, because those are the cells it was carved from, wherever the
        // obstacle is now.
        MarkDirty(obstacleShapes[i]);
        obstacles.RemoveAt(i);
        obstacleShapes.RemoveAt(i);
    }

    public void AddArea(NavArea area)
    {
        if (areas.Contains(area)) return;
        areas.Add(area);
        areaShapes.Add(area.WorldFootprint());
        // Without set bounds the areas decide the grid's origin and size, so a partial rebuild is
        // not enough.
        NeedsFullBuild = true;
    }

    public void RemoveArea(NavArea area)
    {
        var i = areas.IndexOf(area);
        if (i < 0) return;
        areas.RemoveAt(i);
        areaShapes.RemoveAt(i);
        NeedsFullBuild = true;
    }

    /// <summary>Notices moves and rebuilds what changed; true when the grid changed.</summary>
    public bool Refresh(NavigationSettings settings)
    {
        // May itself set NeedsFullBuild, so the flag is tested again below.
        if (!NeedsFullBuild) DetectMoves();
        if (NeedsFullBuild)
        {
            // Shapes are read afresh before BoundsToCover, which measures areaShapes. If Layout
            // throws, NeedsFullBuild stays set and the next call tries again.
            for (var i = 0; i < areas.Count; i++) areaShapes[i] = areas[i].WorldFootprint();
            for (var i = 0; i < obstacles.Count; i++) obstacleShapes[i] = obstacles[i].WorldFootprint();
            var (min, max) = BoundsToCover(settings);
            Grid.Layout(min, max, settings);
            Grid.Rebuild(0, 0, Grid.Width - 1, Grid.Height - 1, areaShapes, obstacleShapes);
            NeedsFullBuild = false;
            hasDirtyRect = false;
            return true;
        }
        if (!hasDirtyRect) return false;
        Grid.Rebuild(dirtyX0, dirtyZ0, dirtyX1, dirtyZ1, areaShapes, obstacleShapes);
        hasDirtyRect = false;
        return true;
    }

    private void DetectMoves()
    {
        for (var i = 0; i < areas.Count; i++)
            if (!areas[i].WorldFootprint().SameAs(areaShapes[i])) { NeedsFullBuild = true; return; }
        for (var i = 0; i < obstacles.Count; i++)
        {
            var now = obstacles[i].WorldFootprint();
            if (now.SameAs(obstacleShapes[i])) continue;
            // The old place must regain clearance and the new one lose it.
            MarkDirty(obstacleShapes[i]);
            MarkDirty(now);
            obstacleShapes[i] = now;
        }
    }

    private void MarkDirty(in Footprint shape)
    {
        // A pending full build covers everything, and before the first Layout CellSize is 0, which
        // ReachOf would divide by.
        if (NeedsFullBuild || Grid.CellCount == 0) return;
        var (x0, z0, x1, z1) = Grid.ReachOf(shape);
        if (!hasDirtyRect) { (dirtyX0, dirtyZ0, dirtyX1, dirtyZ1) = (x0, z0, x1, z1); hasDirtyRect = true; return; }
        // One rectangle spans all changes: columns 2..5 and 40..43 become 2..43, including the
        // untouched cells between.
        dirtyX0 = Math.Min(dirtyX0, x0); dirtyZ0 = Math.Min(dirtyZ0, z0);
        dirtyX1 = Math.Max(dirtyX1, x1); dirtyZ1 = Math.Max(dirtyZ1, z1);
    }

    private (Vector2 Min, Vector2 Max) BoundsToCover(NavigationSettings settings)
    {
        // Sorts swapped corners: (10, 0) and (0, 10) give (0, 0) to (10, 10).
        if (settings.Bounds is { } b) return (Vector2.Min(b.Min, b.Max), Vector2.Max(b.Min, b.Max));
        if (areaShapes.Count == 0) return NavigationSettings.DefaultBounds;
        var (min, max) = areaShapes[0].Bounds();
        for (var i = 1; i < areaShapes.Count; i++)
        {
            var (lo, hi) = areaShapes[i].Bounds();
            min = Vector2.Min(min, lo);
            max = Vector2.Max(max, hi);
        }
        return (min, max);
    }
}
