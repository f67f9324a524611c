using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.Horses;

/// <summary>
/// A horse's animation controller: standing, grazing, walking and running on its own; rearing when it
/// is roped or neighs; bucking under a rider while "GetWild" holds; the gallop out of the stable; and
/// under a rider the gait blends by "Magnitude" with "VelocityX" leaning it into the turns.
/// </summary>
public static class HorseAnimations
{
    public const string EatingState = "Eating";
    public const string WalkState = "Walk";
    public const string RunState = "Run";
    public const string RiddenState = "Ridden";
    public const string BuckState = "Buck";
    public const string RearState = "Rear";
    public const string RunOutState = "RunOut";

    /// <summary>
    /// A bucking horse: it plunges onto its forelegs and kicks out behind, rearing its head. Pitched
    /// harder, with the hind legs kicked out level, it read from the camera above as a horse lying flat.
    /// </summary>
    public static readonly ChannelClip Buck = new ChannelClip("Horse.Buck")
        .Keys(Bones.Spine, [new(0, new Vector3(-8, 0, 0)), new(0.45f, new Vector3(13, 3, 0)), new(0.75f, new Vector3(-4, -3, 0)), new(1, new Vector3(-8, 0, 0))])
        .Keys(Bones.LegBackL, [new(0, Vector3.Zero), new(0.45f, new Vector3(36, 0, 0)), new(0.8f, Vector3.Zero)])
        .Keys(Bones.LegBackR, [new(0, Vector3.Zero), new(0.5f, new Vector3(32, 0, 0)), new(0.85f, Vector3.Zero)])
        .Keys(Bones.LegFrontL, [new(0, new Vector3(-20, 0, 0)), new(0.45f, new Vector3(8, 0, 0)), new(1, new Vector3(-20, 0, 0))])
        .Keys(Bones.LegFrontR, [new(0, new Vector3(-16, 0, 0)), new(0.45f, new Vector3(10, 0, 0)), new(1, new Vector3(-16, 0, 0))])
        .Keys(Bones.Neck, [new(0, new Vector3(-15, 0, 0)), new(0.45f, new Vector3(22, 0, 0)), new(1, new Vector3(-15, 0, 0))])
        .Swing(Bones.Head, Vector3.Zero, new Vector3(0, 14, 0), cycles: 2)
        .Hold(Bones.Tail, new Vector3(-45, 0, 0));

    /// <summary>Shared by every horse; built once.</summary>
    public static readonly AnimatorController Controller = Build();

    /// <summary>Gives a horse rig its animator and pose rig, and returns the animator.</summary>
    public static Animator AddTo(Rig rig) => ModelAnimator.AddTo(rig.Root, Controller);

    private static AnimatorController Build()
    {
        ClipLibrary.Register(Buck);
        var controller = new AnimatorController("Horse")
            .AddFloat(PlayerController.MagnitudeParameter)
            .AddFloat(PlayerController.HorseVelocityXParameter)
            .AddBool(WildHorse.IsEatingParameter)
            .AddBool(WildHorse.IsWalkingParameter)
            .AddBool(WildHorse.IsRunningParameter)
            .AddBool(WildHorse.IsRidingParameter)
            .AddBool(WildHorse.GetWildParameter)
            .AddTrigger(WildHorse.IdleState)
            .AddTrigger(WildHorse.CapturedTrigger)
            .AddTrigger(WildHorse.NeighTrigger)
            .AddTrigger(WildHorse.RunOutTrigger);

        var body = controller.AddLayer("Base");
        body.AddState(WildHorse.IdleState, 2f, loop: true).WithClip("Quadruped.Idle");
        body.AddState(EatingState, 3f, loop: true).WithClip("Quadruped.Graze");
        body.AddState(WalkState, 1.1f, loop: true).WithClip("Quadruped.Walk");
        body.AddState(RunState, 0.6f, loop: true).WithClip("Quadruped.Run");
        body.AddState(RiddenState, 1f, loop: true).BlendBy(PlayerController.MagnitudeParameter)
            .AddBlendPoint(0, "Quadruped.Idle", 2f).AddBlendPoint(0.5f, "Quadruped.Walk", 1.1f).AddBlendPoint(1, "Quadruped.Run", 0.6f);
        body.AddState(BuckState, 0.7f, loop: true).WithClip(Buck.Name);
        body.AddState(RearState, 1.1f).WithClip("Quadruped.Rear");
        body.AddState(RunOutState, 0.55f, loop: true).WithClip("Quadruped.Run");

        body.AddAnyStateTransition(BuckState).When(WildHorse.GetWildParameter).Fade(0.15f);
        body.AddAnyStateTransition(RiddenState).When(WildHorse.IsRidingParameter).Fade(0.2f);
        body.AddAnyStateTransition(RearState).When(WildHorse.CapturedTrigger).Fade(0.1f);
        body.AddAnyStateTransition(RearState).When(WildHorse.NeighTrigger).Fade(0.1f);
        body.AddAnyStateTransition(RunOutState).When(WildHorse.RunOutTrigger).Fade(0.2f);
        body.AddAnyStateTransition(WildHorse.IdleState).When(WildHorse.IdleState).Fade(0.3f);

        body.AddTransition(BuckState, WildHorse.IdleState).WhenNot(WildHorse.GetWildParameter).Fade(0.3f);
        body.AddTransition(RiddenState, WildHorse.IdleState).WhenNot(WildHorse.IsRidingParameter).Fade(0.3f);
        body.AddTransition(RearState, WildHorse.IdleState).AfterExitTime(1f).Fade(0.25f);
        body.AddTransition(WildHorse.IdleState, RunState).When(WildHorse.IsRunningParameter).Fade(0.2f);
        body.AddTransition(WildHorse.IdleState, WalkState).When(WildHorse.IsWalkingParameter).Fade(0.2f);
        body.AddTransition(WildHorse.IdleState, EatingState).When(WildHorse.IsEatingParameter).Fade(0.4f);
        // Grazing from the start of the scene, "IsEating" is not yet set: a flight or a walk ends it, not its absence.
        body.AddTransition(EatingState, RunState).When(WildHorse.IsRunningParameter).Fade(0.25f);
        body.AddTransition(EatingState, WalkState).When(WildHorse.IsWalkingParameter).Fade(0.3f);
        body.AddTransition(WalkState, RunState).When(WildHorse.IsRunningParameter).Fade(0.2f);
        body.AddTransition(RunState, WildHorse.IdleState).WhenNot(WildHorse.IsRunningParameter).WhenNot(WildHorse.IsWalkingParameter).Fade(0.3f);
        body.AddTransition(RunState, WalkState).WhenNot(WildHorse.IsRunningParameter).Fade(0.2f);
        body.AddTransition(WalkState, WildHorse.IdleState).WhenNot(WildHorse.IsWalkingParameter).Fade(0.3f);
        return controller;
    }
}
