using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The tutorial's hint line: a band across the top of the screen, from beside the counters on the left
/// to near the right edge, over the taming panel's place. Its text shrinks to fit as the window
/// narrows. Hidden until the tutorial has something to say; it never takes the pointer.
/// </summary>
internal sealed class TutorialHintWiring : IWorldWiring
{
    /// <summary>The counters' column takes the left of the screen up to here; the line keeps this far from the right edge.</summary>
    public const float LeftInset = 230;
    public const float RightInset = 20;
    public const float Top = 22;
    public const float Height = 58;

    /// <summary>The line's lower edge, below which the markers at the screen's top edge keep.</summary>
    public const float Bottom = Top + Height;
    public const float FontSize = 28;
    private static readonly Rgba LineColor = new(40, 28, 18, 240);

    public int Order => 10;

    public void Wire(Scene scene, WorldPlaces places)
    {
        var tutorial = scene.FindSingle<TutorialManager>()
            ?? throw new InvalidOperationException("The hint line belongs to the tutorial; the start-up wiring must make it first.");
        var canvas = scene.CreateObject("TutorialHintCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = CanvasOrders.Screen;

        var panelObject = canvas.AddChild("TutorialHintPanel");
        var line = panelObject.AddComponent<UiRect>();
        line.AnchorMin = Vector2.Zero;
        line.AnchorMax = new Vector2(1, 0);
        line.Pivot = new Vector2(0.5f, 0);
        line.Offset = new Vector2((LeftInset - RightInset) / 2, Top);
        line.Size = new Vector2(-(LeftInset + RightInset), Height);
        var panel = panelObject.AddComponent<UiPanel>();
        panel.Color = LineColor;
        panel.BlocksPointer = false;

        var textObject = panelObject.AddChild("TutorialHintText");
        textObject.AddComponent<UiRect>().Stretch(inset: 12);
        var text = textObject.AddComponent<UiLabel>();
        text.FontSize = FontSize;
        text.Color = EconomyUi.Gold;
        var fit = textObject.AddComponent<LabelFit>();
        fit.label = text;
        fit.largestFontSize = FontSize;
        panelObject.SetActive(false);

        tutorial.hintPanel = panelObject;
        tutorial.hintText = text;
        tutorial.playerController = scene.FindSingle<PlayerController>();
    }
}
