using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tweens;

/// <summary>What a tween drives on its transform.</summary>
internal enum TweenProperty { WorldPosition, LocalPosition, WorldRotation, LocalRotation, LocalScale, WorldScale }

/// <summary>
/// Runs the tweens of a scene in the late phase of the frame, after routines and delayed calls.
/// Progress follows the scene's scaled clock, so a time scale of 0 freezes tweens. A tween ends when it
/// completes, is killed, when its object is destroyed, or when a newer tween of the same kind (position,
/// rotation or scale) starts on the same transform. A tween of a hidden object keeps running: the object
/// is where the tween put it when it is shown again, and the completion call still comes.
/// </summary>
public sealed class TweenSystem : SceneSystem
{
    private struct Job
    {
        public Transform Target;
        public TweenProperty Property;
        public Vector3 FromVector, ToVector;
        public Quaternion FromRotation, ToRotation;
        public double StartTime;
        public float Duration;
        public Ease Ease;
        public Action? OnComplete;
        public int Generation;
        public bool Active;
    }

    private Job[] jobs = new Job[32];
    private readonly Stack<int> freeSlots = new();
    private int used;

    public override int Order => 1000;

    /// <summary>Tweens running now.</summary>
    public int ActiveCount { get; private set; }

    internal TweenHandle Start(Transform target, TweenProperty property, Vector3 to, Quaternion toRotation, float seconds, Ease ease, Action? onComplete)
    {
        if (target.SceneObject.Scene != Scene) throw new ArgumentException($"{target.Name} belongs to another scene.", nameof(target));
        KillChannel(target, property);
        var slot = TakeSlot();
        ref var job = ref jobs[slot];
        job.Target = target;
        job.Property = property;
        job.ToVector = to;
        job.ToRotation = toRotation;
        job.FromVector = property switch
        {
            TweenProperty.WorldPosition => target.Position,
            TweenProperty.LocalPosition => target.LocalPosition,
            TweenProperty.LocalScale => target.LocalScale,
            TweenProperty.WorldScale => target.LossyScale,
            _ => default,
        };
        job.FromRotation = property == TweenProperty.WorldRotation ? target.Rotation : target.LocalRotation;
        job.StartTime = Scene.Engine.Time.Time;
        job.Duration = float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        job.Ease = ease;
        job.OnComplete = onComplete;
        job.Generation++;
        job.Active = true;
        ActiveCount++;
        return new TweenHandle(this, slot, job.Generation);
    }

    internal bool IsActive(int slot, int generation) => slot < used && jobs[slot].Active && jobs[slot].Generation == generation;

    internal void Kill(int slot, int generation)
    {
        if (IsActive(slot, generation)) Release(slot);
    }

    /// <summary>Ends every tween of a transform, without completion calls.</summary>
    public void KillAll(Transform target)
    {
        for (var i = 0; i < used; i++)
            if (jobs[i].Active && jobs[i].Target == target) Release(i);
    }

    /// <summary>A scene load ends every tween of the scene, without completion calls.</summary>
    public override void OnUnload()
    {
        for (var i = 0; i < used; i++)
            if (jobs[i].Active) Release(i);
    }

    public override void LateStep(float dt)
    {
        var now = Scene.Engine.Time.Time;
        // Index loop up to the count at the start: completion calls may start tweens, which wait for the next frame.
        var n = used;
        for (var i = 0; i < n; i++)
        {
            if (!jobs[i].Active) continue;
            ref var job = ref jobs[i];
            if (job.Target.SceneObject.IsDestroyed) { Release(i); continue; }
            if (job.StartTime >= now && job.Duration > 0) continue;
            var linear = job.Duration <= 0 ? 1f : (float)((now - job.StartTime) / job.Duration);
            var done = linear >= 1f;
            Apply(ref job, done ? 1f : Easing.Evaluate(job.Ease, linear));
            if (!done) continue;
            var callback = job.OnComplete;
            Release(i);
            if (callback is not null) RunCompletion(callback);
        }
    }

    private static void Apply(ref Job job, float k)
    {
        var t = job.Target;
        switch (job.Property)
        {
            case TweenProperty.WorldPosition: t.Position = job.FromVector + (job.ToVector - job.FromVector) * k; break;
            case TweenProperty.LocalPosition: t.LocalPosition = job.FromVector + (job.ToVector - job.FromVector) * k; break;
            case TweenProperty.LocalScale: t.LocalScale = job.FromVector + (job.ToVector - job.FromVector) * k; break;
            case TweenProperty.WorldScale:
                var parentScale = t.Parent?.LossyScale ?? Vector3.One;
                t.LocalScale = Maths.Mathx.SafeDivide(job.FromVector + (job.ToVector - job.FromVector) * k, parentScale);
                break;
            // Unclamped slerp so the back eases overshoot rotations too.
            case TweenProperty.WorldRotation: t.Rotation = Quaternion.Slerp(job.FromRotation, job.ToRotation, k); break;
            default: t.LocalRotation = Quaternion.Slerp(job.FromRotation, job.ToRotation, k); break;
        }
    }

    private void RunCompletion(Action callback)
    {
        try { callback(); }
        catch (Exception e) when (!Scene.Engine.RethrowHookErrors)
        {
            Scene.Engine.Log($"error in a tween's completion call: {e.GetType().Name}: {e.Message}");
        }
    }

    private void KillChannel(Transform target, TweenProperty property)
    {
        var channel = ChannelOf(property);
        for (var i = 0; i < used; i++)
            if (jobs[i].Active && jobs[i].Target == target && ChannelOf(jobs[i].Property) == channel) Release(i);
    }

    private static int ChannelOf(TweenProperty p) => p switch
    {
        TweenProperty.WorldPosition or TweenProperty.LocalPosition => 0,
        TweenProperty.WorldRotation or TweenProperty.LocalRotation => 1,
        _ => 2,
    };

    private int TakeSlot()
    {
        if (freeSlots.Count > 0) return freeSlots.Pop();
        if (used == jobs.Length) Array.Resize(ref jobs, jobs.Length * 2);
        return used++;
    }

    private void Release(int slot)
    {
        ref var job = ref jobs[slot];
        job.Active = false;
        job.Target = null!;
        job.OnComplete = null;
        ActiveCount--;
        freeSlots.Push(slot);
    }
}
