using System.Numerics;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Animation;

/// <summary>A small procedural person: hips, spine, head, arms and legs under one root with an animator and a rig.</summary>
internal static class Biped
{
    public static Animator Build(Scene scene, AnimatorController controller, string name = "Person", Vector3 at = default)
    {
        var root = scene.CreateObject(name, at);
        var hips = root.AddChild(Bones.Hips, new Vector3(0, 1, 0));
        var spine = hips.AddChild(Bones.Spine, new Vector3(0, 0.1f, 0));
        spine.AddChild(Bones.Head, new Vector3(0, 0.6f, 0));
        spine.AddChild(Bones.ArmL, new Vector3(-0.3f, 0.5f, 0));
        spine.AddChild(Bones.ArmR, new Vector3(0.3f, 0.5f, 0));
        hips.AddChild(Bones.LegL, new Vector3(-0.15f, 0, 0));
        hips.AddChild(Bones.LegR, new Vector3(0.15f, 0, 0));
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        root.AddComponent<PoseRig>();
        return animator;
    }

    public static Transform Bone(Animator a, string bone) => a.SceneObject.FindChild(bone)!.Transform;

    /// <summary>The x angle of a bone's local rotation, −180..180.</summary>
    public static float Pitch(Animator a, string bone) => Mathx.Wrap180(Bone(a, bone).LocalEulerAngles.X);

    /// <summary>A clip that holds one bone at an x angle.</summary>
    public static ChannelClip Holding(string bone, float xDegrees) =>
        new ChannelClip($"hold {bone} {xDegrees}").Hold(bone, new Vector3(xDegrees, 0, 0));
}
