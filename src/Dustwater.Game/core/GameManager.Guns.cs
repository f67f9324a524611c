using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// The gun panel. Each of the three guns has a buy button, an equip button and an equipped badge
/// standing over the equip button: a gun not owned shows its buy button, an owned gun its equip
/// button, the carried gun its badge. Which guns are owned and which is carried is saved.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The double-bullet gun, bought with <see cref="BuyDoubleBul"/>.</summary>
    public const int DoubleBulGun = 1;

    /// <summary>The shotgun, bought with <see cref="BuyShotgun"/>.</summary>
    public const int ShotgunGun = 2;

    public List<SceneObject> gunBuyButtons = new();
    public List<SceneObject> gunEquipButtons = new();
    public List<SceneObject> gunEquippedButtons = new();

    /// <summary>Bound to the double-bullet gun's buy button, which carries the price.</summary>
    public void BuyDoubleBul(int gunPrice) => BuyGun(DoubleBulGun, gunPrice);

    /// <summary>Bound to the shotgun's buy button, which carries the price.</summary>
    public void BuyShotgun(int gunPrice) => BuyGun(ShotgunGun, gunPrice);

    /// <summary>Bound to each equip button, which carries its gun's index: the owned gun is carried from now on.</summary>
    public void EquipGun(int gunIndexInPanel)
    {
        ShowCarriedGunAsOwned();
        CarryGun(gunIndexInPanel);
        SaveCurrentGun();
    }

    public void SaveCurrentGun()
    {
        Store.SetInt(StoreKeys.GunIndex, CarriedGun);
        Store.Save();
    }

    /// <summary>The last step of loading a later run: the saved gun is carried again, or the revolver when the saved one is not a gun he owns.</summary>
    public void LoadCurrentGun()
    {
        ShowCarriedGunAsOwned();
        var gun = Store.GetInt(StoreKeys.GunIndex);
        // An unknown gun would never fire, and a gun not bought would be carried for nothing.
        if (gun < 0 || gun >= StoreKeys.GunCount || !IsOwned(gun)) gun = 0;
        // Changing straight from the gun in hand puts that gun's model away before the saved one is shown.
        CarryGun(gun);
    }

    /// <summary>The revolver is owned from the start; another gun once its owned-gun key holds 1.</summary>
    private bool IsOwned(int gun) => gun == 0 || Store.GetInt(StoreKeys.GunInEquipments(gun)) == 1;

    /// <summary>A later run's owned guns show their equip buttons instead of their buy buttons.</summary>
    private void LoadOwnedGuns()
    {
        for (var i = 0; i < gunBuyButtons.Count; i++)
        {
            if (!IsOwned(i)) continue;
            SetShown(gunBuyButtons, i, false);
            SetShown(gunEquipButtons, i, true);
        }
    }

    private void BuyGun(int gun, int gunPrice)
    {
        if (moneyAmount < gunPrice)
        {
            SayNotEnoughMoney();
            return;
        }
        ChangeMoneyAmount(-gunPrice);
        ShowCarriedGunAsOwned();
        CarryGun(gun);
        // Flushed by the save of the carried gun just below.
        Store.SetInt(StoreKeys.GunInEquipments(gun), 1);
        SaveCurrentGun();
    }

    private int CarriedGun => playerController?.gunIndex ?? 0;

    /// <summary>The gun in hand goes back to owned: its equip button without the badge.</summary>
    private void ShowCarriedGunAsOwned()
    {
        var carried = CarriedGun;
        SetShown(gunEquipButtons, carried, true);
        SetShown(gunEquippedButtons, carried, false);
    }

    /// <summary>The player takes a gun; its badge shows over its equip button.</summary>
    private void CarryGun(int gun)
    {
        playerController?.ChangeGun(gun);
        SetShown(gunBuyButtons, gun, false);
        SetShown(gunEquippedButtons, gun, true);
    }

    /// <summary>Shows or hides one button of a panel list; a panel with fewer buttons has nothing to change.</summary>
    private static void SetShown(List<SceneObject> buttons, int index, bool shown)
    {
        if ((uint)index < (uint)buttons.Count) buttons[index].SetActive(shown);
    }
}
