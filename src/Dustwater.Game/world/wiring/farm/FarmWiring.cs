using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Brings the farm to life on the built world: the ranch worker and his milking, the free cows of the
/// pasture with their manager and the two cow templates, the ranch's unlock showing the cows and the
/// first cow of the lesson, and each crop field's farmer, spots, pickups and clearing panel. It runs
/// after the economy, the pickups' racks and the fight are wired.
/// </summary>
public sealed partial class FarmWiring : IWorldWiring
{
    public int Order => 450;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var game = scene.FindSingle<GameManager>()
            ?? throw new InvalidOperationException("The farm fills the game manager's stocks; the start-up wiring must make it first.");
        FarmLayers.Apply(Physics.World(scene).Layers);

        var worker = WireWorker(places.Ranch, places.Templates.RanchCow);
        var pasture = WirePasture(places, worker);
        if (game.renchUnlockManager is { } ranchUnlock)
        {
            ranchUnlock.cows = places.Wilds.FreeCows.Parent;
            ranchUnlock.firstCowForTut = pasture.cowControlers.Count > 0 ? pasture.cowControlers[0].SceneObject : null;
        }

        var panels = new ClearPanels(scene);
        game.pumpkinFarmer = WireField(places.PumpkinField, places, panels);
        game.tomatoFarmer = WireField(places.TomatoField, places, panels);
    }
}
