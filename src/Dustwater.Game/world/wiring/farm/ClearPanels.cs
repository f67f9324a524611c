using System.Globalization;
using System.Numerics;
using Dustwater.Game.Farm;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

/// <summary>
/// The panels that offer to clear a burned field, one per field ("PumpkinClearPanel", "TomatoClearPanel"),
/// on a screen canvas of their own; each is shown by its field's zone while the farmer cries, and its
/// button pays for the clearing.
/// </summary>
internal sealed class ClearPanels(Scene scene)
{
    public static readonly Vector2 PanelSize = new(560, 170);

    private readonly SceneObject canvas = MakeCanvas(scene);

    public SceneObject For(Crop crop, FarmerController farmer)
    {
        var stem = crop.ToString();
        var panel = Panel(canvas, stem + "ClearPanel", Middle, new Vector2(0, 160), PanelSize, PanelColor).SceneObject;
        Label(panel, stem + "ClearTitle", Top, new Vector2(0, 12), new Vector2(520, 44), $"The {stem.ToLowerInvariant()} field has burned", 30);
        Image(panel, stem + "ClearCoin", Left, new Vector2(40, 28), new Vector2(40, 40), "coin", Gold);
        Label(panel, stem + "ClearCost", Left, new Vector2(88, 28), new Vector2(80, 44), farmer.clearFarmCost.ToString(CultureInfo.InvariantCulture), 30, TextAnchor.Left);
        Button(panel, stem + "ClearButton", Right, new Vector2(-24, 28), new Vector2(260, 64), "Clear the field", farmer, nameof(FarmerController.ClearTheFarm));
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject MakeCanvas(Scene scene)
    {
        var canvas = scene.CreateObject("FarmCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = CanvasOrders.Screen;
        return canvas;
    }
}
