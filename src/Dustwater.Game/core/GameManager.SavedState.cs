namespace Dustwater.Game.Core;

/// <summary>The first-run values and the loading of a later run.</summary>
public sealed partial class GameManager
{
    /// <summary>A first run: writes the starting level, money, meat and gun, and flushes them together.</summary>
    private void FirstLogin()
    {
        currentLevel = 1;
        Store.SetInt(StoreKeys.LevelNumber, 1);
        moneyAmount = 0;
        Store.SetInt(StoreKeys.MoneyAmount, 0);
        Store.SetInt(StoreKeys.MeatAmount, 0);
        if (playerController is not null) playerController.gunIndex = 0;
        Store.SetInt(StoreKeys.GunIndex, 0);
        // The revolver is owned from the start.
        Store.SetInt(StoreKeys.GunInEquipments(0), 1);
        Store.Save();
    }

    /// <summary>A later run: the level and the stocks come back from the store.</summary>
    private void LoadThemAll()
    {
        currentLevel = Store.GetInt(StoreKeys.LevelNumber);
        moneyAmount = Store.GetInt(StoreKeys.MoneyAmount);
        ShowMoneyAmount();
        LoadMeatAmount();
        LoadPumpkinUnlockAmount();
        LoadPumpkinAmount();
        LoadTomatoUnlockAmount();
        LoadTomatoAmount();
        LoadRenchUnlockAmount();
        LoadMilkAmount();
        LoadSaloonUnlockAmount();
        LoadOwnedGuns();
        LoadCurrentGun();
    }
}
