using System.Numerics;
using Dustwater.Game.World;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

/// <summary>
/// The follow camera stands behind and above the cowboy at a fixed offset, and a camera show puts it
/// at the same offset from what it shows. Wherever the player goes to stand and do something (a
/// paying zone, a panel zone, a pile, a rack) and whatever the tutorial shows, the line from the
/// camera to it must be clear of every building, fence and rock, with every place built: otherwise
/// he pays or sells behind a wall and the camera shows only the wall.
/// </summary>
public class FollowViewTests
{
    /// <summary>The middle of the cowboy's body above his feet.</summary>
    private static readonly Vector3 Middle = new(0, 1f, 0);

    [Fact]
    public void The_camera_sees_every_place_the_cowboy_stands_at_to_do_something_and_every_place_it_shows()
    {
        var world = BuiltWorld.Load().UnlockEverything();
        var solids = Physics.AllLayers & ~Physics.LayerMask(MapLayout.GroundLayer);
        var hidden = new List<string>();
        foreach (var place in StandingPlaces(world.Places).Concat(ShownPlaces(world.Places)))
        {
            var cowboy = place.Transform.Position + Middle;
            var toCamera = place.Transform.Position + TownLayout.CameraOffset - cowboy;
            if (Physics.Raycast(world.Scene, cowboy, Vector3.Normalize(toCamera), toCamera.Length(), solids, out var hit))
                hidden.Add($"{place.Name} behind {hit.Collider.SceneObject.Name}");
        }
        Assert.True(hidden.Count == 0, "The camera does not see: " + string.Join("; ", hidden));
    }

    private static IEnumerable<SceneObject> StandingPlaces(WorldPlaces w)
    {
        yield return w.Player.Start;
        foreach (var s in w.Player.HorseStands) yield return s;
        foreach (var p in w.LockedPlaces) yield return p.Zone;
        var t = w.Town;
        yield return t.Wagon.PanelZone;
        yield return t.Shop.PanelZone;
        yield return t.GunShopPanelZone;
        yield return t.Sheriff.ContractZone;
        yield return t.Sheriff.DropOff;
        yield return t.Sheriff.CoinPile.Root;
        yield return t.Stable.CoinPile.Root;
        yield return t.Stable.Entry;
        yield return w.Ranch.MeatRack.Root;
        yield return w.Ranch.MilkRack.Root;
        foreach (var field in new[] { w.PumpkinField, w.TomatoField }) yield return field.ClearZone;
        yield return w.Arena.DuelZone;
        yield return w.Arena.CoinPile.Root;
    }

    /// <summary>What the tutorial's camera shows go to, where they stand at the start.</summary>
    private static IEnumerable<SceneObject> ShownPlaces(WorldPlaces w)
    {
        yield return w.Wilds.FirstEnemies.Members[0].Rig.Root;
        yield return w.Wilds.SecondEnemies.Members[0].Rig.Root;
        yield return w.Wilds.Horses.Members[0].Rig.Root;
        yield return w.Wilds.Buffalos.Members[0].Rig.Root;
        foreach (var p in w.Town.Stable.ShopPlaces) yield return p;
        yield return w.Town.Stable.FirstTarget;
    }
}
