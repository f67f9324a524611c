/*
 * Fills the land around the game's places and closes off the map. Build runs the passes under one
 * "Scenery" object at the origin, so local positions equal world positions. Scatter throws
 * weighted random pieces over the map and drops those that land near a place or spawn point, Tufts
 * strews discs of grass and flowers, Mesas lines the horizon, and Edge adds the walls. Each random
 * pass has a generator with its own fixed seed, so the result repeats and a change to one pass
 * leaves the others as they were.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The open country's scenery: cacti, rocks, brush and trees scattered over the map (always the same,
/// from a fixed seed) wherever no place of the game is, the mesas beyond the map's edge, and the
/// invisible walls that keep everything on the ground.
/// </summary>
internal static class SceneryBuilder
{
    private const int Seed = 1873;
    /// <summary>
    /// Counts tries, not pieces: a try that lands on a place kept clear is dropped and not
    /// repeated.
    /// </summary>
    private const int ScatterTries = 420;

    /// <summary>The places kept clear of scattered scenery, with a margin.</summary>
    public static IReadOnlyList<Area> KeepOut =>
    [
        TownLayout.Bounds,
        RanchLayout.Bounds,
        FieldsLayout.Pumpkin.Bounds,
        FieldsLayout.Tomato.Bounds,
        new(FieldsLayout.Pumpkin.Root.X - 25, FieldsLayout.Pumpkin.Root.Z - 30, FieldsLayout.Tomato.Root.X + 20, FieldsLayout.Tomato.Root.Z - 8),
        WildsLayout.Horses.Bounds,
        WildsLayout.Buffalos.Bounds,
        WildsLayout.CowPastureBounds,
        WildsLayout.HomesteadBounds,
        Area.Around(WildsLayout.FirstEnemies, 10, 10),
        Area.Around(WildsLayout.SecondEnemies, 10, 10),
        Area.Around(ArenaLayout.DuelZone, 12, 10),
    ];

    public static void Build(WorldContext ctx)
    {
        var scenery = ctx.Object("Scenery", Vector3.Zero, null);
        Scatter(ctx, scenery);
        // Tufts skips the keep-out test, so it can cover the very meadows that Scatter avoids.
        Tufts(ctx, scenery, WildsLayout.Horses.Center, WildsLayout.Horses.CircuitRadius + 8, 90, PropModels.GrassTuft, Seed + 2);
        Tufts(ctx, scenery, WildsLayout.Horses.Center, WildsLayout.Horses.CircuitRadius, 24, PropModels.Flowers, Seed + 3);
        Tufts(ctx, scenery, WildsLayout.CowPasture, WildsLayout.CowPastureRadius + 3, 40, PropModels.GrassTuft, Seed + 4);
        Tufts(ctx, scenery, WildsLayout.Buffalos.Center, WildsLayout.Buffalos.CircuitRadius + 12, 110, PropModels.DryGrass, Seed + 5);
        Mesas(ctx, scenery);
        Edge(ctx, scenery);
    }

    /// <summary>
    /// Places pieces by rejection: draw a spot, drop it if it must stay clear, otherwise choose a
    /// kind by weight. A footprint of zero marks a kind that can be walked through.
    /// </summary>
    private static void Scatter(WorldContext ctx, SceneObject scenery)
    {
        (Model Model, Vector3 Footprint, int Weight)[] kinds =
        [
            (PropModels.Saguaro, new(0.7f, 3.2f, 0.7f), 5),
            (PropModels.SmallCactus, new(0.5f, 1, 0.5f), 5),
            (PropModels.BarrelCactus, new(0.7f, 0.6f, 0.7f), 4),
            (PropModels.Rock, new(1.4f, 0.9f, 1.2f), 5),
            (PropModels.Boulder, new(3.4f, 2, 3f), 3),
            (PropModels.Sagebrush, Vector3.Zero, 8),
            (PropModels.Tumbleweed, Vector3.Zero, 2),
            (PropModels.DeadTree, new(0.4f, 2.6f, 0.4f), 2),
            (PropModels.Cottonwood, new(0.6f, 2.8f, 0.6f), 3),
        ];
        // The weights add up to 37, so sagebrush, with 8, takes about 22 percent of the pieces.
        var total = 0;
        foreach (var k in kinds) total += k.Weight;
        var markers = SpawnMarkers();
        var random = new Random(Seed);
        var b = MapLayout.Bounds;
        for (var i = 0; i < ScatterTries; i++)
        {
            // Stays 6 inside every edge: across a width of 300 the offset runs from 6 to 294.
            var at = new Vector3(b.MinX + 6 + (float)random.NextDouble() * (b.MaxX - b.MinX - 12), 0, b.MinZ + 6 + (float)random.NextDouble() * (b.MaxZ - b.MinZ - 12));
            var pick = random.Next(total);
            var yaw = (float)random.NextDouble() * 360;
            var scale = 0.8f + (float)random.NextDouble() * 0.5f;
            // Tested only after all five draws, so a dropped try uses up as many random numbers as
            // a kept one, and a changed keep-out area does not shift the pieces that follow.
            if (IsKeptClear(at, markers)) continue;
            var kind = kinds[0];
            foreach (var k in kinds)
            {
                // Walks down the weights: a pick of 12 passes Saguaro (7 left) and SmallCactus (2
                // left), then stops at BarrelCactus, as 2 is below 4. The pick is always below the
                // total, so some kind matches.
                if (pick < k.Weight) { kind = k; break; }
                pick -= k.Weight;
            }
            if (kind.Footprint == Vector3.Zero) PropBuilder.Prop(ctx, scenery, kind.Model, at, yaw, scale);
            else PropBuilder.Solid(ctx, scenery, kind.Model, at, kind.Footprint, yaw, scale);
        }
        // A grove along the meadow's pond and the pasture's edge.
        PropBuilder.Solid(ctx, scenery, PropModels.Cottonwood, WildsLayout.Pond + new Vector3(7, 0, 4), new Vector3(0.6f, 2.8f, 0.6f), scale: 1.3f);
        PropBuilder.Solid(ctx, scenery, PropModels.Cottonwood, WildsLayout.Pond + new Vector3(-6, 0, 6), new Vector3(0.6f, 2.8f, 0.6f), scale: 1.1f);
    }

    /// <summary>Grass or flowers strewn over a disc; they do not block anyone.</summary>
    private static void Tufts(WorldContext ctx, SceneObject scenery, Vector3 center, float radius, int count, Model model, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var a = random.NextDouble() * Math.Tau;
            // The square root spreads the tufts evenly over the disc. The inner half of the radius
            // holds a quarter of the area, and a draw of 0.25 gives exactly half the radius;
            // without the root they would crowd the centre.
            var r = radius * MathF.Sqrt((float)random.NextDouble());
            var at = center + new Vector3(MathF.Cos((float)a) * r, 0, MathF.Sin((float)a) * r);
            PropBuilder.Prop(ctx, scenery, model, at, (float)random.NextDouble() * 360, 0.7f + (float)random.NextDouble() * 0.7f);
        }
    }

    /// <summary>
    /// Gathers the points where enemies, thieves, the gang and free cows are placed, so that no
    /// scattered rock or tree lands on them.
    /// </summary>
    private static List<Vector3> SpawnMarkers()
    {
        var list = new List<Vector3>();
        list.AddRange(WildsLayout.EnemySpawns);
        list.AddRange(WildsLayout.ThiefSpawns);
        list.AddRange(WildsLayout.GangPlaces);
        list.AddRange(WildsLayout.FreeCowSpawns);
        return list;
    }

    /// <summary>
    /// True when a spot is in a keep-out area, tested with a margin of 3, or less than 12 from a
    /// marker.
    /// </summary>
    private static bool IsKeptClear(Vector3 at, List<Vector3> markers)
    {
        foreach (var area in KeepOut)
            if (area.Contains(at, 3)) return true;
        // Compares squares, which saves a root; a spot exactly 12 away is allowed.
        foreach (var m in markers)
            if (Vector3.DistanceSquared(m, at) < 12 * 12) return true;
        return false;
    }

    /// <summary>Mesas standing round the map just beyond its walls, closing every view.</summary>
    private static void Mesas(WorldContext ctx, SceneObject scenery)
    {
        var random = new Random(Seed + 1);
        var b = MapLayout.Bounds;
        var d = MapLayout.MesaDistance;
        // Sets a mesa every 34 along a line, moved up to 5 either way and pushed out by d plus up
        // to 16. A line of 100 gets three, at 0, 34 and 68. All rows draw from one generator, so
        // changing their order changes every mesa after that point.
        void Row(Vector3 from, Vector3 to, Vector3 outward)
        {
            var length = Vector3.Distance(from, to);
            var along = Vector3.Normalize(to - from);
            for (var t = 0f; t <= length; t += 34)
            {
                var at = from + along * (t + (float)(random.NextDouble() * 10 - 5)) + outward * (d + (float)(random.NextDouble() * 16));
                PropBuilder.Prop(ctx, scenery, PropModels.Mesa, at, (float)random.NextDouble() * 360, 0.7f + (float)random.NextDouble() * 0.6f);
            }
        }
        // The north and south rows run on by d at both ends to fill the corners, so the east and
        // west rows need only the map's own length.
        Row(new Vector3(b.MinX - d, 0, b.MaxZ), new Vector3(b.MaxX + d, 0, b.MaxZ), Vector3.UnitZ);
        Row(new Vector3(b.MinX - d, 0, b.MinZ), new Vector3(b.MaxX + d, 0, b.MinZ), -Vector3.UnitZ);
        Row(new Vector3(b.MaxX, 0, b.MinZ), new Vector3(b.MaxX, 0, b.MaxZ), Vector3.UnitX);
        Row(new Vector3(b.MinX, 0, b.MinZ), new Vector3(b.MinX, 0, b.MaxZ), -Vector3.UnitX);
    }

    /// <summary>Four invisible walls along the map's edges.</summary>
    private static void Edge(WorldContext ctx, SceneObject scenery)
    {
        var b = MapLayout.Bounds;
        var c = MapLayout.Center;
        // A flat size: X runs along x, and Y along the world's z.
        var map = MapLayout.Size;
        (string Name, Vector3 At, Vector3 Size)[] walls =
        [
            ("EdgeNorth", new(c.X, 0, b.MaxZ), new(map.X + 2, 6, 2)),
            ("EdgeSouth", new(c.X, 0, b.MinZ), new(map.X + 2, 6, 2)),
            ("EdgeEast", new(b.MaxX, 0, c.Z), new(2, 6, map.Y + 2)),
            ("EdgeWest", new(b.MinX, 0, c.Z), new(2, 6, map.Y + 2)),
        ];
        // Each wall is 2 thick and centred on its edge, so it reaches 1 into the map. The extra 2
        // in length carries it 1 past each end, so neighbouring walls overlap at the corners and
        // leave no gap.
        foreach (var (name, at, size) in walls)
        {
            var wall = ctx.Object(name, at, scenery);
            // Raised by half its height to stand from 0 to 6. The wall has a body but no renderer,
            // which is why it blocks without being seen.
            Bodies.Solid(wall, new Vector3(0, size.Y / 2, 0), size);
        }
    }
}
