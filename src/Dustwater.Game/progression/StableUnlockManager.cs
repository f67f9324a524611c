using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The stable: shown once paid for; during the horse lessons a panel asks for more horses.</summary>
public sealed class StableUnlockManager : PlaceUnlockManager
{
    public SceneObject? stable;
    public SceneObject? bringMoreHorsesPanel;
    public TutorialManager? tutorialManager;

    public override PaidPlace Place => PaidPlace.Stable;

    public void StableGetsUnlocked() => Unlock();

    protected override void ShowUnlockedPlace()
    {
        Show(stable);
        if (tutorialManager is { tutLevel: <= 3 }) Show(bringMoreHorsesPanel);
        // Bought in the horse lesson, the stable wants a horse: left on the stable, the arrow would say nothing more.
        if (tutorialManager is { tutLevel: 3, horseButtonTut: false }) tutorialManager.HerdIsTarget();
    }
}
