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

    /// <summary>A later run: the level, the stocks and the payments come back from the store, each held within its range.</summary>
    private void LoadThemAll()
    {
        currentLevel = SavedValues.Read(Store, StoreKeys.LevelNumber, 1, int.MaxValue);
        moneyAmount = SavedValues.Read(Store, StoreKeys.MoneyAmount, 0, int.MaxValue);
        ShowMoneyAmount();
        for (var place = PaidPlace.Wagon; place <= PaidPlace.Shop; place++) LoadUnlockAmount(place);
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
