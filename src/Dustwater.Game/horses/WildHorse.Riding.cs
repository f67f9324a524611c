using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Horses;

/// <summary>The tamed horse under the player: standing ready, carrying him, and running to his call.</summary>
public sealed partial class WildHorse
{
    public const string IdleState = "Idle";
    public const string IsEatingParameter = "IsEating";
    public const string IsWalkingParameter = "IsWalking";
    public const string IsRunningParameter = "IsRunning";
    public const string IsRidingParameter = "IsRiding";

    /// <summary>The player's saved horse stands ready instead of grazing.</summary>
    public void ChangeAnimationToIdle()
    {
        animator?.Play(IdleState);
        animator?.SetBool(IsEatingParameter, false);
    }

    /// <summary>Seats the rider on the spine at the seat and hands the spine to his controller.</summary>
    public void PlayerAmounts(SceneObject rider)
    {
        SeatRider(rider);
        animator?.SetBool(IsRidingParameter, true);
        dustParticle?.SetActive(true);
    }

    public void PlayerIsNotRiding()
    {
        horseIsGettingRide = false;
        animator?.SetBool(IsRidingParameter, false);
        dustParticle?.SetActive(false);
    }

    /// <summary>The call: the horse runs to the player until it is a little beyond following distance from him.</summary>
    public IEnumerator<Wait> HorseIsCalled()
    {
        if (trackingPlayer) yield break;
        SetAgentSpeed(runSpeed);
        animator?.SetBool(IsRunningParameter, true);
        animator?.SetBool(IsWalkingParameter, true);
        animator?.SetBool(IsRidingParameter, false);
        if (agent is not null) agent.Enabled = true;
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

    private void HeadForPlayer()
    {
        if (agent is not null && playerT is not null) agent.SetDestination(playerT.Transform.Position);
    }

    private void SetAgentSpeed(float speed)
    {
        if (agent is not null) agent.Speed = speed;
    }

    private float DistanceTo(SceneObject other) =>
        System.Numerics.Vector3.Distance(other.Transform.Position, Transform.Position);
}
