/*
 * Drives one PauseMenu through its title, paused, settings and restart states in a window process
 * and saves a picture of each over the loaded scene. Texts too wide for their boxes are gathered
 * as messages rather than thrown, so one run reports them together. The child hands back those
 * messages and bare file names, which the test joins to its own folder to check that each picture
 * holds more than eight colours.
 */
using System.Numerics;
using Dustwater.Cli;
using Dustwater.Game.World;
using Dustwater.Interface;
using Dustwater.Platform;
using Dustwater.Platform.Store;
using Dustwater.Settings;
using Dustwater.Tests.Support;
using Dustwater.Window;
using Raylib_cs;

namespace Dustwater.Tests.Window;

/// <summary>The title card and every page of the menu are drawn over the town, and every word of them fits.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuDrawingTests
{
    public sealed record MenuPictures(List<string> Overflowing, List<string> Pictures);

    [WindowFact]
    public void The_title_card_and_the_menu_pages_draw_with_all_their_words_inside_their_boxes()
    {
        using var dir = new TempDir();
        var drawn = WindowProcess.RunInFolder(dir.Path, DrawPages);
        Assert.True(drawn.Overflowing.Count == 0, string.Join("; ", drawn.Overflowing));
        foreach (var name in drawn.Pictures)
        {
            var png = Path.Combine(dir.Path, name);
            Pictures.Keep(png);
            using var picture = new Picture(png);
            Assert.True(picture.DistinctColours() > 8, $"{name} is one flat colour");
        }
    }

    // In the window process.
    private static MenuPictures DrawPages(WindowCheck check)
    {
        WindowSetup.Open(WindowSize.Reference, vsync: false, fullscreen: false);
        try
        {
            Raylib.SetTargetFPS(0);
            var engine = new Engine(new MemoryStore(), GameScenes.Create());
            using var parts = new WindowParts();
            engine.LoadScene(0);
            engine.RunFrame(1 / 60f);
            var ui = UiScale.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var overflowing = new List<string>();
            var pictures = new List<string>();
            var menu = parts.Pause;
            menu.Settings = GameSettings.Defaults with { Multisampling = Multisampling.Off };

            // Captures the menu as it stands, so its state must be set before the call. The
            // picture is saved before EndDrawing, which swaps the buffers and ends the frame.
            void Picture(string name)
            {
                Fits(parts.Text, menu, ui, overflowing);
                Raylib.BeginDrawing();
                parts.DrawFrame(engine, ui, withInterface: true);
                var file = check.File($"menu-{name}.png");
                FrameCapture.SavePng(file);
                Raylib.EndDrawing();
                pictures.Add(Path.GetFileName(file));
            }

            menu.OpenTitle(engine.Time);
            Picture("title");
            // The title lines are not menu entries, so Fits does not reach them; they are measured
            // here against the window's width less 40 scaled units.
            foreach (var line in MenuDrawer.TitleLines)
                if (parts.Text.Measure(line, ui.Size(30f)).X > Raylib.GetScreenWidth() - ui.Size(40f)) overflowing.Add($"title line \"{line}\"");
            menu.Close(engine.Time);
            menu.Open(engine.Time);
            Picture("paused");
            Press(menu, 3);
            Picture("settings");
            // Goes back from the settings first, because the number pressed next is meant for the
            // paused page. The pointer at (-1, -1) lies outside the window, leaving the key alone
            // to act.
            menu.Update(new MenuInput(new Vector2(-1), false, false, new Dustwater.Input.ControlFrame { Back = true }));
            Press(menu, 4);
            Picture("restart");
            return new MenuPictures(overflowing, pictures);
        }
        finally
        {
            // The window parts are declared inside the try, so they are disposed before the window
            // closes and its GL context goes.
            WindowSetup.Close();
        }
    }

    private static void Press(PauseMenu menu, int number) =>
        menu.Update(new MenuInput(new Vector2(-1), false, false, new Dustwater.Input.ControlFrame { PressNumber = number }));

    private static void Fits(TextPainter text, PauseMenu menu, UiScale ui, List<string> overflowing)
    {
        for (var i = 0; i < menu.EntryCount; i++)
        {
            var box = menu.EntryBox(i);
            var words = menu.EntryValue(i).Length == 0 ? menu.EntryLabel(i) : $"{menu.EntryLabel(i)}    {menu.EntryValue(i)}";
            // An entry with a value is measured as one string at size 24, one without at 28. Box
            // widths are in unscaled units: a box 400 wide leaves 400 - 64 = 336 units for words,
            // scaled before comparing.
            var size = text.Measure(words, ui.Size(menu.EntryValue(i).Length == 0 ? 28f : 24f));
            // Room for the key's badge at the left and the lip at the right.
            if (size.X > ui.Size(box.Width - 64f)) overflowing.Add($"{menu.Page} entry \"{words}\" is {size.X:0} wide in {ui.Size(box.Width):0}");
        }
    }
}
