using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts the pickups and collection points onto the built world: which layers the pickups meet, the
/// coin piles of the stable, the sheriff and the duel, the ranch's meat and milk racks, the icons that
/// glide from them to the counters, and the cowboy's own coins. It runs after the economy has made the
/// counters and before the fight and the places that put money on the piles are wired.
/// </summary>
public sealed partial class PickupWiring : IWorldWiring
{
    public int Order => 250;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var game = scene.FindSingle<GameManager>()
            ?? throw new InvalidOperationException("The pickups count into the game manager; the start-up wiring must make it first.");
        var tutorial = scene.FindSingle<TutorialManager>();
        PickupLayers.Apply(Physics.World(scene).Layers, MapLayout.GroundLayer);

        var icons = new StockIcons(scene, game);
        WirePile(places.Town.Stable.CoinPile, StoreKeys.MoneysIndexInStable, icons, tutorial);
        WirePile(places.Town.Sheriff.CoinPile, StoreKeys.MoneysIndexInSheriff, icons, tutorial);
        WirePile(places.Arena.CoinPile, StoreKeys.MoneysIndexInDuel, icons, tutorial);
        WireMeatRack(places.Ranch.MeatRack, icons);
        WireMilkRack(places.Ranch.MilkRack, icons);

        MakeLooseGroup(places.Player.Cowboy.Coins, KitFor(places, game), money: true, playerMoney: true);
    }

    /// <summary>The loose pickups' kit of a built world: they fly to the cowboy's spine.</summary>
    internal static LoosePickupKit KitFor(WorldPlaces places, GameManager game) =>
        new(places.Player.Cowboy.Rig.Bone(HumanBones.Spine), game, PickupThrow);

    private static void WirePile(CoinPile pile, string countKey, StockIcons icons, TutorialManager? tutorial)
    {
        var manager = pile.Root.AddComponent<MoneyManager>();
        manager.moneyIndexKey = countKey;
        manager.moneys.AddRange(pile.Coins);
        manager.moneyIcons.AddRange(icons.Money(IconsPerPile));
        manager.tutorialManager = tutorial;
    }

    private static void WireMeatRack(Rack rack, StockIcons icons)
    {
        var manager = rack.Root.AddComponent<MeatManager>();
        manager.meats.AddRange(rack.Items);
        manager.meatIcons.AddRange(icons.Meat(IconsPerRack));
    }

    private static void WireMilkRack(Rack rack, StockIcons icons)
    {
        var manager = rack.Root.AddComponent<MilkManager>();
        manager.milks.AddRange(rack.Items);
        manager.milksIcons.AddRange(icons.Milk(IconsPerRack));
    }
}
