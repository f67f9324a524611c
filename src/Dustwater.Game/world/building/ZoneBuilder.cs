using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>Builds the zones the player steps into: paid places' zones, panel zones, piles and racks.</summary>
internal static class ZoneBuilder
{
    public const float PanelZoneSize = 4f;
    public const float PileTriggerSize = 3.2f;

    /// <summary>
    /// A paid place: its area "{Name}Area" at a position, holding the paying zone "{Name}Zone" with its
    /// "{Name}PayPoint" and "{Name}Label", and the built place (made by the caller, hidden here).
    /// </summary>
    public static LockedPlace Locked(WorldContext ctx, LockedPlaceLayout layout, SceneObject area, SceneObject built)
    {
        var zone = ctx.Place($"{layout.Name}Zone", layout.Zone, area);
        PropBuilder.Scenery(zone, ZoneModels.UnlockPad(layout.ZoneSize.X));
        Bodies.Trigger(zone, layout.ZoneSize);
        var pay = ctx.Place($"{layout.Name}PayPoint", layout.PayPoint - layout.Zone, zone);
        PropBuilder.Scenery(pay, ZoneModels.PayPoint);
        var label = ctx.Place($"{layout.Name}Label", layout.Label - layout.Zone, zone);
        PropBuilder.Scenery(label, ZoneModels.LabelSign);
        built.SetActive(false);
        return new LockedPlace { Name = layout.Name, Area = area, Zone = zone, PayPoint = pay, Label = label, Built = built };
    }

    /// <summary>
    /// A paid place on a lot of its own: the area "{Name}Area" at <paramref name="root"/>, hidden until the
    /// place is offered; in it the built place ("{Name}", or <paramref name="builtName"/>), dressed as a
    /// building when a model is given; the paying zone; and the lot's corner markers this far behind the zone.
    /// </summary>
    public static LockedPlace Lot(WorldContext ctx, LockedPlaceLayout layout, Vector3 root, SceneObject? parent, float markersAt,
        float markersScale = 1, string? builtName = null, Model? building = null, Vector3 footprint = default)
    {
        var area = ctx.Place($"{layout.Name}Area", root, parent);
        var built = ctx.Place(builtName ?? layout.Name, Vector3.Zero, area);
        if (building is not null) BuildingBuilder.Dress(ctx, built, building, footprint);
        var unlock = Locked(ctx, layout, area, built);
        PropBuilder.Prop(ctx, unlock.Zone, PropModels.LotMarkers, new Vector3(0, 0, markersAt), scale: markersScale);
        area.SetActive(false);
        return unlock;
    }

    /// <summary>A zone that opens an interface panel while the player stands in it.</summary>
    public static SceneObject Panel(WorldContext ctx, string name, SceneObject parent, Vector3 position)
    {
        var zone = ctx.Place(name, position, parent);
        PropBuilder.Scenery(zone, ZoneModels.PanelPad(PanelZoneSize));
        Bodies.Trigger(zone, new Vector3(PanelZoneSize, 2, PanelZoneSize));
        return zone;
    }

    /// <summary>A coin pile: a tray with coins stacked in columns of ten, all hidden, in showing order.</summary>
    public static CoinPile CoinPile(WorldContext ctx, string name, SceneObject parent, Vector3 position, int coins)
    {
        var root = ctx.Place(name, position, parent);
        PropBuilder.Scenery(root, ZoneModels.CoinTray);
        Bodies.Trigger(root, new Vector3(PileTriggerSize, 2, PileTriggerSize));
        var columns = (coins + 9) / 10;
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(columns));
        var list = new SceneObject[coins];
        for (var i = 0; i < coins; i++)
        {
            var column = i / 10;
            var x = (column % perRow - (perRow - 1) / 2f) * 0.42f;
            var z = (column / perRow - (perRow - 1) / 2f) * 0.42f;
            var coin = ctx.Object($"{name}Coin_{i}", new Vector3(x, 0.18f + 0.065f * (i % 10), z), root);
            coin.AddComponent<Renderer>().Model = PickupModels.Coin;
            coin.SetActive(false);
            list[i] = coin;
        }
        return new CoinPile { Root = root, Coins = list };
    }

    /// <summary>A rack with its items set in a row on two shelves, all hidden, in filling order.</summary>
    public static Rack Rack(WorldContext ctx, string name, SceneObject parent, Vector3 position, Model item, int slots)
    {
        var root = ctx.Place(name, position, parent);
        PropBuilder.Scenery(root, PropModels.Rack);
        // The frame stops bullets; the pick-up volume round it, on the rack itself, lets them through.
        Bodies.Solid(ctx.Object("RackFrame", Vector3.Zero, root), new Vector3(0, 0.9f, 0), new Vector3(5.4f, 1.8f, 0.9f));
        Bodies.Trigger(root, new Vector3(6.6f, 2, 3.2f));
        var perShelf = (slots + 1) / 2;
        var items = new SceneObject[slots];
        for (var i = 0; i < slots; i++)
        {
            var shelf = i / perShelf;
            var x = (i % perShelf - (perShelf - 1) / 2f) * (4.8f / perShelf);
            var so = ctx.Object($"{name}Item_{i}", new Vector3(x, shelf == 0 ? 0.6f : 1.3f, 0), root);
            so.AddComponent<Renderer>().Model = item;
            so.SetActive(false);
            items[i] = so;
        }
        return new Rack { Root = root, Items = items };
    }
}
