/*
 * Shortcuts that find a scene's physics world and hand it the query with its arguments unchanged,
 * plus a builder for the layer masks those queries filter by.
 */
using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Physics;

/// <summary>Short ways for behaviours to ask the physics of their scene.</summary>
public static class Physics
{
    /// <summary>A layer mask with every layer in it.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Sets one bit per layer, so layers 0 and 3 give 1 | 8 = 9. Naming a layer twice changes
    /// nothing, and no layers at all give 0, a mask that no collider passes.
    /// </summary>
    public static int LayerMask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var l in layers)
        {
            // C# uses just the low five bits of an int's shift count, so without this check layer
            // 32 would quietly become layer 0. Layer 31 is valid and makes the mask negative.
            if (l is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layers), l, "Layers run from 0 to 31.");
            mask |= 1 << l;
        }
        return mask;
    }

    public static PhysicsWorld World(Scene scene) => scene.GetSystem<PhysicsWorld>();

    /// <inheritdoc cref="PhysicsWorld.Raycast(Vector3, Vector3, float, int, out RaycastHit, TriggerQuery)"/>
    public static bool Raycast(Scene scene, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, TriggerQuery triggerQuery = TriggerQuery.Ignore)
        => World(scene).Raycast(origin, direction, maxDistance, layerMask, out hit, triggerQuery);

    /// <inheritdoc cref="PhysicsWorld.SphereCast"/>
    public static bool SphereCast(Scene scene, Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit, TriggerQuery triggerQuery = TriggerQuery.Ignore)
        => World(scene).SphereCast(origin, radius, direction, maxDistance, layerMask, out hit, triggerQuery);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Scene scene, Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, TriggerQuery triggerQuery = TriggerQuery.Ignore)
        => World(scene).OverlapSphere(center, radius, results, layerMask, triggerQuery);
}
