namespace Dustwater.Game.Progression;

/// <summary>
/// A place that keeps its unlock in the store (the fields, the ranch and the saloon): the unlock
/// writes its key, and a later run finds the key on creation and opens the place again without
/// writing it. What was paid in is saved each time the player leaves the zone.
/// </summary>
public abstract class SavedPlaceUnlockManager : PlaceUnlockManager
{
    /// <summary>The store key that holds 1 once the place is unlocked.</summary>
    protected abstract string UnlockedKey { get; }

    public override void Unlock()
    {
        Store.SetInt(UnlockedKey, 1);
        Store.Save();
        OpenPlace();
    }

    protected override void OnCreate()
    {
        if (Store.HasKey(UnlockedKey) && Store.GetInt(UnlockedKey) > 0) OpenPlace();
    }

    protected override void OnPaymentLeft() => gameManager?.SaveUnlockAmount(Place);
}
