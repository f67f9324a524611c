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
public sealed class CowThiefController : AnimalThief<CowController>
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

    protected override IEnumerator<Wait> TheWay() => GoToRench();

    protected override bool OnTheWay { get => goingToRench; set => goingToRench = value; }

    protected override bool GoingToTheAnimal { get => goingToTheCow; set => goingToTheCow = value; }

    protected override float AnimalReach => ReachDistance;

    /// <summary>To the ranch point; there it waits for the cowboy to go away.</summary>
    public IEnumerator<Wait> GoToRench() => RunTheWay(rench, ReachDistance);

    /// <summary>Up to one cow, which then runs out of the ranch. Hosted by the sensor that met the cow.</summary>
    public IEnumerator<Wait> GoToTheCow(CowController theCow) => RunToTheAnimal(theCow);

    protected override void Arrived()
    {
        StopRunning();
        Invoke(nameof(WaitForPlayer), WaitSeconds);
    }

    protected override void DriveOut(CowController cow)
    {
        cow.RunOutOfRench();
        Sound.PlayAt(SoundCues.Moo, cow.Transform.Position);
        Invoke(nameof(WaitForPlayer), WaitSeconds);
    }

    /// <summary>The look round: a thief in a fight stays; else it leaves if the cowboy is far, or looks again later.</summary>
    public void WaitForPlayer()
    {
        // A dead thief looks round no more: gone at a look, it would free the spawner of the next thief's place.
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
