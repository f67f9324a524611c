using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Dustwater.Platform.Scenes;

/// <summary>
/// Deep-copies a template's object tree with every component and its field values. References that
/// point inside the copied tree (fields, lists, arrays) are remapped to the copies; references that
/// point outside are kept. Fields marked <see cref="NotCopiedAttribute"/> keep their fresh defaults.
/// </summary>
internal static class SceneCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Copy(Scene scene, SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot copy the destroyed object {template.Name}.");
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Fields are copied in the tree's order, not the map's: copying can have effects (a setter).
        var copied = new List<(Component From, Component To)>();
        scene.BeginBatch();
        try
        {
            var root = CopyTree(scene, template, map, copied);
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
            if (position is { } p) root.Transform.Position = p;
            if (rotation is { } r) root.Transform.Rotation = r;
            foreach (var (from, to) in copied) CopyFields(from, to, map);
            return root;
        }
        finally
        {
            scene.EndBatch();
        }
    }

    private static SceneObject CopyTree(Scene scene, SceneObject source, Dictionary<object, object> map, List<(Component From, Component To)> copied)
    {
        var copy = scene.CreateObject(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var c in source.Components)
        {
            var fresh = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            map[c] = fresh;
            copied.Add((c, fresh));
            copy.AddComponent(fresh);
        }
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(scene, child.SceneObject, map, copied);
            childCopy.Transform.SetParent(copy.Transform, keepWorldPose: false);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, Remap(field.GetValue(source), map));
        if (target is Behaviour tb && source is Behaviour sb && !sb.Enabled) tb.Enabled = false;
        target.OnCopiedFrom(source);
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (!IsPlainElement(array.GetType().GetElementType()!))
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                var plain = IsPlainElement(value.GetType().GetGenericArguments()[0]);
                foreach (var item in list) copy.Add(plain ? item : Remap(item, map));
                return copy;
            }
            default:
                // Value types are copied by the boxing; other objects (materials, models, data) are shared.
                return value;
        }
    }

    private static bool IsPlainElement(Type t) => t.IsPrimitive || t.IsEnum || t == typeof(string) || (t.IsValueType && !ContainsReferences(t));

    private static bool ContainsReferences(Type valueType) =>
        valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Any(f => !f.FieldType.IsValueType || (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != valueType && ContainsReferences(f.FieldType)));

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(object); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute), inherit: false) && !f.FieldType.IsSubclassOf(typeof(Delegate)) && f.FieldType != typeof(Delegate))
                    fields.Add(f);
        return fields.ToArray();
    });
}
