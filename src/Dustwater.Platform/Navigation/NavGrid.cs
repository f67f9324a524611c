using System.Numerics;

namespace Dustwater.Platform.Navigation;

/// <summary>
/// The walkable area as a grid of square cells on the ground. Each cell holds its clearance: a lower
/// bound of the distance from any point of the cell to the nearest obstacle or area edge. An agent of
/// radius r may stand anywhere in a cell whose clearance is at least r, so a path through such cells
/// keeps the whole agent out of every obstacle.
/// </summary>
internal sealed class NavGrid
{
    private float cap;
    private float halfDiagonal;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int CellCount => Width * Height;
    public float CellSize { get; private set; }
    public Vector2 Origin { get; private set; }
    public float[] Clearance { get; private set; } = [];

    /// <summary>Goes up at every change of the clearance, so caches built on it know they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>The largest radius that the clearance distinguishes.</summary>
    public float MaxRadius => cap - halfDiagonal;

    public void Layout(Vector2 min, Vector2 max, NavigationSettings settings)
    {
        settings.Validate();
        var cell = settings.CellSize;
        var w = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell));
        var h = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell));
        if ((long)w * h > settings.MaxCells)
            throw new InvalidOperationException($"A navigation grid of {w} x {h} cells is above the limit of {settings.MaxCells}; use larger cells or smaller bounds.");
        Width = w;
        Height = h;
        CellSize = cell;
        Origin = min;
        halfDiagonal = cell * 0.70710678f;
        cap = settings.MaxAgentRadius + halfDiagonal + cell;
        if (Clearance.Length != w * h) Clearance = new float[w * h];
    }

    // Cells ---------------------------------------------------------------------------------------

    public int Index(int x, int z) => z * Width + x;
    public bool Contains(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Height;

    public (int X, int Z) CellOf(Vector2 p) =>
        ((int)MathF.Floor((p.X - Origin.X) / CellSize), (int)MathF.Floor((p.Y - Origin.Y) / CellSize));

    /// <summary>The cell of a point, or of the nearest border cell for a point outside.</summary>
    public int ClampedIndexOf(Vector2 p)
    {
        var (x, z) = CellOf(p);
        return Index(Math.Clamp(x, 0, Width - 1), Math.Clamp(z, 0, Height - 1));
    }

    public Vector2 CenterOf(int index) =>
        new(Origin.X + (index % Width + 0.5f) * CellSize, Origin.Y + (index / Width + 0.5f) * CellSize);

    public bool IsWalkable(int index, float radius) => Clearance[index] >= radius;

    public bool IsWalkable(int x, int z, float radius) => Contains(x, z) && Clearance[Index(x, z)] >= radius;

    public bool IsWalkable(Vector2 p, float radius)
    {
        var (x, z) = CellOf(p);
        return IsWalkable(x, z, radius);
    }

    // Building ------------------------------------------------------------------------------------

    /// <summary>
    /// Recomputes the clearance of the cells x0..x1, z0..z1 (inclusive) from the areas and obstacles.
    /// With no areas the grid's own rectangle is the walkable ground.
    /// </summary>
    public void Rebuild(int x0, int z0, int x1, int z1, List<Footprint> areas, List<Footprint> obstacles)
    {
        x0 = Math.Max(0, x0); z0 = Math.Max(0, z0);
        x1 = Math.Min(Width - 1, x1); z1 = Math.Min(Height - 1, z1);
        if (x0 > x1 || z0 > z1) return;
        Version++;
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var p = CenterOf(Index(x, z));
            var c = areas.Count == 0 ? DistanceInsideGrid(p) : DistanceInsideAreas(p, areas);
            Clearance[Index(x, z)] = MathF.Min(c, cap);
        }
        for (var i = 0; i < obstacles.Count; i++) Carve(obstacles[i], x0, z0, x1, z1);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
            Clearance[Index(x, z)] -= halfDiagonal;
    }

    /// <summary>The cell rectangle that a footprint's clearance can reach.</summary>
    public (int X0, int Z0, int X1, int Z1) ReachOf(in Footprint f)
    {
        var (min, max) = f.Bounds();
        var (x0, z0) = CellOf(min - new Vector2(cap));
        var (x1, z1) = CellOf(max + new Vector2(cap));
        return (x0, z0, x1, z1);
    }

    private void Carve(in Footprint f, int rx0, int rz0, int rx1, int rz1)
    {
        var (x0, z0, x1, z1) = ReachOf(f);
        x0 = Math.Max(x0, rx0); z0 = Math.Max(z0, rz0);
        x1 = Math.Min(x1, rx1); z1 = Math.Min(z1, rz1);
        for (var z = z0; z <= z1; z++)
        for (var x = x0; x <= x1; x++)
        {
            var i = Index(x, z);
            var d = f.SignedDistance(CenterOf(i));
            if (d < Clearance[i]) Clearance[i] = d;
        }
    }

    private float DistanceInsideGrid(Vector2 p)
    {
        var dx = MathF.Min(p.X - Origin.X, Origin.X + Width * CellSize - p.X);
        var dz = MathF.Min(p.Y - Origin.Y, Origin.Y + Height * CellSize - p.Y);
        return MathF.Min(dx, dz);
    }

    private float DistanceInsideAreas(Vector2 p, List<Footprint> areas)
    {
        var best = -cap;
        for (var i = 0; i < areas.Count; i++)
        {
            var inside = -areas[i].SignedDistance(p);
            if (inside > best) best = inside;
        }
        return MathF.Min(best, DistanceInsideGrid(p));
    }

    // Queries -------------------------------------------------------------------------------------

    /// <summary>
    /// True when every cell the segment a-b passes through is walkable for the radius. Where the segment
    /// crosses a cell corner exactly, both side cells must be walkable too.
    /// </summary>
    public bool LineIsClear(Vector2 a, Vector2 b, float radius)
    {
        var ax = (a.X - Origin.X) / CellSize; var az = (a.Y - Origin.Y) / CellSize;
        var bx = (b.X - Origin.X) / CellSize; var bz = (b.Y - Origin.Y) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int x1 = (int)MathF.Floor(bx), z1 = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z, radius) || !IsWalkable(x1, z1, radius)) return false;
        var dx = bx - ax; var dz = bz - az;
        var stepX = dx > 0 ? 1 : dx < 0 ? -1 : 0;
        var stepZ = dz > 0 ? 1 : dz < 0 ? -1 : 0;
        var deltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var maxX = stepX > 0 ? (x + 1 - ax) * deltaX : stepX < 0 ? (ax - x) * deltaX : float.PositiveInfinity;
        var maxZ = stepZ > 0 ? (z + 1 - az) * deltaZ : stepZ < 0 ? (az - z) * deltaZ : float.PositiveInfinity;
        var steps = Math.Abs(x1 - x) + Math.Abs(z1 - z);
        while (steps > 0 && (x != x1 || z != z1))
        {
            if (MathF.Abs(maxX - maxZ) < 1e-6f)
            {
                if (!IsWalkable(x + stepX, z, radius) || !IsWalkable(x, z + stepZ, radius)) return false;
                x += stepX; z += stepZ; maxX += deltaX; maxZ += deltaZ; steps -= 2;
            }
            else if (maxX < maxZ) { x += stepX; maxX += deltaX; steps--; }
            else { z += stepZ; maxZ += deltaZ; steps--; }
            if (!IsWalkable(x, z, radius)) return false;
        }
        return true;
    }
}
