using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Player;

/// <summary>
/// The lasso: it swings over the cowboy's head as soon as a wild horse comes into range, goes off the
/// next time the finger lifts, flies at the horse and ropes it. <see cref="DropTheLasso"/> is the one
/// place where everything the lasso and the taming hold is let go (a death, a revival).
/// </summary>
public sealed partial class PlayerController
{
    public const string ThrowTrigger = "Throw";

    /// <summary>The loop flies at the point this far ahead of the horse.</summary>
    public const float ThrowLead = 2f;

    /// <summary>The lasso loop, on the scene object <see cref="rope"/>.</summary>
    public CatchingRope? catchingRopeScript;

    /// <summary>The same loop, whose catch test the throw runs.</summary>
    public CatchingRope? catchingRope;

    // The lasso's routines, kept so that a new swing or a death ends the ones before it.
    [NotCopied] private Routine? waitingForThrow;
    [NotCopied] private Routine? throwing;
    [NotCopied] private Routine? catching;

    /// <summary>A wild horse came into range: the guns go away and the lasso swings until the finger lifts.</summary>
    public void ReadyToHuntHorse(SceneObject wildHorse)
    {
        guns?.SetActive(false);
        animator?.SetLayerWeight(LassoLayer, 1);
        rope?.SetActive(true);
        lineRope?.SetActive(true);
        wildHorseT = wildHorse;
        // A swing left waiting from a horse that went out of range would throw a second loop at the same lift.
        StopRoutine(waitingForThrow);
        waitingForThrow = StartRoutine(ReadyToThrowRope());
    }

    /// <summary>Waits for the first lift of the finger after the horse came into range, and throws then.</summary>
    public IEnumerator<Wait> ReadyToThrowRope()
    {
        ropeIsThrown = false;
        while (!ropeIsThrown)
        {
            if (Input.TouchWentUp)
            {
                throwing = StartRoutine(ThrowTheRope());
                ropeIsThrown = true;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The throw: the loop flies at the point just ahead of the horse, and keeps being drawn there until the lasso is free again.</summary>
    public IEnumerator<Wait> ThrowTheRope()
    {
        if (!rotatingRope) yield break;
        heHasAhorse = true;
        animator?.SetTrigger(ThrowTrigger);
        if (rope is not null) Sound.PlayAt(SoundCues.LassoWhoosh, rope.Transform.Position);
        animator?.SetLayerWeight(LassoLayer, 0);
        ropeIsFree = false;
        if (catchingRope is not null && wildHorseT is not null) catching = StartRoutine(catchingRope.RopeIsThrowing(wildHorseT));
        // The loop stays a child of the hand; carried on from where it was put rather than from where the
        // throwing arm swings it, it flies a straight course instead of dipping into the ground.
        var flying = rope?.Transform.Position ?? default;
        while (!ropeIsFree)
        {
            if (rope is not null && wildHorseT is not null)
            {
                var horse = wildHorseT.Transform;
                var aim = horse.Position + ThrowLead * horse.Forward;
                flying = Mathx.StepToward(flying, aim, Time.DeltaTime * throwRopePower);
                rope.Transform.Position = flying;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The horse went out of range before the throw: the lasso goes away and the guns come out.</summary>
    public void EnoughHuntingHorse()
    {
        animator?.SetLayerWeight(LassoLayer, 0);
        if (heHasAhorse) return;
        guns?.SetActive(true);
        rope?.SetActive(false);
        lineRope?.SetActive(false);
    }

    /// <summary>
    /// Lets go of everything the lasso and the taming hold, at a death and at a revival: the swing, the
    /// throw and the contest end, the panels are as on foot, the loop is back in the hand and put away,
    /// and a horse on the rope is set loose where it stands, to be tamed later.
    /// </summary>
    internal void DropTheLasso()
    {
        StopRoutine(waitingForThrow);
        StopRoutine(throwing);
        StopRoutine(catching);
        StopRoutine(taming);
        if (playerIsDomestcizing) horseT?.GetComponent<WildHorse>()?.WildHorseRunOut();
        var roped = heHasAhorse ? wildHorseT?.GetComponent<WildHorse>() : null;
        if (roped is { trackingPlayer: true } && roped.SceneObject.CompareTag(WildHorse.CapturedTag)) roped.WildHorseRunOut();
        rotatingRope = false;
        heHasAhorse = false;
        ropeIsThrown = true;
        ropeIsFree = true;
        playerIsDomestcizing = false;
        tabBarAmount = 0;
        wildHorseT = null;
        animator?.SetLayerWeight(LassoLayer, 0);
        huntingHorsePanel?.SetActive(false);
        tapParticle?.SetActive(false);
        joystickPanel?.SetActive(true);
        lineRope?.SetActive(false);
        if (catchingRopeScript is not null)
        {
            catchingRopeScript.ropeIsThrowing = false;
            catchingRopeScript.RopeBackToFirstSituation();
        }
        else rope?.SetActive(false);
    }
}
