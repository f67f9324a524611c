using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts the running game onto the built world: the game manager with the analytics start-up and the
/// tutorial, the cowboy with his body, sensor and controller, his own horses, the follow camera and
/// the interface he plays with. It runs first, so that the game manager and the tutorial have loaded
/// the saved state before any later step's behaviours restore themselves from it.
/// </summary>
internal sealed partial class CowboyWiring : IWorldWiring
{
    public int Order => 0;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var hub = WireHub(scene);
        var hud = BuildHud(scene);
        var player = WirePlayer(scene, places, hub, hud);
        var camCam = WireCamera(places, player);
        WirePlayerHorses(places, player, hub);
        WireTutorial(places, hub, hud, camCam);
        WireHubReferences(hub, hud, player);
        BindHudButtons(hud, player);
        SetUpLayers(scene);
    }
}
