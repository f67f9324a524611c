using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

/// <summary>The cowboy's rig and what hangs on it.</summary>
public sealed record CowboyParts(
    Rig Rig,
    SceneObject Guns,
    IReadOnlyList<SceneObject> GunTypes,
    IReadOnlyList<SceneObject> Muzzles,
    SceneObject Lasso,
    SceneObject RopeHand,
    SceneObject RopeLoop,
    SceneObject CarryPoint,
    SceneObject GroundSensor,
    SceneObject Middle,
    SceneObject Dust,
    SceneObject Coins);

/// <summary>
/// Builds the cowboy: his rig in his look, the three guns by gun index in a holder on the right hand
/// (hidden until he fires; only the revolver shown inside it), a muzzle point on each, the lasso loop
/// (hidden) with its rope points, the carry point over his shoulder, the ground-ray start, his middle
/// (where paid coins fly from), the dust at his feet and his own coins (hidden) for when he falls.
/// </summary>
public static class CowboyRig
{
    public const int CoinCount = 10;

    public static CowboyParts Build(Scene scene, string name, SceneObject? parent = null, Vector3 position = default, float yaw = 0)
    {
        var rig = HumanRig.Build(scene, name, CharacterLooks.Cowboy, parent, position, yaw);
        var hand = rig.Bone(HumanBones.HandR);

        // The holder turns the guns so that a turn about a gun's own z lifts its muzzle when the arm points ahead.
        var guns = scene.CreateObject($"{name}Guns", hand);
        guns.Transform.LocalPosition = new Vector3(0, -0.06f, 0.02f);
        guns.Transform.LocalRotation = Mathx.FromEuler(0, 90, 0);
        guns.SetActive(false);
        Model[] models = [GunModels.Revolver, GunModels.DoubleBul, GunModels.Shotgun];
        string[] gunNames = ["Revolver", "DoubleBul", "Shotgun"];
        var types = new SceneObject[3];
        var muzzles = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            types[i] = scene.CreateObject($"{name}{gunNames[i]}", guns);
            types[i].AddComponent<Renderer>().Model = models[i];
            types[i].SetActive(i == 0);
            muzzles[i] = scene.CreateObject($"{name}Muzzle_{i}", types[i]);
            muzzles[i].Transform.LocalPosition = new Vector3(0, GunModels.MuzzleOf(models[i]), 0);
        }

        var lasso = scene.CreateObject($"{name}Lasso", hand);
        lasso.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        lasso.AddComponent<Renderer>().Model = GearModels.LassoLoop;
        lasso.SetActive(false);
        var ropeLoop = scene.CreateObject($"{name}RopeLoop", lasso);
        ropeLoop.Transform.LocalPosition = new Vector3(0, 0, -0.45f);
        var ropeHand = scene.CreateObject($"{name}RopeHand", rig.Bone(HumanBones.HandL));
        ropeHand.Transform.LocalPosition = new Vector3(0, -0.06f, 0);

        var coil = scene.CreateObject("RopeCoil", rig.Bone(HumanBones.Hips));
        coil.Transform.LocalPosition = new Vector3(-0.24f, -0.05f, 0);
        coil.AddComponent<Renderer>().Model = GearModels.RopeCoil;

        var carry = scene.CreateObject($"{name}CarryPoint", rig.Bone(HumanBones.Spine));
        carry.Transform.LocalPosition = new Vector3(0, 0.58f, -0.18f);
        var sensor = scene.CreateObject($"{name}GroundSensor", rig.Root);
        sensor.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var middle = scene.CreateObject($"{name}Middle", rig.Root);
        middle.Transform.LocalPosition = new Vector3(0, 1.1f, 0);

        var dust = scene.CreateObject($"{name}Dust", rig.Root);
        dust.Transform.LocalPosition = new Vector3(0, 0.1f, -0.3f);
        // Shown from the start, as after every dismount: hidden, he walked the first minutes without a puff of dust.
        DustTrail.Add(dust, scale: 1f, puffsPerUnit: 1.6f);

        var coins = scene.CreateObject($"{name}Coins", rig.Root);
        coins.Transform.LocalPosition = new Vector3(0, 1f, 0);
        coins.SetActive(false);
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = scene.CreateObject($"{name}Coin_{i}", coins);
            var a = MathF.Tau * i / CoinCount;
            coin.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.25f, 0, MathF.Sin(a) * 0.25f);
            coin.Transform.LocalRotation = Mathx.FromEuler(0, a * 57.3f, 0);
            coin.AddComponent<Renderer>().Model = PickupModels.Coin;
        }
        return new CowboyParts(rig, guns, types, muzzles, lasso, ropeHand, ropeLoop, carry, sensor, middle, dust, coins);
    }
}
