using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Animation.Poses;

/// <summary>A bone of an aim chain and the share of the aim it takes.</summary>
public readonly record struct AimBone(string Bone, float Share);

/// <summary>
/// Bends the upper body toward a target on top of the animated pose, by its own weight (0 none, 1 the
/// whole aim). The turn that would make the last bone of the chain (the head, by default) face the
/// target is shared out down the chain by the bones' shares, so at weight 1 the head faces the target
/// and at weight 0.5 it turns half way. The target is first pulled in to the yaw and
/// pitch limits, as seen from the first bone in the model's own frame. It acts only on frames its animator posed the rig, so a limp body with a
/// disabled animator is left to the physics.
/// </summary>
public sealed class AimRig : Behaviour
{
    [NotCopied] private AimBone[]? resolvedChain;
    [NotCopied] private Transform?[] chainBones = [];
    [NotCopied] private int resolvedBind = -1;

    /// <summary>0..1: how much of the aim is applied.</summary>
    public float Weight { get; set; }

    /// <summary>What to aim at; when null, <see cref="TargetPoint"/>.</summary>
    public Transform? Target { get; set; }

    public Vector3 TargetPoint { get; set; }

    /// <summary>Largest turn to either side, in degrees.</summary>
    public float MaxYaw { get; set; } = 90f;

    /// <summary>Largest bend up or down, in degrees.</summary>
    public float MaxPitch { get; set; } = 60f;

    public AimBone[] Chain { get; set; } = [new(Bones.Spine, 0.6f), new(Bones.Head, 0.4f)];

    internal void Apply(PoseRig rig)
    {
        var w = Mathx.Clamp01(Weight);
        if (w <= 0) return;
        Resolve(rig);
        var first = FirstBone();
        if (first is null) return;
        var goal = ClampedGoal(rig.Transform, first.Position);
        Transform? last = null;
        var shares = 0f;
        for (var i = 0; i < chainBones.Length; i++)
        {
            if (chainBones[i] is null) continue;
            last = chainBones[i];
            shares += MathF.Max(0, Chain[i].Share);
        }
        if (last is null || shares <= 0) return;
        // The turn that would make the last bone face the target, shared out down the chain.
        var turn = FromTo(last.Forward, goal - last.Position);
        for (var i = 0; i < chainBones.Length; i++)
        {
            var bone = chainBones[i];
            if (bone is null) continue;
            var part = MathF.Max(0, Chain[i].Share) / shares * w;
            bone.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, part) * bone.Rotation;
        }
    }

    /// <summary>The target, pulled in to the yaw and pitch limits as seen from the first bone in the model's frame.</summary>
    private Vector3 ClampedGoal(Transform root, Vector3 origin)
    {
        var target = Target is not null ? Target.Position : TargetPoint;
        var local = root.InverseTransformDirection(target - origin);
        var flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        var distance = local.Length();
        if (distance < 1e-6f) return target;
        var yaw = Math.Clamp(MathF.Atan2(local.X, local.Z), -MaxYaw * Mathx.Deg2Rad, MaxYaw * Mathx.Deg2Rad);
        var pitch = Math.Clamp(MathF.Atan2(local.Y, flat), -MaxPitch * Mathx.Deg2Rad, MaxPitch * Mathx.Deg2Rad);
        var dir = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        return origin + root.TransformDirection(dir) * distance;
    }

    /// <summary>The shortest turn that takes direction a onto direction b.</summary>
    private static Quaternion FromTo(Vector3 a, Vector3 b)
    {
        if (a.LengthSquared() < 1e-12f || b.LengthSquared() < 1e-12f) return Quaternion.Identity;
        a = Vector3.Normalize(a);
        b = Vector3.Normalize(b);
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        var axis = dot < -0.999999f ? Vector3.UnitY : Vector3.Normalize(Vector3.Cross(a, b));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }

    private Transform? FirstBone()
    {
        for (var i = 0; i < chainBones.Length; i++)
            if (chainBones[i] is not null) return chainBones[i];
        return null;
    }

    private void Resolve(PoseRig rig)
    {
        if (ReferenceEquals(resolvedChain, Chain) && resolvedBind == rig.BindVersion) return;
        chainBones = new Transform?[Chain.Length];
        for (var i = 0; i < Chain.Length; i++) chainBones[i] = rig.Bone(Chain[i].Bone);
        resolvedChain = Chain;
        resolvedBind = rig.BindVersion;
    }
}
