using Dustwater.Game.Core;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Horses;

/// <summary>The wild herd's flight: round the run-point circuit until a horse is far enough from the cowboy.</summary>
public sealed partial class WildHorse
{
    /// <summary>A run point closer than this is reached, and the next one is taken.</summary>
    public const float RunPointReach = 2f;

    /// <summary>The herd stops when a fleeing horse is farther than this from the cowboy.</summary>
    public const float SafeDistance = 35f;

    /// <summary>The herd's warning puts this horse to flight.</summary>
    public void WildHorseDetectPlayer() => StartRoutine(HorseDetectPlayerIE());

    /// <summary>
    /// The flight, from the run point the last flight stopped at, point after point round the circuit,
    /// until the herd is told to stop.
    /// </summary>
    public IEnumerator<Wait> HorseDetectPlayerIE()
    {
        isRunning = true;
        animator?.SetBool(IsEatingParameter, false);
        animator?.SetBool(IsRunningParameter, true);
        SetAgentSpeed(runSpeed);
        if (runPoints.Count == 0) yield break;
        // A circuit shorter than the one the index was counted on starts again at its first point.
        if (runpointIndex >= runPoints.Count) runpointIndex = 0;
        HeadFor(runPoints[runpointIndex]);
        while (isRunning)
        {
            if (DistanceTo(runPoints[runpointIndex]) < RunPointReach)
            {
                runpointIndex = InTurn.Next(runpointIndex, runPoints.Count);
                HeadFor(runPoints[runpointIndex]);
            }
            if (playerController is not null && DistanceTo(playerController.SceneObject) > SafeDistance) horsesManager?.StopThemAll();
            yield return Wait.Frame;
        }
    }

    /// <summary>The herd is told to stop: the horse grazes where it is, and its flight ends.</summary>
    public void PlayerIsFarAway()
    {
        animator?.SetBool(IsEatingParameter, true);
        animator?.SetBool(IsRunningParameter, false);
        SetAgentSpeed(0);
        isRunning = false;
    }
}
