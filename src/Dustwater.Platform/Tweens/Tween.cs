using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tweens;

/// <summary>
/// Starts tweens from behaviours: <c>Tween.Move(transform, to, 0.5f, Ease.OutQuad)</c>. Each starts from
/// the transform's value at the call and reaches the given value after the given seconds of game time;
/// the optional completion call runs once, at the end. See <see cref="TweenSystem"/> for when tweens end.
/// </summary>
public static class Tween
{
    public static TweenHandle Move(Transform target, Vector3 worldPosition, float seconds, Ease ease = Ease.Linear, Action? onComplete = null)
        => SystemOf(target).Start(target, TweenProperty.WorldPosition, worldPosition, default, seconds, ease, onComplete);

    public static TweenHandle MoveLocal(Transform target, Vector3 localPosition, float seconds, Ease ease = Ease.Linear, Action? onComplete = null)
        => SystemOf(target).Start(target, TweenProperty.LocalPosition, localPosition, default, seconds, ease, onComplete);

    public static TweenHandle Rotate(Transform target, Quaternion worldRotation, float seconds, Ease ease = Ease.Linear, Action? onComplete = null)
        => SystemOf(target).Start(target, TweenProperty.WorldRotation, default, Quaternion.Normalize(worldRotation), seconds, ease, onComplete);

    public static TweenHandle RotateLocal(Transform target, Quaternion localRotation, float seconds, Ease ease = Ease.Linear, Action? onComplete = null)
        => SystemOf(target).Start(target, TweenProperty.LocalRotation, default, Quaternion.Normalize(localRotation), seconds, ease, onComplete);

    public static TweenHandle Scale(Transform target, Vector3 localScale, float seconds, Ease ease = Ease.Linear, Action? onComplete = null)
        => SystemOf(target).Start(target, TweenProperty.LocalScale, localScale, default, seconds, ease, onComplete);

    /// <summary>Tweens the world scale; the local scale follows whatever the parent's scale is meanwhile.</summary>
    public static TweenHandle ScaleWorld(Transform target, Vector3 worldScale, float seconds, Ease ease = Ease.Linear, Action? onComplete = null)
        => SystemOf(target).Start(target, TweenProperty.WorldScale, worldScale, default, seconds, ease, onComplete);

    /// <summary>Ends every tween of a transform where it is, without completion calls.</summary>
    public static void KillAll(Transform target) => target.SceneObject.Scene.TryGetSystem<TweenSystem>()?.KillAll(target);

    private static TweenSystem SystemOf(Transform target)
    {
        var so = target.SceneObject;
        if (so.IsDestroyed) throw new InvalidOperationException($"Cannot tween {so.Name}: it has been destroyed.");
        return so.Scene.GetSystem<TweenSystem>();
    }
}
