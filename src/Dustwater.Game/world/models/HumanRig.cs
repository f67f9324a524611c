/*
 * Builds the scene objects of one person, placed and turned by its root. The loop hangs each bone
 * under its parent at its joint, gives it the solids chosen by the look, and records it for its
 * children to find.
 */
using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

/// <summary>Builds a person: a root at the feet, a "Model" child, and the bones of <see cref="HumanBones"/> with their solids.</summary>
public static class HumanRig
{
    public static Rig Build(Scene scene, string name, HumanLook look, SceneObject? parent = null, Vector3 position = default, float yaw = 0)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        if (yaw != 0) root.Transform.LocalRotation = Mathx.FromEuler(0, yaw, 0);
        root.AddComponent<ShadowGroup>();
        var model = scene.CreateObject(HumanBones.Model, root);
        var models = HumanModels.For(look);
        var bones = new Dictionary<string, SceneObject>(StringComparer.Ordinal) { [HumanBones.Model] = model };
        // Parents must precede their children in this list, because the lookup of a parent not yet
        // built throws.
        foreach (var bone in HumanBones.All)
        {
            var so = scene.CreateObject(bone, bones[HumanBones.ParentOf(bone)]);
            so.Transform.LocalPosition = HumanBones.JointOf(bone);
            so.AddComponent<Renderer>().Model = models[bone];
            bones[bone] = so;
        }
        // The entry served only as a parent for the top bones; the rig receives the model
        // separately.
        bones.Remove(HumanBones.Model);
        return new Rig(root, model, bones);
    }
}
