using System.Numerics;
using Dustwater.Game.Farm;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.World;

/// <summary>
/// The animation of the farm's people and cows. Each walks by "Walking" with its gait chosen by
/// "Pace" (the agent's speed): a cow grazes with its head down while it stands, walks at its walking
/// speed and trots away from the cowboy; the worker yells his call; a farmer's arms sow or water on a
/// layer of their own while his legs walk the rows, and he runs, cries and stands by his triggers.
/// </summary>
internal static class FarmAnimations
{
    public const string GrazeState = "Graze";
    public const string IdleState = "Idle";
    public const string MoveState = "Move";
    public const string YellState = "Yell";
    public const string RunState = "Run";
    public const string CryState = "Cry";
    public const string HandsState = "Hands";
    public const string SowState = "Sow";
    public const string WaterState = "Water";

    private const float Fade = 0.2f;

    /// <summary>A handful of seed thrown out to the right at each step of the row.</summary>
    public static readonly ChannelClip SowClip = new ChannelClip("Farmer.Sow")
        .Keys(Bones.ArmR, [new(0, new Vector3(-30, 0, 0)), new(0.45f, new Vector3(-75, 0, -25)), new(0.7f, new Vector3(-60, 0, 35)), new(1, new Vector3(-30, 0, 0))])
        .Hold(Bones.ForearmR, new Vector3(-25, 0, 0))
        .Hold(Bones.ArmL, new Vector3(-40, 0, 10))
        .Hold(Bones.ForearmL, new Vector3(-70, 0, 0))
        .Swing(Bones.Spine, new Vector3(12, 0, 0), new Vector3(0, 8, 0));

    /// <summary>The can held out in the right hand, tipping as he pours.</summary>
    public static readonly ChannelClip WaterClip = new ChannelClip("Farmer.Water")
        .Swing(Bones.ArmR, new Vector3(-62, 0, 8), new Vector3(8, 0, 0), cycles: 2)
        .Hold(Bones.ForearmR, new Vector3(-18, 0, 0))
        .Hold(Bones.ArmL, new Vector3(0, 0, -8))
        .Hold(Bones.Spine, new Vector3(10, 0, 0));

    /// <summary>What the farmer's work moves: the upper body, leaving the legs to the walk.</summary>
    private static readonly string[] UpperBody = [Bones.Spine, Bones.Chest, Bones.ArmL, Bones.ArmR, Bones.ForearmL, Bones.ForearmR, "HandL", "HandR"];

    public static AnimatorController Cow { get; } = BuildCow();
    public static AnimatorController Worker { get; } = BuildWorker();
    public static AnimatorController Farmer { get; } = BuildFarmer();

    private static AnimatorController BuildCow()
    {
        var c = new AnimatorController("Cow").AddBool(FarmWalker.WalkingParameter).AddFloat(FarmWalker.PaceParameter);
        var layer = c.AddLayer("Base");
        layer.AddState(GrazeState, 3.2f, loop: true).WithClip(QuadrupedClips.Graze);
        layer.AddState(MoveState, 1f, loop: true).BlendBy(FarmWalker.PaceParameter)
            .AddBlendPoint(1f, QuadrupedClips.Walk, 1.3f).AddBlendPoint(3f, QuadrupedClips.Run, 0.62f);
        layer.AddTransition(GrazeState, MoveState).When(FarmWalker.WalkingParameter).Fade(Fade);
        layer.AddTransition(MoveState, GrazeState).WhenNot(FarmWalker.WalkingParameter).Fade(0.4f);
        return c;
    }

    private static AnimatorController BuildWorker()
    {
        var c = new AnimatorController("RanchWorker")
            .AddBool(FarmWalker.WalkingParameter).AddFloat(FarmWalker.PaceParameter).AddTrigger(RenchWorker.YellTrigger);
        var layer = c.AddLayer("Base");
        layer.AddState(IdleState, 2f, loop: true).WithClip(BipedClips.Idle);
        AddWalk(layer);
        layer.AddState(YellState, 1.6f).WithClip(BipedClips.Call);
        layer.AddTransition(IdleState, MoveState).When(FarmWalker.WalkingParameter).Fade(Fade);
        layer.AddTransition(MoveState, IdleState).WhenNot(FarmWalker.WalkingParameter).Fade(Fade);
        layer.AddAnyStateTransition(YellState).When(RenchWorker.YellTrigger).Fade(0.1f);
        layer.AddTransition(YellState, IdleState).AfterExitTime(1f).Fade(Fade);
        return c;
    }

    private static AnimatorController BuildFarmer()
    {
        var c = new AnimatorController("Farmer")
            .AddBool(FarmWalker.WalkingParameter).AddFloat(FarmWalker.PaceParameter)
            .AddBool(FarmerController.SeedingParameter).AddBool(FarmerController.WateringParameter)
            .AddTrigger(FarmerController.RunAwayTrigger).AddTrigger(FarmerController.CryTrigger).AddTrigger(FarmerController.IdleTrigger);
        var body = c.AddLayer("Base");
        body.AddState(IdleState, 2f, loop: true).WithClip(BipedClips.Idle);
        AddWalk(body);
        body.AddState(RunState, 0.6f, loop: true).WithClip(BipedClips.Run);
        body.AddState(CryState, 1.6f, loop: true).WithClip(BipedClips.Cry);
        body.AddTransition(IdleState, MoveState).When(FarmWalker.WalkingParameter).Fade(Fade);
        body.AddTransition(MoveState, IdleState).WhenNot(FarmWalker.WalkingParameter).Fade(Fade);
        body.AddAnyStateTransition(RunState).When(FarmerController.RunAwayTrigger).Fade(0.1f);
        body.AddAnyStateTransition(CryState).When(FarmerController.CryTrigger).Fade(0.3f);
        body.AddAnyStateTransition(IdleState).When(FarmerController.IdleTrigger).Fade(Fade);

        var work = c.AddLayer("Work", 1f, UpperBody);
        work.AddState(HandsState, 1f, loop: true);
        work.AddState(SowState, 1.3f, loop: true).WithClip(SowClip).AddEvent(0.6f, nameof(FarmerController.Seeding));
        work.AddState(WaterState, 1.2f, loop: true).WithClip(WaterClip);
        work.AddTransition(HandsState, SowState).When(FarmerController.SeedingParameter).Fade(Fade);
        work.AddTransition(SowState, HandsState).WhenNot(FarmerController.SeedingParameter).Fade(Fade);
        work.AddTransition(HandsState, WaterState).When(FarmerController.WateringParameter).Fade(Fade);
        work.AddTransition(WaterState, HandsState).WhenNot(FarmerController.WateringParameter).Fade(Fade);
        return c;
    }

    /// <summary>A person's walk, slow at a farmer's working pace, brisk at a walk, a run when he flees.</summary>
    private static void AddWalk(AnimatorLayer layer) =>
        layer.AddState(MoveState, 1f, loop: true).BlendBy(FarmWalker.PaceParameter)
            .AddBlendPoint(0.75f, BipedClips.Walk, 1.6f).AddBlendPoint(2.5f, BipedClips.Walk, 1.0f).AddBlendPoint(3.5f, BipedClips.Run, 0.7f);
}
