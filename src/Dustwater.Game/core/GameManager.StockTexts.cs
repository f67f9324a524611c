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
        LoadStock(StoreKeys.MeatAmount, ref meatAmount, meatMaxAmount, 1, ref meatAmountIsMax);
        ShowMeatTexts();
    }

    private void LoadPumpkinAmount()
    {
        LoadStock(StoreKeys.PumpkinAmount, ref pumpkinAmount, pumpkinMaxAmount, PumpkinsPerHarvest, ref pumpkinAmountIsMax);
        ShowPumpkinTexts();
    }

    private void LoadTomatoAmount()
    {
        LoadStock(StoreKeys.TomatoAmount, ref tomatoAmount, tomatoMaxAmount, TomatoesPerHarvest, ref tomatoAmountIsMax);
        ShowTomatoTexts();
    }

    private void LoadMilkAmount()
    {
        LoadStock(StoreKeys.MilkAmount, ref milkAmount, milkMaxAmount, 1, ref milkAmountIsMax);
        ShowMilkTexts();
    }

    /// <summary>
    /// A saved stock held within 0 and the most it can come to: its maximum, passed by one addition
    /// short of full (tomatoes come two at a time, so 23 of 24 can become 25). Loading only ever sets a
    /// full flag; it never clears one.
    /// </summary>
    private void LoadStock(string key, ref int amount, int maximum, int largestAddition, ref bool isMax)
    {
        amount = SavedValues.Read(Store, key, 0, Math.Max(0, maximum) + largestAddition - 1);
        if (amount >= maximum) isMax = true;
    }
}
