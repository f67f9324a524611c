using System.Numerics;
using Dustwater.Game.World;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy's animation controller: the walk and run blend by "Magnitude" and the horse call on the
/// base layer, the seat on the riding layer 1, the lasso swing on layer 2, the arms' aim on layer 3,
/// the duel's draw on layer 4 and the arms round a carried body on layer 5.
/// </summary>
public static partial class CowboyAnimations
{
    public const string MoveState = "Move";
    public const string CallState = "Call";
    public const string DieState = "Die";
    public const string ArmsSwingState = "Swing";
    public const string LassoSwingState = "LassoSwing";
    public const string ThrowState = "Throw";
    public const string AimState = "Aim";
    public const string ShotgunAimState = "ShotgunAim";

    /// <summary>The lasso over his head: the right arm raised, the hand circling with the loop.</summary>
    public static readonly ChannelClip LassoSwing = new ChannelClip("Cowboy.LassoSwing")
        .Keys(Bones.ArmR,
        [
            new(0, new Vector3(-158, 0, 12)), new(0.25f, new Vector3(-166, 0, 26)), new(0.5f, new Vector3(-174, 0, 12)),
            new(0.75f, new Vector3(-166, 0, -2)), new(1, new Vector3(-158, 0, 12)),
        ])
        .Swing(Bones.ForearmR, new Vector3(-35, 0, 0), new Vector3(0, 0, 20), cycles: 1, offset: 0.25f)
        .Hold(Bones.ArmL, new Vector3(-40, 0, -12))
        .Hold(Bones.ForearmL, new Vector3(-50, 0, 0));

    /// <summary>Shared by every cowboy; built once.</summary>
    public static readonly AnimatorController Controller = Build();

    /// <summary>Gives a rig its animator, pose rig and aim rig, and returns the animator.</summary>
    public static Animator AddTo(Rig rig)
    {
        var animator = ModelAnimator.AddTo(rig.Root, Controller);
        rig.Root.AddComponent<AimRig>();
        return animator;
    }

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Cowboy")
            .AddFloat(PlayerController.MagnitudeParameter)
            .AddFloat(PlayerController.XVelocityParameter)
            .AddBool(PlayerController.SitOnHorseParameter)
            .AddTrigger(PlayerController.CallHorseParameter)
            .AddTrigger(PlayerController.IdleTrigger)
            .AddBool(PlayerController.ShootingParameter)
            .AddBool(PlayerController.ShotgunPoseParameter)
            .AddTrigger(PlayerController.DieTrigger)
            .AddTrigger(PlayerController.ThrowTrigger);

        var body = controller.AddLayer("Base");
        body.AddState(MoveState, 1f, loop: true).BlendBy(PlayerController.MagnitudeParameter)
            .AddBlendPoint(0, "Biped.Idle", 2f).AddBlendPoint(0.5f, "Biped.Walk", 1.1f).AddBlendPoint(1, "Biped.Run", 0.7f);
        body.AddState(CallState, 1.2f).WithClip("Biped.Call").AddEvent(1f, nameof(PlayerController.CallingHorseIsDone));
        body.AddTransition(MoveState, CallState).When(PlayerController.CallHorseParameter).Fade(0.1f);
        body.AddTransition(CallState, MoveState).AfterExitTime(1f).Fade(0.2f);
        body.AddAnyStateTransition(MoveState).When(PlayerController.IdleTrigger).Fade(0.2f);
        body.AddState(DieState, 1f).WithClip("Biped.Die");
        body.AddAnyStateTransition(DieState).When(PlayerController.DieTrigger).Fade(0.1f);

        controller.AddLayer("Riding", 0).AddState("Ride", 1f, loop: true).WithClip("Biped.Ride");
        ClipLibrary.Register(LassoSwing);
        controller.AddLayer("Lasso", 0).AddState(LassoSwingState, 0.55f, loop: true).WithClip(LassoSwing.Name);
        AddShootingLayer(controller);
        AddDuelLayer(controller);
        AddCarryLayer(controller);
        return controller;
    }

    /// <summary>
    /// The arms: they move as the layers below have them (the walk, the reins, the lasso), and while a
    /// target is held they raise the gun ("Shooting"), held the shotgun's way when the shotgun is in hand
    /// ("ShotgunPose"). The lasso's throw ("Throw") whips the right arm forward once.
    /// </summary>
    private static void AddShootingLayer(AnimatorController controller)
    {
        string[] arms = [Bones.ArmL, Bones.ForearmL, Bones.ArmR, Bones.ForearmR];
        var layer = controller.AddLayer("Shooting", 1, arms);
        // No clip of its own: a swing of the arms here would cover the reins and the lasso of the layers below.
        layer.AddState(ArmsSwingState, 1f, loop: true);
        layer.AddState(ThrowState, 0.6f).WithClip("Biped.Throw");
        layer.AddAnyStateTransition(ThrowState).When(PlayerController.ThrowTrigger).Fade(0.05f);
        layer.AddTransition(ThrowState, ArmsSwingState).AfterExitTime(1f).Fade(0.2f);
        layer.AddState(AimState, 1f, loop: true).WithClip("Biped.Shoot");
        layer.AddState(ShotgunAimState, 1f, loop: true).WithClip("Biped.Shoot").WithSpeed(0.6f);
        layer.AddTransition(ArmsSwingState, AimState).When(PlayerController.ShootingParameter).WhenNot(PlayerController.ShotgunPoseParameter).Fade(0.1f);
        layer.AddTransition(ArmsSwingState, ShotgunAimState).When(PlayerController.ShootingParameter).When(PlayerController.ShotgunPoseParameter).Fade(0.1f);
        layer.AddTransition(AimState, ShotgunAimState).When(PlayerController.ShotgunPoseParameter).Fade(0.1f);
        layer.AddTransition(ShotgunAimState, AimState).WhenNot(PlayerController.ShotgunPoseParameter).Fade(0.1f);
        layer.AddTransition(AimState, ArmsSwingState).WhenNot(PlayerController.ShootingParameter).Fade(0.2f);
        layer.AddTransition(ShotgunAimState, ArmsSwingState).WhenNot(PlayerController.ShootingParameter).Fade(0.2f);
    }
}
