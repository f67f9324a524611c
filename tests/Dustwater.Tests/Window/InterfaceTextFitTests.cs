using System.Globalization;
using Dustwater.Cli;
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
/// Every text of the game's interface, in the program's own font at the reference size, fits the box
/// it is laid out in: a label or a button caption that runs over its box spills onto its neighbours.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceTextFitTests
{
    /// <summary>The panels a player opens in play, shown here all at once so their texts are laid out.</summary>
    private static readonly string[] Panels = ["ShopPanel", "GunPanel", "ResetPanel", "FullCapacityPanel", "HorseButtons", "MilkConInShopPanel", "PumpkinConInShopPanel", "TomatoConInShopPanel",
        "DuelPanel", "DuelLevelPanel", "DuelTimerPanel", "DuelWinBanner", "DuelLoseBanner", "NextDuelTimer"];

    public static TheoryData<int> Levels => [1, 7];

    [WindowTheory]
    [MemberData(nameof(Levels))]
    public void Every_label_and_button_caption_fits_its_box(int tutorialLevel)
    {
        var overflowing = WindowProcess.Run(MeasureTexts, tutorialLevel.ToString(CultureInfo.InvariantCulture));
        Assert.True(overflowing.Count == 0, string.Join("; ", overflowing));
    }

    // In the window process: the font needs a window's GL context.
    private static List<string> MeasureTexts(WindowCheck check)
    {
        WindowSetup.Open(WindowSize.Reference, vsync: false, fullscreen: false);
        try
        {
            using var font = new UiFont();
            return Overflowing(new TextPainter(font), check.Int(0));
        }
        finally
        {
            WindowSetup.Close();
        }
    }

    private static List<string> Overflowing(TextPainter text, int tutorialLevel)
    {
        var store = new MemoryStore(new Dictionary<string, int> { ["LevelNumber"] = 1, ["TutLevel"] = tutorialLevel, ["PlayerHorseType"] = 1, ["MoneyAmount"] = 88888 })
        {
            // The save's banner with its longest texts: a damaged file's longest name, the longest reason saving fails.
            Notice = tutorialLevel == 1
                ? new StoreNotice(StoreProblem.DamagedFileMovedAside, "save.db.damaged-20261224-205425-12")
                : new StoreNotice(StoreProblem.CannotSave, "another copy of the game is using the saved game"),
        };
        var host = new HeadlessHost(GameScenes.Create(), store);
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
        }
        return found;
    }
}
