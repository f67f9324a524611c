using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Navigation;

/// <summary>
/// The scene's walkable area and its agents. The grid is built from the shown <see cref="NavArea"/>s and
/// <see cref="NavObstacle"/>s on first need, and the part of it an obstacle touches is rebuilt when that
/// obstacle appears, moves, changes or goes. In the frame phase (after every behaviour's tick) it runs
/// the queued path searches, at most <see cref="NavigationSettings.MaxSearchesPerFrame"/> of them, and
/// then moves every active agent.
/// </summary>
public sealed class NavigationSystem : SceneSystem
{
    private readonly NavGrid grid = new();
    private readonly NavRegions regions = new();
    private readonly PathSearch search = new();
    private readonly List<NavAgent> agents = new();
    private readonly Queue<NavAgent> searchQueue = new();
    private readonly List<NavObstacle> obstacles = new();
    private readonly List<Footprint> obstacleShapes = new();
    private readonly List<NavArea> areas = new();
    private readonly List<Footprint> areaShapes = new();
    private readonly NavPath scratchPath = new();
    private NavigationSettings settings = new();
    private bool needsFullBuild = true;
    private bool hasDirtyRect;
    private int dirtyX0, dirtyZ0, dirtyX1, dirtyZ1;

    /// <summary>Navigation moves agents after the behaviours' ticks and before the animators.</summary>
    public override int Order => 100;

    public NavigationSettings Settings
    {
        get => settings;
        set { settings = value ?? throw new ArgumentNullException(nameof(value)); needsFullBuild = true; }
    }

    /// <summary>Ground height at (x, z) for agents to stand on; when null an agent keeps its own height.</summary>
    public Func<float, float, float>? GroundHeight { get; set; }

    /// <summary>Path searches run in the last frame.</summary>
    public int SearchesLastFrame { get; private set; }

    /// <summary>Path searches run since the scene loaded.</summary>
    public long TotalSearches { get; private set; }

    /// <summary>Agents waiting for a search.</summary>
    public int PendingSearches => searchQueue.Count;

    /// <summary>Full and partial rebuilds of the grid since the scene loaded.</summary>
    public int Rebuilds { get; private set; }

    public IReadOnlyList<NavAgent> Agents => agents;

    // Registration --------------------------------------------------------------------------------

    internal void AddAgent(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => agents.Remove(agent);

    internal void AddObstacle(NavObstacle obstacle)
    {
        if (obstacles.Contains(obstacle)) return;
        var shape = obstacle.WorldFootprint();
        obstacles.Add(obstacle);
        obstacleShapes.Add(shape);
        MarkDirty(shape);
    }

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        var i = obstacles.IndexOf(obstacle);
        if (i < 0) return;
        MarkDirty(obstacleShapes[i]);
        obstacles.RemoveAt(i);
        obstacleShapes.RemoveAt(i);
    }

    internal void AddArea(NavArea area)
    {
        if (areas.Contains(area)) return;
        areas.Add(area);
        areaShapes.Add(area.WorldFootprint());
        needsFullBuild = true;
    }

    internal void RemoveArea(NavArea area)
    {
        var i = areas.IndexOf(area);
        if (i < 0) return;
        areas.RemoveAt(i);
        areaShapes.RemoveAt(i);
        needsFullBuild = true;
    }

    /// <summary>Rebuilds the whole grid at the next use (after changing areas by hand, say).</summary>
    public void Rebuild() => needsFullBuild = true;

    // Queries -------------------------------------------------------------------------------------

    /// <summary>Whether an agent of the radius may stand at the point.</summary>
    public bool IsWalkable(Vector3 point, float radius)
    {
        EnsureGrid();
        return grid.IsWalkable(Flat(point), PlanRadius(radius));
    }

    /// <summary>Whether an agent of the radius can walk the straight line between two points.</summary>
    public bool LineIsClear(Vector3 from, Vector3 to, float radius)
    {
        EnsureGrid();
        return grid.LineIsClear(Flat(from), Flat(to), PlanRadius(radius));
    }

    /// <summary>The walkable point nearest to a point (the centre of its cell), at the point's height.</summary>
    public bool SamplePosition(Vector3 point, float radius, out Vector3 nearest)
    {
        EnsureGrid();
        var r = PlanRadius(radius);
        var p = Flat(point);
        if (grid.IsWalkable(p, r)) { nearest = point; return true; }
        var cell = NavRegions.Nearest(grid, regions.LabelsFor(grid, r), grid.ClampedIndexOf(p), 0);
        if (cell < 0) { nearest = point; return false; }
        var c = grid.CenterOf(cell);
        nearest = new Vector3(c.X, point.Y, c.Y);
        return true;
    }

    /// <summary>
    /// Plans a path at once (outside the per-frame budget) and writes its corners, the end last. Returns
    /// false when no walkable cell exists; the path then is empty. An unreachable destination gives a path
    /// to the nearest reachable point.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, float radius, List<Vector3> corners)
    {
        corners.Clear();
        if (!Plan(Flat(from), Flat(to), radius, scratchPath)) return false;
        scratchPath.CopyTo(corners, from.Y);
        return true;
    }

    // The frame -----------------------------------------------------------------------------------

    public override void FrameStep(float dt)
    {
        EnsureGrid();
        RunQueuedSearches();
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a.IsActiveAndEnabled) a.Move(dt);
        }
    }

    internal void RequestSearch(NavAgent agent)
    {
        if (agent.SearchQueued) return;
        agent.SearchQueued = true;
        searchQueue.Enqueue(agent);
    }

    private void RunQueuedSearches()
    {
        var ran = 0;
        while (ran < settings.MaxSearchesPerFrame && searchQueue.Count > 0)
        {
            var agent = searchQueue.Dequeue();
            if (!agent.SearchQueued) continue;
            agent.SearchQueued = false;
            if (!agent.IsActiveAndEnabled || !agent.HasDestination) continue;
            agent.AcceptPath(Plan(agent.FlatPosition, Flat(agent.Destination), agent.Radius, agent.Path));
            ran++;
        }
        SearchesLastFrame = ran;
        TotalSearches += ran;
    }

    internal bool Plan(Vector2 start, Vector2 goal, float radius, NavPath path)
    {
        EnsureGrid();
        path.Clear();
        var r = PlanRadius(radius);
        var labels = regions.LabelsFor(grid, r);
        var startCell = grid.ClampedIndexOf(start);
        var from = start;
        if (labels[startCell] == 0 || !grid.IsWalkable(start, r))
        {
            // Standing too near an obstacle (or off the area): first get back to the nearest free cell.
            startCell = NavRegions.Nearest(grid, labels, startCell, 0);
            if (startCell < 0) return false;
            from = grid.CenterOf(startCell);
            path.Add(from);
        }
        var region = labels[startCell];
        var goalCell = grid.ClampedIndexOf(goal);
        var end = goal;
        var partial = false;
        if (labels[goalCell] != region || !grid.IsWalkable(goal, r))
        {
            goalCell = NavRegions.Nearest(grid, labels, goalCell, region);
            end = grid.CenterOf(goalCell);
            partial = true;
        }
        var reached = search.Find(grid, startCell, goalCell, r, settings.MaxSearchNodes);
        if (!reached)
        {
            end = grid.CenterOf(search.Route[^1]);
            partial = true;
        }
        PathSmoother.Smooth(grid, from, end, search.Route, r, path);
        path.Partial = partial;
        return true;
    }

    /// <summary>Radius used for planning: an agent bigger than the grid's largest radius plans as that.</summary>
    internal float PlanRadius(float radius) => Math.Clamp(radius, 0, grid.CellCount == 0 ? settings.MaxAgentRadius : grid.MaxRadius);

    internal bool LineIsClear(Vector2 a, Vector2 b, float radius) => grid.LineIsClear(a, b, PlanRadius(radius));

    internal bool IsWalkable(Vector2 p, float radius) => grid.IsWalkable(p, PlanRadius(radius));

    internal float HeightAt(Vector2 p, float fallback) => GroundHeight is { } h ? h(p.X, p.Y) : fallback;

    // Keeping the grid in step with the scene -----------------------------------------------------

    private void EnsureGrid()
    {
        if (!needsFullBuild) DetectMoves();
        if (needsFullBuild)
        {
            for (var i = 0; i < areas.Count; i++) areaShapes[i] = areas[i].WorldFootprint();
            for (var i = 0; i < obstacles.Count; i++) obstacleShapes[i] = obstacles[i].WorldFootprint();
            var (min, max) = BoundsToCover();
            grid.Layout(min, max, settings);
            grid.Rebuild(0, 0, grid.Width - 1, grid.Height - 1, areaShapes, obstacleShapes);
            needsFullBuild = false;
            hasDirtyRect = false;
            Rebuilds++;
            RecheckAgentPaths();
            return;
        }
        if (!hasDirtyRect) return;
        grid.Rebuild(dirtyX0, dirtyZ0, dirtyX1, dirtyZ1, areaShapes, obstacleShapes);
        hasDirtyRect = false;
        Rebuilds++;
        RecheckAgentPaths();
    }

    private void DetectMoves()
    {
        for (var i = 0; i < areas.Count; i++)
            if (!areas[i].WorldFootprint().SameAs(areaShapes[i])) { needsFullBuild = true; return; }
        for (var i = 0; i < obstacles.Count; i++)
        {
            var now = obstacles[i].WorldFootprint();
            if (now.SameAs(obstacleShapes[i])) continue;
            MarkDirty(obstacleShapes[i]);
            MarkDirty(now);
            obstacleShapes[i] = now;
        }
    }

    private void MarkDirty(in Footprint shape)
    {
        if (needsFullBuild || grid.CellCount == 0) return;
        var (x0, z0, x1, z1) = grid.ReachOf(shape);
        if (!hasDirtyRect) { (dirtyX0, dirtyZ0, dirtyX1, dirtyZ1) = (x0, z0, x1, z1); hasDirtyRect = true; return; }
        dirtyX0 = Math.Min(dirtyX0, x0); dirtyZ0 = Math.Min(dirtyZ0, z0);
        dirtyX1 = Math.Max(dirtyX1, x1); dirtyZ1 = Math.Max(dirtyZ1, z1);
    }

    private (Vector2 Min, Vector2 Max) BoundsToCover()
    {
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

    /// <summary>After the grid changed, an agent whose remaining legs are no longer clear plans again.</summary>
    private void RecheckAgentPaths()
    {
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a.HasPath && !a.RemainingLegsAreClear()) RequestSearch(a);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
