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
        Mesas(ctx, scenery);
        Edge(ctx, scenery);
    }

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
        var total = 0;
        foreach (var k in kinds) total += k.Weight;
        var markers = SpawnMarkers();
        var random = new Random(Seed);
        var limit = MapLayout.EdgeHalfSize - 6;
        for (var i = 0; i < ScatterTries; i++)
        {
            var at = new Vector3((float)(random.NextDouble() * 2 - 1) * limit, 0, (float)(random.NextDouble() * 2 - 1) * limit);
            var pick = random.Next(total);
            var yaw = (float)random.NextDouble() * 360;
            var scale = 0.8f + (float)random.NextDouble() * 0.5f;
            if (IsKeptClear(at, markers)) continue;
            var kind = kinds[0];
            foreach (var k in kinds)
            {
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

    private static List<Vector3> SpawnMarkers()
    {
        var list = new List<Vector3>();
        list.AddRange(WildsLayout.EnemySpawns);
        list.AddRange(WildsLayout.ThiefSpawns);
        list.AddRange(WildsLayout.GangPlaces);
        list.AddRange(WildsLayout.FreeCowSpawns);
        return list;
    }

    private static bool IsKeptClear(Vector3 at, List<Vector3> markers)
    {
        foreach (var area in KeepOut)
            if (area.Contains(at, 3)) return true;
        foreach (var m in markers)
            if (Vector3.DistanceSquared(m, at) < 12 * 12) return true;
        return false;
    }

    /// <summary>Mesas standing round the map just beyond its walls, closing every view.</summary>
    private static void Mesas(WorldContext ctx, SceneObject scenery)
    {
        var random = new Random(Seed + 1);
        var reach = MapLayout.EdgeHalfSize + 16;
        for (var side = 0; side < 4; side++)
        {
            for (var t = -reach; t <= reach; t += 34)
            {
                var along = t + (float)(random.NextDouble() * 10 - 5);
                var outward = reach + (float)(random.NextDouble() * 16);
                var at = side switch
                {
                    0 => new Vector3(along, 0, outward),
                    1 => new Vector3(along, 0, -outward),
                    2 => new Vector3(outward, 0, along),
                    _ => new Vector3(-outward, 0, along),
                };
                PropBuilder.Prop(ctx, scenery, PropModels.Mesa, at, (float)random.NextDouble() * 360, 0.7f + (float)random.NextDouble() * 0.6f);
            }
        }
    }

    /// <summary>Four invisible walls at the map's edge.</summary>
    private static void Edge(WorldContext ctx, SceneObject scenery)
    {
        var e = MapLayout.EdgeHalfSize;
        (string Name, Vector3 At, Vector3 Size)[] walls =
        [
            ("EdgeNorth", new(0, 0, e), new(e * 2 + 2, 6, 2)),
            ("EdgeSouth", new(0, 0, -e), new(e * 2 + 2, 6, 2)),
            ("EdgeEast", new(e, 0, 0), new(2, 6, e * 2 + 2)),
            ("EdgeWest", new(-e, 0, 0), new(2, 6, e * 2 + 2)),
        ];
        foreach (var (name, at, size) in walls)
        {
            var wall = ctx.Object(name, at, scenery);
            Bodies.Solid(ctx, wall, new Vector3(0, size.Y / 2, 0), size);
        }
    }
}
