using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// Carrying a wanted body to the sheriff: taken on foot it lies over the cowboy's shoulders, taken from
/// the saddle (or when he mounts while carrying) it lies across the horse; the sheriff's drop-off shows
/// instead of his contract zone, and walking into the drop-off hands the body over. A body left on the
/// horse when he gets off still counts as carried. Falling does not drop it: the contract goes on.
/// </summary>
public sealed partial class PlayerController
{
    public const string CarryOnTrigger = "CarryOn";
    public const string CarryingParameter = "Carrying";

    /// <summary>The tutorial level whose lesson the bounty ends; delivering then points the arrow at the sheriff's coins.</summary>
    public const int BountyLessonLevel = 4;

    /// <summary>Where a body carried on foot lies, in the frame of <see cref="playerSpine"/>.</summary>
    public static readonly Vector3 CarryOnFootPosition = new(1, 0, 0.5f);
    public static readonly Vector3 CarryOnFootEuler = new(-90, 50, 45);

    /// <summary>Where a body carried on horseback lies, in the frame of <see cref="horseSpineT"/>.</summary>
    public static readonly Vector3 CarryOnHorsePosition = new(-0.7f, -0.45f, -0.7f);
    public static readonly Vector3 CarryOnHorseEuler = new(-80, 270, -90);

    /// <summary>The cowboy's touch took a body on foot: over his shoulders.</summary>
    public void CarryWanted(SceneObject theWanted)
    {
        isCarrying = true;
        animator?.SetTrigger(CarryOnTrigger);
        HoldWithTheArms(true);
        ToggleSheriffZone(true);
        wantedCorpse = theWanted;
        Hold(theWanted, playerSpine, CarryOnFootPosition, CarryOnFootEuler);
        tutorialManager?.WantedReciverIsTarget();
    }

    /// <summary>The cowboy's touch took a body from the saddle: across the horse.</summary>
    public void CarryWantedOnHorse(SceneObject theWanted)
    {
        isCarrying = true;
        ToggleSheriffZone(true);
        wantedCorpse = theWanted;
        Hold(theWanted, horseSpineT, CarryOnHorsePosition, CarryOnHorseEuler);
        tutorialManager?.WantedReciverIsTarget();
    }

    /// <summary>He mounted his horse while carrying: the body goes across the horse.</summary>
    public void PlayerAmountsCarryingWanted()
    {
        animator?.SetTrigger(IdleTrigger);
        HoldWithTheArms(false);
        if (wantedCorpse is not null) Hold(wantedCorpse, horseSpineT, CarryOnHorsePosition, CarryOnHorseEuler);
    }

    /// <summary>While carrying, the sheriff takes bodies at his drop-off and offers no contract.</summary>
    internal void ToggleSheriffZone(bool state)
    {
        wantedReceiver?.SetActive(state);
        wantedRequest?.SetActive(!state);
    }

    /// <summary>The drop-off took the body: the contract is over. The drop-off and the sheriff's wait bring his zone back.</summary>
    public void DeliverTheWanted()
    {
        if (wantedCorpse is not null)
        {
            wantedCorpse.SetActive(false);
            // Off the cowboy (or his horse) for good: kept there hidden, every contract would leave one more body in his tree.
            wantedCorpse.Transform.SetParent(null, keepWorldPose: true);
        }
        animator?.SetTrigger(IdleTrigger);
        HoldWithTheArms(false);
        gameManager?.ClearWantedGuys();
        isCarrying = false;
        if (gameManager is not null) gameManager.wantedIsAccepted = false;
        gameManager?.ToggleFindCover(false);
        if (tutorialManager is { tutLevel: BountyLessonLevel }) tutorialManager.MoneyInSheriffIsTarget();
        else tutorialManager?.DeactivateTutorialArrow();
    }

    /// <summary>
    /// His arms hold the body while it lies over his shoulders ("CarryOn" raises them). The "Idle" that
    /// ends the carry is taken by the walk's layer first, so the arms follow this flag down again; it
    /// also keeps them round the body through a fall and the revival's "Idle".
    /// </summary>
    private void HoldWithTheArms(bool holding) => animator?.SetBool(CarryingParameter, holding);

    private static void Hold(SceneObject body, SceneObject? carryPoint, Vector3 localPosition, Vector3 localEuler)
    {
        if (carryPoint is null) return;
        body.Transform.SetParent(carryPoint.Transform, keepWorldPose: false);
        body.Transform.LocalPosition = localPosition;
        body.Transform.LocalRotation = Mathx.FromEuler(localEuler);
    }
}
