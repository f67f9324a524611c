using Dustwater.Game.Horses;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Combat;

/// <summary>
/// The thief who sets the stable's untamed horses loose: it runs to the stable, and every roped horse
/// its sensor meets while nobody fights it, it runs up to; the horse rears and gallops back to the wild
/// herd. After its raid it stands at the stable, to be fought.
/// </summary>
public sealed class HorseThiefController : ThiefController
{
    /// <summary>It stops this near the stable point.</summary>
    public const float StableReach = 6f;

    /// <summary>A horse this near runs out of the stable.</summary>
    public const float HorseReach = 3f;

    /// <summary>The stable point it runs to.</summary>
    public SceneObject? stableT;

    /// <summary>On its way to the stable; cleared when it notices the cowboy.</summary>
    public bool goingToStable;

    /// <summary>On its way to a chosen horse; the first horse reached ends every such way.</summary>
    public bool goingToTheHorse;

    protected override void StartRaid() => StartRoutine(GoToStable());

    internal override void EndTheWay() => goingToStable = false;

    /// <summary>To the stable, where it stands.</summary>
    public IEnumerator<Wait> GoToStable()
    {
        if (stableT is null) yield break;
        goingToStable = true;
        RunTo(stableT);
        while (goingToStable)
        {
            if (IsCloserThan(stableT, StableReach))
            {
                StopRunning();
                goingToStable = false;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Up to one horse, which runs back to the herd. Hosted by the sensor that met the horse.</summary>
    public IEnumerator<Wait> GoToTheHorse(WildHorse theHorse)
    {
        goingToStable = false;
        goingToTheHorse = true;
        var horse = theHorse.SceneObject;
        RunTo(horse);
        while (goingToTheHorse)
        {
            if (IsCloserThan(horse, HorseReach))
            {
                StopRunning();
                goingToTheHorse = false;
                theHorse.RunOutOfStable();
                Yell();
                yield break;
            }
            FollowWhileNotFighting(horse);
            yield return Wait.Frame;
        }
    }
}
