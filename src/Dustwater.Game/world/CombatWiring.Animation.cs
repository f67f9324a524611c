using Dustwater.Game.Combat;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.World;

/// <summary>
/// The animation of every gunfighter: standing, walking, running and shooting follow the gait flags the
/// gunfighter sets; "Idle" sends it back to standing (waiting for the cowboy's revival), "Throw" plays
/// the farm thief's throw and "WantedDead" the carried pose of a wanted body.
/// </summary>
internal static class GunfighterAnimation
{
    public const string IdleState = "Idle";
    public const string WalkState = "Walk";
    public const string RunState = "Run";
    public const string ShootState = "Shoot";
    public const string ThrowState = "Throw";
    public const string CarriedState = "Carried";
    public const string ThrowTrigger = "Throw";
    public const string WantedDeadTrigger = "WantedDead";

    private const float Fade = 0.15f;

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
        layer.AddState(ThrowState, 1.2f).WithClip(BipedClips.Throw);
        layer.AddState(CarriedState, 1f, loop: true).WithClip(BipedClips.Carry);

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
