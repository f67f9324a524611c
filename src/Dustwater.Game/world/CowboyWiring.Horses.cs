using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.World;

internal sealed partial class CowboyWiring
{
    private const float HorseMass = 450f;
    private static readonly Vector3 HorseBodySize = new(0.9f, 1.5f, 2.3f);

    /// <summary>The player's own horses, one per kind at the hitching rail, tamed and saddled, hidden until restored.</summary>
    private static void WirePlayerHorses(WorldPlaces places, PlayerController player, Hub hub)
    {
        var horses = places.Player.Horses;
        for (var k = 0; k < horses.Count; k++)
        {
            var horse = WireRideableHorse(horses[k], player);
            horse.horseType = k + 1;
            horse.playerHorse = true;
            hub.GameManager.playerHorses.Add(horses[k].Rig.Root);
        }
    }

    /// <summary>A horse that can be ridden and called: a body the rider's controller drives, a collider the cowboy's touch meets, an agent for walking.</summary>
    private static WildHorse WireRideableHorse(HorseParts parts, PlayerController player)
    {
        var root = parts.Rig.Root;
        root.Layer = CowboyLayers.Horse;
        var body = root.AddComponent<Body>();
        body.Mass = HorseMass;
        body.FreezeRotation = true;
        body.Friction = 0;
        var box = root.AddComponent<BoxCollider>();
        box.Size = HorseBodySize;
        box.Center = new Vector3(0, HorseBodySize.Y / 2, 0);
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.7f;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 240f;
        agent.Enabled = false;

        var horse = root.AddComponent<WildHorse>();
        horse.playerT = player.SceneObject;
        horse.playerController = player;
        horse.spine = parts.Spine;
        horse.playerSeat = parts.PlayerSeat;
        horse.dustParticle = parts.Dust;
        HorseAnimations.AddTo(parts.Rig);
        return horse;
    }
}
