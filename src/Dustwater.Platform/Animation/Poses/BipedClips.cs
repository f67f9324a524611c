using System.Numerics;

namespace Dustwater.Platform.Animation.Poses;

/// <summary>
/// Procedural clips for people. Bones hang from their joints at rest (arms and legs point down, the
/// spine and head up, the model faces +z). A positive x angle swings a limb backward and leans the
/// spine or head forward; a positive z angle swings a limb toward +x (the model's right).
/// </summary>
public static class BipedClips
{
    public static readonly ChannelClip Idle = new ChannelClip("Biped.Idle")
        .Swing(Bones.Spine, Vector3.Zero, new Vector3(1.5f, 0, 0), cycles: 1)
        .Swing(Bones.Head, Vector3.Zero, new Vector3(0, 4, 0), cycles: 1, offset: 0.25f)
        .Hold(Bones.ArmL, new Vector3(0, 0, -6))
        .Hold(Bones.ArmR, new Vector3(0, 0, 6))
        .Hold(Bones.ForearmL, new Vector3(-8, 0, 0))
        .Hold(Bones.ForearmR, new Vector3(-8, 0, 0));

    public static readonly ChannelClip Walk = Gait("Biped.Walk", leg: 28, knee: 20, arm: 22, lean: 4);

    public static readonly ChannelClip Run = Gait("Biped.Run", leg: 50, knee: 45, arm: 45, lean: 14);

    /// <summary>Seated astride with the reins in front, bobbing with the horse's stride.</summary>
    public static readonly ChannelClip Ride = new ChannelClip("Biped.Ride")
        .Swing(Bones.Spine, new Vector3(6, 0, 0), new Vector3(4, 0, 0), cycles: 2)
        .Hold(Bones.LegL, new Vector3(-70, 0, -22))
        .Hold(Bones.LegR, new Vector3(-70, 0, 22))
        .Hold(Bones.ShinL, new Vector3(75, 0, 0))
        .Hold(Bones.ShinR, new Vector3(75, 0, 0))
        .Hold(Bones.ArmL, new Vector3(-35, 0, -8))
        .Hold(Bones.ArmR, new Vector3(-35, 0, 8))
        .Hold(Bones.ForearmL, new Vector3(-30, 0, 0))
        .Hold(Bones.ForearmR, new Vector3(-30, 0, 0));

    /// <summary>One throw: the right arm winds up behind the head and whips forward.</summary>
    public static readonly ChannelClip Throw = new ChannelClip("Biped.Throw")
        .Keys(Bones.ArmR, [new(0, Vector3.Zero), new(0.35f, new Vector3(-170, 0, 10)), new(0.55f, new Vector3(-60, 0, 0)), new(1, Vector3.Zero)])
        .Keys(Bones.ForearmR, [new(0, Vector3.Zero), new(0.35f, new Vector3(-60, 0, 0)), new(0.55f, Vector3.Zero)])
        .Keys(Bones.Spine, [new(0, Vector3.Zero), new(0.35f, new Vector3(-10, 20, 0)), new(0.55f, new Vector3(15, -15, 0)), new(1, Vector3.Zero)]);

    /// <summary>Both arms forward holding a gun, with a small kick at the start of each pass.</summary>
    public static readonly ChannelClip Shoot = new ChannelClip("Biped.Shoot")
        .Keys(Bones.ArmR, [new(0, new Vector3(-100, 0, 0)), new(0.15f, new Vector3(-90, 0, 0)), new(1, new Vector3(-90, 0, 0))])
        .Hold(Bones.ArmL, new Vector3(-80, 0, 20))
        .Hold(Bones.ForearmL, new Vector3(-20, 0, 0))
        .Hold(Bones.Spine, new Vector3(4, 0, 0));

    /// <summary>Falls backward and stays down.</summary>
    public static readonly ChannelClip Die = new ChannelClip("Biped.Die")
        .Keys(Bones.Hips, [new(0, Vector3.Zero), new(0.2f, new Vector3(8, 0, 0)), new(0.7f, new Vector3(-88, 0, 0)), new(1, new Vector3(-90, 0, 0))])
        .Keys(Bones.ArmL, [new(0, Vector3.Zero), new(0.7f, new Vector3(-40, 0, -70))])
        .Keys(Bones.ArmR, [new(0, Vector3.Zero), new(0.7f, new Vector3(-40, 0, 70))])
        .Keys(Bones.Head, [new(0, Vector3.Zero), new(0.8f, new Vector3(-20, 15, 0))]);

    /// <summary>Raises the right hand and waves (calling a horse, hailing someone).</summary>
    public static readonly ChannelClip Call = new ChannelClip("Biped.Call")
        .Keys(Bones.ArmR, [new(0, Vector3.Zero), new(0.2f, new Vector3(-160, 0, 15)), new(0.8f, new Vector3(-160, 0, 15)), new(1, Vector3.Zero)],
            swing: new Vector3(0, 0, 18), cycles: 3)
        .Keys(Bones.Head, [new(0, Vector3.Zero), new(0.2f, new Vector3(-12, 0, 0)), new(0.8f, new Vector3(-12, 0, 0)), new(1, Vector3.Zero)]);

    /// <summary>Hunched with the hands at the face, shoulders shaking.</summary>
    public static readonly ChannelClip Cry = new ChannelClip("Biped.Cry")
        .Swing(Bones.Spine, new Vector3(18, 0, 0), new Vector3(3, 0, 0), cycles: 4)
        .Hold(Bones.Head, new Vector3(25, 0, 0))
        .Hold(Bones.ArmL, new Vector3(-120, 0, 25))
        .Hold(Bones.ArmR, new Vector3(-120, 0, -25))
        .Hold(Bones.ForearmL, new Vector3(-100, 0, 0))
        .Hold(Bones.ForearmR, new Vector3(-100, 0, 0));

    /// <summary>Carrying a load over the shoulder while standing.</summary>
    public static readonly ChannelClip Carry = new ChannelClip("Biped.Carry")
        .Hold(Bones.ArmL, new Vector3(-150, 0, -10))
        .Hold(Bones.ForearmL, new Vector3(-70, 0, 0))
        .Hold(Bones.Spine, new Vector3(6, 0, 0));

    /// <summary>Bending to the ground and back, one pass per sowing or watering step.</summary>
    public static readonly ChannelClip Sow = new ChannelClip("Biped.Sow")
        .Keys(Bones.Spine, [new(0, Vector3.Zero), new(0.5f, new Vector3(45, 0, 0)), new(1, Vector3.Zero)])
        .Keys(Bones.ArmR, [new(0, Vector3.Zero), new(0.5f, new Vector3(-60, 0, 0)), new(1, Vector3.Zero)]);

    internal static readonly PoseClip[] All = [Idle, Walk, Run, Ride, Throw, Shoot, Die, Call, Cry, Carry, Sow];

    private static ChannelClip Gait(string name, float leg, float knee, float arm, float lean) => new ChannelClip(name)
        .Swing(Bones.LegL, Vector3.Zero, new Vector3(leg, 0, 0), cycles: 1, offset: 0)
        .Swing(Bones.LegR, Vector3.Zero, new Vector3(leg, 0, 0), cycles: 1, offset: 0.5f)
        .Swing(Bones.ShinL, new Vector3(knee, 0, 0), new Vector3(knee, 0, 0), cycles: 1, offset: 0.25f)
        .Swing(Bones.ShinR, new Vector3(knee, 0, 0), new Vector3(knee, 0, 0), cycles: 1, offset: 0.75f)
        .Swing(Bones.ArmL, new Vector3(0, 0, -6), new Vector3(arm, 0, 0), cycles: 1, offset: 0.5f)
        .Swing(Bones.ArmR, new Vector3(0, 0, 6), new Vector3(arm, 0, 0), cycles: 1, offset: 0)
        .Swing(Bones.ForearmL, new Vector3(-arm * 0.6f, 0, 0), new Vector3(arm * 0.3f, 0, 0), cycles: 1, offset: 0.5f)
        .Swing(Bones.ForearmR, new Vector3(-arm * 0.6f, 0, 0), new Vector3(arm * 0.3f, 0, 0), cycles: 1, offset: 0)
        .Swing(Bones.Spine, new Vector3(lean, 0, 0), new Vector3(0, lean * 0.5f, 0), cycles: 1)
        .Swing(Bones.Hips, Vector3.Zero, new Vector3(0, 4, 0), cycles: 1);
}
