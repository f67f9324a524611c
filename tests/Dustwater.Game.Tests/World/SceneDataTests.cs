/*
 * Keeps a table of named expectations about the world's data and runs each one as a test case of
 * its own. Cases hands out the table's keys, the test looks its key up in Checks and calls the
 * check with the shared WorldPlaces, and a null answer passes while a string names the offending
 * object or count. The small helpers return the first offender's name or null, so checks can be
 * chained with ?? and stop at the first thing wrong. All cases read the same loaded world, so a
 * check must not change it.
 */
using System.Numerics;
using Dustwater.Game.World;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

/// <summary>
/// What the game's behaviours expect of the world's data: counts the tutorial and the fields count
/// on, tags set on the starting objects, templates that copy hidden, and places laid out the way the
/// behaviours walk them. Each case returns what is wrong, or null.
/// </summary>
public class SceneDataTests
{
    /// <summary>
    /// Loaded on first use and then shared by every case, which saves building the world once per
    /// expectation. It is the world as loaded, with nothing unlocked, and that matters to checks on
    /// what starts hidden. A check that moved or showed an object would alter what later cases see.
    /// </summary>
    private static readonly Lazy<WorldPlaces> World = new(() => BuiltWorld.Load().Places);

    /// <summary>
    /// This is computed when it is read and not in a field initialiser, so Checks, which is
    /// declared further down, is already filled by then. A new entry in the table becomes a test
    /// case with no other change.
    /// </summary>
    public static TheoryData<string> Cases => [.. Checks.Keys];

    /// <summary>
    /// The key is both the name shown for the case and the way back to its check, so a failure
    /// reads as the broken expectation followed by the object or count at fault.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_world_gives_the_behaviours_what_they_expect(string expectation) =>
        Assert.Null(Checks[expectation](World.Value));

    /// <summary>
    /// Each check returns null when all is well, and conditions run in order, so only the first
    /// fault is reported: a stable pile of 11 coins gives "stable" and the other piles are not
    /// looked at. Keys must differ, because the indexer lets a repeated key silently replace the
    /// earlier check. The counts mirror numbers the behaviours rely on, so change them together.
    /// The zone check lifts the start by 1, testing a point at body height and not at the feet, and
    /// looks only at trigger boxes active in the hierarchy.
    /// </summary>
    private static readonly Dictionary<string, Func<WorldPlaces, string?>> Checks = new()
    {
        ["the tutorial's first enemies are two and its second three, all tagged Enemy"] = w =>
            w.Wilds.FirstEnemies.Members.Count != 2 || w.Wilds.SecondEnemies.Members.Count != 3 ? "wrong group sizes"
            : Untagged(w.Wilds.FirstEnemies.Members.Concat(w.Wilds.SecondEnemies.Members).Select(m => m.Rig.Root), "Enemy"),

        ["the wild herd has a horse tagged WildHorse among its first five children"] = w =>
            Enumerable.Range(0, Math.Min(5, w.Wilds.Horses.Parent.Transform.ChildCount))
                .Any(i => w.Wilds.Horses.Parent.Transform.GetChild(i).SceneObject.CompareTag("WildHorse")) ? null : "no WildHorse among the first five",

        ["the starting herds and free cows carry their tags"] = w =>
            Untagged(w.Wilds.Horses.Members.Select(h => h.Rig.Root), "WildHorse")
            ?? Untagged(w.Wilds.Buffalos.Members.Select(b => b.Rig.Root), "Buffalo")
            ?? Untagged(w.Wilds.FreeCows.Members.Select(c => c.Rig.Root), "FreeCow"),

        ["the ranch has at least five run points and its trigger is tagged Rench"] = w =>
            w.Ranch.RunPoints.Count < 5 ? "fewer than five run points" : w.Ranch.Trigger.CompareTag("Rench") ? null : "trigger not tagged Rench",

        ["a field holds as many pickups as its farmer waits for: 12 pumpkins, 24 tomatoes"] = w =>
            w.PumpkinField.Spots.Sum(s => s.Pickups.Count) != 12 ? "pumpkin pickups" : w.TomatoField.Spots.Sum(s => s.Pickups.Count) != 24 ? "tomato pickups" : null,

        ["each crop spot's fruits match its pickups and start unseen at scale 0"] = w =>
            w.PumpkinField.Spots.Concat(w.TomatoField.Spots).FirstOrDefault(s => s.Fruits.Count != s.Pickups.Count
                || s.Leaves.Transform.LocalScale != Vector3.Zero || s.Fruits.Any(f => f.Transform.LocalScale != Vector3.Zero)
                || s.Pickups.Any(p => p.ActiveSelf)) is { } bad ? bad.Root.Name : null,

        ["the farmers are tagged Farmer"] = w => Untagged([w.PumpkinField.Farmer.Rig.Root, w.TomatoField.Farmer.Rig.Root], "Farmer"),

        ["sowing along the row points passes over every spot of the field"] = w =>
            FirstOrNull(w.PumpkinField, w.TomatoField, f => f.Spots.FirstOrDefault(s => !OnTheRows(f, s.Root.Transform.Position))?.Root.Name),

        ["the stable has four shop places, four buying places and four doors"] = w =>
            w.Town.Stable.ShopPlaces.Count == 4 && w.Town.Stable.BuyingPlaces.Count == 4 && w.Town.Stable.Doors.Count == 4 ? null : "not four of each",

        ["every customer has a home and starts hidden there"] = w =>
            w.Town.Stable.Customers.Count != w.Town.Stable.CustomerHomes.Count || w.Town.Stable.Customers.Count == 0 ? "customers and homes differ"
            : w.Town.Stable.Customers.Select((c, i) => c.Root.ActiveSelf || Vector3.Distance(c.Root.Transform.Position, w.Town.Stable.CustomerHomes[i].Transform.Position) > 0.5f ? c.Root.Name : null).FirstOrDefault(n => n is not null),

        ["coin piles hold at least one payment each: a sale (12), a bounty (20), the top duel prize (120)"] = w =>
            w.Town.Stable.CoinPile.Coins.Count < 12 ? "stable" : w.Town.Sheriff.CoinPile.Coins.Count < 20 ? "sheriff" : w.Arena.CoinPile.Coins.Count < 120 ? "duel" : null,

        ["the player's horses are one per kind, tagged Horse, saddled and hidden"] = w =>
            w.Player.Horses.Count != 4 ? "not four" : w.Player.Horses.FirstOrDefault(h => !h.Rig.Root.CompareTag("Horse") || h.Rig.Root.ActiveSelf || !h.Saddle.ActiveSelf)?.Rig.Root.Name,

        ["every template is hidden itself, so that its copies start hidden"] = w =>
            TemplatesOf(w).FirstOrDefault(t => t.ActiveSelf)?.Name,

        ["the templates carry the tags the behaviours test"] = w =>
            Untagged([w.Templates.Bullet, w.Templates.EnemyBullet, w.Templates.EnemyShotgunBullet], "Bullet")
            ?? Untagged(w.Templates.Horses.Select(h => h.Rig.Root), "WildHorse")
            ?? Untagged([w.Templates.FreeCow.Rig.Root], "FreeCow") ?? Untagged([w.Templates.RanchCow.Rig.Root], "Cow")
            ?? Untagged([w.Templates.Buffalo.Rig.Root], "Buffalo")
            ?? Untagged(w.Templates.Gunmen.Concat(w.Templates.Thieves).Select(g => g.Rig.Root), "Enemy")
            ?? Untagged(w.Templates.DuelEnemies.Select(g => g.Rig.Root), "DuelEnemy"),

        ["there are at least five gunmen and five duel opponents to draw from"] = w =>
            w.Templates.Gunmen.Count >= 5 && w.Templates.DuelEnemies.Count >= 5 ? null : "fewer than five",

        ["the thieves come in the spawner's order: horse, cow, farm"] = w =>
            string.Join(",", w.Templates.Thieves.Select(t => t.Rig.Root.Name)) == "HorseThiefTemplate,CowThiefTemplate,FarmThiefTemplate" ? null : "wrong order",

        ["each gang's members are its direct children, and one is wanted with a hidden Wanted pick-up point"] = w =>
            w.Templates.Gangs.FirstOrDefault(g => g.Members.Any(m => m.Rig.Root.Parent != g.Root) || g.WantedSensors.Count == 0
                || g.WantedSensors.Any(s => !s.CompareTag("Wanted") || s.ActiveSelf))?.Root.Name,

        ["the opponents' stand places face the cowboy's duel place"] = w =>
            w.Arena.EnemyPlaces.FirstOrDefault(p => Mathx.Angle(Mathx.Flat(p.Transform.Forward), Mathx.Flat(w.Arena.PlayerPlace.Transform.Position - p.Transform.Position)) > 1)?.Name,

        ["a player at the ranch is more than 10 in x from at least one free cow spawn"] = w =>
            w.Wilds.FreeCows.Spawns.Any(s => MathF.Abs(s.Transform.Position.X - w.Ranch.Arrival.Transform.Position.X) > 10) ? null : "every spawn is near the ranch in x",

        ["the player starts outside every shown zone"] = w =>
            w.Player.Start.Scene.Objects.Where(o => o.ActiveInHierarchy).SelectMany(o => o.Components.OfType<BoxCollider>())
                .FirstOrDefault(c => c.IsTrigger && Inside(c, w.Player.Start.Transform.Position + Vector3.UnitY))?.Name,

        ["the grounds are tagged Ground"] = w => Untagged([w.Ground, w.Arena.Root.FindChild("ArenaGround")!], "Ground"),
    };

    private static bool Inside(BoxCollider box, Vector3 world)
    {
        // The point is taken into the box's own space, so a turned or scaled box needs no special
        // care and Size can be used as it stands. Center is subtracted because the box need not
        // sit at its object's origin.
        var local = box.Transform.InverseTransformPoint(world) - box.Center;
        // Size is the full extent, hence the halves. The border counts as inside: for a width of
        // 4, a local x of 2 is in and 2.1 is out.
        return MathF.Abs(local.X) <= box.Size.X / 2 && MathF.Abs(local.Y) <= box.Size.Y / 2 && MathF.Abs(local.Z) <= box.Size.Z / 2;
    }

    /// <summary>
    /// Gives the name of the first object without the tag. An empty sequence gives null and so
    /// passes, which is why group sizes are checked separately where they matter.
    /// </summary>
    private static string? Untagged(IEnumerable<SceneObject> objects, string tag) => objects.FirstOrDefault(o => !o.CompareTag(tag))?.Name;

    /// <summary>
    /// The second field is checked only if the first has nothing wrong, so a fault in the first
    /// hides one in the second until it is mended.
    /// </summary>
    private static string? FirstOrNull(FieldPlaces a, FieldPlaces b, Func<FieldPlaces, string?> check) => check(a) ?? check(b);

    /// <summary>
    /// Lists the objects that must themselves be inactive. A new template is covered by the hidden
    /// check only once it is added here.
    /// </summary>
    private static IEnumerable<SceneObject> TemplatesOf(WorldPlaces w)
    {
        var t = w.Templates;
        IEnumerable<SceneObject> all =
        [
            t.Bullet, t.DoubleBulVolley, t.ShotgunVolley, t.EnemyBullet, t.EnemyShotgunBullet, t.Coin, t.MeatPiece, t.MilkCan,
            t.FreeCow.Rig.Root, t.RanchCow.Rig.Root, t.Buffalo.Rig.Root,
        ];
        // A gang gives only its root, so its members are not required to be inactive themselves;
        // hiding the root hides them with it.
        return all.Concat(t.Horses.Select(h => h.Rig.Root)).Concat(t.Gunmen.Concat(t.DuelEnemies).Concat(t.Thieves).Select(g => g.Rig.Root)).Concat(t.Gangs.Select(g => g.Root));
    }

    /// <summary>Whether a farmer walking the row points in order passes over a spot (within its trigger, less his size).</summary>
    private static bool OnTheRows(FieldPlaces field, Vector3 spot)
    {
        // Starts at 1 so that each point is paired with the one before it. The points are taken in
        // list order, as the farmer walks them, so reordering them changes which spots are
        // covered. Fewer than two points make no segment and the answer is false.
        for (var i = 1; i < field.RowPoints.Count; i++)
            if (DistanceToSegment(spot, field.RowPoints[i - 1].Transform.Position, field.RowPoints[i].Transform.Position) < 0.9f) return true;
        return false;
    }

    /// <summary>
    /// Measures on the ground plane from p to the nearest point between a and b. For a (0, 0, 0), b
    /// (10, 0, 0) and p (4, 0, 0.5), t is 40 / 100 = 0.4, the nearest point is (4, 0, 0) and the
    /// distance 0.5, which is within the 0.9 that OnTheRows allows.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = Mathx.Flat(b - a);
        // The clamp keeps the nearest point between the two ends, so a spot beyond the last row
        // point is measured to that point and not to the line run on. The ends must lie apart on
        // the ground, since the squared length divides.
        var t = Math.Clamp(Vector3.Dot(Mathx.Flat(p - a), ab) / ab.LengthSquared(), 0, 1);
        return Vector3.Distance(Mathx.Flat(p), Mathx.Flat(a + (b - a) * t));
    }
}
