using System.Globalization;

namespace Dustwater.Game.Core;

/// <summary>
/// Every key the game keeps in the persistent store. The store holds integers only and reads a key
/// that was never written as 0. The texts are the store's format: changing one loses saved progress.
/// </summary>
public static class StoreKeys
{
    /// <summary>The level counter; its presence marks a later run for the game manager.</summary>
    public const string LevelNumber = "LevelNumber";

    public const string MoneyAmount = "MoneyAmount";
    public const string MeatAmount = "MeatAmount";
    public const string MilkAmount = "MilkAmount";
    public const string PumpkinAmount = "PumpkinAmount";
    public const string TomatoAmount = "TomatoAmount";

    /// <summary>The carried gun: 0, 1 or 2.</summary>
    public const string GunIndex = "GunIndex";

    /// <summary>Followed by a gun index in decimal: 1 when that gun is owned.</summary>
    public const string GunInEquipmentsPrefix = "GunInEquipments";

    /// <summary>Money paid so far into each locked place. The tutorial's four places keep theirs too, so a part-payment survives a restart.</summary>
    public const string WagonUnlockAmount = "WagonUnlockAmount";
    public const string StableUnlockAmount = "StableUnlockAmount";
    public const string SheriffUnlockAmount = "SheriffUnlockAmount";
    public const string ShopUnlockAmount = "ShopUnlockAmount";
    public const string PumpkinUnlockAmount = "PumpkinUnlockAmount";
    public const string TomatoUnlockAmount = "TomatoUnlockAmount";
    public const string RenchUnlockAmount = "RenchUnlockAmount";
    public const string SaloonUnlockAmount = "SaloonUnlockAmount";

    /// <summary>1 when the place is unlocked.</summary>
    public const string PumpkinFieldUnlocked = "PumpkinFieldUnlocked";
    public const string TomatoFieldUnlocked = "TomatoFieldUnlocked";
    public const string RnechUnlocked = "RnechUnlocked";
    public const string SaloonUnlocked = "SaloonUnlocked";

    /// <summary>The tutorial level 1 to 7; its presence marks a later run for the tutorial.</summary>
    public const string TutLevel = "TutLevel";

    /// <summary>The kind of the player's horse, counted from 1.</summary>
    public const string PlayerHorseType = "PlayerHorseType";

    public const string MeatSellTut = "MeatSellTut";
    public const string GettingCowTut = "GettingCowTut";
    public const string RenchUnlockIsShown = "RenchUnlockIsShown";
    public const string SaloonUnlockIsShown = "SaloonUnlockIsShown";
    public const string ThiefIsShown = "ThiefIsShown";

    public const string CowsCount = "CowsCount";
    public const string MilksIndexInRench = "MilksIndexInRench";
    public const string MeatsIndexInRench = "MeatsIndexInRench";

    /// <summary>Coins lying on each coin pile, those still flying to the counter included.</summary>
    public const string MoneysIndexInStable = "MoneysIndexInStable";
    public const string MoneysIndexInSheriff = "MoneysIndexInSheriff";
    public const string MoneysIndexInDuel = "MoneysIndexInDuel";

    /// <summary>The duel level; the one key that starts in lower case.</summary>
    public const string DuelLevel = "duelLevel";

    /// <summary>How many guns the game has (the revolver, the double-bullet gun and the shotgun).</summary>
    public const int GunCount = 3;

    private static readonly string[] GunKeys = MakeGunKeys();

    /// <summary>The owned-gun key of a gun: "GunInEquipments" followed by its index in decimal.</summary>
    public static string GunInEquipments(int gunIndex) =>
        gunIndex >= 0 && gunIndex < GunKeys.Length
            ? GunKeys[gunIndex]
            : GunInEquipmentsPrefix + gunIndex.ToString(CultureInfo.InvariantCulture);

    private static string[] MakeGunKeys()
    {
        var keys = new string[GunCount];
        for (var i = 0; i < keys.Length; i++) keys[i] = GunInEquipmentsPrefix + i.ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
