using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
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

    /// <summary>What every walker of the farm stands on: an agent at rest and its animation.</summary>
    private static void MakeWalker(SceneObject root, AnimatorController animation, float radius, float turnRate)
    {
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 0;
        agent.Radius = radius;
        agent.AngularSpeed = turnRate;
        ModelAnimator.AddTo(root, animation);
    }

    /// <summary>
    /// A body the game moves (by the agent), so that its volumes report against the farm's zones; its
    /// volume is one of those bullets fly through, as a cow or a farmer is no one's target.
    /// </summary>
    private static void MovedByItsAgent(SceneObject root)
    {
        root.Layer = CombatLayers.Volume;
        var body = root.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
    }
}
