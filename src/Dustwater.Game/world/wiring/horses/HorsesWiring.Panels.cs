using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

internal sealed partial class HorsesWiring
{
    private static readonly Rgba TamingBarColour = new(236, 132, 42);

    /// <summary>
    /// The taming panel at the top of the screen: the hint to tap fast, the bar that each tap fills
    /// and that drains meanwhile, and a pulsing mark that beats the rhythm of the taps.
    /// </summary>
    private static void WireTamingPanel(SceneObject canvas, PlayerController player)
    {
        var panel = Panel(canvas, "TamingPanel", Top, new Vector2(0, 96), new Vector2(520, 150), PanelColor).SceneObject;
        Label(panel, "TamingHint", Top, new Vector2(0, 12), new Vector2(480, 46), "Tap fast to tame him!", 32).Color = Gold;
        var bar = Node(panel, "TamingBar", Top, new Vector2(0, 68), new Vector2(440, 30)).AddComponent<UiBar>();
        bar.FillColor = TamingBarColour;
        bar.CornerRadius = 8;
        var mark = Image(panel, "TapHint", Top, new Vector2(0, 104), new Vector2(40, 40), "star", Gold).SceneObject;
        mark.AddComponent<TapHintPulse>();
        panel.SetActive(false);

        player.huntingHorsePanel = panel;
        player.tabBar = bar;
        player.tapParticle = mark;
    }

    /// <summary>The rebuilt wagon's panel: the lasso, taken with its button, after which a badge shows it is carried.</summary>
    private static void WireWagonPanel(SceneObject canvas, WorldPlaces places, TutorialManager? tutorial)
    {
        var panel = Panel(canvas, "WagonPanel", Middle, new Vector2(0, 20), new Vector2(520, 220), PanelColor).SceneObject;
        Label(panel, "WagonTitle", Top, new Vector2(0, 14), new Vector2(480, 50), "Wagon", 36);
        var row = Panel(panel, "LassoRow", Top, new Vector2(0, 90), new Vector2(480, 84), RowColor).SceneObject;
        Image(row, "LassoIcon", Left, new Vector2(12, 0), new Vector2(56, 56), "star", Gold);
        Label(row, "LassoName", Left, new Vector2(80, 0), new Vector2(200, 44), "Lasso", 28, TextAnchor.Left);
        if (tutorial is not null)
        {
            var take = Button(row, "BuyRopeButton", Right, new Vector2(-12, 0), new Vector2(150, 58), "Take", tutorial, nameof(TutorialManager.ClaimTheRope)).SceneObject;
            var badge = Panel(row, "RopeEquippedBadge", Right, new Vector2(-12, 0), new Vector2(150, 58), BadgeColor).SceneObject;
            Label(badge, "RopeEquippedText", Middle, Vector2.Zero, new Vector2(140, 50), "Equipped", 24);
            badge.SetActive(false);
            tutorial.buyRopeButton = take;
            tutorial.equippedopeButton = badge;
        }
        panel.SetActive(false);
        places.Town.Wagon.PanelZone.AddComponent<PanelManager>().panel = panel;
    }
}
