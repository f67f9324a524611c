using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// The five stocks: money, and meat, milk, pumpkins and tomatoes with their maxima and prices. Each
/// change shows the stock on its counters and saves it; a stock at or above its maximum is full and
/// takes nothing more until it is sold.
/// </summary>
public sealed partial class GameManager
{
    public int moneyAmount;
    public int pumpkinAmount;
    public int tomatoAmount;
    public int meatAmount;
    public int milkAmount;

    public int pumpkinMaxAmount = 12;
    public int tomatoMaxAmount = 24;
    public int meatMaxAmount = 9;
    public int milkMaxAmount = 9;

    public int pumpkinPrice = 1;
    public int tomatoPrice = 1;
    public int meatPrice = 2;
    public int milkPrice = 2;

    /// <summary>The counters of the interface: money bare, the others as amount/maximum.</summary>
    public UiLabel? moneyAmountText;
    public UiLabel? pumpkinAmountText;
    public UiLabel? tomatoAmountText;
    public UiLabel? meatAmountText;
    public UiLabel? milkAmountText;

    /// <summary>The shop panel's texts: per stock the amount and what it sells for.</summary>
    public UiLabel? meatAmountShopText;
    public UiLabel? meatPriceShopText;
    public UiLabel? pumpkinAmountShopText;
    public UiLabel? pumpkinPriceShopText;
    public UiLabel? tomatoAmountShopText;
    public UiLabel? tomatoPriceShopText;
    public UiLabel? milkAmountShopText;
    public UiLabel? milkPriceShopText;

    /// <summary>How many collected crop icons send the farmer out to sow again.</summary>
    public int numberOfPumpkinsPerField = 12;
    public int numberOfTomatosPerField = 24;
    public int pumpkinTakenCount;
    public int tomatoTakenCount;

    public bool meatAmountIsMax;
    public bool pumpkinAmountIsMax;
    public bool tomatoAmountIsMax;
    public bool milkAmountIsMax;

    public bool fullCapacityPanelIsShowing;
    public SceneObject? fullCapacityPanel;

    /// <summary>What one harvest adds to the crop stocks.</summary>
    public const int PumpkinsPerHarvest = 1;
    public const int TomatoesPerHarvest = 2;

    /// <summary>Adds money (a negative amount takes it: callers check first), shows and saves it, then gives the ranch and saloon hints. Money stops at the largest number rather than wrapping.</summary>
    public void ChangeMoneyAmount(int n)
    {
        moneyAmount = SavedValues.Add(moneyAmount, n);
        ShowMoneyAmount();
        SaveMoneyAmount();
        GiveMoneyHints();
    }

    /// <summary>Sets the money, shows and saves it; no hints.</summary>
    public void SetMoneyAmount(int n)
    {
        moneyAmount = n;
        ShowMoneyAmount();
        SaveMoneyAmount();
    }

    public void ChangeMeatAmount(int n)
    {
        if (meatAmountIsMax) return;
        meatAmount = SavedValues.Add(meatAmount, n);
        ShowMeatTexts();
        if (meatAmount >= meatMaxAmount) meatAmountIsMax = true;
        if (tutorialManager is { meatSellTut: false })
        {
            tutorialManager.ShowMeatIcon();
            tutorialManager.TargetIsShopZone();
        }
        SaveMeatAmount();
    }

    /// <summary>Sets the meat, shows and saves it; the full flag is left as it is.</summary>
    public void SetMeatAmount(int n)
    {
        meatAmount = n;
        ShowMeatTexts();
        SaveMeatAmount();
    }

    public void ChangeMilkAmount(int n)
    {
        if (milkAmountIsMax) return;
        milkAmount = SavedValues.Add(milkAmount, n);
        ShowMilkTexts();
        if (milkAmount >= milkMaxAmount) milkAmountIsMax = true;
        SaveMilkAmount();
    }

    /// <summary>A pumpkin harvest: the stock grows at once; its texts and its save follow the flying icons.</summary>
    public void ChangePumpkinAmount()
    {
        pumpkinAmount = SavedValues.Add(pumpkinAmount, PumpkinsPerHarvest);
        if (pumpkinAmount >= pumpkinMaxAmount) pumpkinAmountIsMax = true;
    }

    /// <summary>A tomato harvest gives two; texts and save follow the flying icons.</summary>
    public void ChangeTomatoAmount()
    {
        tomatoAmount = SavedValues.Add(tomatoAmount, TomatoesPerHarvest);
        if (tomatoAmount >= tomatoMaxAmount) tomatoAmountIsMax = true;
    }

    /// <summary>A pumpkin icon reached the player: the texts catch up, the field's count goes on, the stock is saved.</summary>
    public void UpdatePumpkinAmount()
    {
        ShowPumpkinTexts();
        if (CountTakenCrop(ref pumpkinTakenCount, numberOfPumpkinsPerField)) pumpkinFarmer?.GoBackToWork();
        SavePumpkinAmount();
    }

    public void UpdateTomatoAmount()
    {
        ShowTomatoTexts();
        if (CountTakenCrop(ref tomatoTakenCount, numberOfTomatosPerField)) tomatoFarmer?.GoBackToWork();
        SaveTomatoAmount();
    }

    public int HowManyMeatsPlayerCanTake() => meatMaxAmount - meatAmount;

    public int HowManyMilksPlayerCanTake() => milkMaxAmount - milkAmount;

    public void SaveMoneyAmount() => SaveAmount(StoreKeys.MoneyAmount, moneyAmount);
    public void SaveMeatAmount() => SaveAmount(StoreKeys.MeatAmount, meatAmount);
    public void SaveMilkAmount() => SaveAmount(StoreKeys.MilkAmount, milkAmount);
    public void SavePumpkinAmount() => SaveAmount(StoreKeys.PumpkinAmount, pumpkinAmount);
    public void SaveTomatoAmount() => SaveAmount(StoreKeys.TomatoAmount, tomatoAmount);

    /// <summary>The first time the money reaches a place's cost the tutorial shows that place; both can come in one change.</summary>
    private void GiveMoneyHints()
    {
        if (tutorialManager is null) return;
        if (!tutorialManager.renchUnlockIsShown && moneyAmount >= renchUnlockCost) tutorialManager.ShowRenchUnlockManager();
        if (!tutorialManager.saloonUnlockIsShown && moneyAmount >= saloonUnlockCost) tutorialManager.ShowSaloonUnlockManager();
    }

    /// <summary>
    /// One more crop icon taken. True when a whole field's worth is in: the count starts again at 0 and
    /// the field's farmer goes out to sow.
    /// </summary>
    private static bool CountTakenCrop(ref int takenCount, int perField)
    {
        takenCount++;
        if (takenCount < perField) return false;
        takenCount = 0;
        return true;
    }

    private void SaveAmount(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }
}
