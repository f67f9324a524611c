/*
 * Extends the person rig from HumanRig with two props parented to its bones, so they move with the
 * farmer's pose. Both start inactive, and the returned record holds them so a caller can switch
 * them on without a search by name.
 */
using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

public sealed record FarmerParts(Rig Rig, SceneObject WateringCan, SceneObject CryingEffect);

/// <summary>Builds a farmer with his watering can in the right hand and his tears, both hidden.</summary>
public static class FarmerRig
{
    public const string WateringCanName = "WateringCan";
    public const string CryingEffectName = "CryingEffect";

    public static FarmerParts Build(Scene scene, string name, HumanLook look, SceneObject? parent = null, Vector3 position = default, float yaw = 0)
    {
        var rig = HumanRig.Build(scene, name, look, parent, position, yaw);
        var can = scene.CreateObject(WateringCanName, rig.Bone(HumanBones.HandR));
        can.AddComponent<Renderer>().Model = GearModels.WateringCan;
        can.SetActive(false);
        var tears = scene.CreateObject(CryingEffectName, rig.Bone(HumanBones.Head));
        // The head's origin is its joint, and the eyes sit 0.19 above it, so this lift starts the
        // drops at eye level.
        tears.Transform.LocalPosition = new Vector3(0, 0.18f, 0);
        tears.AddComponent<Renderer>().Model = GearModels.Tears;
        tears.SetActive(false);
        return new FarmerParts(rig, can, tears);
    }
}
