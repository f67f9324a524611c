using System.Numerics;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Where the world's bodies are made. Every solid box (a building, a fence run, a rock) becomes a
/// static box collider and a navigation obstacle of the same footprint; every trigger box (a zone, a
/// pile, a sensor) a trigger collider on the layer of volumes, which bullets fly through.
/// </summary>
internal static class Bodies
{
    /// <summary>A box that blocks walking, centred at <paramref name="center"/> in the owner's frame.</summary>
    public static void Solid(SceneObject owner, Vector3 center, Vector3 size)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
        var obstacle = owner.AddComponent<NavObstacle>();
        obstacle.Kind = NavShapeKind.Box;
        obstacle.Center = center;
        obstacle.Size = size;
    }

    /// <summary>
    /// A trigger box on its owner, standing on the owner's origin unless a centre is given. The owner goes on
    /// the layer of volumes, so a solid of its own belongs on a child.
    /// </summary>
    public static void Trigger(SceneObject owner, Vector3 size, Vector3? center = null)
    {
        // A bullet stops at whatever its layer meets; on the default layer a zone would stop every shot through it.
        owner.Layer = Combat.CombatLayers.Volume;
        var at = center ?? new Vector3(0, size.Y / 2, 0);
        var box = owner.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = at;
        box.Size = size;
    }

    /// <summary>Flat ground under an object: a static ground slab, and the walkable area over it.</summary>
    public static void Ground(SceneObject owner, float width, float depth)
    {
        var ground = owner.AddComponent<PlaneGround>();
        ground.Width = width;
        ground.Depth = depth;
        var area = owner.AddComponent<NavArea>();
        area.Kind = NavShapeKind.Box;
        area.Size = new Vector3(width, 1, depth);
    }
}
