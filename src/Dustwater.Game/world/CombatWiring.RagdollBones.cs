/*
 * Pair links a person's model to its ragdoll by adding a RagdollSkin to the controller's object,
 * filling it from the fixed table of names, and storing it in the controller.
 */
using Dustwater.Game.Combat;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Physics.Ragdolls;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>Which bone of a built person rides on which part of the engine's person ragdoll.</summary>
internal static class RagdollBones
{
    /// <summary>
    /// Left and right must agree within each pair, or a limb would follow the opposite side.
    /// </summary>
    private static readonly (string Bone, string Part)[] Pairs =
    [
        (HumanBones.Pelvis, "Pelvis"), (HumanBones.Spine, "Spine"), (HumanBones.Head, "Head"),
        (HumanBones.UpperArmL, "LeftUpperArm"), (HumanBones.LowerArmL, "LeftLowerArm"),
        (HumanBones.UpperArmR, "RightUpperArm"), (HumanBones.LowerArmR, "RightLowerArm"),
        (HumanBones.UpperLegL, "LeftUpperLeg"), (HumanBones.LowerLegL, "LeftLowerLeg"),
        (HumanBones.UpperLegR, "RightUpperLeg"), (HumanBones.LowerLegR, "RightLowerLeg"),
    ];

    public static void Pair(RagdollController controller, Ragdoll ragdoll, IReadOnlyDictionary<string, SceneObject> bones)
    {
        var skin = controller.SceneObject.AddComponent<RagdollSkin>();
        foreach (var (boneName, partName) in Pairs)
        {
            var part = ragdoll.Part(partName);
            // A pair is skipped when the ragdoll lacks the part or the model lacks the bone, so a
            // simpler figure is still linked as far as it matches.
            if (part is not null && bones.TryGetValue(boneName, out var bone)) skin.Pair(bone, part);
        }
        controller.skin = skin;
    }
}
