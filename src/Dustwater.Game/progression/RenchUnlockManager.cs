using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>
/// The ranch: once bought the ranch, its cows and the milk counter show and the milk entry of the shop
/// opens, and cow thieves may come; until the cow lesson is over the arrow points at the first cow to bring in.
/// </summary>
public sealed class RenchUnlockManager : SavedPlaceUnlockManager
{
    public SceneObject? firstCowForTut;
    public SceneObject? rench;
    public SceneObject? cows;
    public SceneObject? milkCoverInShopPanel;
    public SceneObject? milkIcon;
    public TutorialManager? tutorialManager;
    public ThivesManager? thivesManager;

    public override PaidPlace Place => PaidPlace.Rench;

    protected override string UnlockedKey => StoreKeys.RnechUnlocked;

    public void RenchGetsUnlocked() => Unlock();

    protected override void OnCreate()
    {
        thivesManager ??= FindSingle<ThivesManager>();
        base.OnCreate();
    }

    protected override void ShowUnlockedPlace()
    {
        Show(rench);
        Show(cows);
        Show(milkIcon);
        Hide(milkCoverInShopPanel);
        if (thivesManager is not null) thivesManager.renchThiefIsAllowed = true;
        if (tutorialManager is { gettingCowTut: false } && firstCowForTut is not null) tutorialManager.FirstCowIsTarget(firstCowForTut);
    }
}
