using System.Numerics;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The bones of every person's rig and where each joint sits relative to its parent bone. Each bone
/// is a scene object whose origin is its joint, with its solids hanging from it, so turning the bone's
/// local rotation swings the limb. Arms and legs hang straight down in the rest pose; the person faces +z.
/// </summary>
public static class HumanBones
{
    public const string Model = "Model";
    public const string Pelvis = "Pelvis";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string UpperArmL = "UpperArm.L";
    public const string LowerArmL = "LowerArm.L";
    public const string HandL = "Hand.L";
    public const string UpperArmR = "UpperArm.R";
    public const string LowerArmR = "LowerArm.R";
    public const string HandR = "Hand.R";
    public const string UpperLegL = "UpperLeg.L";
    public const string LowerLegL = "LowerLeg.L";
    public const string UpperLegR = "UpperLeg.R";
    public const string LowerLegR = "LowerLeg.R";

    /// <summary>Every bone, parents before children.</summary>
    public static readonly string[] All =
    [
        Pelvis, Spine, Head,
        UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR,
        UpperLegL, LowerLegL, UpperLegR, LowerLegR,
    ];

    /// <summary>Height of the pelvis joint above the feet.</summary>
    public const float PelvisHeight = 0.98f;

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
        Pelvis => Model,
        Spine => Pelvis,
        Head => Spine,
        UpperArmL or UpperArmR => Spine,
        LowerArmL => UpperArmL,
        LowerArmR => UpperArmR,
        HandL => LowerArmL,
        HandR => LowerArmR,
        UpperLegL or UpperLegR => Pelvis,
        LowerLegL => UpperLegL,
        LowerLegR => UpperLegR,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a bone of a person."),
    };

    public static Vector3 JointOf(string bone) => bone switch
    {
        Pelvis => new Vector3(0, PelvisHeight, 0),
        Spine => SpineJoint,
        Head => HeadJoint,
        UpperArmL => ShoulderL,
        UpperArmR => ShoulderR,
        LowerArmL or LowerArmR => Elbow,
        HandL or HandR => Wrist,
        UpperLegL => HipL,
        UpperLegR => HipR,
        LowerLegL or LowerLegR => Knee,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a bone of a person."),
    };
}
