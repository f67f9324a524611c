namespace Dustwater.Platform.Navigation;

/// <summary>
/// Which walkable cells connect to which, per agent radius: cells with the same label reach each other.
/// Labels are worked out on first need after a change of the grid and kept for a few radii at once.
/// </summary>
internal sealed class NavRegions
{
    private const int Kept = 4;

    private sealed class Entry
    {
        public float Radius;
        public int[] Labels = [];
        public int Version = -1;
        public long LastUse;
    }

    private readonly Entry[] entries = new Entry[Kept];
    private int[] queue = [];
    private long uses;

    public NavRegions()
    {
        for (var i = 0; i < Kept; i++) entries[i] = new Entry();
    }

    /// <summary>Labels of the cells for a radius: 0 for unwalkable, the same positive label for connected cells.</summary>
    public int[] LabelsFor(NavGrid grid, float radius)
    {
        uses++;
        Entry? pick = null;
        for (var i = 0; i < Kept; i++)
            if (entries[i].Version >= 0 && entries[i].Radius == radius) { pick = entries[i]; break; }
        if (pick is null)
        {
            pick = entries[0];
            for (var i = 1; i < Kept; i++)
                if (entries[i].LastUse < pick.LastUse) pick = entries[i];
            pick.Version = -1;
        }
        pick.LastUse = uses;
        if (pick.Version != grid.Version || pick.Labels.Length != grid.CellCount)
        {
            pick.Radius = radius;
            Label(grid, radius, pick);
            pick.Version = grid.Version;
        }
        return pick.Labels;
    }

    private void Label(NavGrid grid, float radius, Entry entry)
    {
        var n = grid.CellCount;
        if (entry.Labels.Length != n) entry.Labels = new int[n];
        if (queue.Length != n) queue = new int[n];
        var labels = entry.Labels;
        Array.Clear(labels);
        var w = grid.Width;
        var clearance = grid.Clearance;
        var next = 0;
        for (var seed = 0; seed < n; seed++)
        {
            if (labels[seed] != 0 || clearance[seed] < radius) continue;
            next++;
            // Four-way flood: diagonal moves need both side cells free, so they join nothing new.
            int head = 0, tail = 0;
            queue[tail++] = seed;
            labels[seed] = next;
            while (head < tail)
            {
                var c = queue[head++];
                var x = c % w;
                if (x > 0) Visit(c - 1);
                if (x < w - 1) Visit(c + 1);
                if (c >= w) Visit(c - w);
                if (c + w < n) Visit(c + w);
            }

            void Visit(int i)
            {
                if (labels[i] != 0 || clearance[i] < radius) return;
                labels[i] = next;
                queue[tail++] = i;
            }
        }
    }

    /// <summary>
    /// The cell nearest to a cell (by straight distance) whose label is the wanted one, or any walkable
    /// label when wanted is 0; -1 when there is none.
    /// </summary>
    public static int Nearest(NavGrid grid, int[] labels, int from, int wanted)
    {
        var w = grid.Width;
        var fx = from % w;
        var fz = from / w;
        var best = -1;
        var bestD2 = long.MaxValue;
        var maxRing = Math.Max(grid.Width, grid.Height);
        var stopRing = maxRing;
        for (var ring = 0; ring <= stopRing; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                var z = fz + dz;
                if ((uint)z >= (uint)grid.Height) continue;
                var edge = dz == -ring || dz == ring;
                var stepX = edge ? 1 : 2 * ring;
                for (var dx = -ring; dx <= ring; dx += Math.Max(1, stepX))
                {
                    var x = fx + dx;
                    if ((uint)x >= (uint)grid.Width) continue;
                    var label = labels[z * w + x];
                    if (label == 0 || (wanted != 0 && label != wanted)) continue;
                    var d2 = (long)dx * dx + (long)dz * dz;
                    if (d2 < bestD2) { bestD2 = d2; best = z * w + x; }
                }
            }
            // A cell found at ring k may still lose to one up to k·√2 rings out.
            if (best >= 0 && stopRing == maxRing) stopRing = Math.Min(maxRing, (int)MathF.Ceiling(ring * 1.4143f) + 1);
        }
        return best;
    }
}
