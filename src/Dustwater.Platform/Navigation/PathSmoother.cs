using System.Numerics;

namespace Dustwater.Platform.Navigation;

/// <summary>
/// Pulls a cell route tight: from each corner it looks ahead along the route's turns for the furthest
/// cell it can see in a straight walkable line, and keeps only those corners. Every leg of the result is
/// a clear line for the agent's radius.
/// </summary>
internal static class PathSmoother
{
    /// <summary>Appends the corners from start to goal to the path.</summary>
    public static void Smooth(NavGrid grid, Vector2 start, Vector2 goal, ReadOnlySpan<int> route, float radius, NavPath path)
    {
        var n = route.Length;
        var anchor = start;
        var at = 0;
        var anchorIsCellCenter = false;
        while (true)
        {
            if (grid.LineIsClear(anchor, goal, radius) || at == n - 1 && anchorIsCellCenter)
            {
                path.Add(goal);
                return;
            }
            var best = -1;
            for (var j = at + 1; j < n; j++)
            {
                if (j != n - 1 && !IsTurn(route, j)) continue;
                if (!grid.LineIsClear(anchor, grid.CenterOf(route[j]), radius)) break;
                best = j;
            }
            // Nothing in sight: step to the centre of this cell, then to the next one, which always shows.
            if (best < 0) best = anchorIsCellCenter ? at + 1 : at;
            anchor = grid.CenterOf(route[best]);
            anchorIsCellCenter = true;
            at = best;
            path.Add(anchor);
        }
    }

    private static bool IsTurn(ReadOnlySpan<int> route, int j) =>
        route[j] - route[j - 1] != route[j + 1] - route[j];
}
