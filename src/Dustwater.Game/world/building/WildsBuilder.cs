/*
 * Places the open country under one \"Wilds\" root at the origin: two herds, the free cows, two
 * groups of enemies and plain markers for later spawns. For herds and cows, the ground and the
 * animals hang on separate objects at the same centre, and only the animals' parent is hidden.
 * Animals and gunmen stay active under their hidden parents, so activating one parent brings out
 * the whole group. Layout positions are relative to the wilds, so code placing something under a
 * centred parent subtracts that centre first.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using W = Dustwater.Game.World.WildsLayout;

namespace Dustwater.Game.World;

/// <summary>The open country: the herds with their circuits and refill places, the free cows, and the spawn places.</summary>
internal static class WildsBuilder
{
    /// <summary>
    /// Coins each gunman drops. The first two bandits must pay for the wagon (8) between them, with
    /// the 4 left over that the tutorial's second level starts a restarted game with.
    /// </summary>
    public const int GunmanCoins = 6;
    /// <summary>
    /// TemplateBuilder uses these three sizes too, so a change reaches both the animals placed here
    /// and those copied later.
    /// </summary>
    public static readonly Vector3 HorseDetectorSize = new(12, 3, 12);
    public static readonly Vector3 BuffaloDetectorSize = new(16, 3, 16);
    public static readonly Vector3 CowSensorSize = new(7, 2, 7);

    public static WildsPlaces Build(WorldContext ctx)
    {
        var wilds = ctx.Object("Wilds", Vector3.Zero, null);
        return new WildsPlaces
        {
            Horses = HorseMeadow(ctx, wilds),
            Buffalos = BuffaloPlains(ctx, wilds),
            FreeCows = Pasture(ctx, wilds),
            EnemySpawns = Markers(ctx, wilds, "EnemySpawn", W.EnemySpawns),
            ThiefSpawns = Markers(ctx, wilds, "ThiefSpawn", W.ThiefSpawns),
            GangPlaces = Markers(ctx, wilds, "GangPlace", W.GangPlaces),
            FirstEnemies = Enemies(ctx, wilds, "FirstEnemies", "FirstEnemy", W.FirstEnemies, 2),
            SecondEnemies = Enemies(ctx, wilds, "SecondEnemies", "SecondEnemy", W.SecondEnemies, 3),
        };
    }

    private static Herd<HorseParts> HorseMeadow(WorldContext ctx, SceneObject wilds)
    {
        var h = W.Horses;
        var meadow = ctx.Object("HorseMeadow", h.Center, wilds);
        // The ground reaches 10 beyond the circuit the horses run; the sum is doubled to turn a
        // radius into a full width.
        PropBuilder.Prop(ctx, meadow, GroundModels.Disc("Meadow", (h.CircuitRadius + 10) * 2, Palette.Meadow, Surface.Grass), Vector3.Zero);
        PropBuilder.Solid(ctx, wilds, PropModels.Pond, W.Pond, new Vector3(W.PondRadius * 2, 0.5f, W.PondRadius * 2));
        var spawn = ctx.Place("HorseSpawn", Vector3.Zero, meadow);
        var runs = RunPoints(ctx, meadow, "HorseRunPoint", h);
        var parent = ctx.Place("WildHorses", h.Center, wilds);
        var members = new HorseParts[h.StartingHerd];
        for (var i = 0; i < members.Length; i++)
        {
            // GrazingSpot is relative to the wilds and the parent already stands at the centre, so
            // the centre is taken off. Coats repeat when the herd outnumbers them, and the yaw
            // steps by 67 degrees (0, 67, 134) so that neighbours face different ways.
            var horse = HorseRig.Build(ctx.Scene, $"WildHorse_{i}", AnimalModels.HorseCoats[i % AnimalModels.HorseCoats.Length], parent, h.GrazingSpot(i) - h.Center, yaw: i * 67);
            horse.Rig.Root.Tag = "WildHorse";
            Bodies.Trigger(horse.Detector, HorseDetectorSize);
            ctx.Register(horse.Rig.Root);
            members[i] = horse;
        }
        // Hides the horses but not the meadow, spawn place or run points, which hang on the other
        // object.
        parent.SetActive(false);
        return new Herd<HorseParts> { Parent = parent, Members = members, Spawn = spawn, RunPoints = runs };
    }

    private static Herd<BuffaloParts> BuffaloPlains(WorldContext ctx, SceneObject wilds)
    {
        var h = W.Buffalos;
        var plains = ctx.Object("BuffaloPlains", h.Center, wilds);
        PropBuilder.Prop(ctx, plains, GroundModels.Disc("Plains", (h.CircuitRadius + 14) * 2, Palette.Straw, Surface.Grass), Vector3.Zero);
        var spawn = ctx.Place("BuffaloSpawn", Vector3.Zero, plains);
        var runs = RunPoints(ctx, plains, "BuffaloRunPoint", h);
        var parent = ctx.Place("Buffalos", h.Center, wilds);
        var members = new BuffaloParts[h.StartingHerd];
        for (var i = 0; i < members.Length; i++)
        {
            // Set out like the horses, with yaws of 20, 73, 126 and so on.
            var buffalo = BuffaloRig.Build(ctx.Scene, $"Buffalo_{i}", parent, h.GrazingSpot(i) - h.Center, yaw: i * 53 + 20);
            buffalo.Rig.Root.Tag = "Buffalo";
            Bodies.Trigger(buffalo.Detector, BuffaloDetectorSize);
            ctx.Register(buffalo.Rig.Root);
            members[i] = buffalo;
        }
        parent.SetActive(false);
        return new Herd<BuffaloParts> { Parent = parent, Members = members, Spawn = spawn, RunPoints = runs };
    }

    private static FreeCows Pasture(WorldContext ctx, SceneObject wilds)
    {
        var pasture = ctx.Object("CowPasture", W.CowPasture, wilds);
        PropBuilder.Prop(ctx, pasture, GroundModels.Disc("Pasture", W.CowPastureRadius * 2 + 8, Palette.Sage, Surface.Grass), Vector3.Zero);
        var spawns = Markers(ctx, wilds, "FreeCowSpawn", W.FreeCowSpawns);
        var parent = ctx.Place("FreeCows", W.CowPasture, wilds);
        var members = new CowParts[W.StartingFreeCows];
        for (var i = 0; i < members.Length; i++)
        {
            // Spreads the cows evenly on a ring at 0.55 of the pasture's radius: four cows would
            // stand at 0, 90, 180 and 270 degrees. With no cows the loop is skipped, so the
            // division by the length never meets zero.
            var a = MathF.Tau * i / members.Length;
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * W.CowPastureRadius * 0.55f;
            var cow = CowRig.Build(ctx.Scene, $"FreeCow_{i}", parent, at, yaw: i * 71);
            cow.Rig.Root.Tag = "FreeCow";
            Bodies.Trigger(cow.Sensor, CowSensorSize);
            ctx.Register(cow.Rig.Root);
            members[i] = cow;
        }
        parent.SetActive(false);
        return new FreeCows { Parent = parent, Members = members, Spawns = spawns };
    }

    private static EnemyGroup Enemies(WorldContext ctx, SceneObject wilds, string groupName, string memberName, Vector3 at, int count)
    {
        var root = ctx.Place(groupName, at, wilds);
        // The group's place must differ from PlayerStart, since normalising a zero vector gives no
        // usable direction.
        var toTown = Vector3.Normalize(TownLayout.PlayerStart - at);
        // X comes before Z because yaw 0 looks along +z: a town straight along +x gives 90
        // degrees, one straight along -z gives 180.
        var yaw = MathF.Atan2(toTown.X, toTown.Z) * 180f / MathF.PI;
        var members = new GunmanParts[count];
        for (var i = 0; i < count; i++)
        {
            // Centres the line on the group, with odd members 1.5 further along z. Two men stand
            // at x -1.2 and 1.2, three at -2.4, 0 and 2.4. The root is not turned, so the line
            // runs along x whichever way the men face.
            var offset = new Vector3((i - (count - 1) / 2f) * 2.4f, 0, (i % 2) * 1.5f);
            var man = GunmanRig.Build(ctx.Scene, $"{memberName}_{i}", CharacterLooks.Gunmen[i % CharacterLooks.Gunmen.Length], GunmanCoins, root, offset, yaw);
            man.Rig.Root.Tag = "Enemy";
            ctx.Register(man.Rig.Root);
            members[i] = man;
        }
        root.SetActive(false);
        return new EnemyGroup { Root = root, Members = members };
    }

    private static SceneObject[] RunPoints(WorldContext ctx, SceneObject parent, string stem, HerdLayout herd)
    {
        var points = new SceneObject[herd.CircuitPoints];
        // Points keep the circuit's order, and the herd's centre is subtracted because the parent
        // stands on it.
        for (var i = 0; i < points.Length; i++) points[i] = ctx.Place($"{stem}_{i}", herd.RunPoint(i) - herd.Center, parent);
        return points;
    }

    /// <summary>
    /// Uses the positions unchanged, so the parent must sit at the origin of the layout, as the
    /// wilds root does. An empty array gives an empty result.
    /// </summary>
    private static SceneObject[] Markers(WorldContext ctx, SceneObject parent, string stem, Vector3[] at)
    {
        var list = new SceneObject[at.Length];
        for (var i = 0; i < at.Length; i++) list[i] = ctx.Place($"{stem}_{i}", at[i], parent);
        return list;
    }
}
