using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>What every cow is wired to: the cowboy, the ranch's places and racks, the worker and the pasture's manager.</summary>
internal sealed record CowKit(
    SceneObject Player,
    RanchPlaces Ranch,
    MilkManager? Milk,
    MeatManager? Meat,
    RenchWorker Worker,
    CowsManager Pasture);

public sealed partial class FarmWiring
{
    /// <summary>The cow's own volume, on its kinematic body: what a cow thief's sensor sees.</summary>
    public static readonly Vector3 CowBodySize = new(0.9f, 1.4f, 2.0f);
    public const float CowAgentRadius = 0.6f;

    /// <summary>The pasture's manager with its starting cows, and the free and ranch cow templates.</summary>
    private static CowsManager WirePasture(WorldPlaces places, RenchWorker worker)
    {
        var free = places.Wilds.FreeCows;
        var pasture = free.Parent.AddComponent<CowsManager>();
        pasture.playerT = places.Player.Root;
        pasture.freeCowFirstPlaces.AddRange(free.Spawns);
        pasture.freeCow = places.Templates.FreeCow.Rig.Root;

        var kit = new CowKit(places.Player.Root, places.Ranch,
            places.Ranch.MilkRack.Root.GetComponent<MilkManager>(), places.Ranch.MeatRack.Root.GetComponent<MeatManager>(), worker, pasture);
        for (var i = 0; i < free.Members.Count; i++) pasture.cowControlers.Add(EquipCow(free.Members[i], kit));
        EquipCow(places.Templates.FreeCow, kit);
        // Saved ranch cows come back standing in the ranch, where the sensor of a ranch cow feels nothing.
        EquipCow(places.Templates.RanchCow, kit).goingToRench = true;
        return pasture;
    }

    /// <summary>Makes a built cow a living one: its body and sensor, its agent and animation, its arrow and its hearts.</summary>
    private static CowController EquipCow(CowParts parts, CowKit kit)
    {
        var root = parts.Rig.Root;
        MovedByItsAgent(root);
        var own = root.AddComponent<BoxCollider>();
        own.IsTrigger = true;
        own.Size = CowBodySize;
        own.Center = new Vector3(0, CowBodySize.Y / 2 + 0.15f, 0.1f);
        MakeWalker(root, FarmAnimations.Cow, CowAgentRadius, turnRate: 220);

        var cow = root.AddComponent<CowController>();
        cow.runPoints.AddRange(kit.Ranch.RunPoints);
        cow.playerT = kit.Player;
        cow.renchPlaceT = kit.Ranch.Arrival;
        cow.barnT = kit.Ranch.Barn;
        cow.outOfRenchPlaceT = kit.Ranch.Outside;
        cow.milkManager = kit.Milk;
        cow.meatManager = kit.Meat;
        cow.renchWorker = kit.Worker;
        cow.cowsManager = kit.Pasture;
        cow.cowArrowCon = parts.ArrowToRanch;
        cow.likeParticle = parts.Hearts;
        // Seen from the follow camera's height the arrow and the hearts must be more than a speck.
        parts.ArrowToRanch.Transform.LocalScale = new Vector3(1.6f);
        parts.Hearts.Transform.LocalScale = new Vector3(2.6f);

        parts.Sensor.Layer = CombatLayers.Sensor;
        cow.mainSensor = parts.Sensor.GetComponent<Collider>();
        parts.Sensor.AddComponent<CowMainSensor>().cowController = cow;
        parts.ArrowToRanch.AddComponent<CowArrow>().renchSensor = kit.Ranch.Trigger;
        return cow;
    }
}
