using System.Collections.Concurrent;
using System.Reflection;
using Dustwater.Platform.Scenes;

namespace Dustwater.Headless;

/// <summary>
/// Looks into a scene by names rather than types, so the program needs no reference to the game's
/// classes: the single behaviour of a type name, and the plain fields of a behaviour.
/// </summary>
internal static class SceneProbe
{
    /// <summary>The managers and the player that the dump reports, when the scene has them.</summary>
    public static readonly IReadOnlyList<string> ReportedBehaviours =
        ["GameManager", "TutorialManager", "PlayerController", "CamCam", "HorsesManager", "ThivesManager", "EnemyManager", "DuelManager"];

    public const string PlayerTypeName = "PlayerController";

    private static readonly ConcurrentDictionary<Type, IReadOnlyList<PlainField>> FieldCache = new();

    /// <summary>The first component whose class has this name, hidden objects included.</summary>
    public static Component? FindByTypeName(Scene scene, string typeName)
    {
        var all = scene.Objects;
        for (var i = 0; i < all.Count; i++)
        {
            var cs = all[i].Components;
            for (var c = 0; c < cs.Count; c++)
                if (cs[c].GetType().Name == typeName) return cs[c];
        }
        return null;
    }

    /// <summary>The integer, float, bool and string instance fields the game declared on the behaviour's class and its game-side bases.</summary>
    public static IReadOnlyList<PlainField> PlainFields(Type type) => FieldCache.GetOrAdd(type, Collect);

    private static IReadOnlyList<PlainField> Collect(Type type)
    {
        var list = new List<PlainField>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        // The engine's own base classes hold engine state, not game state.
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!IsPlain(f.FieldType)) continue;
                var name = CodeName(f.Name);
                if (name is null || !names.Add(name)) continue;
                list.Add(new PlainField(name, f));
            }
        }
        list.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return list;
    }

    private static bool IsPlain(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(byte) || t == typeof(uint)
        || t == typeof(float) || t == typeof(double) || t == typeof(bool) || t == typeof(string);

    /// <summary>The name the game's code uses: a property's backing field maps to the property; other compiler names are skipped.</summary>
    internal static string? CodeName(string fieldName)
    {
        if (!fieldName.StartsWith('<')) return fieldName;
        var close = fieldName.IndexOf('>');
        if (close > 1 && fieldName.AsSpan(close).SequenceEqual(">k__BackingField")) return fieldName[1..close];
        return null;
    }
}

/// <summary>A field the dump writes, under its name in the game's code.</summary>
internal sealed record PlainField(string Name, FieldInfo Field);
