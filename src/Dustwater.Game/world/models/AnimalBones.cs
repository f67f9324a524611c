using System.Numerics;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The bones of every four-legged rig, named as the procedural clips pose them. The body ("Spine")
/// hangs under "Model"; neck, legs and tail hang from the body, the head from the neck. Each leg's origin is its hip or shoulder joint, with the leg solid
/// hanging down. The animal faces +z; its left side is -x.
/// </summary>
public static class AnimalBones
{
    public const string Model = "Model";
    /// <summary>The body: the animal's root bone, which the clips rock and roll.</summary>
    public const string Spine = Bones.Spine;
    public const string Neck = Bones.Neck;
    public const string Head = Bones.Head;
    public const string LegFrontL = Bones.LegFrontL;
    public const string LegFrontR = Bones.LegFrontR;
    public const string LegBackL = Bones.LegBackL;
    public const string LegBackR = Bones.LegBackR;
    public const string Tail = Bones.Tail;

    /// <summary>Every bone, parents before children.</summary>
    public static readonly string[] All = [Spine, Neck, Head, LegFrontL, LegFrontR, LegBackL, LegBackR, Tail];
}

/// <summary>
/// The shape of one kind of animal: its solids per bone and where its joints are. <see cref="FrontLeg"/>
/// and <see cref="BackLeg"/> give the right-hand joints (x &gt; 0); the left ones are mirrored.
/// </summary>
public sealed record AnimalShape(
    string Kind,
    float BodyHeight,
    Vector3 NeckJoint,
    Vector3 HeadJoint,
    Vector3 FrontLeg,
    Vector3 BackLeg,
    Vector3 TailJoint,
    Model Body,
    Model Neck,
    Model Head,
    Model FrontLegModel,
    Model BackLegModel,
    Model TailModel)
{
    public Vector3 JointOf(string bone) => bone switch
    {
        AnimalBones.Spine => new Vector3(0, BodyHeight, 0),
        AnimalBones.Neck => NeckJoint,
        AnimalBones.Head => HeadJoint,
        AnimalBones.LegFrontL => FrontLeg with { X = -FrontLeg.X },
        AnimalBones.LegFrontR => FrontLeg,
        AnimalBones.LegBackL => BackLeg with { X = -BackLeg.X },
        AnimalBones.LegBackR => BackLeg,
        AnimalBones.Tail => TailJoint,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a bone of an animal."),
    };

    public Model ModelOf(string bone) => bone switch
    {
        AnimalBones.Spine => Body,
        AnimalBones.Neck => Neck,
        AnimalBones.Head => Head,
        AnimalBones.LegFrontL or AnimalBones.LegFrontR => FrontLegModel,
        AnimalBones.LegBackL or AnimalBones.LegBackR => BackLegModel,
        AnimalBones.Tail => TailModel,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a bone of an animal."),
    };

    public static string ParentOf(string bone) => bone switch
    {
        AnimalBones.Spine => AnimalBones.Model,
        AnimalBones.Head => AnimalBones.Neck,
        _ => AnimalBones.Spine,
    };
}
