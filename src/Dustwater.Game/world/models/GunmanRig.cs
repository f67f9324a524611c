using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

/// <summary>A gunfighter's rig and its gear. <see cref="Moneys"/> is null for a rig built without coins.</summary>
public sealed record GunmanParts(Rig Rig, SceneObject Guns, SceneObject Revolver, SceneObject Shotgun, IReadOnlyList<SceneObject> Muzzles, SceneObject? Moneys, SceneObject HealthBarPoint)
{
    /// <summary>What he wears (the wanted poster draws his bandana).</summary>
    public HumanLook? Look { get; init; }
}

/// <summary>
/// Builds an armed man: gunmen, thieves, gang members and duel opponents. The revolver is in the right
/// hand (muzzle point "Muzzle_0"), a shotgun rides in the same holder hidden ("Muzzle_1"); the dropped
/// coins wait in a hidden "Moneys" child; "HealthBarPoint" marks where the health bar floats.
/// </summary>
public static class GunmanRig
{
    public const string GunsName = "Guns";
    public const string MoneysName = "Moneys";
    public const string HealthBarPointName = "HealthBarPoint";

    public static GunmanParts Build(Scene scene, string name, HumanLook look, int coins, SceneObject? parent = null, Vector3 position = default, float yaw = 0)
    {
        var rig = HumanRig.Build(scene, name, look, parent, position, yaw);
        var guns = scene.CreateObject(GunsName, rig.Bone(HumanBones.HandR));
        guns.Transform.LocalPosition = new Vector3(0, -0.06f, 0.02f);
        guns.Transform.LocalRotation = Mathx.FromEuler(0, 90, 0);
        var revolver = scene.CreateObject("Revolver", guns);
        revolver.AddComponent<Renderer>().Model = GunModels.Revolver;
        var shotgun = scene.CreateObject("Shotgun", guns);
        shotgun.AddComponent<Renderer>().Model = GunModels.Shotgun;
        shotgun.SetActive(false);
        var muzzle0 = scene.CreateObject("Muzzle_0", revolver);
        muzzle0.Transform.LocalPosition = new Vector3(0, GunModels.MuzzleOf(GunModels.Revolver), 0);
        var muzzle1 = scene.CreateObject("Muzzle_1", guns);
        muzzle1.Transform.LocalPosition = new Vector3(0, GunModels.MuzzleOf(GunModels.Shotgun), 0);

        SceneObject? moneys = null;
        if (coins > 0)
        {
            moneys = scene.CreateObject(MoneysName, rig.Root);
            moneys.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
            moneys.SetActive(false);
            for (var i = 0; i < coins; i++)
            {
                var coin = scene.CreateObject($"Coin_{i}", moneys);
                var a = MathF.Tau * i / coins;
                coin.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.3f, 0.1f * i, MathF.Sin(a) * 0.3f);
                coin.AddComponent<Renderer>().Model = PickupModels.Coin;
            }
        }
        var bar = scene.CreateObject(HealthBarPointName, rig.Root);
        bar.Transform.LocalPosition = new Vector3(0, 2.35f, 0);
        return new GunmanParts(rig, guns, revolver, shotgun, [muzzle0, muzzle1], moneys, bar) { Look = look };
    }
}
