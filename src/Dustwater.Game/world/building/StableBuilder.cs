/*
 * Lays out a paid lot through ZoneBuilder.Lot, which returns both its area and its built place
 * hidden, then hangs the yard, stall markers, doors, coin pile and entry trigger on the built
 * place, so they stay out of sight until both are activated. The customers and their homes hang on
 * the town instead, so showing or hiding the lot does not touch them. Build returns the references
 * in a StablePlaces, whose arrays are matched by index.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using L = Dustwater.Game.World.TownLayout.Stable;

namespace Dustwater.Game.World;

/// <summary>The stable: a fenced yard with four stalls before a big red barn, its customers and their homes.</summary>
internal static class StableBuilder
{
    /// <summary>
    /// ZoneBuilder.CoinPile stacks in tens, so 48 coins give five columns, the last one holding 8.
    /// </summary>
    public const int CoinPileSize = 48;

    public static StablePlaces Build(WorldContext ctx, SceneObject town)
    {
        var unlock = ZoneBuilder.Lot(ctx, L.Unlock, L.Root, town, markersAt: 10);
        var stable = unlock.Built;

        Yard(ctx, stable);
        var entry = ctx.Place("StableEntry", L.Entry, stable);
        Bodies.Trigger(entry, L.EntrySize);
        var first = ctx.Place("StableFirstTarget", L.FirstTarget, stable);

        var shops = new SceneObject[L.StallX.Length];
        var buying = new SceneObject[L.StallX.Length];
        var doors = new SceneObject[L.StallX.Length];
        // Index i means the same stall in all three arrays, so keep them filled together. x is the
        // middle of the stall; the door sits 0.25 inside its lower-x edge.
        for (var i = 0; i < L.StallX.Length; i++)
        {
            var x = L.StallX[i];
            shops[i] = ctx.Place($"StableShopPlace_{i}", new Vector3(x, 0, L.ShopPlaceZ), stable, yaw: 180);
            buying[i] = ctx.Place($"StableBuyingPlace_{i}", new Vector3(x, 0, L.BuyingPlaceZ), stable, yaw: 0);
            doors[i] = ctx.Place($"StableDoor_{i}", new Vector3(x - L.StallWidth / 2 + 0.25f, 0, L.StallFrontZ), stable);
            doors[i].AddComponent<Renderer>().Model = BuildingModels.StallDoor;
        }
        var pile = ZoneBuilder.CoinPile(ctx, "StableCoinPile", stable, L.CoinPile, CoinPileSize);
        var thief = ctx.Place("StableThiefPoint", L.ThiefPoint, stable);

        var homes = new SceneObject[WildsLayout.CustomerHomes.Length];
        var customers = new Rig[homes.Length];
        for (var i = 0; i < homes.Length; i++)
        {
            // Home i and customer i share one layout position. The house itself is shifted 4 along
            // z, which keeps the home point away from its centre.
            homes[i] = ctx.Place($"CustomerHome_{i}", WildsLayout.CustomerHomes[i], town);
            BuildingBuilder.Building(ctx, homes[i], BuildingModels.Homestead, new Vector3(0, 0, 4), new Vector3(7.4f, 5, 6.6f), footprintZ: 0.5f);
            var customer = HumanRig.Build(ctx.Scene, $"Customer_{i}", CharacterLooks.Customers[i % CharacterLooks.Customers.Length], town, WildsLayout.CustomerHomes[i]);
            // The customer rig starts hidden on its own account, because its parent, the town, is
            // not hidden here.
            customer.Root.SetActive(false);
            customers[i] = customer;
            ctx.Register(customer.Root);
        }

        return new StablePlaces
        {
            Unlock = unlock,
            Entry = entry,
            FirstTarget = first,
            ShopPlaces = shops,
            BuyingPlaces = buying,
            Doors = doors,
            CoinPile = pile,
            Customers = customers,
            CustomerHomes = homes,
            ThiefPoint = thief,
        };
    }

    private static void Yard(WorldContext ctx, SceneObject stable)
    {
        var hx = L.Yard.X / 2;
        var hz = L.Yard.Y / 2;
        var gate = L.EntranceWidth / 2;
        // The front edge is fenced in two pieces that stop at -gate and +gate, leaving an opening
        // of EntranceWidth around x = 0.
        FenceBuilder.Run(ctx, stable, new Vector3(-hx, 0, -hz), new Vector3(-gate, 0, -hz));
        FenceBuilder.Run(ctx, stable, new Vector3(gate, 0, -hz), new Vector3(hx, 0, -hz));
        FenceBuilder.Run(ctx, stable, new Vector3(-hx, 0, -hz), new Vector3(-hx, 0, L.StallBackZ));
        FenceBuilder.Run(ctx, stable, new Vector3(hx, 0, -hz), new Vector3(hx, 0, L.StallBackZ));

        PropBuilder.Prop(ctx, stable, GroundModels.Patch("StableYard", L.Yard.X, L.Yard.Y, Palette.Street, Surface.Dirt), Vector3.Zero);
        BuildingBuilder.Building(ctx, stable, BuildingModels.StableBarn, L.Barn, L.BarnSize);
        var stalls = PropBuilder.Prop(ctx, stable, BuildingModels.StallBlock, new Vector3(0, 0, L.StallFrontZ));
        var depth = L.StallBackZ - L.StallFrontZ;
        // One more wall than there are stalls, hence <=. The start at two stall widths left of
        // centre fits four stalls: the walls fall at -2, -1, 0, 1 and 2 widths. A different StallX
        // length needs this offset and the back wall's width changed too.
        for (var i = 0; i <= L.StallX.Length; i++)
            Bodies.Solid(stalls, new Vector3(-L.StallWidth * 2 + i * L.StallWidth, 1.1f, depth / 2), new Vector3(0.3f, 2.2f, depth));
        Bodies.Solid(stalls, new Vector3(0, 1.3f, depth), new Vector3(L.StallWidth * 4 + 0.4f, 2.6f, 0.4f));

        PropBuilder.Solid(ctx, stable, PropModels.HayBale, new Vector3(-13, 0, -3), new Vector3(1.4f, 0.8f, 0.8f), yaw: 90);
        // Raised by 0.8, the height of the bale below, so it rests on top of it.
        PropBuilder.Solid(ctx, stable, PropModels.HayBale, new Vector3(-13, 0.8f, -3.2f), new Vector3(1.4f, 0.8f, 0.8f), yaw: 80);
        PropBuilder.Solid(ctx, stable, PropModels.Trough, new Vector3(13, 0, 2), new Vector3(2.4f, 0.7f, 0.9f), yaw: 90);
        PropBuilder.Solid(ctx, stable, PropModels.Barrel, new Vector3(-13.2f, 0, 3), new Vector3(0.7f, 1, 0.7f));
    }
}
