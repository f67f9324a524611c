using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.Horses;

/// <summary>
/// A horse's animation controller: standing, grazing, walking and running on its own, and under a
/// rider the gait blends by "Magnitude" with "VelocityX" leaning it into the turns.
/// </summary>
public static class HorseAnimations
{
    public const string EatingState = "Eating";
    public const string WalkState = "Walk";
    public const string RunState = "Run";
    public const string RiddenState = "Ridden";

    /// <summary>Shared by every horse; built once.</summary>
    public static readonly AnimatorController Controller = Build();

    /// <summary>Gives a horse rig its animator and pose rig, and returns the animator.</summary>
    public static Animator AddTo(Rig rig)
    {
        var root = rig.Root;
        root.AddComponent<PoseRig>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        return animator;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Horse")
            .AddFloat(PlayerController.MagnitudeParameter)
            .AddFloat(PlayerController.HorseVelocityXParameter)
            .AddBool(WildHorse.IsEatingParameter)
            .AddBool(WildHorse.IsWalkingParameter)
            .AddBool(WildHorse.IsRunningParameter)
            .AddBool(WildHorse.IsRidingParameter)
            .AddTrigger(WildHorse.IdleState);

        var body = controller.AddLayer("Base");
        body.AddState(WildHorse.IdleState, 2f, loop: true).WithClip("Quadruped.Idle");
        body.AddState(EatingState, 3f, loop: true).WithClip("Quadruped.Graze");
        body.AddState(WalkState, 1.1f, loop: true).WithClip("Quadruped.Walk");
        body.AddState(RunState, 0.6f, loop: true).WithClip("Quadruped.Run");
        body.AddState(RiddenState, 1f, loop: true).BlendBy(PlayerController.MagnitudeParameter)
            .AddBlendPoint(0, "Quadruped.Idle", 2f).AddBlendPoint(0.5f, "Quadruped.Walk", 1.1f).AddBlendPoint(1, "Quadruped.Run", 0.6f);

        body.AddAnyStateTransition(RiddenState).When(WildHorse.IsRidingParameter).Fade(0.2f);
        body.AddTransition(RiddenState, WildHorse.IdleState).WhenNot(WildHorse.IsRidingParameter).Fade(0.3f);
        body.AddAnyStateTransition(WildHorse.IdleState).When(WildHorse.IdleState).Fade(0.3f);
        body.AddTransition(WildHorse.IdleState, RunState).When(WildHorse.IsRunningParameter).Fade(0.2f);
        body.AddTransition(WildHorse.IdleState, WalkState).When(WildHorse.IsWalkingParameter).Fade(0.2f);
        body.AddTransition(WildHorse.IdleState, EatingState).When(WildHorse.IsEatingParameter).Fade(0.4f);
        body.AddTransition(EatingState, WildHorse.IdleState).WhenNot(WildHorse.IsEatingParameter).Fade(0.4f);
        body.AddTransition(WalkState, RunState).When(WildHorse.IsRunningParameter).Fade(0.2f);
        body.AddTransition(RunState, WalkState).WhenNot(WildHorse.IsRunningParameter).Fade(0.2f);
        body.AddTransition(WalkState, WildHorse.IdleState).WhenNot(WildHorse.IsWalkingParameter).Fade(0.3f);
        return controller;
    }
}
