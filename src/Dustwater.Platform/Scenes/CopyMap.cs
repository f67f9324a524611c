using System.Collections;

namespace Dustwater.Platform.Scenes;

/// <summary>
/// What one template copy has made so far: each original scene object, transform and component with
/// its copy, and the components in the order they were made (their fields are copied in that order).
/// One map serves copy after copy on a thread, emptied in between, so a copy makes no map of its own.
/// </summary>
internal sealed class CopyMap
{
    /// <summary>Maps that grew past this many entries (a whole world copied) are let go rather than kept.</summary>
    private const int KeptCapacity = 4096;

    [ThreadStatic] private static CopyMap? spare;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = new();

    /// <summary>The thread's spare map, or a new one while it is in use (a copy made during a copy).</summary>
    public static CopyMap Rent()
    {
        var map = spare ?? new CopyMap();
        spare = null;
        return map;
    }

    public static void Return(CopyMap map)
    {
        var keep = map.copies.Count <= KeptCapacity;
        map.copies.Clear();
        map.components.Clear();
        if (keep) spare = map;
    }

    public IReadOnlyList<(Component From, Component To)> Components => components;

    public void Add(object original, object copy) => copies[original] = copy;

    public void AddComponent(Component original, Component copy)
    {
        copies[original] = copy;
        components.Add((original, copy));
    }

    /// <summary>The copy of a scene object, transform or component of the tree; anything else as it is.</summary>
    public T? Remap<T>(T? value) where T : class => value is not null && copies.TryGetValue(value, out var copy) ? (T)copy : value;

    /// <summary>A new array of the same plain values.</summary>
    public static T[]? Clone<T>(T[]? array) => array is null ? null : (T[])array.Clone();

    /// <summary>A new list of the same plain values.</summary>
    public static List<T>? Clone<T>(List<T>? list) => list is null ? null : list.GetType() == typeof(List<T>) ? new List<T>(list) : list;

    /// <summary>A new array whose references into the tree point to the copies.</summary>
    public T[]? RemapEach<T>(T[]? array) where T : class
    {
        if (array is null) return null;
        var copy = (T[])array.Clone();
        for (var i = 0; i < copy.Length; i++) copy[i] = (T)RemapValue(copy[i])!;
        return copy;
    }

    /// <summary>A new list whose references into the tree point to the copies.</summary>
    public List<T>? RemapEach<T>(List<T>? list) where T : class
    {
        // A list of a type of its own is shared, as any other object is.
        if (list is null || list.GetType() != typeof(List<T>)) return list;
        var copy = new List<T>(list.Count);
        for (var i = 0; i < list.Count; i++) copy.Add((T)RemapValue(list[i])!);
        return copy;
    }

    /// <summary>
    /// A value whose type only shows when it is there (a field of an open type, an element of a nested
    /// collection): scene things are remapped, arrays and lists copied with their elements remapped,
    /// anything else shared.
    /// </summary>
    public object? RemapValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Transform or Component: return copies.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (!ComponentCopier.IsPlain(array.GetType().GetElementType()!))
                    for (var i = 0; i < copy.Length; i++) copy.SetValue(RemapValue(copy.GetValue(i)), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                var plain = ComponentCopier.IsPlain(value.GetType().GetGenericArguments()[0]);
                foreach (var item in list) copy.Add(plain ? item : RemapValue(item));
                return copy;
            }
            default:
                return value;
        }
    }
}
