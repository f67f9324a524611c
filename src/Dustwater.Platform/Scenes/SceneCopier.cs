using System.Numerics;

namespace Dustwater.Platform.Scenes;

/// <summary>
/// Deep-copies a template's object tree with every component and its field values. References that
/// point inside the copied tree (fields, lists, arrays) are remapped to the copies; references that
/// point outside are kept. Fields marked <see cref="NotCopiedAttribute"/> keep their fresh defaults.
/// The components are made and filled by <see cref="ComponentCopier"/>s compiled once per type, and
/// the map of what was copied is the thread's one map, so a copy allocates only the copy itself.
/// </summary>
internal static class SceneCopier
{
    public static SceneObject Copy(Scene scene, SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot copy the destroyed object {template.Name}.");
        var map = CopyMap.Rent();
        scene.BeginBatch();
        try
        {
            var root = CopyTree(scene, template, map);
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            var components = map.Components;
            for (var i = 0; i < components.Count; i++) CopyFields(components[i].From, components[i].To, map);
            return root;
        }
        finally
        {
            // The map is done with before the copy's creation hooks run, which may copy again.
            CopyMap.Return(map);
            scene.EndBatch();
        }
    }

    private static SceneObject CopyTree(Scene scene, SceneObject source, CopyMap map)
    {
        var copy = scene.CreateObject(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map.Add(source, copy);
        map.Add(source.Transform, copy.Transform);

        var components = source.Components;
        copy.ReserveComponents(components.Count);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var fresh = ComponentCopier.For(c.GetType()).Create();
            map.AddComponent(c, fresh);
            copy.AddComponent(fresh);
        }
        var children = source.Transform.Children;
        copy.Transform.ReserveChildren(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var childCopy = CopyTree(scene, children[i].SceneObject, map);
            childCopy.Transform.SetParent(copy.Transform, keepWorldPose: false);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component target, CopyMap map)
    {
        ComponentCopier.For(source.GetType()).CopyFields(source, target, map);
        if (target is Behaviour tb && source is Behaviour sb && !sb.Enabled) tb.Enabled = false;
        target.OnCopiedFrom(source);
    }
}
