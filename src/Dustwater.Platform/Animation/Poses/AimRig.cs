using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Animation.Poses;

/// <summary>A bone of an aim chain and the share of the aim it takes.</summary>
public readonly record struct AimBone(string Bone, float Share);

/// <summary>
/// Bends the upper body toward a target on top of the animated pose, by its own weight (0 none, 1 the
/// whole aim). The yaw and pitch from the first bone of the chain to the target, in the model's own
/// frame and within the limits, are shared out along the chain, so with the default shares the head
/// ends up facing the target. It acts only on frames its animator posed the rig, so a limp body with a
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
        var origin = FirstBone();
        if (origin is null) return;
        var root = rig.Transform;
        var target = Target is not null ? Target.Position : TargetPoint;
        var local = root.InverseTransformDirection(target - origin.Position);
        var flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
        if (flat < 1e-6f && MathF.Abs(local.Y) < 1e-6f) return;
        var yaw = Math.Clamp(MathF.Atan2(local.X, local.Z), -MaxYaw * Mathx.Deg2Rad, MaxYaw * Mathx.Deg2Rad);
        var pitch = Math.Clamp(MathF.Atan2(-local.Y, flat), -MaxPitch * Mathx.Deg2Rad, MaxPitch * Mathx.Deg2Rad);
        var rootRotation = root.Rotation;
        var toRoot = Quaternion.Conjugate(rootRotation);
        for (var i = 0; i < chainBones.Length; i++)
        {
            var bone = chainBones[i];
            if (bone is null) continue;
            var share = Chain[i].Share * w;
            var inRoot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * share) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * share);
            bone.Rotation = rootRotation * inRoot * toRoot * bone.Rotation;
        }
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
