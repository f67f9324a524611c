using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Horses;

/// <summary>A horse under a rider: seated for taming or for a ride, getting off, and running to the player's call.</summary>
public sealed partial class WildHorse
{
    public const string IdleState = "Idle";
    public const string IsEatingParameter = "IsEating";
    public const string IsWalkingParameter = "IsWalking";
    public const string IsRunningParameter = "IsRunning";
    public const string IsRidingParameter = "IsRiding";
    public const string GetWildParameter = "GetWild";

    /// <summary>The player's saved horse stands ready instead of grazing.</summary>
    public void ChangeAnimationToIdle()
    {
        animator?.Play(IdleState);
        animator?.SetBool(IsEatingParameter, false);
    }

    /// <summary>The cowboy walked into this roped horse: he sits on it and it bucks.</summary>
    public void PlayerSitsOnWildHorse(SceneObject rider)
    {
        SeatRider(rider);
        animator?.SetBool(GetWildParameter, true);
        Neigh();
    }

    /// <summary>Seats the rider on the spine at the seat and hands the spine to his controller.</summary>
    public void PlayerAmounts(SceneObject rider)
    {
        SeatRider(rider);
        animator?.SetBool(IsRidingParameter, true);
        Show(dustParticle);
    }

    public void PlayerIsNotRiding()
    {
        horseIsGettingRide = false;
        animator?.SetBool(IsRidingParameter, false);
        Hide(dustParticle);
    }

    /// <summary>The call: the horse runs to the player until it is a little beyond following distance from him.</summary>
    public IEnumerator<Wait> HorseIsCalled()
    {
        if (trackingPlayer) yield break;
        SetAgentSpeed(runSpeed);
        animator?.SetBool(IsRunningParameter, true);
        animator?.SetBool(IsWalkingParameter, true);
        animator?.SetBool(IsRidingParameter, false);
        EnableAgent(true);
        HeadForPlayer();
        trackingPlayer = true;
        while (true)
        {
            if (!trackingPlayer)
            {
                SetAgentSpeed(0);
                animator?.SetBool(IsWalkingParameter, false);
                animator?.SetBool(IsRunningParameter, false);
                yield break;
            }
            if (playerT is not null && DistanceTo(playerT) < minDistance + 1) trackingPlayer = false;
            HeadForPlayer();
            yield return Wait.Frame;
        }
    }

    private void SeatRider(SceneObject rider)
    {
        if (spine is null) return;
        rider.Transform.SetParent(spine.Transform, keepWorldPose: false);
        if (playerSeat is not null)
        {
            rider.Transform.LocalPosition = playerSeat.Transform.LocalPosition;
            rider.Transform.LocalRotation = playerSeat.Transform.LocalRotation;
        }
        if (playerController is not null) playerController.horseSpineT = spine;
    }
}
