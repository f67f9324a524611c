using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The bones of every four-legged rig. The body hangs under "Model"; neck, legs and tail hang from the
/// body, the head from the neck. Each leg's origin is its hip or shoulder joint, with the leg solid
/// hanging down. The animal faces +z; its left side is -x.
/// </summary>
public static class AnimalBones
{
    public const string Model = "Model";
    public const string Body = "Body";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LegFL = "Leg.FL";
    public const string LegFR = "Leg.FR";
    public const string LegBL = "Leg.BL";
    public const string LegBR = "Leg.BR";
    public const string Tail = "Tail";

    /// <summary>Every bone, parents before children.</summary>
    public static readonly string[] All = [Body, Neck, Head, LegFL, LegFR, LegBL, LegBR, Tail];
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
        AnimalBones.Body => new Vector3(0, BodyHeight, 0),
        AnimalBones.Neck => NeckJoint,
        AnimalBones.Head => HeadJoint,
        AnimalBones.LegFL => FrontLeg with { X = -FrontLeg.X },
        AnimalBones.LegFR => FrontLeg,
        AnimalBones.LegBL => BackLeg with { X = -BackLeg.X },
        AnimalBones.LegBR => BackLeg,
        AnimalBones.Tail => TailJoint,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a bone of an animal."),
    };

    public Model ModelOf(string bone) => bone switch
    {
        AnimalBones.Body => Body,
        AnimalBones.Neck => Neck,
        AnimalBones.Head => Head,
        AnimalBones.LegFL or AnimalBones.LegFR => FrontLegModel,
        AnimalBones.LegBL or AnimalBones.LegBR => BackLegModel,
        AnimalBones.Tail => TailModel,
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a bone of an animal."),
    };

    public static string ParentOf(string bone) => bone switch
    {
        AnimalBones.Body => AnimalBones.Model,
        AnimalBones.Head => AnimalBones.Neck,
        _ => AnimalBones.Body,
    };
}
