/*
 * Brings a built crop field to life by adding components to its scene objects and filling in their
 * references. The farmer is equipped first because the spots, the clearing panel and the job
 * sensor all need him; each spot then equips its own pickups. The finished farmer goes back to
 * Wire, which stores him on the game manager. The kinematic body and the walking agent come from
 * helpers shared with the ranch.
 */
using System.Numerics;
using Dustwater.Game.Farm;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

public sealed partial class FarmWiring
{
    /// <summary>The strength of a crop pickup's jump out of its spot: about two units away, under a unit high.</summary>
    public const float PickupJump = 1.9f;
    public const float PickupMass = 1f;

    /// <summary>
    /// Both soil materials are shared by the spots of every field, so they hold nothing that
    /// belongs to one spot.
    /// </summary>
    private static readonly Material SoilDry = new("SoilDry", Rgba.White);
    private static readonly Material SoilWet = new("SoilWet", new Rgba(118, 92, 78));

    /// <summary>A field's farmer with his work and his flight, its spots with their growth, and the clearing of a burned field.</summary>
    private static FarmerController WireField(FieldPlaces field, WorldPlaces places, ClearPanels panels)
    {
        var farmer = EquipFarmer(field);
        // Looked up once and passed down through each spot to its pickups, which get this bone as
        // their playerT instead of the cowboy's root.
        var spine = places.Player.Cowboy.Rig.Bone(HumanBones.Spine);
        for (var i = 0; i < field.Spots.Count; i++) farmer.fruitManagers.Add(EquipSpot(field.Spots[i], field.Crop, farmer, spine));

        farmer.field = field.Center;
        farmer.firstPlaceT = field.FarmerPlace;
        farmer.farmerPoints.AddRange(field.RowPoints);
        farmer.fruits = field.Plants;
        farmer.fieldSensor = field.Sensor;
        farmer.burnedModel = field.Burned;
        farmer.fireParticle = field.Fire;
        // The effect's area allows 5 units per column and row: 4 columns by 3 rows would give 20
        // by 15. The cleared burst below uses the same span.
        FarmEffects.FieldFire(field.Fire, new Vector2(field.Columns, field.Rows) * 5f);
        farmer.appearParticle = FarmEffects.ClearedBurst(field.Unlock.Built, new Vector2(field.Columns, field.Rows) * 5f);
        farmer.resetFarmManager = field.ClearZone;
        // Must be set before the job sensor is filled in, as the sensor takes its panel from the
        // farmer.
        farmer.clearFarmPanel = panels.For(field.Crop, farmer);
        var jobSensor = field.ClearZone.AddComponent<FarmerJobSensor>();
        jobSensor.farmerController = farmer;
        jobSensor.ClearFarmPanel = farmer.clearFarmPanel;
        return farmer;
    }

    /// <summary>
    /// Gives the farmer his body, volume, agent and effects only; WireField adds what depends on
    /// the field.
    /// </summary>
    private static FarmerController EquipFarmer(FieldPlaces field)
    {
        var parts = field.Farmer;
        var root = parts.Rig.Root;
        MovedByItsAgent(root);
        // His volume is what the spots feel as he walks the rows; a trigger, so nothing bumps him.
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = PersonRadius;
        capsule.Height = 1.8f;
        // Half the height, so the capsule's middle sits 0.9 above the root instead of level with
        // it.
        capsule.Center = new Vector3(0, 0.9f, 0);
        MakeWalker(root, FarmAnimations.Farmer, PersonRadius, turnRate: 300);

        var farmer = root.AddComponent<FarmerController>();
        farmer.wateringCan = parts.WateringCan;
        farmer.wateringParticle = FarmEffects.WaterStream(parts.WateringCan);
        farmer.seedingParticle = FarmEffects.SeedHandful(parts.Rig.Bone(HumanBones.HandR));
        farmer.cryingParticle = parts.CryingEffect;
        FarmEffects.Tears(parts.CryingEffect);
        return farmer;
    }

    private static FruitManager EquipSpot(CropSpot spot, Crop crop, FarmerController farmer, SceneObject playerSpine)
    {
        var manager = spot.Root.AddComponent<FruitManager>();
        manager.farmerController = farmer;
        manager.itsPumpkin = crop == Crop.Pumpkin;
        manager.itsTomato = crop == Crop.Tomato;
        manager.oneFruit = spot.Fruits.Count == 1;
        manager.leafCon = spot.Leaves;
        // The first fruit and first pickup are held singly as well as in the lists, so a spot
        // needs at least one of each; an empty list would throw here.
        manager.fruitCon = spot.Fruits[0];
        manager.fruitCons.AddRange(spot.Fruits);
        manager.collectingFruit = spot.Pickups[0];
        manager.collectingFruits.AddRange(spot.Pickups);

        // The soil changes its look as it is watered and dries, so it cannot be merged with the scenery.
        var soil = spot.Soil.GetComponent<Renderer>()!;
        soil.Static = false;
        soil.Material = SoilDry;
        soil.BlendMaterial = SoilWet;
        manager.soilRenderer = soil;
        manager.soilDryMat = SoilDry;
        manager.soilWetMat = SoilWet;

        for (var i = 0; i < spot.Pickups.Count; i++) EquipPickup(spot.Pickups[i], crop, spot.PickupRest, playerSpine);
        return manager;
    }

    private static void EquipPickup(SceneObject pickup, Crop crop, SceneObject rest, SceneObject playerSpine)
    {
        // FarmLayers switches off collisions for exactly this layer; on another one the pickup
        // could shove the cowboy or its neighbours.
        pickup.Layer = FruitIconController.SolidLayer;
        var body = pickup.AddComponent<Body>();
        body.Mass = PickupMass;
        var ball = pickup.AddComponent<SphereCollider>();
        var radius = crop == Crop.Pumpkin ? 0.26f : 0.18f;
        ball.Radius = radius;
        // Leaves the ball's underside 0.02 below the pickup's origin for either size: a pumpkin's
        // centre is at 0.26 - 0.02 = 0.24, a smaller crop's at 0.16.
        ball.Center = new Vector3(0, radius - 0.02f, 0);
        var icon = pickup.AddComponent<FruitIconController>();
        icon.power = PickupJump;
        icon.playerT = playerSpine;
        icon.firstPosT = rest;
        icon.pumpkin = crop == Crop.Pumpkin;
        icon.tomato = crop == Crop.Tomato;
    }
}
