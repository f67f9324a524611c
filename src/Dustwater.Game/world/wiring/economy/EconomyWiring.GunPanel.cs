using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

public sealed partial class EconomyWiring
{
    /// <summary>What the guns cost, by gun index; the revolver comes free.</summary>
    public static readonly IReadOnlyList<int> DefaultGunPrices = new[] { 0, 45, 90 };

    private static readonly string[] GunTitles = { "Revolver", "Double barrel", "Shotgun" };
    private static readonly string[] GunIcons = { "revolver", "doublebul", "shotgun" };
    private static readonly Vector2 GunRowSize = new(560, 84);

    /// <summary>
    /// The gun panel: per gun a buy button with its price, an equip button and an equipped badge over
    /// the equip button. As on a first run the revolver is owned and carried; the other two are for sale.
    /// </summary>
    private static SceneObject BuildGunPanel(SceneObject canvas, GameManager gm, IReadOnlyList<int> prices)
    {
        var panel = Panel(canvas, "GunPanel", Middle, new Vector2(0, 20), new Vector2(600, 400), PanelColor).SceneObject;
        Label(panel, "GunTitle", Top, new Vector2(0, 14), new Vector2(560, 50), "Gunsmith", 36);
        for (var gun = 0; gun < GunTitles.Length; gun++)
        {
            var row = Panel(panel, "GunRow" + gun, Top, new Vector2(0, 80 + gun * 100), GunRowSize, RowColor).SceneObject;
            Image(row, "GunIcon" + gun, Left, new Vector2(12, 0), new Vector2(56, 56), GunIcons[gun], EconomyUi.Paper);
            Label(row, "GunName" + gun, Left, new Vector2(80, 0), new Vector2(220, 44), GunTitles[gun], 28, Dustwater.Platform.Interface.TextAnchor.Left);
            var price = gun < prices.Count ? prices[gun] : 0;
            var buy = gun == 0
                ? FreeTag(row)
                : Button(row, "GunBuyButton" + gun, Right, new Vector2(-12, 0), new Vector2(150, 58), "Buy " + price, gm, BuyOperationOf(gun), price).SceneObject;
            if (gun != 0) PriceTagOn(buy, gm, price);
            var equip = Button(row, "GunEquipButton" + gun, Right, new Vector2(-12, 0), new Vector2(150, 58), "Equip", gm, nameof(GameManager.EquipGun), gun).SceneObject;
            var badge = Panel(row, "GunEquippedBadge" + gun, Right, new Vector2(-12, 0), new Vector2(150, 58), BadgeColor).SceneObject;
            Label(badge, "GunEquippedText" + gun, Middle, Vector2.Zero, new Vector2(140, 50), "Equipped", 24);
            var carried = gun == 0;
            buy.SetActive(!carried);
            equip.SetActive(carried);
            badge.SetActive(carried);
            gm.gunBuyButtons.Add(buy);
            gm.gunEquipButtons.Add(equip);
            gm.gunEquippedButtons.Add(badge);
        }
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The revolver's place in the buy column: it is owned from the first run, so this never shows.</summary>
    private static SceneObject FreeTag(SceneObject row)
    {
        var tag = Panel(row, "GunBuyButton0", Right, new Vector2(-12, 0), new Vector2(150, 58), RowColor).SceneObject;
        Label(tag, "GunFreeText", Middle, Vector2.Zero, new Vector2(140, 50), "Free", 24);
        return tag;
    }

    private static void PriceTagOn(SceneObject button, GameManager gm, int price)
    {
        var tag = button.AddComponent<PriceTag>();
        tag.price = price;
        tag.gameManager = gm;
    }

    private static string BuyOperationOf(int gun) => gun == GameManager.ShotgunGun ? nameof(GameManager.BuyShotgun) : nameof(GameManager.BuyDoubleBul);
}
