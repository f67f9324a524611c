using Jitter2.Collision;

namespace Dustwater.Platform.Physics;

/// <summary>
/// Decides which shape pairs the simulation tests for solid contact: never a trigger, never two layers
/// the matrix keeps apart, never two parts of one ragdoll. Triggers are tracked on their own.
/// </summary>
internal sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = ShapeOwners.Of(proxyA);
        var b = ShapeOwners.Of(proxyB);
        if (a is null || b is null) return true;
        return !a.IsTrigger && !b.IsTrigger && Touch(world, a, b);
    }

    /// <summary>True when the layer matrix and the collision groups let two colliders touch.</summary>
    public static bool Touch(PhysicsWorld world, Collider a, Collider b)
    {
        if (!world.Layers.Collide(a.Layer, b.Layer)) return false;
        var ga = a.Owner?.Group ?? 0;
        return ga == 0 || ga != (b.Owner?.Group ?? 0);
    }
}
