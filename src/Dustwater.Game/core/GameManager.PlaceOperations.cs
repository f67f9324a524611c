/*
 * Fixes one PaidPlace per method, so callers pass no place. A GiveMoneyFor call starts the shared
 * coin and payment routines, and the payment routine then pays through UpdateMoneyLossFor
 * directly, not through the wrappers here. The givingMoney switch and both routine handles are
 * shared by all eight places, so starting one place's payment ends another's.
 */
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Core;

/// <summary>
/// The paying operations by place: each zone's manager starts its place's payment, and the saved
/// places save and load what was paid into them. All of them run the shared payment.
/// </summary>
public sealed partial class GameManager
{
    public void GiveMoneyForWagon(SceneObject _target) => GiveMoneyFor(PaidPlace.Wagon, _target);
    /// <summary>
    /// Calling this only creates the iterator. Units are paid as a routine steps it, and only while
    /// givingMoney is true, which GiveMoneyFor sets before starting it.
    /// </summary>
    public IEnumerator<Wait> DecreaseMoneyAmountForWagon() => DecreaseMoneyAmountFor(PaidPlace.Wagon);
    public void UpdateMoneyLossForWagon() => UpdateMoneyLossFor(PaidPlace.Wagon);

    public void GiveMoneyForStable(SceneObject _target) => GiveMoneyFor(PaidPlace.Stable, _target);
    public IEnumerator<Wait> DecreaseMoneyAmountForStable() => DecreaseMoneyAmountFor(PaidPlace.Stable);
    /// <summary>
    /// Pays nothing when the money is 0 or the cost is already reached. The unit that reaches the
    /// cost, 7 to 8 by default, also stops the payment and unlocks the place.
    /// </summary>
    public void UpdateMoneyLossForStable() => UpdateMoneyLossFor(PaidPlace.Stable);

    public void GiveMoneyForSheriff(SceneObject _target) => GiveMoneyFor(PaidPlace.Sheriff, _target);
    public IEnumerator<Wait> DecreaseMoneyAmountForSheriff() => DecreaseMoneyAmountFor(PaidPlace.Sheriff);
    public void UpdateMoneyLossForSheriff() => UpdateMoneyLossFor(PaidPlace.Sheriff);

    public void GiveMoneyForShop(SceneObject _target) => GiveMoneyFor(PaidPlace.Shop, _target);
    public IEnumerator<Wait> DecreaseMoneyAmountForShop() => DecreaseMoneyAmountFor(PaidPlace.Shop);
    public void UpdateMoneyLossForShop() => UpdateMoneyLossFor(PaidPlace.Shop);

    public void GiveMoneyForPumpkinField(SceneObject _target) => GiveMoneyFor(PaidPlace.PumpkinField, _target);
    public IEnumerator<Wait> DecreaseMoneyAmountForPumpkinField() => DecreaseMoneyAmountFor(PaidPlace.PumpkinField);
    public void UpdateMoneyLossForPumpkinField() => UpdateMoneyLossFor(PaidPlace.PumpkinField);

    public void GiveMoneyForTomatoField(SceneObject _target) => GiveMoneyFor(PaidPlace.TomatoField, _target);
    public IEnumerator<Wait> DecreaseMoneyAmountForTomatoField() => DecreaseMoneyAmountFor(PaidPlace.TomatoField);
    public void UpdateMoneyLossForTomatoField() => UpdateMoneyLossFor(PaidPlace.TomatoField);

    public void GiveMoneyForRench(SceneObject _target) => GiveMoneyFor(PaidPlace.Rench, _target);
    public IEnumerator<Wait> DecreaseMoneyAmountForRench() => DecreaseMoneyAmountFor(PaidPlace.Rench);
    public void UpdateMoneyLossForRench() => UpdateMoneyLossFor(PaidPlace.Rench);

    /// <summary>
    /// At the default cost of 130, a full payment takes about 13 seconds; one stopped at 50 keeps
    /// those 50 and the next call goes on from there.
    /// </summary>
    public void GiveMoneyForSaloon(SceneObject _target) => GiveMoneyFor(PaidPlace.Saloon, _target);
    public IEnumerator<Wait> DecreaseMoneyAmountForSaloon() => DecreaseMoneyAmountFor(PaidPlace.Saloon);
    public void UpdateMoneyLossForSaloon() => UpdateMoneyLossFor(PaidPlace.Saloon);

    public void SavePumpkinUnlockAmount() => SaveUnlockAmount(PaidPlace.PumpkinField);
    /// <summary>
    /// Restores the amount and the label but unlocks nothing itself. The label is built from the
    /// cost text, so SetUpgradeCostTexts has to run first.
    /// </summary>
    public void LoadPumpkinUnlockAmount() => LoadUnlockAmount(PaidPlace.PumpkinField);

    public void SaveTomatoUnlockAmount() => SaveUnlockAmount(PaidPlace.TomatoField);
    public void LoadTomatoUnlockAmount() => LoadUnlockAmount(PaidPlace.TomatoField);

    public void SaveRenchUnlockAmount() => SaveUnlockAmount(PaidPlace.Rench);
    public void LoadRenchUnlockAmount() => LoadUnlockAmount(PaidPlace.Rench);

    public void SaveSaloonUnlockAmount() => SaveUnlockAmount(PaidPlace.Saloon);
    public void LoadSaloonUnlockAmount() => LoadUnlockAmount(PaidPlace.Saloon);
}
