using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The shop: shown once paid for; until meat has been sold the tutorial sends the player hunting.</summary>
public sealed class ShopUnlockManager : PlaceUnlockManager
{
    public SceneObject? shop;
    public TutorialManager? tutorialManager;

    public override PaidPlace Place => PaidPlace.Shop;

    public void ShopGetsUnlocked() => Unlock();

    protected override void ShowUnlockedPlace()
    {
        Show(shop);
        if (tutorialManager is null) return;
        if (!tutorialManager.meatSellTut) tutorialManager.BuffalosIsTarget();
        if (tutorialManager.tutLevel == 5) tutorialManager.IncreaseTutorialLevel();
    }
}
