using System.Globalization;
using Dustwater.Game.Progression;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// What the game manager keeps of the eight paid places: per place the money paid so far, the cost,
/// the zone's label and the cost's text, and the place's unlock manager; and the 3D coins that fly to
/// a pay point while the player pays.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The flying coin used last.</summary>
    public int moneyCollectingIndex;

    public int upgradeWagonAmount;
    public int upgradeWagonCost = 8;
    public int upgradeStableAmount;
    public int upgradeStableCost = 8;
    public int upgradeSheriffAmount;
    public int upgradeSheriffCost = 20;
    public int upgradeShopAmount;
    public int upgradeShopCost = 30;
    public int pumpkinUnlockAmount;
    public int pumpkinUnlockCost = 30;
    public int tomatoUnlockAmount;
    public int tomatoUnlockCost = 30;
    public int renchUnlockAmount;
    public int renchUnlockCost = 90;
    public int saloonUnlockAmount;
    public int saloonUnlockCost = 130;

    /// <summary>A payment is running; one switch for all eight places.</summary>
    public bool givingMoney;

    /// <summary>The coins that fly to a pay point, used in turn; all hidden at rest.</summary>
    public List<SceneObject> moneyIcons3D = new();

    /// <summary>The point of the player where each flying coin starts.</summary>
    public SceneObject? middleOfPlayer;

    /// <summary>The zones' labels: paid amount "/" cost.</summary>
    public UiLabel? upgradeWagonAmountText;
    public UiLabel? upgradeStableAmountText;
    public UiLabel? upgradeSheriffAmountText;
    public UiLabel? upgradeShopAmountText;
    public UiLabel? pumpkinUnlockAmountText;
    public UiLabel? tomatoUnlockAmountText;
    public UiLabel? renchUnlockAmountText;
    public UiLabel? saloonUnlockAmountText;

    /// <summary>Each cost in decimal, made once on creation before anything is loaded.</summary>
    public string upgradeWagonCostText = "";
    public string upgradeStableCostText = "";
    public string upgradeSheriffCostText = "";
    public string upgradeShopCostText = "";
    public string pumpkinUnlockCostText = "";
    public string tomatoUnlockCostText = "";
    public string renchUnlockCostText = "";
    public string saloonUnlockCostText = "";

    public WagonUnlockManager? wagonUnlockManager;
    public StableUnlockManager? stableUnlockManager;
    public SheriffUnlockManager? sheriffUnlockManager;
    public ShopUnlockManager? shopUnlockManager;
    public PumpkinUnlockManager? pumpkinUnlockManager;
    public TomatoUnlockManager? tomatoUnlockManager;
    public RenchUnlockManager? renchUnlockManager;
    public SaloonUnlockManager? saloonUnlockManager;

    /// <summary>Writes the eight cost texts; the zone labels are made of them.</summary>
    public void SetUpgradeCostTexts()
    {
        for (var place = PaidPlace.Wagon; place <= PaidPlace.Saloon; place++)
            CostTextOf(place) = CostOf(place).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The money paid so far into a place.</summary>
    public ref int PaidAmountOf(PaidPlace place)
    {
        switch (place)
        {
            case PaidPlace.Wagon: return ref upgradeWagonAmount;
            case PaidPlace.Stable: return ref upgradeStableAmount;
            case PaidPlace.Sheriff: return ref upgradeSheriffAmount;
            case PaidPlace.Shop: return ref upgradeShopAmount;
            case PaidPlace.PumpkinField: return ref pumpkinUnlockAmount;
            case PaidPlace.TomatoField: return ref tomatoUnlockAmount;
            case PaidPlace.Rench: return ref renchUnlockAmount;
            case PaidPlace.Saloon: return ref saloonUnlockAmount;
            default: throw UnknownPlace(place);
        }
    }

    public int CostOf(PaidPlace place) => place switch
    {
        PaidPlace.Wagon => upgradeWagonCost,
        PaidPlace.Stable => upgradeStableCost,
        PaidPlace.Sheriff => upgradeSheriffCost,
        PaidPlace.Shop => upgradeShopCost,
        PaidPlace.PumpkinField => pumpkinUnlockCost,
        PaidPlace.TomatoField => tomatoUnlockCost,
        PaidPlace.Rench => renchUnlockCost,
        PaidPlace.Saloon => saloonUnlockCost,
        _ => throw UnknownPlace(place),
    };

    private ref string CostTextOf(PaidPlace place)
    {
        switch (place)
        {
            case PaidPlace.Wagon: return ref upgradeWagonCostText;
            case PaidPlace.Stable: return ref upgradeStableCostText;
            case PaidPlace.Sheriff: return ref upgradeSheriffCostText;
            case PaidPlace.Shop: return ref upgradeShopCostText;
            case PaidPlace.PumpkinField: return ref pumpkinUnlockCostText;
            case PaidPlace.TomatoField: return ref tomatoUnlockCostText;
            case PaidPlace.Rench: return ref renchUnlockCostText;
            case PaidPlace.Saloon: return ref saloonUnlockCostText;
            default: throw UnknownPlace(place);
        }
    }

    /// <summary>The zone label of a place (the wiring hands each zone's label in through it).</summary>
    internal ref UiLabel? AmountTextOf(PaidPlace place)
    {
        switch (place)
        {
            case PaidPlace.Wagon: return ref upgradeWagonAmountText;
            case PaidPlace.Stable: return ref upgradeStableAmountText;
            case PaidPlace.Sheriff: return ref upgradeSheriffAmountText;
            case PaidPlace.Shop: return ref upgradeShopAmountText;
            case PaidPlace.PumpkinField: return ref pumpkinUnlockAmountText;
            case PaidPlace.TomatoField: return ref tomatoUnlockAmountText;
            case PaidPlace.Rench: return ref renchUnlockAmountText;
            case PaidPlace.Saloon: return ref saloonUnlockAmountText;
            default: throw UnknownPlace(place);
        }
    }

    private PlaceUnlockManager? ManagerOf(PaidPlace place) => place switch
    {
        PaidPlace.Wagon => wagonUnlockManager,
        PaidPlace.Stable => stableUnlockManager,
        PaidPlace.Sheriff => sheriffUnlockManager,
        PaidPlace.Shop => shopUnlockManager,
        PaidPlace.PumpkinField => pumpkinUnlockManager,
        PaidPlace.TomatoField => tomatoUnlockManager,
        PaidPlace.Rench => renchUnlockManager,
        PaidPlace.Saloon => saloonUnlockManager,
        _ => throw UnknownPlace(place),
    };

    /// <summary>The key a place keeps its paid amount under.</summary>
    public static string UnlockAmountKeyOf(PaidPlace place) => place switch
    {
        PaidPlace.Wagon => StoreKeys.WagonUnlockAmount,
        PaidPlace.Stable => StoreKeys.StableUnlockAmount,
        PaidPlace.Sheriff => StoreKeys.SheriffUnlockAmount,
        PaidPlace.Shop => StoreKeys.ShopUnlockAmount,
        PaidPlace.PumpkinField => StoreKeys.PumpkinUnlockAmount,
        PaidPlace.TomatoField => StoreKeys.TomatoUnlockAmount,
        PaidPlace.Rench => StoreKeys.RenchUnlockAmount,
        PaidPlace.Saloon => StoreKeys.SaloonUnlockAmount,
        _ => throw UnknownPlace(place),
    };

    private static ArgumentOutOfRangeException UnknownPlace(PaidPlace place) =>
        new(nameof(place), place, "There are eight paid places.");
}
