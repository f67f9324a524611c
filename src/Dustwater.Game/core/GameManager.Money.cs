using Dustwater.Platform.Interface;

namespace Dustwater.Game.Core;

/// <summary>The money: the stock that the start-up loads and the tutorial's restore sets.</summary>
public sealed partial class GameManager
{
    public int moneyAmount;

    /// <summary>The money counter of the interface: the bare number.</summary>
    public UiLabel? moneyAmountText;

    /// <summary>Sets the money, shows it and saves it.</summary>
    public void SetMoneyAmount(int amount)
    {
        moneyAmount = amount;
        ShowMoneyAmount();
        Store.SetInt(StoreKeys.MoneyAmount, moneyAmount);
        Store.Save();
    }

    private void ShowMoneyAmount() => moneyAmountText?.SetNumber(moneyAmount);
}
