using System.Numerics;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The bones of every person's rig and where each joint sits relative to its parent bone. Each bone
/// is a scene object whose origin is its joint, with its solids hanging from it, so turning the bone's
/// local rotation swings the limb. Arms and legs hang straight down in the rest pose; the person faces +z.
/// The names are the ones the procedural animation clips pose (hips, spine, head, arms, forearms,
/// legs, shins); the hands are this rig's own, for what the person holds.
/// </summary>
public static class HumanBones
{
    public const string Model = "Model";
    public const string Hips = Bones.Hips;
    public const string Spine = Bones.Spine;
    public const string Head = Bones.Head;
    public const string ArmL = Bones.ArmL;
    public const string ForearmL = Bones.ForearmL;
    public const string HandL = "HandL";
    public const string ArmR = Bones.ArmR;
    public const string ForearmR = Bones.ForearmR;
    public const string HandR = "HandR";
    public const string LegL = Bones.LegL;
    public const string ShinL = Bones.ShinL;
    public const string LegR = Bones.LegR;
    public const string ShinR = Bones.ShinR;

    /// <summary>Every bone, parents before children.</summary>
    public static readonly string[] All =
    [
        Hips, Spine, Head,
        ArmL, ForearmL, HandL, ArmR, ForearmR, HandR,
        LegL, ShinL, LegR, ShinR,
    ];

    /// <summary>Height of the hips joint above the feet.</summary>
    public const float HipsHeight = 0.98f;

    // Joints, each relative to its parent bone (the person's left is -x).
    public static readonly Vector3 SpineJoint = new(0, 0.1f, 0);
    public static readonly Vector3 HeadJoint = new(0, 0.56f, 0);
    public static readonly Vector3 ShoulderL = new(-0.27f, 0.46f, 0);
    public static readonly Vector3 ShoulderR = new(0.27f, 0.46f, 0);
    public static readonly Vector3 Elbow = new(0, -0.3f, 0);
    public static readonly Vector3 Wrist = new(0, -0.28f, 0);
    public static readonly Vector3 HipL = new(-0.11f, -0.08f, 0);
    public static readonly Vector3 HipR = new(0.11f, -0.08f, 0);
    public static readonly Vector3 Knee = new(0, -0.43f, 0);

    public static string ParentOf(string bone) => bone switch
    {
        Hips => Model,
        Spine => Hips,
        Head => Spine,
        ArmL or ArmR => Spine,
        ForearmL => ArmL,
        ForearmR => ArmR,
        HandL => ForearmL,
        HandR => ForearmR,
        LegL or LegR => Hips,
        ShinL => LegL,
        ShinR => LegR,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a bone of a person."),
    };

    public static Vector3 JointOf(string bone) => bone switch
    {
        Hips => new Vector3(0, HipsHeight, 0),
        Spine => SpineJoint,
        Head => HeadJoint,
        ArmL => ShoulderL,
        ArmR => ShoulderR,
        ForearmL or ForearmR => Elbow,
        HandL or HandR => Wrist,
        LegL => HipL,
        LegR => HipR,
        ShinL or ShinR => Knee,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a bone of a person."),
    };
}
