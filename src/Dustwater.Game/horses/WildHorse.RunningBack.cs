using Dustwater.Platform.Timing;

namespace Dustwater.Game.Horses;

/// <summary>A horse set loose by a horse thief: it neighs, throws off its saddle and gallops back to the herd.</summary>
public sealed partial class WildHorse
{
    public const string NeighTrigger = "Neigh";
    public const string RunOutTrigger = "RunOut";

    /// <summary>Seconds between the neigh and the gallop.</summary>
    public const float NeighSeconds = 1f;

    /// <summary>A horse running back this close to the herd's first horse has rejoined the herd.</summary>
    public const float HerdReach = 5f;

    /// <summary>A horse thief came within reach of this horse.</summary>
    public void RunOutOfStable() => StartRoutine(RunOutOfStableIE());

    /// <summary>
    /// Back to the herd: a wild horse again at once, galloping a second later toward the herd's first
    /// horse, and one of the herd again when it gets there. With no herd to run to it stays where it is.
    /// </summary>
    public IEnumerator<Wait> RunOutOfStableIE()
    {
        Hide(saddle);
        animator?.SetTrigger(NeighTrigger);
        Neigh();
        Tag = WildHorseTag;
        yield return Wait.Seconds(NeighSeconds);

        animator?.SetTrigger(RunOutTrigger);
        var herdHorse = horsesManager?.FirstHorseT();
        if (herdHorse is null) yield break;
        SetAgentSpeed(runSpeed);
        HeadFor(herdHorse);
        reachingToOtherHorses = true;
        while (reachingToOtherHorses)
        {
            if (DistanceTo(herdHorse) < HerdReach)
            {
                animator?.SetTrigger(IdleState);
                SetAgentSpeed(0);
                horsesManager?.AddNewWildHorse(this);
                reachingToOtherHorses = false;
            }
            HeadFor(herdHorse);
            yield return Wait.Frame;
        }
    }
}
