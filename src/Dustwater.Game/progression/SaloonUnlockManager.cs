/*
 * Ties the saloon to the inherited unlock, which saves its key before opening the place, so a
 * later run can reopen it from the store.
 */
using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The saloon: shown once bought.</summary>
public sealed class SaloonUnlockManager : SavedPlaceUnlockManager
{
    public SceneObject? saloon;

    public override PaidPlace Place => PaidPlace.Saloon;

    protected override string UnlockedKey => StoreKeys.SaloonUnlocked;

    public void SaloonGetsUnlocked() => Unlock();

    protected override void ShowUnlockedPlace() => Show(saloon);
}
