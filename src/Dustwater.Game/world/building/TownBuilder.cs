/*
 * Creates the \"Town\" root and hangs the street, the wagon, the paid places, the gun shop and the
 * scenery on it, then returns the references in a TownPlaces. Paid places come in two forms: the
 * stable, sheriff, shop and saloon use ZoneBuilder.Lot, which hides the whole area, while the
 * wagon uses ZoneBuilder.Locked, which hides just the built part. What belongs to a paid place is
 * parented to its built object, so it shows and hides with it. The gun shop and scenery are not
 * locked at all.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using T = Dustwater.Game.World.TownLayout;

namespace Dustwater.Game.World;

/// <summary>The town: its street, the wagon, the paid buildings, the gun shop, the scenery buildings and props.</summary>
internal static class TownBuilder
{
    /// <summary>
    /// Forty coins fill four full columns of ten, which ZoneBuilder.CoinPile sets out two by two.
    /// </summary>
    public const int SheriffCoinPileSize = 40;
    public const int PayCoinCount = 12;

    public static TownPlaces Build(WorldContext ctx)
    {
        var town = ctx.Object("Town", Vector3.Zero, null);
        Street(ctx, town);
        var wagon = Wagon(ctx, town);
        var stable = StableBuilder.Build(ctx, town);
        var sheriff = Sheriff(ctx, town);
        var shop = Shop(ctx, town);
        var gunZone = GunShop(ctx, town);
        var saloon = Saloon(ctx, town);
        Scenery(ctx, town);

        // A fixed set of PayCoinCount coins made up front, all hidden and at the origin of their
        // parent; whoever uses them has to place and activate them.
        var payRoot = ctx.Place("PayCoins", Vector3.Zero, town);
        var coins = new SceneObject[PayCoinCount];
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i] = ctx.Place($"PayCoin_{i}", Vector3.Zero, payRoot);
            coins[i].AddComponent<Renderer>().Model = PickupModels.FlyingCoin;
            coins[i].SetActive(false);
        }
        return new TownPlaces { Wagon = wagon, Stable = stable, Sheriff = sheriff, Shop = shop, Saloon = saloon, GunShopPanelZone = gunZone, PayCoins = coins };
    }

    private static void Street(WorldContext ctx, SceneObject town)
    {
        // The layout stores half sizes measured from the town's origin, so both are doubled for
        // the full patch.
        PropBuilder.Prop(ctx, town, GroundModels.Patch("Street", T.StreetHalfLength * 2, T.StreetHalfWidth * 2, Palette.Street, Surface.Road, 0.03f), Vector3.Zero);
    }

    private static WagonPlaces Wagon(WorldContext ctx, SceneObject town)
    {
        // Wreck and new wagon share one spot and one yaw under the same area. Locked hides the new
        // wagon and leaves the area active, so the wreck and the paying zone stay in view; Lot
        // would have hidden them too.
        var area = ctx.Place("WagonArea", T.Wagon.Root, town);
        var wreck = ctx.Place("DestroyedWagon", Vector3.Zero, area, yaw: 90);
        PropBuilder.Scenery(wreck, WagonModels.Wreck);
        Bodies.Solid(wreck, new Vector3(0.2f, 1, 0), new Vector3(2.6f, 2, 5.2f));
        var built = ctx.Place("NewWagon", Vector3.Zero, area);
        var body = PropBuilder.Prop(ctx, built, WagonModels.Wagon, Vector3.Zero, yaw: 90);
        PropBuilder.Prop(ctx, body, WagonModels.WagonWheels, Vector3.Zero);
        // The box is given in the axes of the body, which is turned by 90 degrees, so the
        // footprint's X and Z change places to cover the right ground.
        Bodies.Solid(body, new Vector3(0, 1.4f, 0.6f), new Vector3(T.Wagon.Footprint.Z, T.Wagon.Footprint.Y, T.Wagon.Footprint.X));
        var unlock = ZoneBuilder.Locked(ctx, T.Wagon.Unlock, area, built);
        // The panel zone and the props beside it hang on the hidden wagon, so they cannot be met
        // before it is shown.
        var panel = ZoneBuilder.Panel(ctx, "WagonPanelZone", built, T.Wagon.PanelZone);
        PropBuilder.Solid(ctx, built, PropModels.Crate, new Vector3(-4.2f, 0, 0.8f), new Vector3(0.9f, 0.9f, 0.9f), yaw: 15);
        PropBuilder.Solid(ctx, built, PropModels.Barrel, new Vector3(-4.4f, 0, -0.8f), new Vector3(0.7f, 1, 0.7f));
        return new WagonPlaces { Unlock = unlock, Destroyed = wreck, PanelZone = panel };
    }

    private static SheriffPlaces Sheriff(WorldContext ctx, SceneObject town)
    {
        // The built object is named \"SheriffOffice\" here, while the area, zone, pay point and
        // label take their names from the layout. The building model is passed in, so Lot dresses
        // the office itself.
        var unlock = ZoneBuilder.Lot(ctx, T.Sheriff.Unlock, T.Sheriff.Root, town, markersAt: 11,
            builtName: "SheriffOffice", building: BuildingModels.SheriffOffice, footprint: T.Sheriff.Footprint);
        var office = unlock.Built;

        var contract = ZoneBuilder.Panel(ctx, "SheriffContractZone", office, T.Sheriff.ContractZone);
        var drop = ctx.Place("SheriffDropOff", T.Sheriff.DropOff, office);
        PropBuilder.Scenery(drop, ZoneModels.DuelPad(3.6f));
        Bodies.Trigger(drop, new Vector3(3.6f, 2, 3.6f));
        // The drop-off is hidden by itself, so showing the office does not reveal it; it must be
        // activated separately.
        drop.SetActive(false);
        var pile = ZoneBuilder.CoinPile(ctx, "SheriffCoinPile", office, T.Sheriff.CoinPile, SheriffCoinPileSize);
        var board = ctx.Place("SheriffTimerBoard", T.Sheriff.TimerBoard, office);
        PropBuilder.Scenery(board, PropModels.NoticeBoard);
        Bodies.Solid(board, new Vector3(0, 0.9f, 0), new Vector3(1.7f, 1.8f, 0.3f));
        // The sheriff stands under the office and is left active, so he appears together with it.
        var man = HumanRig.Build(ctx.Scene, "Sheriff", CharacterLooks.Sheriff, office, T.Sheriff.SheriffStand, yaw: 180);
        ctx.Register(man.Root);
        return new SheriffPlaces { Unlock = unlock, ContractZone = contract, DropOff = drop, CoinPile = pile, Sheriff = man, TimerBoard = board };
    }

    private static ShopPlaces Shop(WorldContext ctx, SceneObject town)
    {
        var unlock = ZoneBuilder.Lot(ctx, T.Shop.Unlock, T.Shop.Root, town, markersAt: 11, building: BuildingModels.Shop, footprint: T.Shop.Footprint);
        var panel = ZoneBuilder.Panel(ctx, "ShopPanelZone", unlock.Built, T.Shop.PanelZone);
        return new ShopPlaces { Unlock = unlock, PanelZone = panel };
    }

    /// <summary>
    /// The gun shop has no paying zone and is not hidden, so the building is dressed directly and
    /// the panel zone is the one thing the caller needs back.
    /// </summary>
    private static SceneObject GunShop(WorldContext ctx, SceneObject town)
    {
        var booth = ctx.Place("GunShop", T.GunShop.Root, town);
        BuildingBuilder.Dress(ctx, booth, BuildingModels.GunShop, T.GunShop.Footprint, footprintZ: 0.6f);
        return ZoneBuilder.Panel(ctx, "GunShopPanelZone", booth, T.GunShop.PanelZone);
    }

    /// <summary>
    /// Nothing is added to the built saloon afterwards, so the locked place is returned as it is.
    /// </summary>
    private static LockedPlace Saloon(WorldContext ctx, SceneObject town)
    {
        return ZoneBuilder.Lot(ctx, T.Saloon.Unlock, T.Saloon.Root, town, markersAt: 12, markersScale: 1.3f,
            building: BuildingModels.Saloon, footprint: T.Saloon.Footprint);
    }

    /// <summary>
    /// Nothing here is returned, so no reference to these objects reaches TownPlaces.
    /// </summary>
    private static void Scenery(WorldContext ctx, SceneObject town)
    {
        BuildingBuilder.Building(ctx, town, BuildingModels.Hotel, new Vector3(52, 0, 19.5f), new Vector3(14, 9, 11));
        BuildingBuilder.Building(ctx, town, BuildingModels.Bank, new Vector3(66, 0, 18), new Vector3(10, 6.4f, 10));
        BuildingBuilder.Building(ctx, town, BuildingModels.Homestead, new Vector3(14, 0, 36), new Vector3(7.4f, 5, 6.6f), footprintZ: 0.5f);
        BuildingBuilder.Building(ctx, town, BuildingModels.Homestead, new Vector3(-12, 0, 40), new Vector3(7.4f, 5, 6.6f), footprintZ: 0.5f, yaw: 8);
        BuildingBuilder.Building(ctx, town, BuildingModels.Homestead, new Vector3(44, 0, 38), new Vector3(7.4f, 5, 6.6f), footprintZ: 0.5f, yaw: -10);

        PropBuilder.Solid(ctx, town, PropModels.HitchingRail, T.HitchingRail, new Vector3(6.8f, 1.1f, 0.3f));
        PropBuilder.Solid(ctx, town, PropModels.WaterTower, T.WaterTower, new Vector3(3.6f, 6, 3.6f));
        PropBuilder.Solid(ctx, town, PropModels.Trough, T.Trough, new Vector3(2.4f, 0.7f, 0.9f));
        PropBuilder.Solid(ctx, town, PropModels.Trough, new Vector3(20, 0, -9.5f), new Vector3(2.4f, 0.7f, 0.9f));
        PropBuilder.Solid(ctx, town, PropModels.TownSign, T.TownSign, new Vector3(4.8f, 3.2f, 0.4f), yaw: 90);
        // This sign marks the +x end of the street and is turned the opposite way from the one
        // above.
        PropBuilder.Solid(ctx, town, PropModels.TownSign, new Vector3(T.StreetHalfLength, 0, 8.5f), new Vector3(4.8f, 3.2f, 0.4f), yaw: -90);
        // Lamps stand 0.8 beyond the street's edge, on the +z side here and the -z side below,
        // which keeps them off the road.
        foreach (var x in T.NorthLampsX) PropBuilder.Solid(ctx, town, PropModels.LampPost, new Vector3(x, 0, T.StreetHalfWidth + 0.8f), new Vector3(0.3f, 3, 0.3f));
        foreach (var x in T.SouthLampsX) PropBuilder.Solid(ctx, town, PropModels.LampPost, new Vector3(x, 0, -T.StreetHalfWidth - 0.8f), new Vector3(0.3f, 3, 0.3f));
        (Vector3 At, Model Model, Vector3 Size)[] props =
        [
            (new(-20.5f, 0, 9), PropModels.Barrel, new(0.7f, 1, 0.7f)),
            (new(-21.2f, 0, 10.2f), PropModels.Barrel, new(0.7f, 1, 0.7f)),
            (new(3.5f, 0, 10.5f), PropModels.Crate, new(0.9f, 0.9f, 0.9f)),
            (new(4.2f, 0, 12), PropModels.Crate, new(0.9f, 0.9f, 0.9f)),
            (new(19.5f, 0, 11), PropModels.Barrel, new(0.7f, 1, 0.7f)),
            (new(42, 0, 11), PropModels.Crate, new(0.9f, 0.9f, 0.9f)),
            (new(-30, 0, -10), PropModels.HayBale, new(1.4f, 0.8f, 0.8f)),
            (new(-2, 0, -12), PropModels.Barrel, new(0.7f, 1, 0.7f)),
            (new(36, 0, -12), PropModels.Crate, new(0.9f, 0.9f, 0.9f)),
            (new(37, 0, -13.2f), PropModels.Barrel, new(0.7f, 1, 0.7f)),
            (new(-68, 0, -12), PropModels.WagonWheel, new(1.1f, 1.1f, 0.2f)),
        ];
        // The turn comes from the prop's x, so props look scattered yet stand the same way on each
        // build. The product is taken first, then the remainder, which keeps the sign of x: 42
        // gives 294 and so 14 degrees, -30 gives -210 and so -10. The result stays between -40 and
        // 40.
        foreach (var (at, model, size) in props) PropBuilder.Solid(ctx, town, model, at, size, yaw: at.X * 7 % 40);
        // These last pieces go through Prop, which is given no collision size, unlike the solid
        // ones above.
        PropBuilder.Prop(ctx, town, PropModels.Signpost, new Vector3(-74, 0, 8.5f), yaw: 20);
        PropBuilder.Prop(ctx, town, PropModels.Tumbleweed, new Vector3(14, 0, -4));
        PropBuilder.Prop(ctx, town, PropModels.Tumbleweed, new Vector3(-36, 0, -3));
    }
}
