/*
 * Asks the navigation system for paths over the built world and fails on destinations that a
 * walker of a given radius cannot get to. The path tests let FindPath fill a list of corners and
 * then measure from those corners on the ground plane, because a true result alone is not taken as
 * arrival. The test from the player's start and the farmer test use the world with everything
 * unlocked; the arena and locked zone tests use it as loaded. The target lists at the end feed
 * only the first of these tests.
 */
using System.Numerics;
using Dustwater.Game.World;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

/// <summary>
/// With every place unlocked, every place that someone walks to can be reached over the walkable
/// ground from the player's start, by a walker of its size: a fence, building or rock that closes a
/// gate, fills a stall or sits on a run point fails here.
/// </summary>
public class ReachabilityTests
{
    /// <summary>
    /// These are radii, so the gap needed is twice as wide: about 0.8 for a person and 1.8 for a
    /// buffalo. Narrowing a gate to 1.5 would still let a person or a cow (1.4) through but stop a
    /// horse (1.6).
    /// </summary>
    private const float Person = 0.4f;
    private const float Cow = 0.7f;
    private const float Horse = 0.8f;
    private const float Buffalo = 0.9f;

    /// <summary>A path that ends farther than this from its destination did not get there.</summary>
    private const float Arrival = 0.8f;

    public static TheoryData<string> Walkers => ["person", "cow", "horse", "buffalo"];

    [Theory]
    [MemberData(nameof(Walkers))]
    public void Every_place_a_walker_goes_to_is_reachable_from_the_start(string walker)
    {
        var world = BuiltWorld.Load().UnlockEverything();
        // The walker's name picks both the radius and the places to try, so a place is tested only
        // at the sizes of those who go there.
        var (radius, targets) = Targets(world.Places, walker);
        var nav = world.Scene.GetSystem<NavigationSystem>();
        var start = world.Places.Player.Start.Transform.Position;
        var corners = new List<Vector3>();
        var failed = new List<string>();
        foreach (var target in targets)
        {
            var to = target.Transform.Position;
            // The order matters: the last corner is read only once FindPath has returned true, so
            // a failed search never indexes the list. A path ending 0.5 from the target passes,
            // one ending 1 away fails.
            if (!nav.FindPath(start, to, radius, corners) || Vector2.Distance(Flat(corners[^1]), Flat(to)) > Arrival)
                failed.Add($"{target.Name} at {to}");
        }
        // Failures are gathered and asserted once, so a single run names each blocked place and
        // not just the first.
        Assert.True(failed.Count == 0, $"Not reachable by a {walker} (radius {radius}): " + string.Join("; ", failed));
    }

    [Fact]
    public void The_arena_places_are_reachable_from_the_cowboys_place_there()
    {
        var world = BuiltWorld.Load();
        var nav = world.Scene.GetSystem<NavigationSystem>();
        // The enemies' places are not among the person targets tried from the start, so they are
        // checked here, beginning at the cowboy's own place in the arena.
        var from = world.Places.Arena.PlayerPlace.Transform.Position;
        var corners = new List<Vector3>();
        foreach (var place in world.Places.Arena.EnemyPlaces)
        {
            Assert.True(nav.FindPath(from, place.Transform.Position, Person, corners));
            Assert.True(Vector2.Distance(Flat(corners[^1]), Flat(place.Transform.Position)) <= Arrival, place.Name);
        }
    }

    [Fact]
    public void A_farmer_walking_from_his_hut_to_the_field_centre_passes_within_2_of_the_first_row_point()
    {
        var world = BuiltWorld.Load().UnlockEverything();
        var nav = world.Scene.GetSystem<NavigationSystem>();
        foreach (var field in new[] { world.Places.PumpkinField, world.Places.TomatoField })
        {
            var from = field.FarmerPlace.Transform.Position;
            var corners = new List<Vector3>();
            Assert.True(nav.FindPath(from, field.Center.Transform.Position, Person, corners));
            var first = Flat(field.RowPoints[0].Transform.Position);
            var nearest = float.MaxValue;
            // The walk is measured as segments between neighbouring corners, not at the corners
            // alone: a long straight leg may pass close to the row point while both its ends are
            // far off. Beginning at the hut makes the first leg count too.
            var previous = Flat(from);
            foreach (var corner in corners)
            {
                nearest = MathF.Min(nearest, DistanceToSegment(first, previous, Flat(corner)));
                previous = Flat(corner);
            }
            Assert.True(nearest < 2, $"the {field.Crop} farmer's walk out passes {nearest} from the first row point, so it never ends");
        }
    }

    [Fact]
    public void The_paid_places_zones_can_be_stood_in_while_they_are_locked()
    {
        var world = BuiltWorld.Load();
        // Switching the areas on by hand shows the zones without unlocking the places, so each
        // zone is judged beside what stands there before it is paid for.
        foreach (var place in world.Places.LockedPlaces) place.Area.SetActive(true);
        var nav = world.Scene.GetSystem<NavigationSystem>();
        var blocked = world.Places.LockedPlaces.Where(p => !nav.IsWalkable(p.Zone.Transform.Position, Person)).Select(p => p.Name).ToList();
        Assert.True(blocked.Count == 0, "Zones that stand on something solid: " + string.Join(", ", blocked));
    }

    /// <summary>
    /// The last arm takes every name that is not listed above it, so a walker added to Walkers
    /// needs its own arm here or it is tested as a buffalo.
    /// </summary>
    private static (float Radius, IEnumerable<SceneObject> Targets) Targets(WorldPlaces w, string walker) => walker switch
    {
        "person" => (Person, PersonTargets(w)),
        "cow" => (Cow, CowTargets(w)),
        "horse" => (Horse, HorseTargets(w)),
        _ => (Buffalo, [.. w.Wilds.Buffalos.RunPoints, w.Wilds.Buffalos.Spawn]),
    };

    /// <summary>Where the player and the people of the game walk: zones, piles, racks, work places, spawn places.</summary>
    private static IEnumerable<SceneObject> PersonTargets(WorldPlaces w)
    {
        // A place is checked for people only if it is yielded here, so a new zone, pile or work
        // place has to be added to this list by hand.
        foreach (var p in w.LockedPlaces) yield return p.Zone;
        var t = w.Town;
        yield return t.Wagon.PanelZone;
        yield return t.Shop.PanelZone;
        yield return t.GunShopPanelZone;
        yield return t.Sheriff.ContractZone;
        yield return t.Sheriff.DropOff;
        yield return t.Sheriff.CoinPile.Root;
        yield return t.Stable.CoinPile.Root;
        foreach (var b in t.Stable.BuyingPlaces) yield return b;
        foreach (var h in t.Stable.CustomerHomes) yield return h;
        yield return t.Stable.ThiefPoint;
        yield return w.Ranch.MilkingPlace;
        yield return w.Ranch.WorkerPlace;
        yield return w.Ranch.ThiefPoint;
        foreach (var field in new[] { w.PumpkinField, w.TomatoField })
        {
            yield return field.FarmerPlace;
            yield return field.ClearZone;
            yield return field.ThrowPlace;
            foreach (var r in field.RowPoints) yield return r;
        }
        yield return w.Arena.DuelZone;
        yield return w.Arena.CoinPile.Root;
        yield return w.Arena.ReturnPlace;
        foreach (var s in w.Wilds.EnemySpawns) yield return s;
        foreach (var s in w.Wilds.ThiefSpawns) yield return s;
        foreach (var s in w.Wilds.GangPlaces) yield return s;
        yield return w.Wilds.FirstEnemies.Root;
        yield return w.Wilds.SecondEnemies.Root;
    }

    private static IEnumerable<SceneObject> CowTargets(WorldPlaces w)
    {
        foreach (var s in w.Wilds.FreeCows.Spawns) yield return s;
        var r = w.Ranch;
        yield return r.Arrival;
        yield return r.Barn;
        yield return r.Outside;
        yield return r.CowsAppear;
        foreach (var p in r.RunPoints) yield return p;
    }

    private static IEnumerable<SceneObject> HorseTargets(WorldPlaces w)
    {
        var s = w.Town.Stable;
        yield return s.Entry;
        yield return s.FirstTarget;
        foreach (var p in s.ShopPlaces) yield return p;
        // Customer homes are in the person list as well, so they must be reachable at both radii,
        // 0.4 and 0.8.
        foreach (var h in s.CustomerHomes) yield return h;
        foreach (var p in w.Player.HorseStands) yield return p;
        foreach (var p in w.Wilds.Horses.RunPoints) yield return p;
        yield return w.Wilds.Horses.Spawn;
    }

    /// <summary>
    /// World Z becomes the Y of the result and height is dropped, so a target set above or below
    /// the ground does not count as missed.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Projects p on the line through a and b and clamps the result to the segment. With a (0, 0),
    /// b (10, 0) and p (12, 3), t is 120 / 100, clamped to 1, so the distance is taken to b and
    /// comes to about 3.6.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Two corners at the same spot give a segment of no length; t is then 0, which avoids
        // dividing by zero and measures to a.
        var t = ab.LengthSquared() < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }
}
