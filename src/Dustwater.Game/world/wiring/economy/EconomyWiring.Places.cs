/*
 * Wires the paid places of the built world to the objects their unlock managers control.
 * WirePlaces takes the places one at a time: Manager puts the unlock component on the place's
 * zone, with its pay point and cost label, and the lines after it hand over the building, field,
 * counter or shop cover that belongs to the place. Each finished manager is then stored on the
 * game manager, and four of them on the tutorial when there is one. BuildInterface has to run
 * first, because the counters and shop entries come from its result.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

public sealed partial class EconomyWiring
{
    /// <summary>Each paid place's zone gets its manager, its pay point and a label over the world's sign.</summary>
    private static void WirePlaces(WorldPlaces places, GameManager game, TutorialManager? tutorial, EconomyInterface ui)
    {
        var town = places.Town;

        var wagon = Manager<WagonUnlockManager>(town.Wagon.Unlock, PaidPlace.Wagon, game);
        wagon.destroyedWagon = town.Wagon.Destroyed;
        wagon.newWagon = town.Wagon.Unlock.Built;
        wagon.unlockParticle = Burst(town.Wagon.Unlock.Area, "WagonUnlockParticle", Vector3.Zero, new Rgba(242, 194, 48), 60, 4f);
        // Placed under the area at the zone's own local position, so the burst sits over the zone
        // only while the zone is a direct child of that area.
        wagon.zoneParticle = Burst(town.Wagon.Unlock.Area, "WagonZoneParticle", town.Wagon.Unlock.Zone.Transform.LocalPosition, new Rgba(216, 183, 126), 40, 2.5f);
        wagon.tutorialManager = tutorial;
        game.wagonUnlockManager = wagon;

        var stable = Manager<StableUnlockManager>(town.Stable.Unlock, PaidPlace.Stable, game);
        stable.stable = town.Stable.Unlock.Built;
        // Over the yard's entrance, where the horses go in; high over the barn it was off the top of the screen.
        stable.bringMoreHorsesPanel = WorldSign(town.Stable.Entry, "BringMoreHorsesPanel", new Vector3(0, 6f, 0), "Bring more horses!", 30, EconomyUi.Gold);
        stable.bringMoreHorsesPanel.SetActive(false);
        stable.tutorialManager = tutorial;
        game.stableUnlockManager = stable;

        var sheriff = Manager<SheriffUnlockManager>(town.Sheriff.Unlock, PaidPlace.Sheriff, game);
        sheriff.sheriff = town.Sheriff.Unlock.Built;
        sheriff.tutorialManager = tutorial;
        game.sheriffUnlockManager = sheriff;

        var shop = Manager<ShopUnlockManager>(town.Shop.Unlock, PaidPlace.Shop, game);
        shop.shop = town.Shop.Unlock.Built;
        shop.tutorialManager = tutorial;
        game.shopUnlockManager = shop;

        // Besides its own icon and cover, this manager holds the tomato field's area and shop
        // entry, which links the two purchases. The cover on the tomato entry belongs to the
        // tomato manager below.
        var pumpkin = Manager<PumpkinUnlockManager>(places.PumpkinField.Unlock, PaidPlace.PumpkinField, game);
        pumpkin.pumpkinField = places.PumpkinField.Unlock.Built;
        pumpkin.pumpkinIcon = ui.PumpkinCounter;
        pumpkin.pumpkinCoverInShopPanel = ui.Shop.PumpkinCover;
        pumpkin.tomatoField = places.TomatoField.Unlock.Area;
        pumpkin.tomatoConInShopPanel = ui.Shop.TomatoEntry;
        game.pumpkinUnlockManager = pumpkin;

        var tomato = Manager<TomatoUnlockManager>(places.TomatoField.Unlock, PaidPlace.TomatoField, game);
        tomato.tomatoField = places.TomatoField.Unlock.Built;
        tomato.tomatoIcon = ui.TomatoCounter;
        tomato.tomatoCoverInShopPanel = ui.Shop.TomatoCover;
        game.tomatoUnlockManager = tomato;

        var rench = Manager<RenchUnlockManager>(places.Ranch.Unlock, PaidPlace.Rench, game);
        rench.rench = places.Ranch.Unlock.Built;
        rench.milkIcon = ui.MilkCounter;
        rench.milkCoverInShopPanel = ui.Shop.MilkCover;
        rench.tutorialManager = tutorial;
        game.renchUnlockManager = rench;

        var saloon = Manager<SaloonUnlockManager>(town.Saloon, PaidPlace.Saloon, game);
        saloon.saloon = town.Saloon.Built;
        game.saloonUnlockManager = saloon;

        // Without a tutorial the managers above have received null as their tutorialManager, and
        // there is nothing left to fill in.
        if (tutorial is null) return;
        // The tutorial unlocks its four places again on every start, from the saved level.
        tutorial.wagonUnlockManager = wagon;
        tutorial.stableUnlockManager = stable;
        tutorial.sheriffUnlockManager = sheriff;
        tutorial.shopUnlockManager = shop;
    }

    /// <summary>
    /// The cost is read once, here, so the starting text and the board's width both rest on the
    /// price at wiring time.
    /// </summary>
    private static T Manager<T>(LockedPlace place, PaidPlace which, GameManager game) where T : PlaceUnlockManager, new()
    {
        var manager = place.Zone.AddComponent<T>();
        manager.gameManager = game;
        manager.powerPlace = place.PayPoint;
        var cost = game.CostOf(which).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The board is as wide as the label will ever be: the whole cost paid.
        var sign = WorldSign(place.Label, place.Name + "Label", new Vector3(0, 1.8f, 0), "0/" + cost, 34, EconomyUi.Gold, widest: cost + "/" + cost);
        // AmountTextOf returns a reference, so this assignment stores the label in the game
        // manager's own slot for the place. The label sits below the sign's canvas and board,
        // hence the search through children.
        game.AmountTextOf(which) = sign.GetComponentInChildren<UiLabel>(includeHidden: true);
        return manager;
    }

    /// <summary>A one-shot burst of particles, hidden until the unlock shows it; it hides itself when done.</summary>
    private static SceneObject Burst(SceneObject parent, string name, Vector3 localPosition, Rgba color, int count, float speed)
    {
        // The lift of 1.2 is added to whatever position the caller passes, so a zero vector still
        // starts the burst above the parent's origin.
        var burst = parent.AddChild(name, localPosition + new Vector3(0, 1.2f, 0));
        var effect = burst.AddComponent<ParticleEffect>();
        effect.BurstCount = count;
        // The cap equals the burst, so all of its particles fit; with a rate of 0 none follow
        // them.
        effect.MaxParticles = count;
        effect.EmissionRate = 0;
        effect.Duration = 0.2f;
        effect.Lifetime = 1.4f;
        effect.Speed = speed;
        effect.Spread = 70;
        effect.EmitterRadius = 1.5f;
        effect.Gravity = new Vector3(0, -4, 0);
        effect.StartSize = 0.25f;
        effect.EndSize = 0.05f;
        effect.StartColor = color;
        // Same colour at zero alpha, so the particles fade out without shifting hue.
        effect.EndColor = color.WithAlpha(0);
        effect.HideWhenDone = true;
        burst.SetActive(false);
        return burst;
    }
}
