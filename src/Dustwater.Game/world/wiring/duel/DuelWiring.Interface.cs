using System.Numerics;
using Dustwater.Game.Duel;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.EconomyUi;

namespace Dustwater.Game.World;

/// <summary>The duel's interface parts that the wiring hands to its behaviours.</summary>
internal sealed record DuelInterface(
    SceneObject OfferPanel,
    UiButton AcceptButton,
    SceneObject LevelPanel,
    UiLabel LevelText,
    UiLabel RewardText,
    SceneObject CountdownPanel,
    DuelTimer Countdown,
    SceneObject CrosshairPanel,
    CrosshairController Crosshair,
    SceneObject WinBanner,
    UiLabel WinRewardText,
    SceneObject LoseBanner,
    DuelBlackPanel Fade,
    NextDuelTimer Cooldown);

internal sealed partial class DuelWiring
{
    /// <summary>Over the town's interface: the fade must cover the counters and buttons too.</summary>
    public const int CanvasOrder = CanvasOrders.Screen + 10;

    public const float CrosshairRadius = 50f;

    private static readonly Rgba WinColor = new(46, 92, 52, 235);
    private static readonly Rgba LoseColor = new(120, 36, 30, 235);

    /// <summary>
    /// On the canvas "DuelCanvas": the offer, the level and prize bar at the top, the countdown, the
    /// crosshair, the two banners of the end and, over all of them, the black of the fade. The cool-down
    /// stands on a canvas of its own, pinned over the notice board at the zone. All of it starts hidden.
    /// </summary>
    private static DuelInterface BuildInterface(Scene scene, ArenaPlaces arena)
    {
        var canvas = scene.CreateObject("DuelCanvas");
        canvas.AddComponent<UiCanvas>().SortOrder = CanvasOrder;

        // Low on the screen, so the cowboy in the zone stays in sight above it.
        var offer = Panel(canvas, "DuelPanel", new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(500, 250), PanelColor).SceneObject;
        Label(offer, "DuelPanelTitle", Top, new Vector2(0, 16), new Vector2(460, 56), "Duel", 42);
        Label(offer, "DuelPanelText", Top, new Vector2(0, 78), new Vector2(460, 34), "Drag to aim, let go to fire.", 26);
        Label(offer, "DuelPanelHint", Top, new Vector2(0, 114), new Vector2(460, 34), "One hit decides.", 26);
        var accept = Node(offer, "DuelAcceptButton", new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(230, 66)).AddComponent<UiButton>();
        accept.Label = "Accept";
        accept.FontSize = 28;

        var bar = Panel(canvas, "DuelLevelPanel", Top, new Vector2(0, 20), new Vector2(360, 64), PanelColor).SceneObject;
        var level = Label(bar, "DuelLevelText", Left, new Vector2(20, 0), new Vector2(170, 50), DuelManager.LevelText(1), 32, TextAnchor.Left);
        Image(bar, "DuelRewardIcon", Right, new Vector2(-130, 0), new Vector2(40, 40), "coin", Gold);
        var reward = Label(bar, "DuelRewardText", Right, new Vector2(-18, 0), new Vector2(110, 50), DuelManager.RewardText(20), 32, TextAnchor.Right);

        var countdownPanel = Node(canvas, "DuelTimerPanel", Middle, Vector2.Zero, Vector2.Zero);
        countdownPanel.GetComponent<UiRect>()!.Stretch();
        var count = Label(countdownPanel, "DuelCountdown", Middle, new Vector2(0, -30), new Vector2(320, 260), "3", 200);
        count.Color = Gold;
        Label(countdownPanel, "DuelCountdownText", Middle, new Vector2(0, 130), new Vector2(500, 60), "Get ready...", 36);
        var timer = count.SceneObject.AddComponent<DuelTimer>();
        timer.countText = count;
        timer.parent = countdownPanel;

        var (crosshairPanel, crosshair) = BuildCrosshair(canvas);
        timer.crosshair = crosshairPanel;

        var win = Panel(canvas, "DuelWinBanner", Top, new Vector2(0, 110), new Vector2(520, 190), WinColor).SceneObject;
        Label(win, "DuelWinText", Top, new Vector2(0, 12), new Vector2(480, 76), "You win!", 60);
        var prize = Label(win, "DuelWinRewardText", Top, new Vector2(0, 88), new Vector2(480, 50), DuelManager.RewardText(20), 40);
        prize.Color = Gold;
        Label(win, "DuelWinHint", Top, new Vector2(0, 140), new Vector2(480, 36), "waits on the duel pile in town", 24);
        var lose = Panel(canvas, "DuelLoseBanner", Top, new Vector2(0, 110), new Vector2(520, 190), LoseColor).SceneObject;
        Label(lose, "DuelLoseText", Top, new Vector2(0, 12), new Vector2(480, 76), "You lost", 60);
        Label(lose, "DuelLoseHint", Top, new Vector2(0, 100), new Vector2(480, 44), "The next duel comes a level harder.", 26);

        var black = Node(canvas, "DuelBlackPanel", Middle, Vector2.Zero, Vector2.Zero);
        black.GetComponent<UiRect>()!.Stretch();
        var blackPanel = black.AddComponent<UiPanel>();
        blackPanel.Color = new Rgba(0, 0, 0, 0);
        var fade = black.AddComponent<DuelBlackPanel>();
        fade.blackPanel = blackPanel;

        foreach (var so in new[] { offer, bar, countdownPanel, crosshairPanel, win, lose, black }) so.SetActive(false);
        return new DuelInterface(offer, accept, bar, level, reward, countdownPanel, timer, crosshairPanel, crosshair, win, prize, lose, fade, BuildCooldown(scene, arena));
    }

    /// <summary>The crosshair: a holder that is moved in screen pixels, and the ring on it that aims and turns red.</summary>
    private static (SceneObject Panel, CrosshairController Controller) BuildCrosshair(SceneObject canvas)
    {
        var panel = Node(canvas, "CrosshairPanel", Middle, Vector2.Zero, Vector2.Zero);
        panel.GetComponent<UiRect>()!.Stretch();
        var holder = Node(panel, "CrosshairHolder", TopLeft, Vector2.Zero, Vector2.Zero);
        holder.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        var ring = Image(holder, "Crosshair", Middle, Vector2.Zero, new Vector2(CrosshairRadius * 2, CrosshairRadius * 2), "crosshair", CrosshairController.Elsewhere);
        var controller = ring.SceneObject.AddComponent<CrosshairController>();
        controller.crosshairCon = holder;
        controller.mainImage = ring;
        controller.circleSize = CrosshairRadius;
        return (panel, controller);
    }

    /// <summary>The seconds left of the cool-down, over the notice board at the zone.</summary>
    private static NextDuelTimer BuildCooldown(Scene scene, ArenaPlaces arena) =>
        CountdownBoard.Build<NextDuelTimer>(scene, "NextDuelTimer", "NextDuel", arena.TimerBoard, "Next duel in");
}
