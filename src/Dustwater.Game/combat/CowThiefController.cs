using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Combat;

/// <summary>
/// The thief who comes for the ranch's cows: it runs to the ranch, and the first ranch cow its sensor
/// meets on the way it runs up to and drives out of the gate. Then it waits, looking round every five
/// seconds, and slips away once the cowboy's x is more than 10 from its own; a thief he is fighting at
/// such a look stays for good.
/// </summary>
public sealed class CowThiefController : ThiefController
{
    /// <summary>How close it comes to the ranch point, and to the cow it drives out.</summary>
    public const float ReachDistance = 3f;

    public const float WaitSeconds = 5f;

    /// <summary>The point in the ranch it runs to.</summary>
    public SceneObject? rench;

    /// <summary>On its way to the ranch, looking for cows; cleared when it notices the cowboy.</summary>
    public bool goingToRench;

    /// <summary>On its way to a chosen cow.</summary>
    public bool goingToTheCow;

    protected override void StartRaid() => StartRoutine(GoToRench());

    internal override void EndTheWay() => goingToRench = false;

    /// <summary>To the ranch point; there it waits for the cowboy to go away.</summary>
    public IEnumerator<Wait> GoToRench()
    {
        if (rench is null) yield break;
        goingToRench = true;
        RunTo(rench);
        while (goingToRench)
        {
            if (IsCloserThan(rench, ReachDistance))
            {
                StopRunning();
                goingToRench = false;
                Invoke(nameof(WaitForPlayer), WaitSeconds);
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Up to one cow, which then runs out of the ranch. Hosted by the sensor that met the cow. Noticing
    /// the cowboy does not end it: a fight that brings the thief near the cow still drives it out.
    /// </summary>
    public IEnumerator<Wait> GoToTheCow(CowController theCow)
    {
        goingToRench = false;
        goingToTheCow = true;
        var cow = theCow.SceneObject;
        RunTo(cow);
        while (goingToTheCow)
        {
            if (IsCloserThan(cow, ReachDistance))
            {
                StopRunning();
                goingToTheCow = false;
                theCow.RunOutOfRench();
                Sound.PlayAt(SoundCues.Moo, cow.Transform.Position);
                Yell();
                Invoke(nameof(WaitForPlayer), WaitSeconds);
                yield break;
            }
            FollowWhileNotFighting(cow);
            yield return Wait.Frame;
        }
    }

    /// <summary>The look round: a thief in a fight stays; else it leaves if the cowboy is far, or looks again later.</summary>
    public void WaitForPlayer()
    {
        if (playerIsNear || enemyIsDead) return;
        if (playerT is not null && MathF.Abs(playerT.Transform.Position.X - Transform.Position.X) > Spawner.SpawnDistanceX)
        {
            if (thivesManager is not null) thivesManager.thereIsTheif = false;
            SceneObject.SetActive(false);
            return;
        }
        Invoke(nameof(WaitForPlayer), WaitSeconds);
    }
}
