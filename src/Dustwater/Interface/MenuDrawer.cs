/*
 * Paints whichever menu page is current, using the state PauseMenu holds and changing none of it.
 * Draw lays down the backdrop and headings first, then hit-tests the pointer and passes each entry
 * to DrawEntry, so buttons land on top. Layout is in reference-screen units, which UiScale turns
 * into window pixels just before drawing; only the full-window backdrops use the window's width
 * and height directly.
 */
using System.Numerics;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>Draws the menu over the game: the title card with its few lines on how to play, or the pause pages with their entries.</summary>
internal static class MenuDrawer
{
    public const string Title = "Dustwater";

    /// <summary>What the title card says, under the name.</summary>
    public static readonly string[] TitleLines =
    [
        "A cowboy, a ranch and a small frontier town.",
        "Walk or ride: W A S D, the arrow keys, a drag of the mouse or the left stick.",
        "Guns fire by themselves. Follow the yellow arrow beside you to the next goal.",
        "Stand in a marked zone to pay for a place; press a button by its number, or click it.",
        "Taming a horse: tap fast (space bar, click or A); Tab fills the bar at once.",
        "Esc or Start: pause, settings, next day, restart.",
    ];

    private static readonly Color Cream = new(255, 236, 200, 255);
    private static readonly Color Faint = new(245, 226, 190, 230);

    /// <summary>
    /// The pointer must already be in reference units, because HitTest compares it with unscaled
    /// entry boxes.
    /// </summary>
    public static void Draw(PauseMenu menu, TextPainter text, UiScale ui, int width, int height, Vector2 pointerReference, bool buttonHeld)
    {
        // Closing the menu leaves its Page set, so without this check the last page would still be
        // painted.
        if (!menu.IsOpen) return;
        if (menu.Page == MenuPage.Title) DrawTitle(text, ui, width, height);
        else
        {
            Raylib.DrawRectangle(0, 0, width, height, new Color(30, 16, 6, 160));
            var heading = menu.Page switch
            {
                MenuPage.Settings => "Settings",
                MenuPage.ConfirmRestart => "Restart the day?",
                _ => "Paused",
            };
            // Headings hang from the first entry's top, so they follow the page's layout: Settings
            // starts at 118 and puts its heading at 66, the main page starts at 210 and puts it at
            // 130.
            var top = menu.EntryBox(0).Y;
            text.Draw(heading, ui.ToScreen(new Vector2(UiScale.ReferenceWidth * 0.5f, top - (menu.Page == MenuPage.Settings ? 52f : 80f))), ui.Size(52f), Cream, TextAlign.Centre, shadow: true);
            if (menu.Page == MenuPage.ConfirmRestart)
                text.Draw("The day starts over from what the game last saved.", ui.ToScreen(new Vector2(UiScale.ReferenceWidth * 0.5f, top - 28f)), ui.Size(24f), Faint, TextAlign.Centre, shadow: true);
            if (menu.Page == MenuPage.Main)
                text.Draw("F5 restarts at once    F11 fullscreen    F3 figures", ui.ToScreen(new Vector2(UiScale.ReferenceWidth * 0.5f, menu.EntryBox(menu.EntryCount - 1).Y + 100f)), ui.Size(20f), Faint, TextAlign.Centre, shadow: true);
            if (menu.Page == MenuPage.Settings && menu.Muted)
                text.Draw("Sound is off for this run (--mute).", ui.ToScreen(new Vector2(UiScale.ReferenceWidth * 0.5f, top - 16f)), ui.Size(20f), Faint, TextAlign.Centre);
        }
        var over = menu.HitTest(pointerReference);
        for (var i = 0; i < menu.EntryCount; i++) DrawEntry(menu, text, ui, i, over, buttonHeld);
    }

    private static void DrawTitle(TextPainter text, UiScale ui, int width, int height)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(40, 20, 8, 120), new Color(40, 20, 8, 200));
        var middle = UiScale.ReferenceWidth * 0.5f;
        var panelTop = ui.ToScreen(new Vector2(130f, 252f));
        // The panel grows with the number of lines: six give 6 * 38 + 18 = 246, so it spans 252 to
        // 498 and ends above the Start button at 540. The 38 must match the line step in the loop
        // below.
        Raylib.DrawRectangleRounded(new Rectangle(panelTop.X, panelTop.Y, ui.Size(UiScale.ReferenceWidth - 260f), ui.Size(TitleLines.Length * 38f + 18f)), 0.18f, 8, new Color(40, 22, 8, 150));
        text.Draw(Title, ui.ToScreen(new Vector2(middle, 160f)), ui.Size(110f), Cream, TextAlign.Centre, shadow: true);
        for (var i = 0; i < TitleLines.Length; i++)
            text.Draw(TitleLines[i], ui.ToScreen(new Vector2(middle, 280f + i * 38f)), ui.Size(i == 0 ? 30f : 25f), Faint, TextAlign.Centre, shadow: true);
        text.Draw("Press any key to start", ui.ToScreen(new Vector2(middle, 640f)), ui.Size(22f), Faint, TextAlign.Centre, shadow: true);
    }

    private static void DrawEntry(PauseMenu menu, TextPainter text, UiScale ui, int i, int over, bool buttonHeld)
    {
        var r = menu.EntryBox(i);
        var at = ui.ToScreen(new Vector2(r.X, r.Y));
        var box = new Rectangle(at.X, at.Y, ui.Size(r.Width), ui.Size(r.Height));
        // An entry looks pressed only while the pointer is still over the one it went down on, the
        // same condition under which PauseMenu counts a release as a click.
        var state = i == over ? (buttonHeld && menu.Pressed == i ? ButtonState.Pressed : ButtonState.Hovered) : ButtonState.Idle;
        var value = menu.EntryValue(i);
        // Only settings rows have a value; the others, including that page's "Back", leave their
        // label to the button painter.
        if (value.Length == 0) ButtonPainter.Draw(text, box, menu.EntryLabel(i), state, ButtonPainter.Wood, ui.Size(28f));
        else
        {
            ButtonPainter.Draw(text, box, "", state, ButtonPainter.Wood, ui.Size(24f));
            // Centres the text in the box less a strip of 9% of its height, at least 2 pixels: a
            // 50-pixel box gives 22.75, not 25.
            var middle = box.Y + (box.Height - MathF.Max(2f, box.Height * 0.09f)) * 0.5f;
            text.Draw(menu.EntryLabel(i), new Vector2(box.X + ui.Size(40f), middle), ui.Size(24f), ButtonPainter.Label, TextAlign.Left, shadow: true);
            text.Draw(value, new Vector2(box.X + box.Width - ui.Size(20f), middle), ui.Size(24f), ButtonPainter.Label, TextAlign.Right, shadow: true);
        }
        // The title card goes without badge and highlight, since there any press starts the game.
        if (menu.Page != MenuPage.Title && KeyBadge.For(i) is { } key) KeyBadge.Draw(text, box, key);
        if (i == menu.Highlight && menu.Page != MenuPage.Title) KeyBadge.Highlight(box);
    }
}
