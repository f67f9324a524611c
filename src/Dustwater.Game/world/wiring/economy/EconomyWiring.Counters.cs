using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

/// <summary>The stock counters that the places and the tutorial show.</summary>
internal readonly record struct CounterParts(SceneObject Meat, SceneObject Milk, SceneObject Pumpkin, SceneObject Tomato);

public sealed partial class EconomyWiring
{
    private static readonly Vector2 CounterSize = new(190, 56);
    private static readonly Vector2 MoneyCounterSize = new(190, 64);
    private const float FirstStockCounterTop = 92;
    private const float CounterStep = 64;

    /// <summary>
    /// The stock counters down the top left of the screen, under the money counter. The money counter
    /// belongs to the start-up's interface when it has one; otherwise it is made here. The meat counter
    /// waits for the first meat, the milk, pumpkin and tomato counters for the ranch and the fields. The
    /// full-capacity panel waits at the top.
    /// </summary>
    private static CounterParts BuildCounters(SceneObject canvas, GameManager gameManager)
    {
        if (gameManager.moneyAmountText is null) MoneyCounter(canvas, gameManager);
        var meat = StockCounter(canvas, "Meat", 0, "meat", new Rgba(192, 80, 74), gameManager.meatMaxAmount, out gameManager.meatAmountText);
        var milk = StockCounter(canvas, "Milk", 1, "milk", new Rgba(244, 244, 240), gameManager.milkMaxAmount, out gameManager.milkAmountText);
        var pumpkin = StockCounter(canvas, "Pumpkin", 2, "pumpkin", new Rgba(224, 130, 44), gameManager.pumpkinMaxAmount, out gameManager.pumpkinAmountText);
        var tomato = StockCounter(canvas, "Tomato", 3, "tomato", new Rgba(216, 64, 47), gameManager.tomatoMaxAmount, out gameManager.tomatoAmountText);

        var full = Panel(canvas, "FullCapacityPanel", Top, new Vector2(0, 90), new Vector2(460, 64), new Rgba(150, 50, 40, 235)).SceneObject;
        Label(full, "FullCapacityText", Middle, Vector2.Zero, new Vector2(440, 56), "Full! Sell it at the shop", 30);
        full.SetActive(false);
        gameManager.fullCapacityPanel = full;
        return new CounterParts(meat, milk, pumpkin, tomato);
    }

    private static void MoneyCounter(SceneObject canvas, GameManager gameManager)
    {
        var counter = Panel(canvas, "MoneyCounter", TopLeft, new Vector2(20, 20), MoneyCounterSize, PanelColor).SceneObject;
        Image(counter, "MoneyIcon", Left, new Vector2(12, 0), new Vector2(44, 44), "coin", EconomyUi.Gold);
        gameManager.moneyAmountText = Label(counter, "MoneyAmountText", Right, new Vector2(-16, 0), new Vector2(120, 48), "0", 30, TextAnchor.Right);
    }

    /// <summary>A stock's counter "{stock}Counter" with its label "{stock}AmountText", hidden until its stock comes into the game.</summary>
    private static SceneObject StockCounter(SceneObject canvas, string stock, int row, string icon, Rgba iconColor, int maximum, out UiLabel? label)
    {
        var counter = Panel(canvas, stock + "Counter", TopLeft, new Vector2(20, FirstStockCounterTop + row * CounterStep), CounterSize, PanelColor).SceneObject;
        Image(counter, stock + "CounterIcon", Left, new Vector2(12, 0), new Vector2(40, 40), icon, iconColor);
        label = Label(counter, stock + "AmountText", Right, new Vector2(-16, 0), new Vector2(120, 44), "0/" + maximum, 30, TextAnchor.Right);
        counter.SetActive(false);
        return counter;
    }
}
