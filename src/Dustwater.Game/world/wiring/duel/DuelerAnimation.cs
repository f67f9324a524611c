using System.Numerics;
using Dustwater.Game.Duel;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.World;

/// <summary>
/// The duel opponents' animation: standing square with the gun hand hovering by the hip, then on
/// "DuelShoot" a slow, readable draw (a dip to the holster, the gun swung high, then levelled) that fires near its
/// top through the event <see cref="EnemyDueler.ShootInDuel"/>, and the arm held out after.
/// </summary>
internal static class DuelerAnimation
{
    public const string StandState = "Stand";
    public const string DrawState = "Draw";
    public const string AimState = "Aim";

    /// <summary>Seconds of a draw; the shot goes off at <see cref="ShotAt"/> of it.</summary>
    public const float DrawSeconds = 1.2f;

    public const float ShotAt = 0.85f;

    private static readonly Vector3 HandAtHip = new(-4, 0, 16);
    private static readonly Vector3 ArmOut = new(-90, 0, 0);

    /// <summary>The gun swung up and out before it levels: an arm pointed at the cowboy is foreshortened, this is seen.</summary>
    private static readonly Vector3 RaisedHigh = new(-140, 0, 30);

    private static readonly ChannelClip Stand = new ChannelClip("Dueler.Stand")
        .Swing(Bones.Spine, Vector3.Zero, new Vector3(1.5f, 0, 0), cycles: 1)
        .Hold(Bones.ArmR, HandAtHip)
        .Swing(Bones.ForearmR, new Vector3(-28, 0, 0), new Vector3(4, 0, 0), cycles: 2)
        .Hold(Bones.ArmL, new Vector3(0, 0, -8))
        .Hold(Bones.ForearmL, new Vector3(-10, 0, 0))
        .Hold(Bones.LegL, new Vector3(0, 0, -6))
        .Hold(Bones.LegR, new Vector3(0, 0, 6));

    private static readonly ChannelClip Draw = new ChannelClip("Dueler.Draw")
        .Keys(Bones.ArmR, [new(0, HandAtHip), new(0.3f, new Vector3(10, 0, 24)), new(0.6f, RaisedHigh), new(0.82f, ArmOut + new Vector3(-6, 0, 0)), new(1, ArmOut)])
        .Keys(Bones.ForearmR, [new(0, new Vector3(-28, 0, 0)), new(0.35f, new Vector3(-40, 0, 0)), new(0.8f, Vector3.Zero)])
        .Keys(Bones.Spine, [new(0, Vector3.Zero), new(0.35f, new Vector3(6, -8, 0)), new(0.8f, new Vector3(-3, 4, 0)), new(1, Vector3.Zero)])
        .Hold(Bones.ArmL, new Vector3(0, 0, -14))
        .Hold(Bones.LegL, new Vector3(0, 0, -6))
        .Hold(Bones.LegR, new Vector3(0, 0, 6));

    private static readonly ChannelClip Aim = new ChannelClip("Dueler.Aim")
        .Hold(Bones.ArmR, ArmOut)
        .Hold(Bones.ArmL, new Vector3(0, 0, -14))
        .Hold(Bones.LegL, new Vector3(0, 0, -6))
        .Hold(Bones.LegR, new Vector3(0, 0, 6));

    /// <summary>One controller shared by every opponent; each animator keeps its own values.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Dueler")
            .AddTrigger(EnemyDueler.DuelShootTrigger)
            .AddBool(EnemyDueler.ShootingParameter);
        var layer = c.AddLayer("Base");
        layer.AddState(StandState, 2f, loop: true).WithClip(Stand);
        layer.AddState(DrawState, DrawSeconds).WithClip(Draw).AddEvent(ShotAt, nameof(EnemyDueler.ShootInDuel));
        layer.AddState(AimState, 1f, loop: true).WithClip(Aim);
        layer.AddAnyStateTransition(DrawState).When(EnemyDueler.DuelShootTrigger).Fade(0.1f);
        layer.AddTransition(DrawState, AimState).AfterExitTime(1f).Fade(0.1f);
        return c;
    }
}
