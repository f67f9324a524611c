using Dustwater.Game.Core;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>
/// The zone of a locked place. While the player stands in it the game manager takes his money into
/// the place, coin by coin; leaving stops the payment. Paid in full, the place unlocks: it shows what
/// it has built, takes its tutorial step, and the zone goes away for good. Each place is a small
/// subclass that says which place it is and what its unlock shows and hides.
/// </summary>
public abstract class PlaceUnlockManager : Behaviour
{
    public const string PlayerTag = "Player";

    public bool isUnlocked;

    /// <summary>The pay point the coins fly to.</summary>
    public SceneObject? powerPlace;

    public GameManager? gameManager;

    /// <summary>The place this zone pays into.</summary>
    public abstract PaidPlace Place { get; }

    /// <summary>Unlocks the place (the completing payment, or the tutorial's restore for its four places).</summary>
    public virtual void Unlock() => OpenPlace();

    /// <summary>What the unlocked place shows and hides in the world, and the tutorial step it takes.</summary>
    protected abstract void ShowUnlockedPlace();

    /// <summary>After a payment stopped because the player left; saved places save what was paid.</summary>
    protected virtual void OnPaymentLeft() { }

    /// <summary>A place whose saved payment reached its cost (a stop right after the last unit, before the restore opened it) opens once its zone is there.</summary>
    protected override void OnStart()
    {
        if (!isUnlocked && gameManager is not null && gameManager.PaidAmountOf(Place) >= gameManager.CostOf(Place)) Unlock();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isUnlocked || gameManager is null || powerPlace is null || !IsPlayer(other)) return;
        gameManager.GiveMoneyFor(Place, powerPlace);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (isUnlocked || gameManager is null || !IsPlayer(other)) return;
        gameManager.StopGivingMoney();
        OnPaymentLeft();
    }

    /// <summary>The unlock itself, without any saving: the place opens and its zone is hidden.</summary>
    protected void OpenPlace()
    {
        isUnlocked = true;
        gameManager?.ShowPaidInFull(Place);
        ShowUnlockedPlace();
        SceneObject.SetActive(false);
    }

    protected static void Show(SceneObject? thing) => thing?.SetActive(true);

    protected static void Hide(SceneObject? thing) => thing?.SetActive(false);

    private static bool IsPlayer(Collider other) => other.SceneObject.CompareTag(PlayerTag);
}
