using Dustwater.Game.Core;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Horses;

/// <summary>The lasso's end of a horse's life in the wild: roped, following the cowboy, bucking, tamed or loose.</summary>
public sealed partial class WildHorse
{
    public const string CapturedTrigger = "Captured";

    /// <summary>Seconds a roped horse stands before it follows the cowboy.</summary>
    public const float FollowDelay = 1f;

    /// <summary>The tutorial level at which a horse roped with the player's horse chosen turns the arrow to the stable zone.</summary>
    public const int StableLessonLevel = 3;

    /// <summary>The lasso swings toward this horse: its rope is to end on this horse's rope point.</summary>
    public void SetRopeOnHorse()
    {
        if (catchingRopeScript is not null) catchingRopeScript.newEndPoint = newEndPoint;
    }

    /// <summary>
    /// The lasso's loop reached the horse. Only the routines running on the horse stop (the flight); it
    /// leaves the herd with its own rope round the neck and follows the cowboy a second later.
    /// </summary>
    public void WildHorseIsCaptured()
    {
        StopAllRoutines();
        SetAgentSpeed(0);
        Hide(horseDetector);
        Tag = CapturedTag;
        Show(ropeOnHorse);
        animator?.SetTrigger(CapturedTrigger);
        Neigh();
        animator?.SetBool(IsEatingParameter, false);
        horsesManager?.WildHorseRemover();
        StartRoutine(TrackPlayer());
        if (tutorialManager is { tutLevel: StableLessonLevel } && playerController is { playerHorseIsChosen: true })
            tutorialManager.StableZoneIsTarget();
    }

    /// <summary>
    /// The roped horse follows the cowboy in three bands: it stands while he is nearer than
    /// <see cref="minDistance"/>, walks while he is within <see cref="maxDistance"/> and runs beyond.
    /// </summary>
    public IEnumerator<Wait> TrackPlayer()
    {
        yield return Wait.Seconds(FollowDelay);
        if (playerController is not null) playerController.rotatingRope = false;
        SetAgentSpeed(walkSpeed);
        EnableAgent(true);
        HeadForPlayer();
        isRunning = false;
        trackingPlayer = true;
        while (trackingPlayer)
        {
            if (playerT is not null) FollowInBands(DistanceTo(playerT));
            yield return Wait.Frame;
        }
    }

    private void FollowInBands(float d)
    {
        if (d < minDistance)
        {
            if (isIdling) return;
            isWalking = false;
            isIdling = true;
            // Left running, a horse roped at a gallop would gallop on the spot while it stands, and one that
            // stood would not run again when he went straight out of walking distance.
            isRunning = false;
            SetAgentSpeed(0);
            animator?.SetBool(IsWalkingParameter, false);
            animator?.SetBool(IsRunningParameter, false);
            return;
        }
        if (d < maxDistance)
        {
            if (!isWalking)
            {
                isIdling = false;
                isWalking = true;
                isRunning = false;
                SetAgentSpeed(walkSpeed);
                animator?.SetBool(IsRunningParameter, false);
                animator?.SetBool(IsWalkingParameter, true);
            }
            HeadForPlayer();
            return;
        }
        if (!isRunning)
        {
            isWalking = false;
            isRunning = true;
            // Straight from standing to running: without this the horse would not stop again when it catches up.
            isIdling = false;
            SetAgentSpeed(runSpeed);
            animator?.SetBool(IsRunningParameter, true);
        }
        HeadForPlayer();
    }

    /// <summary>The taming contest is won: the saddle shows and the horse can be ridden; in the stable it goes to be sold.</summary>
    public void WildHorseIsDomesticized()
    {
        horseIsGettingRide = true;
        Hide(ropeOnHorse);
        Show(saddle);
        animator?.SetBool(GetWildParameter, false);
        animator?.SetBool(IsRidingParameter, true);
        trackingPlayer = false;
        Tag = HorseTag;
        Show(dustParticle);
        if (horseIsInStable) StartRoutine(GoToShopPlace());
    }

    /// <summary>The taming contest is lost: the rope comes off and the horse stands where it is, still to be tamed.</summary>
    public void WildHorseRunOut()
    {
        Hide(ropeOnHorse);
        animator?.SetBool(GetWildParameter, false);
        trackingPlayer = false;
    }

    /// <summary>The player's first tamed horse: its kind is kept for the next run, saved at once.</summary>
    public void SavePlayerHorse()
    {
        Store.SetInt(StoreKeys.PlayerHorseType, horseType);
        // Left for a later save, the player's horse would be lost with a run that ends before one.
        Store.Save();
    }
}
