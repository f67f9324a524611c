using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The tomato field: once bought the field and its counter show and its shop entry opens.</summary>
public sealed class TomatoUnlockManager : SavedPlaceUnlockManager
{
    public SceneObject? tomatoField;
    public SceneObject? tomatoCoverInShopPanel;
    public SceneObject? tomatoIcon;

    public override PaidPlace Place => PaidPlace.TomatoField;

    protected override string UnlockedKey => StoreKeys.TomatoFieldUnlocked;

    public void TomatoFieldGetsUnlocked() => Unlock();

    protected override void ShowUnlockedPlace()
    {
        Show(tomatoField);
        Show(tomatoIcon);
        Hide(tomatoCoverInShopPanel);
    }
}
