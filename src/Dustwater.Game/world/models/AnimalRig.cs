/*
 * Turns an AnimalShape into a tree of scene objects, walking the bone list once while a dictionary
 * keyed by bone name supplies the parent for each new joint.
 */
using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

/// <summary>Builds a four-legged animal of a shape: a root at the ground, "Model", and the bones of <see cref="AnimalBones"/>.</summary>
public static class AnimalRig
{
    public static Rig Build(Scene scene, string name, AnimalShape shape, SceneObject? parent = null, Vector3 position = default, float yaw = 0)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        if (yaw != 0) root.Transform.LocalRotation = Mathx.FromEuler(0, yaw, 0);
        root.AddComponent<ShadowGroup>();
        var model = scene.CreateObject(AnimalBones.Model, root);
        var bones = new Dictionary<string, SceneObject>(StringComparer.Ordinal) { [AnimalBones.Model] = model };
        foreach (var bone in AnimalBones.All)
        {
            // The parent is looked up among the objects already made, so AnimalBones.All must list
            // it before its children; otherwise the indexer throws.
            var so = scene.CreateObject(bone, bones[AnimalShape.ParentOf(bone)]);
            so.Transform.LocalPosition = shape.JointOf(bone);
            so.AddComponent<Renderer>().Model = shape.ModelOf(bone);
            bones[bone] = so;
        }
        // Model was seeded as the parent for the top bones; Rig takes it separately.
        bones.Remove(AnimalBones.Model);
        return new Rig(root, model, bones);
    }
}
