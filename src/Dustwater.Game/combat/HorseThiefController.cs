using Dustwater.Game.Horses;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Combat;

/// <summary>
/// The thief who sets the stable's untamed horses loose: it runs to the stable, and every roped horse
/// its sensor meets while nobody fights it, it runs up to; the horse rears and gallops back to the wild
/// herd. After its raid it stands at the stable, to be fought.
/// </summary>
public sealed class HorseThiefController : AnimalThief<WildHorse>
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

    protected override IEnumerator<Wait> TheWay() => GoToStable();

    protected override bool OnTheWay { get => goingToStable; set => goingToStable = value; }

    protected override bool GoingToTheAnimal { get => goingToTheHorse; set => goingToTheHorse = value; }

    protected override float AnimalReach => HorseReach;

    /// <summary>To the stable, where it stands.</summary>
    public IEnumerator<Wait> GoToStable() => RunTheWay(stableT, StableReach);

    /// <summary>Up to one horse, which runs back to the herd. Hosted by the sensor that met the horse.</summary>
    public IEnumerator<Wait> GoToTheHorse(WildHorse theHorse) => RunToTheAnimal(theHorse);

    protected override void Arrived() => StopRunning();

    protected override void DriveOut(WildHorse horse) => horse.RunOutOfStable();
}
