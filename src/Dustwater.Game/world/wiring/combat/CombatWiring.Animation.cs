using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.World;

/// <summary>
/// The animation of every gunfighter: standing, walking, running and shooting follow the gait flags the
/// gunfighter sets; "Idle" sends it back to standing (waiting for the cowboy's revival), "Throw" plays
/// the farm thief's throw (the bomb leaves the left hand half way, <see cref="FarmThiefController.ThrowTheBomb"/>)
/// and "WantedDead" the limp pose of a carried body.
/// </summary>
internal static class GunfighterAnimation
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string RunState = "Run";
    public const string ShootState = "Shoot";
    public const string ThrowState = "Throw";
    public const string CarriedState = "Carried";
    public const string ThrowTrigger = FarmThiefController.ThrowTrigger;
    public const string WantedDeadTrigger = EnemyController.WantedDeadTrigger;

    /// <summary>Seconds of the throw, and where in it the bomb is let go.</summary>
    public const float ThrowSeconds = 1.2f;
    public const float ReleaseAt = 0.5f;

    private const float Fade = 0.15f;

    /// <summary>The bomb in the left hand: wound up behind the head, whipped forward and let go.</summary>
    public static readonly ChannelClip LeftHandThrow = new ChannelClip("Gunfighter.LeftHandThrow")
        .Keys(Bones.ArmL, [new(0, Vector3.Zero), new(0.3f, new Vector3(-170, 0, -10)), new(0.55f, new Vector3(-60, 0, 0)), new(1, Vector3.Zero)])
        .Keys(Bones.ForearmL, [new(0, Vector3.Zero), new(0.3f, new Vector3(-60, 0, 0)), new(0.55f, Vector3.Zero)])
        .Keys(Bones.Spine, [new(0, Vector3.Zero), new(0.3f, new Vector3(-10, -20, 0)), new(0.55f, new Vector3(15, 15, 0)), new(1, Vector3.Zero)]);

    /// <summary>
    /// A body lying face up over a shoulder or a saddle: the head fallen back, the arms and shins hanging
    /// down behind (a positive x swings a limb backward, which is downward for a body on its back).
    /// </summary>
    public static readonly ChannelClip Draped = new ChannelClip("Gunfighter.Draped")
        .Hold(Bones.Spine, new Vector3(-8, 0, 0))
        .Hold(Bones.Head, new Vector3(-45, 10, 0))
        .Swing(Bones.ArmL, new Vector3(85, 0, -12), new Vector3(6, 0, 0), cycles: 1)
        .Swing(Bones.ArmR, new Vector3(85, 0, 12), new Vector3(6, 0, 0), cycles: 1, offset: 0.3f)
        .Hold(Bones.ForearmL, new Vector3(-10, 0, 0))
        .Hold(Bones.ForearmR, new Vector3(-10, 0, 0))
        .Hold(Bones.LegL, new Vector3(-10, 0, -4))
        .Hold(Bones.LegR, new Vector3(-14, 0, 4))
        .Swing(Bones.ShinL, new Vector3(70, 0, 0), new Vector3(5, 0, 0), cycles: 1, offset: 0.6f)
        .Swing(Bones.ShinR, new Vector3(76, 0, 0), new Vector3(5, 0, 0), cycles: 1, offset: 0.1f);

    /// <summary>One controller shared by every gunfighter; each animator keeps its own values.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Gunfighter")
            .AddBool(Gunfighter.IsWalkingParameter)
            .AddBool(Gunfighter.IsRunningParameter)
            .AddBool(Gunfighter.IsShootingParameter)
            .AddBool(Gunfighter.ShootingParameter)
            .AddTrigger(EnemyController.IdleTrigger)
            .AddTrigger(ThrowTrigger)
            .AddTrigger(WantedDeadTrigger);
        var layer = c.AddLayer("Base");
        layer.AddState(IdleState, 2f, loop: true).WithClip(BipedClips.Idle);
        layer.AddState(WalkState, 1f, loop: true).WithClip(BipedClips.Walk);
        layer.AddState(RunState, 0.6f, loop: true).WithClip(BipedClips.Run);
        layer.AddState(ShootState, 1f, loop: true).WithClip(BipedClips.Shoot);
        layer.AddState(ThrowState, ThrowSeconds).WithClip(LeftHandThrow).AddEvent(ReleaseAt, nameof(FarmThiefController.ThrowTheBomb));
        layer.AddState(CarriedState, 2.4f, loop: true).WithClip(Draped);

        // Shooting wins over running, running over walking.
        layer.AddAnyStateTransition(ShootState).When(Gunfighter.IsShootingParameter).Fade(Fade);
        layer.AddAnyStateTransition(RunState).When(Gunfighter.IsRunningParameter).WhenNot(Gunfighter.IsShootingParameter).Fade(Fade);
        layer.AddTransition(IdleState, WalkState).When(Gunfighter.IsWalkingParameter).WhenNot(Gunfighter.IsRunningParameter).Fade(Fade);
        layer.AddTransition(ShootState, IdleState).WhenNot(Gunfighter.IsShootingParameter).WhenNot(Gunfighter.IsRunningParameter).Fade(Fade);
        layer.AddTransition(RunState, IdleState).WhenNot(Gunfighter.IsRunningParameter).Fade(Fade);
        layer.AddTransition(WalkState, IdleState).WhenNot(Gunfighter.IsWalkingParameter).Fade(Fade);
        layer.AddAnyStateTransition(IdleState).When(EnemyController.IdleTrigger).Fade(Fade);
        layer.AddAnyStateTransition(ThrowState).When(ThrowTrigger).Fade(Fade);
        layer.AddTransition(ThrowState, IdleState).AfterExitTime().Fade(Fade);
        layer.AddAnyStateTransition(CarriedState).When(WantedDeadTrigger);
        return c;
    }
}
