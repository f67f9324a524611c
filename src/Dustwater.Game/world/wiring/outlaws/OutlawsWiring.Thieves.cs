using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class OutlawsWiring
{
    /// <summary>The height over the ground at which the bomb leaves the thief's hand.</summary>
    public const float ReleaseHeight = 1.5f;

    /// <summary>The bomb as drawn in the hand is small for the follow camera's height.</summary>
    public const float BombScale = 1.8f;

    public static readonly Rgba ThiefArrow = new(230, 60, 40);

    private static readonly Rgba Spark = new(255, 214, 90);
    private static readonly Rgba FuseSmoke = new(120, 116, 110, 170);
    private static readonly Rgba Flame = new(255, 140, 36);
    private static readonly Rgba BurstSmoke = new(60, 56, 52, 210);

    /// <summary>The three thieves' raid targets, and each one's arrow at the edge of the screen while it is out of view.</summary>
    private static void WireThieves(Scene scene, WorldPlaces places, GameManager game, UiCanvas indicators)
    {
        var thieves = places.Templates.Thieves;
        if (thieves[ThivesManager.HorseThief].Rig.Root.GetComponent<HorseThiefController>() is { } horseThief)
            horseThief.stableT = places.Town.Stable.ThiefPoint;
        if (thieves[ThivesManager.CowThief].Rig.Root.GetComponent<CowThiefController>() is { } cowThief)
            cowThief.rench = places.Ranch.ThiefPoint;
        if (thieves[ThivesManager.FarmThief].Rig.Root.GetComponent<FarmThiefController>() is { } farmThief)
            ArmTheFarmThief(scene, farmThief, places.PumpkinField, game.pumpkinFarmer, places.Templates.FarmThiefBomb);
        for (var i = 0; i < thieves.Count; i++) MarkOffScreen(thieves[i].Rig.Root, indicators, ThiefArrow, new Vector3(0, 1.4f, 0));
    }

    /// <summary>The farm thief goes for the pumpkin field, the field open when farm thieves start coming.</summary>
    private static void ArmTheFarmThief(Scene scene, FarmThiefController thief, FieldPlaces field, FarmerController? farmer, SceneObject bomb)
    {
        thief.MakingFirePlace = field.ThrowPlace;
        thief.farmT = field.Center;
        thief.farmerController = farmer;

        bomb.Transform.LocalScale = new Vector3(BombScale);
        var body = bomb.GetComponent<Body>() ?? bomb.AddComponent<Body>();
        body.IsKinematic = true;
        var collider = bomb.GetComponent<Collider>();
        if (collider is not null) collider.Enabled = false;
        thief.bomb = bomb;
        thief.bombRb = body;
        thief.bombCollider = collider;
        thief.throwPower = ThrowPowerFor(Flat(field.Center.Transform.Position - field.ThrowPlace.Transform.Position).Length(),
            ReleaseHeight, -Physics.World(scene).Gravity.Y, body.Mass);

        var farmBomb = bomb.AddComponent<FarmBomb>();
        farmBomb.farmerController = farmer;
        farmBomb.farmThiefController = thief;
        farmBomb.explosion = Burst(thief.SceneObject);
        LightTheFuse(bomb);
    }

    /// <summary>
    /// The push (forward and up alike, so a 45-degree throw) that carries a body of this mass from the
    /// release height to the ground <paramref name="distance"/> ahead, found by halving.
    /// </summary>
    internal static float ThrowPowerFor(float distance, float height, float gravity, float mass)
    {
        float Range(float v) => v * (v + MathF.Sqrt(v * v + 2 * gravity * height)) / gravity;
        float lo = 0, hi = 100;
        for (var i = 0; i < 40; i++)
        {
            var mid = (lo + hi) / 2;
            if (Range(mid) < distance) lo = mid;
            else hi = mid;
        }
        return (lo + hi) / 2 * mass;
    }

    /// <summary>Sparks and a thin smoke from the fuse, and its hiss, while the bomb shows.</summary>
    private static void LightTheFuse(SceneObject bomb)
    {
        var sparks = ParticleKit.Effect(bomb, "BombFuse", new Vector3(0, 0.3f, 0), Spark, burst: 4, rate: 40, lifetime: 0.35f, speed: 1.8f, size: 0.09f);
        sparks.Looping = true;
        sparks.Spread = 60;
        sparks.Gravity = new Vector3(0, -3, 0);
        var smoke = ParticleKit.Effect(bomb, "BombSmoke", new Vector3(0, 0.32f, 0), FuseSmoke, burst: 0, rate: 14, lifetime: 1.4f, speed: 0.5f, size: 0.2f);
        smoke.Looping = true;
        smoke.EndSize = 0.7f;
        var hiss = bomb.AddComponent<SoundLoop>();
        hiss.Cue = SoundCues.BombFuse;
        hiss.Volume = 0.8f;
    }

    /// <summary>The burst of flame and smoke where the bomb lands; it hides itself when the smoke is gone.</summary>
    private static SceneObject Burst(SceneObject thief)
    {
        var burst = thief.AddChild("BombBurst");
        var smoke = ParticleKit.Effect(burst, BurstSmoke, burst: 30, rate: 0, lifetime: 2.4f, speed: 2.5f, size: 1.1f);
        smoke.Spread = 70;
        smoke.Duration = 0.2f;
        smoke.EndSize = 3.2f;
        smoke.HideWhenDone = true;
        var flames = ParticleKit.Effect(burst, "BombFlames", new Vector3(0, 0.3f, 0), Flame, burst: 60, rate: 0, lifetime: 0.8f, speed: 6f, size: 0.6f);
        flames.Spread = 80;
        flames.Duration = 0.2f;
        flames.Gravity = new Vector3(0, -2, 0);
        flames.EndColor = new Rgba(200, 40, 20, 0);
        burst.SetActive(false);
        return burst;
    }

    /// <summary>An arrow at the screen's edge that points at an object while it is out of view.</summary>
    private static OffScreenIndicator MarkOffScreen(SceneObject so, UiCanvas canvas, Rgba color, Vector3 offset)
    {
        var indicator = so.AddComponent<OffScreenIndicator>();
        indicator.Canvas = canvas;
        indicator.Color = color;
        indicator.TargetOffset = offset;
        indicator.TopMargin = TutorialHintWiring.Bottom + indicator.Size / 2 + 8;
        return indicator;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
