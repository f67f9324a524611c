using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Core;

/// <summary>The shop panel's sell buttons, which turn a whole stock into money, and the full-capacity panel.</summary>
public sealed partial class GameManager
{
    [NotCopied] private double fullCapacityPanelHidesAt;

    /// <summary>Bound to the meat sell button. The first meat sale also ends the tutorial's meat lesson.</summary>
    public void MeatSellButton()
    {
        if (!SellStock(ref meatAmount, ref meatAmountIsMax, meatPrice)) return;
        ShowMeatTexts();
        if (tutorialManager is { meatSellTut: false }) tutorialManager.MeatSellArrowIsDone();
        SaveMeatAmount();
    }

    /// <summary>Bound to the milk sell button.</summary>
    public void MilkSellButton()
    {
        if (!SellStock(ref milkAmount, ref milkAmountIsMax, milkPrice)) return;
        ShowMilkTexts();
        SaveMilkAmount();
    }

    /// <summary>Bound to the pumpkin sell button.</summary>
    public void PumpkinSellButton()
    {
        if (!SellStock(ref pumpkinAmount, ref pumpkinAmountIsMax, pumpkinPrice)) return;
        ShowPumpkinTexts();
        SavePumpkinAmount();
    }

    /// <summary>Bound to the tomato sell button.</summary>
    public void TomatoSellButton()
    {
        if (!SellStock(ref tomatoAmount, ref tomatoAmountIsMax, tomatoPrice)) return;
        ShowTomatoTexts();
        SaveTomatoAmount();
    }

    /// <summary>
    /// Shows the full-capacity panel for some seconds, unless it already shows (then the request is
    /// dropped). The caller runs it as a routine of its own: <c>StartRoutine(gameManager.FullCapacityPanelAppear(2))</c>.
    /// </summary>
    public IEnumerator<Wait> FullCapacityPanelAppear(float sec)
    {
        if (fullCapacityPanelIsShowing) yield break;
        ShowFullCapacityPanel(sec);
        yield return Wait.Seconds(sec);
        HideFullCapacityPanel();
    }

    private void ShowFullCapacityPanel(float sec)
    {
        fullCapacityPanel?.SetActive(true);
        fullCapacityPanelIsShowing = true;
        fullCapacityPanelHidesAt = Time.Time + sec;
        // Hiding the caller ends its routine before the panel is put away; then it is put away here, on time.
        Invoke(nameof(HideOverdueFullCapacityPanel), sec);
    }

    private void HideOverdueFullCapacityPanel()
    {
        if (fullCapacityPanelIsShowing && Time.Time >= fullCapacityPanelHidesAt) HideFullCapacityPanel();
    }

    private void HideFullCapacityPanel()
    {
        fullCapacityPanel?.SetActive(false);
        fullCapacityPanelIsShowing = false;
    }

    /// <summary>
    /// Sells a whole stock: the stock opens again and its worth goes to the money. False for an empty stock.
    /// The money and the emptied stock are saved together (the button's operation is one save).
    /// </summary>
    private bool SellStock(ref int amount, ref bool isMax, int price)
    {
        if (amount <= 0) return false;
        isMax = false;
        ChangeMoneyAmount((int)Math.Clamp((long)amount * price, int.MinValue, int.MaxValue));
        amount = 0;
        Sound.Play(SoundCues.Sale);
        return true;
    }
}
