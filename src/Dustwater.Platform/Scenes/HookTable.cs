/*
 * Finds by reflection which per-step hooks a behaviour type overrides and caches the answer by
 * type; Scene.Register reads it to choose the lists a behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dustwater.Platform.Scenes;

/// <summary>Which per-step hooks a behaviour type overrides, so dispatch skips the ones it doesn't.</summary>
internal static class HookTable
{
    private static readonly ConcurrentDictionary<Type, HookMask> Cache = new();

    public static HookMask For(Type type) => Cache.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, nameof(Behaviour.Tick))) mask |= HookMask.Tick;
        if (Overrides(type, nameof(Behaviour.PhysicsStep))) mask |= HookMask.PhysicsStep;
        // One override of the three is enough: the other phases then reach the empty base methods.
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter)) || Overrides(type, nameof(Behaviour.OnTriggerStay)) || Overrides(type, nameof(Behaviour.OnTriggerLeave)))
            mask |= HookMask.Triggers;
        if (Overrides(type, nameof(Behaviour.OnCollisionBegin))) mask |= HookMask.Collisions;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        // Walks up so that a hook overridden in a class between counts too, and stops before
        // Behaviour, whose own empty hooks would match every type.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (m is not null) return true;
        }
        return false;
    }
}
