using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// How a loose pickup (a coin, a meat piece, a crop) goes between lying on the ground as a solid body and
/// flying to the cowboy as a kinematic trigger on the flying layer, and its way through the air.
/// </summary>
public static class PickupFlight
{
    /// <summary>The layer of a pickup on its way to the cowboy.</summary>
    public const int FlyingLayer = 11;

    /// <summary>Seconds a landed pickup lies before it flies.</summary>
    public const float WaitBeforeFlying = 1f;

    /// <summary>Off the ground: a kinematic trigger that the physics no longer pushes, on the flying layer.</summary>
    public static void TakeOff(SceneObject pickup, Body? body, Collider? collider)
    {
        if (body is not null) body.IsKinematic = true;
        if (collider is not null) collider.IsTrigger = true;
        pickup.Layer = FlyingLayer;
    }

    /// <summary>A solid body again, on the layer it rests on, ready to be thrown.</summary>
    public static void Ground(SceneObject pickup, Body? body, Collider? collider, int restingLayer)
    {
        if (body is not null) body.IsKinematic = false;
        if (collider is not null) collider.IsTrigger = false;
        pickup.Layer = restingLayer;
    }

    /// <summary>One frame's flight toward the cowboy, when there is one to fly to.</summary>
    public static void FlyToward(Transform pickup, SceneObject? cowboy, float speed, float frameSeconds)
    {
        if (cowboy is not null) pickup.Position = Mathx.StepToward(pickup.Position, cowboy.Transform.Position, speed * frameSeconds);
    }
}
