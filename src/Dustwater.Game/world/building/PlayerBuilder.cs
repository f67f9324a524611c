using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>The cowboy at his start, his horses at the hitching rail, and the main camera behind him.</summary>
internal static class PlayerBuilder
{
    /// <summary>Height of the tutorial's arrow above the cowboy's feet.</summary>
    public const float TutorialArrowHeight = 1.1f;

    public static PlayerPlaces Build(WorldContext ctx)
    {
        var start = ctx.Place("PlayerStart", TownLayout.PlayerStart, null);
        var cowboy = CowboyRig.Build(ctx.Scene, "Player", null, TownLayout.PlayerStart);
        cowboy.Rig.Root.Tag = "Player";
        ctx.Register(cowboy.Rig.Root);
        ctx.Register(cowboy.Guns);
        foreach (var gun in cowboy.GunTypes) ctx.Register(gun);
        foreach (var muzzle in cowboy.Muzzles) ctx.Register(muzzle);
        foreach (var part in new[] { cowboy.Lasso, cowboy.RopeHand, cowboy.RopeLoop, cowboy.CarryPoint, cowboy.GroundSensor, cowboy.Middle, cowboy.Dust, cowboy.Coins })
            ctx.Register(part);
        var aim = ctx.Place("PlayerAimTarget", TownLayout.PlayerStart + new Vector3(0, 1.2f, 4), null);
        // At his waist it clears his legs on foot and the horse's back when he rides, where he sits higher.
        var arrow = ctx.Place("TutorialArrow", new Vector3(0, TutorialArrowHeight, 0), cowboy.Rig.Root);
        arrow.Transform.LocalScale = new Vector3(1.6f);
        arrow.AddComponent<Renderer>().Model = PropModels.TutorialPointer;
        arrow.SetActive(false);

        var stands = new SceneObject[TownLayout.PlayerHorseStands.Length];
        var horses = new HorseParts[stands.Length];
        for (var k = 0; k < stands.Length; k++)
        {
            stands[k] = ctx.Place($"PlayerHorseStand_{k}", TownLayout.PlayerHorseStands[k], null, yaw: 180);
            var horse = HorseRig.Build(ctx.Scene, $"PlayerHorse_{k}", AnimalModels.HorseCoats[k], null, TownLayout.PlayerHorseStands[k], yaw: 180);
            horse.Rig.Root.Tag = "Horse";
            horse.Saddle.SetActive(true);
            horse.Rig.Root.SetActive(false);
            ctx.Register(horse.Rig.Root);
            horses[k] = horse;
        }
        return new PlayerPlaces { Cowboy = cowboy, Start = start, AimTarget = aim, TutorialArrow = arrow, Horses = horses, HorseStands = stands };
    }

    /// <summary>The town camera: behind and above the player's start, looking down at 45 degrees.</summary>
    public static SceneObject MainCamera(WorldContext ctx)
    {
        var camera = ctx.Place("MainCamera", TownLayout.PlayerStart + TownLayout.CameraOffset, null);
        camera.Transform.LocalRotation = Mathx.FromEuler(45, 0, 0);
        ctx.Scene.MainCamera = camera.AddComponent<Camera>();
        return camera;
    }
}
