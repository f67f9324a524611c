using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>
/// The pumpkin field: once bought the field and its counter show, its shop entry opens, and the tomato
/// field's locked area with its own zone comes into view, with the tomato entry of the shop panel.
/// From then on the thief spawner works and may send farm thieves.
/// </summary>
public sealed class PumpkinUnlockManager : SavedPlaceUnlockManager
{
    public SceneObject? pumpkinField;
    public SceneObject? pumpkinCoverInShopPanel;
    public SceneObject? pumpkinIcon;
    public SceneObject? tomatoField;
    public SceneObject? tomatoConInShopPanel;
    public ThivesManager? thivesManager;

    public override PaidPlace Place => PaidPlace.PumpkinField;

    protected override string UnlockedKey => StoreKeys.PumpkinFieldUnlocked;

    public void PumpkinFieldGetsUnlocked() => Unlock();

    protected override void OnCreate()
    {
        thivesManager ??= FindSingle<ThivesManager>();
        base.OnCreate();
    }

    protected override void ShowUnlockedPlace()
    {
        Show(pumpkinField);
        Show(tomatoField);
        Show(tomatoConInShopPanel);
        Show(pumpkinIcon);
        Hide(pumpkinCoverInShopPanel);
        if (thivesManager is null) return;
        Show(thivesManager.SceneObject);
        thivesManager.farmThiefIsAllowed = true;
    }
}
