using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

/// <summary>A horse's rig and its parts.</summary>
public sealed record HorseParts(Rig Rig, SceneObject Spine, SceneObject PlayerSeat, SceneObject Saddle, SceneObject RopeEndPoint, SceneObject RopeOnHorse, SceneObject Detector, SceneObject Dust);

/// <summary>
/// Builds a horse of a coat. Its body bone "Spine" is the horse's spine: a rider is made its child and
/// takes the local pose of its "PlayerSeat", which puts his hips in the saddle; "Saddle" (hidden until
/// tamed) sits on it too. "RopeEndPoint" and "RopeOnHorse" (hidden) are on the neck, "HorseDetector"
/// (the herd's alarm volume) and "Dust" (hidden) on the root.
/// </summary>
public static class HorseRig
{
    public const string PlayerSeatName = "PlayerSeat";
    public const string SaddleName = "Saddle";
    public const string RopeEndPointName = "RopeEndPoint";
    public const string RopeOnHorseName = "RopeOnHorse";
    public const string DetectorName = "HorseDetector";
    public const string DustName = "Dust";

    /// <summary>Height of the saddle's seat above the ground.</summary>
    public const float SaddleTop = AnimalModels.HorseBackHeight + 0.46f;

    public static HorseParts Build(Scene scene, string name, HorseCoat coat, SceneObject? parent = null, Vector3 position = default, float yaw = 0)
    {
        var rig = AnimalRig.Build(scene, name, AnimalModels.Horse(coat), parent, position, yaw);
        var spine = rig.Bone(AnimalBones.Spine);
        const float spineHeight = AnimalModels.HorseBackHeight;
        var seat = scene.CreateObject(PlayerSeatName, spine);
        seat.Transform.LocalPosition = new Vector3(0, SaddleTop - HumanBones.HipsHeight + 0.08f - spineHeight, 0);
        var saddle = scene.CreateObject(SaddleName, spine);
        saddle.Transform.LocalPosition = new Vector3(0, SaddleTop - 0.06f - spineHeight, 0);
        saddle.AddComponent<Renderer>().Model = GearModels.Saddle;
        saddle.SetActive(false);

        var neck = rig.Bone(AnimalBones.Neck);
        var ropeEnd = scene.CreateObject(RopeEndPointName, neck);
        ropeEnd.Transform.LocalPosition = new Vector3(0, 0.42f, 0.3f);
        var rope = scene.CreateObject(RopeOnHorseName, neck);
        rope.Transform.LocalPosition = new Vector3(0, 0.42f, 0.3f);
        rope.Transform.LocalEulerAngles = new Vector3(32, 0, 0);
        rope.AddComponent<Renderer>().Model = GearModels.NeckRope;
        rope.SetActive(false);

        var detector = scene.CreateObject(DetectorName, rig.Root);
        detector.Transform.LocalPosition = new Vector3(0, 1, 0);
        var dust = scene.CreateObject(DustName, rig.Root);
        dust.Transform.LocalPosition = new Vector3(0, 0.15f, -0.7f);
        DustTrail.Add(dust, scale: 1.7f, puffsPerUnit: 2.2f);
        dust.SetActive(false);
        return new HorseParts(rig, spine, seat, saddle, ropeEnd, rope, detector, dust);
    }
}
