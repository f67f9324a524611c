using System.Numerics;

namespace Dustwater.Platform.Animation.Poses;

/// <summary>
/// Procedural clips for horses, cows and buffalo, with the angle conventions of <see cref="BipedClips"/>:
/// legs hang down, the neck reaches forward and up, and a positive x angle swings a leg backward or
/// lowers the neck and head.
/// </summary>
public static class QuadrupedClips
{
    public static readonly ChannelClip Idle = new ChannelClip("Quadruped.Idle")
        .Swing(Bones.Neck, Vector3.Zero, new Vector3(3, 2, 0), cycles: 1)
        .Swing(Bones.Tail, new Vector3(10, 0, 0), new Vector3(0, 12, 0), cycles: 2);

    /// <summary>Four-beat walk: diagonal legs swing together.</summary>
    public static readonly ChannelClip Walk = new ChannelClip("Quadruped.Walk")
        .Swing(Bones.LegFrontL, Vector3.Zero, new Vector3(22, 0, 0), offset: 0)
        .Swing(Bones.LegBackR, Vector3.Zero, new Vector3(22, 0, 0), offset: 0.05f)
        .Swing(Bones.LegFrontR, Vector3.Zero, new Vector3(22, 0, 0), offset: 0.5f)
        .Swing(Bones.LegBackL, Vector3.Zero, new Vector3(22, 0, 0), offset: 0.55f)
        .Swing(Bones.Neck, Vector3.Zero, new Vector3(4, 0, 0), cycles: 2)
        .Swing(Bones.Tail, new Vector3(10, 0, 0), new Vector3(0, 8, 0));

    /// <summary>Gallop: the front pair, then the back pair, with the back rocking.</summary>
    public static readonly ChannelClip Run = new ChannelClip("Quadruped.Run")
        .Swing(Bones.LegFrontL, Vector3.Zero, new Vector3(42, 0, 0), offset: 0)
        .Swing(Bones.LegFrontR, Vector3.Zero, new Vector3(42, 0, 0), offset: 0.08f)
        .Swing(Bones.LegBackL, Vector3.Zero, new Vector3(38, 0, 0), offset: 0.5f)
        .Swing(Bones.LegBackR, Vector3.Zero, new Vector3(38, 0, 0), offset: 0.58f)
        .Swing(Bones.Spine, Vector3.Zero, new Vector3(5, 0, 0))
        .Swing(Bones.Neck, new Vector3(-5, 0, 0), new Vector3(8, 0, 0), offset: 0.25f)
        .Hold(Bones.Tail, new Vector3(-30, 0, 0));

    /// <summary>Head down to the grass, chewing.</summary>
    public static readonly ChannelClip Graze = new ChannelClip("Quadruped.Graze")
        .Hold(Bones.Neck, new Vector3(60, 0, 0))
        .Swing(Bones.Head, new Vector3(15, 0, 0), new Vector3(5, 0, 0), cycles: 3)
        .Swing(Bones.Tail, new Vector3(10, 0, 0), new Vector3(0, 12, 0), cycles: 2);

    /// <summary>Rears up on the hind legs, neighing.</summary>
    public static readonly ChannelClip Rear = new ChannelClip("Quadruped.Rear")
        .Keys(Bones.Spine, [new(0, Vector3.Zero), new(0.4f, new Vector3(-35, 0, 0)), new(0.7f, new Vector3(-35, 0, 0)), new(1, Vector3.Zero)])
        .Keys(Bones.LegFrontL, [new(0, Vector3.Zero), new(0.4f, new Vector3(-70, 0, 0)), new(0.7f, new Vector3(-50, 0, 0)), new(1, Vector3.Zero)])
        .Keys(Bones.LegFrontR, [new(0, Vector3.Zero), new(0.4f, new Vector3(-50, 0, 0)), new(0.7f, new Vector3(-70, 0, 0)), new(1, Vector3.Zero)])
        .Keys(Bones.Neck, [new(0, Vector3.Zero), new(0.4f, new Vector3(-25, 0, 0)), new(1, Vector3.Zero)]);

    /// <summary>Falls onto its side and stays down.</summary>
    public static readonly ChannelClip Die = new ChannelClip("Quadruped.Die")
        .Keys(Bones.Spine, [new(0, Vector3.Zero), new(0.7f, new Vector3(0, 0, 85)), new(1, new Vector3(0, 0, 90))])
        .Keys(Bones.Neck, [new(0, Vector3.Zero), new(0.8f, new Vector3(40, 0, 0))])
        .Keys(Bones.LegFrontL, [new(0, Vector3.Zero), new(0.7f, new Vector3(-20, 0, 0))])
        .Keys(Bones.LegBackL, [new(0, Vector3.Zero), new(0.7f, new Vector3(20, 0, 0))]);

    internal static readonly PoseClip[] All = [Idle, Walk, Run, Graze, Rear, Die];
}
