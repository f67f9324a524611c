using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The wagon: paid for, the wreck gives way to a rebuilt wagon with a burst of particles.</summary>
public sealed class WagonUnlockManager : PlaceUnlockManager
{
    public SceneObject? unlockParticle;
    public SceneObject? zoneParticle;
    public SceneObject? destroyedWagon;
    public SceneObject? newWagon;
    public TutorialManager? tutorialManager;

    public override PaidPlace Place => PaidPlace.Wagon;

    public void WagonGetsUnlocked() => Unlock();

    protected override void ShowUnlockedPlace()
    {
        // The first lesson ends with the wagon, and the second begins at the wagon's panel: bought in this
        // run or restored, the arrow goes there (left on the wreck's place, it would point beside the panel).
        if (tutorialManager is { tutLevel: 1 }) tutorialManager.IncreaseTutorialLevel();
        if (tutorialManager is { tutLevel: 2 }) tutorialManager.WagonZoneIsTarget();
        Show(unlockParticle);
        Show(zoneParticle);
        Hide(destroyedWagon);
        Show(newWagon);
    }
}
