using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The visible skeleton of a person whose ragdoll parts are separate bodies. When the body goes limp each
/// part takes its bone's animated pose and the bone rides on it; when it is animated again the bones go
/// back to the skeleton where they were.
/// </summary>
public sealed class RagdollSkin : Behaviour
{
    public List<SceneObject> bones = new();
    public List<Body> parts = new();

    /// <summary>Each part's place in its bone's frame, taken in the rest pose.</summary>
    public List<Vector3> partOffsets = new();
    public List<Quaternion> partTurns = new();

    [NotCopied] private readonly List<Transform?> boneParents = new();
    [NotCopied] private readonly List<Vector3> boneLocalPositions = new();
    [NotCopied] private readonly List<Quaternion> boneLocalRotations = new();

    /// <summary>Pairs a bone with a part in the rest pose.</summary>
    public void Pair(SceneObject bone, Body part)
    {
        bones.Add(bone);
        parts.Add(part);
        partOffsets.Add(bone.Transform.InverseTransformPoint(part.Transform.Position));
        partTurns.Add(Quaternion.Conjugate(bone.Transform.Rotation) * part.Transform.Rotation);
    }

    /// <summary>Limp: the parts take the bones' pose and carry them. Animated: the bones return.</summary>
    public void Wear(bool limp)
    {
        if (limp) Ride();
        else Return();
    }

    private void Ride()
    {
        if (boneParents.Count > 0) return;
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i].Transform;
            parts[i].Transform.SetPositionAndRotation(bone.TransformPoint(partOffsets[i]), bone.Rotation * partTurns[i]);
        }
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i].Transform;
            boneParents.Add(bone.Parent);
            boneLocalPositions.Add(bone.LocalPosition);
            boneLocalRotations.Add(bone.LocalRotation);
        }
        for (var i = 0; i < bones.Count; i++) bones[i].Transform.SetParent(parts[i].Transform, keepWorldPose: true);
    }

    private void Return()
    {
        for (var i = 0; i < boneParents.Count; i++)
        {
            var bone = bones[i].Transform;
            bone.SetParent(boneParents[i], keepWorldPose: false);
            bone.LocalPosition = boneLocalPositions[i];
            bone.LocalRotation = boneLocalRotations[i];
        }
        boneParents.Clear();
        boneLocalPositions.Clear();
        boneLocalRotations.Clear();
    }
}
