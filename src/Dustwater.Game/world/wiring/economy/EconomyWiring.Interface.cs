using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>The parts of the economy's interface that the places and the tutorial show and hide.</summary>
internal sealed class EconomyInterface
{
    public required SceneObject Canvas { get; init; }
    public required SceneObject MeatCounter { get; init; }
    public required SceneObject MilkCounter { get; init; }
    public required SceneObject PumpkinCounter { get; init; }
    public required SceneObject TomatoCounter { get; init; }
    public required ShopPanelParts Shop { get; init; }
    public required SceneObject GunPanel { get; init; }
}

public sealed partial class EconomyWiring
{
    /// <summary>
    /// Builds the counters, the full-capacity panel, the shop panel and the gun panel on a canvas of
    /// their own and hands them to the game manager, and to the tutorial the parts it shows and hides.
    /// </summary>
    internal static EconomyInterface BuildInterface(Scene scene, GameManager gameManager, TutorialManager? tutorialManager, IReadOnlyList<int> gunPrices)
    {
        var canvas = scene.CreateObject("EconomyCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = CanvasOrders.Screen;
        var counters = BuildCounters(canvas, gameManager);
        var shop = BuildShopPanel(canvas, gameManager, tutorialManager);
        var gunPanel = BuildGunPanel(canvas, gameManager, gunPrices);
        if (tutorialManager is not null)
        {
            tutorialManager.meatIcon = counters.Meat;
            tutorialManager.shopPanel = shop.Panel;
            tutorialManager.meatSellArrow = shop.MeatSellArrow;
            tutorialManager.pumpkinConInShopPanel = shop.PumpkinEntry;
            tutorialManager.milkConInShopPanel = shop.MilkEntry;
        }
        return new EconomyInterface
        {
            Canvas = canvas,
            MeatCounter = counters.Meat,
            MilkCounter = counters.Milk,
            PumpkinCounter = counters.Pumpkin,
            TomatoCounter = counters.Tomato,
            Shop = shop,
            GunPanel = gunPanel,
        };
    }
}
