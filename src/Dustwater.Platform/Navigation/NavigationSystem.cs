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
    private readonly NavGridKeeper keeper = new();
    private readonly NavRegions regions = new();
    private readonly PathSearch search = new();
    private readonly List<NavAgent> agents = new();
    private readonly Queue<NavAgent> searchQueue = new();
    private readonly NavPath scratchPath = new();
    private NavigationSettings settings = new();

    /// <summary>Navigation moves agents after the behaviours' ticks and before the animators.</summary>
    public override int Order => 100;

    public NavigationSettings Settings
    {
        get => settings;
        set { settings = value ?? throw new ArgumentNullException(nameof(value)); keeper.RequestFullBuild(); }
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

    internal void AddObstacle(NavObstacle obstacle) => keeper.AddObstacle(obstacle);
    internal void RemoveObstacle(NavObstacle obstacle) => keeper.RemoveObstacle(obstacle);
    internal void AddArea(NavArea area) => keeper.AddArea(area);
    internal void RemoveArea(NavArea area) => keeper.RemoveArea(area);

    /// <summary>Rebuilds the whole grid at the next use (after changing areas by hand, say).</summary>
    public void Rebuild() => keeper.RequestFullBuild();

    private NavGrid Grid => keeper.Grid;

    // Queries -------------------------------------------------------------------------------------

    /// <summary>Whether an agent of the radius may stand at the point.</summary>
    public bool IsWalkable(Vector3 point, float radius)
    {
        EnsureGrid();
        return Grid.IsWalkable(Flat(point), PlanRadius(radius));
    }

    /// <summary>Whether an agent of the radius can walk the straight line between two points.</summary>
    public bool LineIsClear(Vector3 from, Vector3 to, float radius)
    {
        EnsureGrid();
        return Grid.LineIsClear(Flat(from), Flat(to), PlanRadius(radius));
    }

    /// <summary>The walkable point nearest to a point (the centre of its cell), at the point's height.</summary>
    public bool SamplePosition(Vector3 point, float radius, out Vector3 nearest)
    {
        EnsureGrid();
        var r = PlanRadius(radius);
        var p = Flat(point);
        if (Grid.IsWalkable(p, r)) { nearest = point; return true; }
        var cell = NavRegions.Nearest(Grid, regions.LabelsFor(Grid, r), Grid.ClampedIndexOf(p), 0);
        if (cell < 0) { nearest = point; return false; }
        var c = Grid.CenterOf(cell);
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
        var labels = regions.LabelsFor(Grid, r);
        var startCell = Grid.ClampedIndexOf(start);
        var from = start;
        if (labels[startCell] == 0 || !Grid.IsWalkable(start, r))
        {
            // Standing too near an obstacle (or off the area): first get back to the nearest free cell.
            startCell = NavRegions.Nearest(Grid, labels, startCell, 0);
            if (startCell < 0) return false;
            from = Grid.CenterOf(startCell);
            path.Add(from);
        }
        var region = labels[startCell];
        var goalCell = Grid.ClampedIndexOf(goal);
        var end = goal;
        var partial = false;
        if (labels[goalCell] != region || !Grid.IsWalkable(goal, r))
        {
            goalCell = NavRegions.Nearest(Grid, labels, goalCell, region);
            end = Grid.CenterOf(goalCell);
            partial = true;
        }
        var reached = search.Find(Grid, startCell, goalCell, r, settings.MaxSearchNodes);
        if (!reached)
        {
            end = Grid.CenterOf(search.Route[^1]);
            partial = true;
        }
        PathSmoother.Smooth(Grid, from, end, search.Route, r, path);
        path.Partial = partial;
        return true;
    }

    /// <summary>Radius used for planning: an agent bigger than the grid's largest radius plans as that.</summary>
    internal float PlanRadius(float radius) => Math.Clamp(radius, 0, Grid.CellCount == 0 ? settings.MaxAgentRadius : Grid.MaxRadius);

    /// <summary>For agents, many times a frame: builds a missing grid but leaves change checks to the frame.</summary>
    internal bool LineIsClear(Vector2 a, Vector2 b, float radius)
    {
        if (keeper.NeedsFullBuild || Grid.CellCount == 0) EnsureGrid();
        return Grid.LineIsClear(a, b, PlanRadius(radius));
    }

    internal float HeightAt(Vector2 p, float fallback) => GroundHeight is { } h ? h(p.X, p.Y) : fallback;

    private void EnsureGrid()
    {
        if (!keeper.Refresh(settings)) return;
        Rebuilds++;
        RecheckAgentPaths();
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
