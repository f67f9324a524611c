using System.Numerics;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy's duel, on the arms over every other layer: "Duel" brings the gun hand to hover by the
/// hip, "DuelShoot" whips the revolver up and fires at the top of the swing (the event
/// <see cref="PlayerController.ShootInDuel"/>), and the arm stays raised for the next shot. The layer
/// weighs 1 only while he duels.
/// </summary>
public static partial class CowboyAnimations
{
    public const string DuelReadyState = "DuelReady";
    public const string DuelDrawState = "DuelDraw";
    public const string DuelAimState = "DuelAim";

    /// <summary>The index of the duel's layer; the last one built.</summary>
    public const int DuelLayer = 4;

    /// <summary>Seconds from the release to the top of the draw.</summary>
    public const float DuelDrawSeconds = 0.24f;

    /// <summary>Where in the draw the shot goes off.</summary>
    public const float DuelShotAt = 0.75f;

    private static readonly Vector3 HandAtHip = new(-5, 0, 14);
    private static readonly Vector3 ArmRaised = new(-88, 0, 0);

    private static readonly ChannelClip DuelReady = new ChannelClip("Cowboy.DuelReady")
        .Hold(Bones.ArmR, HandAtHip)
        .Hold(Bones.ForearmR, new Vector3(-25, 0, 0))
        .Hold(Bones.ArmL, new Vector3(0, 0, -8))
        .Hold(Bones.ForearmL, new Vector3(-10, 0, 0));

    private static readonly ChannelClip DuelDraw = new ChannelClip("Cowboy.DuelDraw")
        .Keys(Bones.ArmR, [new(0, HandAtHip), new(0.7f, ArmRaised + new Vector3(-6, 0, 0)), new(1, ArmRaised)])
        .Keys(Bones.ForearmR, [new(0, new Vector3(-25, 0, 0)), new(0.7f, Vector3.Zero)])
        .Hold(Bones.ArmL, new Vector3(-10, 0, -8))
        .Hold(Bones.ForearmL, new Vector3(-10, 0, 0));

    private static readonly ChannelClip DuelAim = new ChannelClip("Cowboy.DuelAim")
        .Hold(Bones.ArmR, ArmRaised)
        .Hold(Bones.ArmL, new Vector3(-10, 0, -8))
        .Hold(Bones.ForearmL, new Vector3(-10, 0, 0));

    private static void AddDuelLayer(AnimatorController controller)
    {
        controller.AddTrigger(PlayerController.DuelTrigger).AddTrigger(PlayerController.DuelShootTrigger);
        string[] arms = [Bones.ArmL, Bones.ForearmL, Bones.ArmR, Bones.ForearmR];
        var layer = controller.AddLayer("Duel", 0, arms);
        if (controller.Layers.Count - 1 != DuelLayer) throw new InvalidOperationException($"The duel layer is expected at index {DuelLayer}.");
        layer.AddState(DuelReadyState, 1f, loop: true).WithClip(DuelReady);
        layer.AddState(DuelDrawState, DuelDrawSeconds).WithClip(DuelDraw).AddEvent(DuelShotAt, nameof(PlayerController.ShootInDuel));
        layer.AddState(DuelAimState, 1f, loop: true).WithClip(DuelAim);
        // Taken from any state, the ready one too: a trigger left waiting would undo the first draw.
        layer.AddAnyStateTransition(DuelReadyState).When(PlayerController.DuelTrigger).AllowSelf().Fade(0.1f);
        // A release during a draw waits for it to end, so no shot is lost.
        layer.AddAnyStateTransition(DuelDrawState).When(PlayerController.DuelShootTrigger).Fade(0.04f);
        layer.AddTransition(DuelDrawState, DuelAimState).AfterExitTime(1f).Fade(0.05f);
    }
}
