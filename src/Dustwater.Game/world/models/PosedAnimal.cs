using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.World.Models;

/// <summary>
/// An animal's solids baked into one still model in a pose: every bone turned by its own rotation
/// (Euler degrees, none for a bone left out) and the whole turned and set down as given. What is
/// left of a shot animal is its own body lying in the dust, not a model of its own.
/// </summary>
public static class PosedAnimal
{
    public static Model Bake(string name, AnimalShape shape, IReadOnlyDictionary<string, Vector3> boneEulers, Vector3 wholeEuler, Vector3 offset)
    {
        var poses = new Dictionary<string, (Vector3 At, Quaternion Turn)>(StringComparer.Ordinal)
        {
            [AnimalBones.Model] = (offset, Mathx.FromEuler(wholeEuler)),
        };
        var parts = new List<ModelPart>();
        foreach (var bone in AnimalBones.All)
        {
            var parent = poses[AnimalShape.ParentOf(bone)];
            var local = boneEulers.TryGetValue(bone, out var euler) ? Mathx.FromEuler(euler) : Quaternion.Identity;
            var pose = (At: parent.At + Vector3.Transform(shape.JointOf(bone), parent.Turn), Turn: Quaternion.Normalize(parent.Turn * local));
            poses[bone] = pose;
            foreach (var part in shape.ModelOf(bone).Parts)
                parts.Add(part with { Offset = pose.At + Vector3.Transform(part.Offset, pose.Turn), Rotation = Quaternion.Normalize(pose.Turn * part.Rotation) });
        }
        return new Model(name, [.. parts]);
    }
}
