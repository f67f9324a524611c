using System.Globalization;
using Dustwater.Cli;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Interface;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;
using Dustwater.Tests.Support;
using Dustwater.Window;

namespace Dustwater.Tests.Window;

/// <summary>
/// Every text of the game's interface, in the program's own font, fits the box it is laid out in and
/// the board it stands on (the signs over the world among them), at every window shape: a label or a
/// button caption that runs over its box spills onto its neighbours.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceTextFitTests
{
    /// <summary>The panels a player opens in play, shown here all at once so their texts are laid out.</summary>
    private static readonly string[] Panels = ["ShopPanel", "GunPanel", "ResetPanel", "FullCapacityPanel", "HorseButtons", "MilkConInShopPanel", "PumpkinConInShopPanel", "TomatoConInShopPanel",
        "DuelPanel", "DuelLevelPanel", "DuelTimerPanel", "DuelWinBanner", "DuelLoseBanner", "NextDuelTimer",
        "NoticePanel", "BringMoreHorsesPanelCanvas", "StableArea", "SheriffArea", "ShopArea", "SaloonArea",
        "TamingPanel", "WagonPanel", "RopeEquippedBadge", "TutorialHintPanel"];

    public static TheoryData<int, string> Levels => new()
    {
        { 1, "1280x720" }, { 7, "1280x720" }, { 7, "333x999" }, { 7, "1920x1080" }, { 1, "960x540" }, { 7, "2560x1080" },
    };

    [WindowTheory]
    [MemberData(nameof(Levels))]
    public void Every_label_and_button_caption_fits_its_box_and_its_board(int tutorialLevel, string screen)
    {
        var overflowing = WindowProcess.Run(MeasureTexts, tutorialLevel.ToString(CultureInfo.InvariantCulture), screen);
        Assert.True(overflowing.Count == 0, string.Join("; ", overflowing));
    }

    // In the window process: the font needs a window's GL context.
    private static List<string> MeasureTexts(WindowCheck check)
    {
        WindowSetup.Open(WindowSize.Reference, vsync: false, fullscreen: false);
        try
        {
            using var font = new UiFont();
            var size = check.Arg(1).Split('x');
            return Overflowing(new TextPainter(font), check.Int(0), new System.Numerics.Vector2(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture)));
        }
        finally
        {
            WindowSetup.Close();
        }
    }

    private static List<string> Overflowing(TextPainter text, int tutorialLevel, System.Numerics.Vector2 screen)
    {
        var store = new MemoryStore(new Dictionary<string, int> { ["LevelNumber"] = 1, ["TutLevel"] = tutorialLevel, ["PlayerHorseType"] = 1, ["MoneyAmount"] = 88888 })
        {
            // The save's banner with its longest texts: a damaged file's longest name, the longest reason saving fails.
            Notice = tutorialLevel == 1
                ? new StoreNotice(StoreProblem.DamagedFileMovedAside, "save.db.damaged-20261224-205425-12")
                : new StoreNotice(StoreProblem.CannotSave, "another copy of the game is using the saved game"),
        };
        var host = new HeadlessHost(GameScenes.Create(), store) { ScreenSize = screen };
        host.Load(0);
        host.Step();
        foreach (var name in Panels) host.Scene.Find(name)?.SetActive(true);
        host.Step();

        var found = new List<string>();
        var elements = host.Interface.ShownElements();
        for (var i = 0; i < elements.Count; i++)
        {
            var (caption, size) = elements[i] switch
            {
                UiLabel l => (l.Text, l.FontSize),
                UiButton b => (b.Label, b.FontSize),
                _ => ("", 0f),
            };
            if (caption.Length == 0) continue;
            var placement = elements[i].Placement;
            var measured = text.Measure(caption, size * placement.Scale.Y);
            if (measured.X > placement.Rect.Width + 1 || measured.Y > placement.Rect.Height + 1)
                found.Add($"{elements[i].SceneObject.Name} \"{caption}\" is {measured.X:0}x{measured.Y:0} in {placement.Rect.Width:0}x{placement.Rect.Height:0}");
            // A text on a board (a sign, a row of a panel) stays on it.
            if (elements[i].SceneObject.Parent?.GetComponent<UiPanel>() is { IsShown: true } board && !Within(TextBox(placement.Rect, measured), board.ScreenRect))
                found.Add($"{elements[i].SceneObject.Name} \"{caption}\" runs off its board {board.SceneObject.Name}");
        }
        // The hint line shows one lesson's hint at a time, its font fitted to it: every one of them must fit.
        var hint = host.Label("TutorialHintText");
        foreach (var lesson in TutorialHints.All)
        {
            hint.Text = lesson;
            host.Step();
            var measured = text.Measure(lesson, hint.FontSize * hint.Placement.Scale.Y);
            if (measured.X > hint.Placement.Rect.Width + 1 || measured.Y > hint.Placement.Rect.Height + 1)
                found.Add($"the hint \"{lesson}\" is {measured.X:0}x{measured.Y:0} in {hint.Placement.Rect.Width:0}x{hint.Placement.Rect.Height:0}");
        }
        return found;
    }

    /// <summary>Where a text of this measured size sits, centred in its box.</summary>
    private static PixelRect TextBox(PixelRect box, System.Numerics.Vector2 measured) =>
        new(box.Center.X - measured.X / 2, box.Center.Y - measured.Y / 2, measured.X, measured.Y);

    private static bool Within(PixelRect inner, PixelRect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.X + inner.Width <= outer.X + outer.Width + 1 && inner.Y + inner.Height <= outer.Y + outer.Height + 1;
}
