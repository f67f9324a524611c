using Dustwater.Platform.Interface;

namespace Dustwater.Game.Core;

/// <summary>How the stocks show on the counters and the shop panel, and how a later run loads them.</summary>
public sealed partial class GameManager
{
    private void ShowMoneyAmount() => moneyAmountText?.SetNumber(moneyAmount);

    private void ShowMeatTexts() => ShowStock(meatAmount, meatMaxAmount, meatPrice, meatAmountText, meatAmountShopText, meatPriceShopText);
    private void ShowMilkTexts() => ShowStock(milkAmount, milkMaxAmount, milkPrice, milkAmountText, milkAmountShopText, milkPriceShopText);
    private void ShowPumpkinTexts() => ShowStock(pumpkinAmount, pumpkinMaxAmount, pumpkinPrice, pumpkinAmountText, pumpkinAmountShopText, pumpkinPriceShopText);
    private void ShowTomatoTexts() => ShowStock(tomatoAmount, tomatoMaxAmount, tomatoPrice, tomatoAmountText, tomatoAmountShopText, tomatoPriceShopText);

    /// <summary>The counter reads amount/maximum; the shop shows the amount and its sale value as bare numbers.</summary>
    private static void ShowStock(int amount, int maximum, int price, UiLabel? counter, UiLabel? shopAmount, UiLabel? shopValue)
    {
        counter?.SetCount(amount, maximum);
        shopAmount?.SetNumber(amount);
        shopValue?.SetNumber(amount * price);
    }

    /// <summary>A later run's meat: texts shown, and the stock full when it is at its maximum.</summary>
    private void LoadMeatAmount()
    {
        LoadStock(StoreKeys.MeatAmount, ref meatAmount, meatMaxAmount, ref meatAmountIsMax);
        ShowMeatTexts();
    }

    private void LoadPumpkinAmount()
    {
        LoadStock(StoreKeys.PumpkinAmount, ref pumpkinAmount, pumpkinMaxAmount, ref pumpkinAmountIsMax);
        ShowPumpkinTexts();
    }

    private void LoadTomatoAmount()
    {
        LoadStock(StoreKeys.TomatoAmount, ref tomatoAmount, tomatoMaxAmount, ref tomatoAmountIsMax);
        ShowTomatoTexts();
    }

    private void LoadMilkAmount()
    {
        LoadStock(StoreKeys.MilkAmount, ref milkAmount, milkMaxAmount, ref milkAmountIsMax);
        ShowMilkTexts();
    }

    /// <summary>Loading only ever sets a full flag; it never clears one.</summary>
    private void LoadStock(string key, ref int amount, int maximum, ref bool isMax)
    {
        amount = Store.GetInt(key);
        if (amount >= maximum) isMax = true;
    }
}
