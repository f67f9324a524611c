/*
 * Ties a rig's bones to the parts of a built ragdoll: Pair walks the fixed name table and hands
 * each bone and part it finds to a new RagdollSkin, which it stores on the controller.
 */
using Dustwater.Game.Combat;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Physics.Ragdolls;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>Which bone of a built person rides on which part of the engine's person ragdoll.</summary>
internal static class RagdollBones
{
    private static readonly (string Bone, string Part)[] Pairs =
    [
        (HumanBones.Hips, "Pelvis"), (HumanBones.Spine, "Spine"), (HumanBones.Head, "Head"),
        (HumanBones.ArmL, "LeftUpperArm"), (HumanBones.ForearmL, "LeftLowerArm"),
        (HumanBones.ArmR, "RightUpperArm"), (HumanBones.ForearmR, "RightLowerArm"),
        (HumanBones.LegL, "LeftUpperLeg"), (HumanBones.ShinL, "LeftLowerLeg"),
        (HumanBones.LegR, "RightUpperLeg"), (HumanBones.ShinR, "RightLowerLeg"),
    ];

    public static void Pair(RagdollController controller, Ragdoll ragdoll, IReadOnlyDictionary<string, SceneObject> bones)
    {
        var skin = controller.SceneObject.AddComponent<RagdollSkin>();
        foreach (var (boneName, partName) in Pairs)
        {
            // The ragdoll must already be built, or no part is found. A missing part or bone skips
            // only its own pair, so a partial rig still works with the rest.
            var part = ragdoll.Part(partName);
            if (part is not null && bones.TryGetValue(boneName, out var bone)) skin.Pair(bone, part);
        }
        controller.skin = skin;
    }
}
