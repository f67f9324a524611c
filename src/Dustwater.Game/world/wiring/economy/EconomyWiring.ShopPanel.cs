using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

/// <summary>The shop panel and the entries and covers that the places and the tutorial open.</summary>
internal sealed record ShopPanelParts(
    SceneObject Panel,
    SceneObject MeatSellArrow,
    SceneObject PumpkinEntry,
    SceneObject PumpkinCover,
    SceneObject TomatoEntry,
    SceneObject TomatoCover,
    SceneObject MilkEntry,
    SceneObject MilkCover);

public sealed partial class EconomyWiring
{
    private static readonly Vector2 ShopRowSize = new(600, 84);
    private const float ShopRowStep = 96;

    /// <summary>
    /// The shop panel: one entry per stock with its amount, its sale value and a sell button. Meat is
    /// open from the start; the milk and pumpkin entries come with the last tutorial level and the
    /// tomato entry with the pumpkin field, each under a cover until its place is bought. A cover's
    /// button lets the camera show the place to buy.
    /// </summary>
    private static ShopPanelParts BuildShopPanel(SceneObject canvas, GameManager gm, TutorialManager? tm)
    {
        var panel = Panel(canvas, "ShopPanel", Middle, new Vector2(0, 20), new Vector2(640, 500), PanelColor).SceneObject;
        Label(panel, "ShopTitle", Top, new Vector2(0, 14), new Vector2(600, 50), "General Store", 36);

        var meat = ShopEntry(panel, "MeatEntry", 0, "Meat", "meat", new Rgba(192, 80, 74), "Meat", gm, out gm.meatAmountShopText, out gm.meatPriceShopText);
        var milk = ShopEntry(panel, "MilkConInShopPanel", 1, "Milk", "milk", new Rgba(244, 244, 240), "Milk", gm, out gm.milkAmountShopText, out gm.milkPriceShopText);
        var pumpkin = ShopEntry(panel, "PumpkinConInShopPanel", 2, "Pumpkin", "pumpkin", new Rgba(224, 130, 44), "Pumpkins", gm, out gm.pumpkinAmountShopText, out gm.pumpkinPriceShopText);
        var tomato = ShopEntry(panel, "TomatoConInShopPanel", 3, "Tomato", "tomato", new Rgba(216, 64, 47), "Tomatoes", gm, out gm.tomatoAmountShopText, out gm.tomatoPriceShopText);

        var arrow = Image(meat, "MeatSellArrow", Right, new Vector2(-150, 0), new Vector2(48, 48), "arrow", EconomyUi.Gold).SceneObject;
        arrow.SetActive(false);

        var milkCover = Cover(milk, "MilkCoverInShopPanel", "Buy the ranch to sell milk", tm, nameof(TutorialManager.ShowRench));
        var pumpkinCover = Cover(pumpkin, "PumpkinCoverInShopPanel", "Buy the pumpkin field", tm, nameof(TutorialManager.ShowPumpkinField));
        var tomatoCover = Cover(tomato, "TomatoCoverInShopPanel", "Buy the tomato field", tm, nameof(TutorialManager.ShowTomatoField));
        milk.SetActive(false);
        pumpkin.SetActive(false);
        tomato.SetActive(false);
        var rows = panel.AddComponent<PanelRows>();
        rows.rows.AddRange([meat, milk, pumpkin, tomato]);
        rows.rowStep = ShopRowStep;
        panel.SetActive(false);
        return new ShopPanelParts(panel, arrow, pumpkin, pumpkinCover, tomato, tomatoCover, milk, milkCover);
    }

    /// <summary>
    /// One stock's entry, its parts named after the stock ("Meat" makes "MeatAmountShopText",
    /// "MeatPriceShopText" and the button "MeatSellButton", bound to the operation of that name).
    /// </summary>
    private static SceneObject ShopEntry(SceneObject panel, string name, int row, string stock, string icon, Rgba iconColor, string title,
        GameManager gm, out UiLabel? amountText, out UiLabel? valueText)
    {
        var entry = Panel(panel, name, Top, new Vector2(0, 80 + row * ShopRowStep), ShopRowSize, RowColor).SceneObject;
        Image(entry, stock + "ShopIcon", Left, new Vector2(12, 0), new Vector2(56, 56), icon, iconColor);
        Label(entry, stock + "ShopTitle", Left, new Vector2(80, 0), new Vector2(150, 44), title, 28, TextAnchor.Left);
        amountText = Label(entry, stock + "AmountShopText", Left, new Vector2(236, 0), new Vector2(70, 44), "0", 30);
        Image(entry, stock + "ShopCoin", Left, new Vector2(316, 0), new Vector2(34, 34), "coin", EconomyUi.Gold);
        valueText = Label(entry, stock + "PriceShopText", Left, new Vector2(354, 0), new Vector2(70, 44), "0", 30, TextAnchor.Left);
        var sell = stock + "SellButton";
        Button(entry, sell, Right, new Vector2(-12, 0), new Vector2(130, 58), "Sell", gm, sell);
        return entry;
    }

    /// <summary>A cover over a locked entry; drawn above the entry's parts, it takes the pointer.</summary>
    private static SceneObject Cover(SceneObject entry, string name, string text, TutorialManager? tm, string showOperation)
    {
        var cover = Node(entry, name, Middle, Vector2.Zero, ShopRowSize);
        cover.AddComponent<UiPanel>().Color = CoverColor;
        Image(cover, name + "Lock", Left, new Vector2(14, 0), new Vector2(44, 44), "lock", EconomyUi.Paper);
        Label(cover, name + "Text", Left, new Vector2(70, 0), new Vector2(360, 44), text, 26, TextAnchor.Left);
        if (tm is not null) Button(cover, name + "Show", Right, new Vector2(-12, 0), new Vector2(130, 58), "Show", tm, showOperation);
        return cover;
    }
}
