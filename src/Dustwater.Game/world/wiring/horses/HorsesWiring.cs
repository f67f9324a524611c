using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts the horses onto the built world: the cowboy's lasso with its rope line and the taming panel,
/// the wagon's panel where the lasso is taken, the stable with its doors, customers and coin pile, the
/// wild herd with its manager, alarms and templates, and the stable and lasso on the player's own
/// horses. It runs after the cowboy, the economy, the pickups (the stable's coin pile) and the fight
/// (the cowboy's sensors) are wired.
/// </summary>
internal sealed partial class HorsesWiring : IWorldWiring
{
    public int Order => 350;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var player = places.Player.Root.GetComponent<PlayerController>();
        if (player is null) return;
        var tutorial = scene.FindSingle<TutorialManager>();
        HorseLayers.Apply(Physics.World(scene).Layers);

        var canvas = scene.CreateObject("HorsesCanvas");
        canvas.AddComponent<Platform.Interface.UiCanvas>().SortOrder = CanvasOrders.Screen;
        var lasso = WireLasso(scene, places, player);
        WireTamingPanel(canvas, player);
        WireWagonPanel(canvas, places, tutorial);
        var stable = WireStable(places, player, lasso.Loop);

        var kit = new HorseKit(places.Wilds.Horses.RunPoints, places.Town.Stable.ShopPlaces, stable, lasso.Loop, lasso.Line);
        WireHerd(places, player, kit);
        for (var k = 0; k < places.Player.Horses.Count; k++)
        {
            var own = places.Player.Horses[k].Rig.Root.GetComponent<Horses.WildHorse>();
            if (own is not null) HorseAssembly.Connect(own, kit);
        }
    }
}
