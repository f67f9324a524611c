using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts the economy onto the built world: the counters and the shop and gun panels, the panel zones
/// of the shop and the gun shop, the coins that fly to a pay point, and an unlock manager with its
/// label on each of the eight paid places. It runs after the start-up wiring has made the game
/// manager, the tutorial and the cowboy.
/// </summary>
public sealed partial class EconomyWiring : IWorldWiring
{
    public int Order => 200;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var game = scene.FindSingle<GameManager>()
            ?? throw new InvalidOperationException("The economy is wired onto the game manager; the start-up wiring must make it first.");
        var tutorial = scene.FindSingle<TutorialManager>();
        var ui = BuildInterface(scene, game, tutorial, DefaultGunPrices);

        PanelZone(places.Town.Shop.PanelZone, ui.Shop.Panel);
        PanelZone(places.Town.GunShopPanelZone, ui.GunPanel);

        game.moneyIcons3D.AddRange(places.Town.PayCoins);
        game.middleOfPlayer = places.Player.Cowboy.Middle;

        WirePlaces(places, game, tutorial, ui);
        NameSigns(places);
    }

    private static void PanelZone(SceneObject zone, SceneObject panel) => zone.AddComponent<PanelManager>().panel = panel;
}
