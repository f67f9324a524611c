namespace Dustwater.Platform.Navigation;

/// <summary>
/// A* over the grid's cells, eight ways, never cutting a corner. Every array is made once per grid
/// size and reused: a search allocates nothing. Visited marks carry a search number, so nothing is
/// cleared between searches.
/// </summary>
internal sealed class PathSearch
{
    private const float Diagonal = 1.41421356f;
    private const int Closed = -2;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private float[] cost = [];
    private int[] mark = [];
    private int[] heapAt = [];
    private byte[] cameFrom = [];
    private int[] heapCell = [];
    private float[] heapScore = [];
    private int heapCount;
    private int searchNumber;
    private int[] route = new int[256];

    /// <summary>Cells of the last found route, start first.</summary>
    public ReadOnlySpan<int> Route => route.AsSpan(0, RouteLength);
    public int RouteLength { get; private set; }

    /// <summary>Cells expanded by the last search.</summary>
    public int Expanded { get; private set; }

    /// <summary>
    /// Finds a route from start to goal for an agent of the radius. When the goal is not reached within
    /// the node budget, the route ends at the expanded cell nearest to the goal. Returns true when the
    /// route ends at the goal.
    /// </summary>
    public bool Find(NavGrid grid, int start, int goal, float radius, int maxNodes)
    {
        Prepare(grid.CellCount);
        if (++searchNumber == int.MaxValue) { Array.Clear(mark); searchNumber = 1; }
        heapCount = 0;
        Expanded = 0;
        var w = grid.Width;
        var gx = goal % w;
        var gz = goal / w;

        Open(start, 0, Heuristic(start % w, start / w, gx, gz), 255);
        var best = start;
        var bestH = float.MaxValue;
        var reached = false;
        while (heapCount > 0)
        {
            var c = PopMin();
            heapAt[c] = Closed;
            if (c == goal) { reached = true; best = c; break; }
            var cx = c % w;
            var cz = c / w;
            var h = Heuristic(cx, cz, gx, gz);
            if (h < bestH) { bestH = h; best = c; }
            if (++Expanded >= maxNodes) break;
            var g = cost[c];
            for (var d = 0; d < 8; d++)
            {
                int nx = cx + StepX[d], nz = cz + StepZ[d];
                if (!grid.IsWalkable(nx, nz, radius)) continue;
                if (d >= 4 && (!grid.IsWalkable(nx, cz, radius) || !grid.IsWalkable(cx, nz, radius))) continue;
                var n = nz * w + nx;
                var ng = g + (d >= 4 ? Diagonal : 1f);
                if (mark[n] == searchNumber)
                {
                    if (heapAt[n] == Closed || ng >= cost[n]) continue;
                    cost[n] = ng;
                    cameFrom[n] = (byte)d;
                    heapScore[heapAt[n]] = ng + Heuristic(nx, nz, gx, gz);
                    SiftUp(heapAt[n]);
                }
                else
                {
                    Open(n, ng, ng + Heuristic(nx, nz, gx, gz), (byte)d);
                }
            }
        }
        BuildRoute(grid, start, best);
        return reached;
    }

    private void Prepare(int cells)
    {
        if (cost.Length == cells) return;
        cost = new float[cells];
        mark = new int[cells];
        heapAt = new int[cells];
        cameFrom = new byte[cells];
        heapCell = new int[cells];
        heapScore = new float[cells];
        searchNumber = 0;
    }

    // Octile distance, leaning a hair toward the goal so ties do not spread the search.
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        var lo = Math.Min(dx, dz);
        var hi = Math.Max(dx, dz);
        return (hi - lo + Diagonal * lo) * 1.001f;
    }

    private void BuildRoute(NavGrid grid, int start, int end)
    {
        var w = grid.Width;
        var length = 0;
        for (var c = end; ; )
        {
            if (length == route.Length) Array.Resize(ref route, route.Length * 2);
            route[length++] = c;
            if (c == start) break;
            var d = cameFrom[c];
            c = (c / w - StepZ[d]) * w + (c % w - StepX[d]);
        }
        Array.Reverse(route, 0, length);
        RouteLength = length;
    }

    // Binary heap on (score, cell) with each cell's slot kept in heapAt for decrease-key.

    private void Open(int cell, float g, float score, byte from)
    {
        mark[cell] = searchNumber;
        cost[cell] = g;
        cameFrom[cell] = from;
        var i = heapCount++;
        heapCell[i] = cell;
        heapScore[i] = score;
        heapAt[cell] = i;
        SiftUp(i);
    }

    private int PopMin()
    {
        var top = heapCell[0];
        heapCount--;
        if (heapCount > 0)
        {
            Place(0, heapCell[heapCount], heapScore[heapCount]);
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int i)
    {
        var cell = heapCell[i];
        var score = heapScore[i];
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (heapScore[parent] <= score) break;
            Place(i, heapCell[parent], heapScore[parent]);
            i = parent;
        }
        Place(i, cell, score);
    }

    private void SiftDown(int i)
    {
        var cell = heapCell[i];
        var score = heapScore[i];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapScore[child + 1] < heapScore[child]) child++;
            if (heapScore[child] >= score) break;
            Place(i, heapCell[child], heapScore[child]);
            i = child;
        }
        Place(i, cell, score);
    }

    private void Place(int i, int cell, float score)
    {
        heapCell[i] = cell;
        heapScore[i] = score;
        heapAt[cell] = i;
    }
}
