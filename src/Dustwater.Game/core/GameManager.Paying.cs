using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;
using Dustwater.Platform.Tweens;

namespace Dustwater.Game.Core;

/// <summary>
/// Paying for a place while the player stands in its zone: one unit of money every tenth of a second,
/// each unit shown as a coin flying from the player to the pay point, until the place is paid in full,
/// the money runs out or the player leaves. Each unit is saved with the money it came from, so a stop at
/// any moment keeps every unit either in the money or in the place.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Seconds between two units paid, and between two coins sent flying.</summary>
    public const float PaymentInterval = 0.1f;

    /// <summary>Seconds a coin takes from the player to the pay point.</summary>
    public const float CoinFlightSeconds = 0.5f;

    [NotCopied] private Routine? coinFlight;
    [NotCopied] private Routine? payment;

    /// <summary>Starts paying into a place; nothing happens without money. The first unit and the first coin go at once.</summary>
    public void GiveMoneyFor(PaidPlace place, SceneObject _target)
    {
        if (moneyAmount <= 0) return;
        // One payment at a time: routines of an earlier payment (left a moment ago) must not wake to pay on.
        StopPaymentRoutines();
        givingMoney = true;
        coinFlight = StartRoutine(GiveMoneyIcons(_target));
        payment = StartRoutine(DecreaseMoneyAmountFor(place));
    }

    /// <summary>The payment routine: a unit every tenth of a second while there is money and the payment runs.</summary>
    public IEnumerator<Wait> DecreaseMoneyAmountFor(PaidPlace place)
    {
        while (moneyAmount > 0 && givingMoney)
        {
            UpdateMoneyLossFor(place);
            yield return Wait.Seconds(PaymentInterval);
        }
        givingMoney = false;
    }

    /// <summary>One unit paid: the money and the zone's label show it, both are saved together, and the last unit unlocks the place.</summary>
    public void UpdateMoneyLossFor(PaidPlace place)
    {
        ref var paid = ref PaidAmountOf(place);
        var cost = CostOf(place);
        if (moneyAmount <= 0 || paid >= cost) return;
        moneyAmount--;
        ShowMoneyAmount();
        paid++;
        ShowPaidAmount(place);
        // Saving the money alone here (a coin arriving would) would lose the unit at a stop before the place's amount is saved.
        Store.SetInt(StoreKeys.MoneyAmount, moneyAmount);
        Store.SetInt(UnlockAmountKeyOf(place), paid);
        Store.Save();
        if (paid < cost) return;
        StopGivingMoney();
        ManagerOf(place)?.Unlock();
        Sound.Play(SoundCues.Unlocked);
    }

    /// <summary>The coin flight routine, shared by all places: a coin from the player to the pay point every tenth of a second.</summary>
    public IEnumerator<Wait> GiveMoneyIcons(SceneObject _target)
    {
        while (givingMoney)
        {
            SendNextCoin(_target);
            yield return Wait.Seconds(PaymentInterval);
        }
    }

    /// <summary>Stops paying: the coins are put away and the money is saved.</summary>
    public void StopGivingMoney()
    {
        givingMoney = false;
        StopPaymentRoutines();
        for (var i = 0; i < moneyIcons3D.Count; i++) moneyIcons3D[i].SetActive(false);
        SaveMoneyAmount();
    }

    /// <summary>Saves what was paid into a place (each unit paid has saved it already; leaving a zone saves it once more).</summary>
    public void SaveUnlockAmount(PaidPlace place)
    {
        Store.SetInt(UnlockAmountKeyOf(place), PaidAmountOf(place));
        Store.Save();
    }

    /// <summary>
    /// A later run: what was paid into a place comes back, held within 0..cost, and its label shows it.
    /// A place paid in full unlocks itself once its zone is there (<see cref="Progression.PlaceUnlockManager"/>).
    /// </summary>
    public void LoadUnlockAmount(PaidPlace place)
    {
        PaidAmountOf(place) = SavedValues.Read(Store, UnlockAmountKeyOf(place), 0, CostOf(place));
        ShowPaidAmount(place);
    }

    /// <summary>A place that is open shows as bought, however it came to be open (the tutorial's restore opens four).</summary>
    public void ShowPaidInFull(PaidPlace place)
    {
        PaidAmountOf(place) = CostOf(place);
        ShowPaidAmount(place);
    }

    /// <summary>The next coin of the cycle jumps to the player and flies to where the pay point is now; a coin still flying starts over.</summary>
    private void SendNextCoin(SceneObject target)
    {
        if (moneyIcons3D.Count == 0 || middleOfPlayer is null) return;
        moneyCollectingIndex++;
        if (moneyCollectingIndex >= moneyIcons3D.Count) moneyCollectingIndex = 0;
        var coin = moneyIcons3D[moneyCollectingIndex];
        coin.Transform.Position = middleOfPlayer.Transform.Position;
        coin.SetActive(true);
        Tween.Move(coin.Transform, target.Transform.Position, CoinFlightSeconds);
        Sound.PlayAt(SoundCues.CoinPaid, coin.Transform.Position);
    }

    /// <summary>The zone's label: paid amount, "/" and the cost text.</summary>
    private void ShowPaidAmount(PaidPlace place)
    {
        var label = AmountTextOf(place);
        if (label is null) return;
        var costText = CostTextOf(place);
        Span<char> text = stackalloc char[11 + 1 + costText.Length];
        PaidAmountOf(place).TryFormat(text, out var digits, default, System.Globalization.CultureInfo.InvariantCulture);
        text[digits] = '/';
        costText.AsSpan().CopyTo(text[(digits + 1)..]);
        label.SetText(text[..(digits + 1 + costText.Length)]);
    }

    private void StopPaymentRoutines()
    {
        StopRoutine(coinFlight);
        StopRoutine(payment);
        coinFlight = null;
        payment = null;
    }
}
