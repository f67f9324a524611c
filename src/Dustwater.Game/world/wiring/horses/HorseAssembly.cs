using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts a horse together on its built rig, the same for the wild herd, the herd's templates and the
/// player's own horses: a body the rider's controller drives, a box the cowboy's touch and sensors
/// meet, an agent for walking on its own, its animation, and the behaviour with its rig's parts.
/// </summary>
internal static class HorseAssembly
{
    public const float Mass = 450f;
    public const float Friction = 1f;
    public const float AgentRadius = 0.7f;
    public static readonly Vector3 BodySize = new(0.9f, 1.5f, 2.3f);

    /// <summary>A horse that can be ridden and walk by its agent; the agent starts switched on for a wild horse only.</summary>
    public static WildHorse Rideable(HorseParts parts, PlayerController player, bool agentOn)
    {
        var root = parts.Rig.Root;
        root.Layer = CowboyLayers.Horse;
        var body = root.AddComponent<Body>();
        body.Mass = Mass;
        body.FreezeRotation = true;
        // Friction with the ground stops a horse the rider left at a gallop.
        body.Friction = Friction;
        var box = root.AddComponent<BoxCollider>();
        box.Size = BodySize;
        box.Center = new Vector3(0, BodySize.Y / 2, 0);
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = AgentRadius;
        agent.Acceleration = 12f;
        agent.AngularSpeed = 240f;
        agent.Speed = 0;
        agent.Enabled = agentOn;

        var horse = root.AddComponent<WildHorse>();
        horse.playerT = player.SceneObject;
        horse.playerController = player;
        horse.spine = parts.Spine;
        horse.playerSeat = parts.PlayerSeat;
        horse.dustParticle = parts.Dust;
        horse.newEndPoint = parts.RopeEndPoint;
        horse.ropeOnHorse = parts.RopeOnHorse;
        horse.saddle = parts.Saddle;
        horse.horseDetector = parts.Detector;
        HorseAnimations.AddTo(parts.Rig);
        var hooves = root.AddComponent<SoundLoop>();
        hooves.Cue = SoundCues.Hooves;
        hooves.Enabled = false;
        root.AddComponent<HoofBeats>().hooves = hooves;
        return horse;
    }

    /// <summary>What every horse is wired to beyond its own rig: the circuit, the stable, the lasso and its rope line.</summary>
    public static void Connect(WildHorse horse, HorseKit kit)
    {
        horse.runPoints.Clear();
        horse.runPoints.AddRange(kit.RunPoints);
        horse.shopPlaces.Clear();
        horse.shopPlaces.AddRange(kit.ShopPlaces);
        horse.stabeManager = kit.Stable;
        horse.stableManager = kit.Stable;
        horse.catchingRopeScript = kit.Lasso;
        horse.lineRope = kit.LineRope;
    }

    /// <summary>A wild horse's alarm volume: on the alarm layer, it tells the herd when the cowboy steps in.</summary>
    public static void Alarm(HorseParts parts, HorsesManager herd)
    {
        parts.Detector.Layer = HorseLayers.Alarm;
        parts.Detector.AddComponent<HorseDetector>().horsesManager = herd;
    }
}

/// <summary>The scene's pieces every horse is wired to.</summary>
internal sealed record HorseKit(
    IReadOnlyList<SceneObject> RunPoints,
    IReadOnlyList<SceneObject> ShopPlaces,
    StableManager? Stable,
    CatchingRope? Lasso,
    SceneObject? LineRope);
