using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The sheriff's office: shown once paid for; up to the bounty lesson the arrow turns to it.</summary>
public sealed class SheriffUnlockManager : PlaceUnlockManager
{
    public SceneObject? sheriff;
    public TutorialManager? tutorialManager;

    public override PaidPlace Place => PaidPlace.Sheriff;

    public void SheriffGetsUnlocked() => Unlock();

    protected override void ShowUnlockedPlace()
    {
        Show(sheriff);
        if (tutorialManager is { tutLevel: <= 4 }) tutorialManager.SheriffZoneIsTarget();
    }
}
