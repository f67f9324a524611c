/*
 * BuildCounters lays out one row per stock through Counter and adds the hidden full-capacity
 * panel. The labels and that panel go straight into GameManager's fields, while the counter
 * objects are returned in a CounterParts so that the caller can show the hidden ones later.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

/// <summary>The stock counters down the top left of the screen.</summary>
internal readonly record struct CounterParts(SceneObject Money, SceneObject Meat, SceneObject Milk, SceneObject Pumpkin, SceneObject Tomato);

public sealed partial class EconomyWiring
{
    private static readonly Vector2 CounterSize = new(210, 52);
    /// <summary>
    /// Rows are 52 high and 60 apart, which leaves a gap of 8.
    /// </summary>
    private const float CounterStep = 60;

    /// <summary>
    /// The money counter shows from the start. The meat counter waits for the first meat, the milk,
    /// pumpkin and tomato counters for the ranch and the fields. The full-capacity panel waits at the top.
    /// </summary>
    private static CounterParts BuildCounters(SceneObject canvas, GameManager gameManager)
    {
        var money = Counter(canvas, "MoneyCounter", 0, "coin", EconomyUi.Gold, "0", out gameManager.moneyAmountText);
        // The limit is read from GameManager when the text is made, so it must be set by then; a
        // later change needs the label rewritten. Money has no limit in its text.
        var meat = Counter(canvas, "MeatCounter", 1, "meat", new Rgba(192, 80, 74), "0/" + gameManager.meatMaxAmount, out gameManager.meatAmountText);
        var milk = Counter(canvas, "MilkCounter", 2, "milk", new Rgba(244, 244, 240), "0/" + gameManager.milkMaxAmount, out gameManager.milkAmountText);
        var pumpkin = Counter(canvas, "PumpkinCounter", 3, "pumpkin", new Rgba(224, 130, 44), "0/" + gameManager.pumpkinMaxAmount, out gameManager.pumpkinAmountText);
        var tomato = Counter(canvas, "TomatoCounter", 4, "tomato", new Rgba(216, 64, 47), "0/" + gameManager.tomatoMaxAmount, out gameManager.tomatoAmountText);
        meat.SetActive(false);
        milk.SetActive(false);
        pumpkin.SetActive(false);
        tomato.SetActive(false);

        var full = Panel(canvas, "FullCapacityPanel", Top, new Vector2(0, 90), new Vector2(460, 64), new Rgba(150, 50, 40, 235)).SceneObject;
        // The text is a child of the panel, so hiding the panel hides both.
        Label(full, "FullCapacityText", Middle, Vector2.Zero, new Vector2(440, 56), "Full! Sell it at the shop", 30);
        full.SetActive(false);
        gameManager.fullCapacityPanel = full;
        return new CounterParts(money, meat, milk, pumpkin, tomato);
    }

    /// <summary>
    /// Row 0 starts 20 from the top and row 4 at 20 + 4 * 60 = 260. The out parameter lets the
    /// caller pass a GameManager field, which receives the label directly.
    /// </summary>
    private static SceneObject Counter(SceneObject canvas, string name, int row, string icon, Rgba iconColor, string text, out UiLabel? label)
    {
        var counter = Panel(canvas, name, TopLeft, new Vector2(20, 20 + row * CounterStep), CounterSize, PanelColor).SceneObject;
        Image(counter, name + "Icon", Left, new Vector2(8, 0), new Vector2(40, 40), icon, iconColor);
        // The label's name comes from the counter's: "MeatCounter" gives "MeatAmountText". A name
        // without "Counter" would leave the label named like its panel.
        label = Label(counter, name.Replace("Counter", "AmountText"), Right, new Vector2(-12, 0), new Vector2(140, 44), text, 30, TextAnchor.Right);
        return counter;
    }
}
