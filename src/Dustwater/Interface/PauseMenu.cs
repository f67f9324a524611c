using System.Numerics;
using Dustwater.Input;
using Dustwater.Platform.Timing;
using Dustwater.Settings;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>What the player chose in the menu.</summary>
internal enum PauseChoice { None, Start, Resume, NextDay, Restart, Quit, SettingsChanged }

/// <summary>The pages of the menu: the title card at launch, the pause menu, its settings, and the question before a restart.</summary>
internal enum MenuPage { Title, Main, Settings, ConfirmRestart }

/// <summary>The pointer and controls the menu reads in a frame; the pointer is on the reference screen.</summary>
internal readonly record struct MenuInput(Vector2 Pointer, bool WentDown, bool WentUp, ControlFrame Controls);

/// <summary>
/// The program's own menu over the game. At launch it is the title card (any key, click or button
/// starts); Esc or Start opens the pause menu: Resume, Next day, Settings, Restart (after a question)
/// and Quit. Entries are pressed with the mouse (on release over the entry pressed), with their number
/// key, or by moving the highlight (arrows, d-pad, shoulders) and choosing (Enter, A); Esc and B go
/// back a page. While it is open game time stands still; closing it gives back the time scale the game had.
/// </summary>
internal sealed class PauseMenu
{
    public static readonly string[] MainLabels = ["Resume", "Next day", "Settings", "Restart", "Quit"];
    private static readonly PauseChoice[] MainChoices = [PauseChoice.Resume, PauseChoice.NextDay, PauseChoice.None, PauseChoice.None, PauseChoice.Quit];
    private const int SettingsEntry = 2;
    private const int RestartEntry = 3;
    public static readonly string[] ConfirmLabels = ["Restart", "Back"];
    public static readonly string[] TitleLabels = ["Start"];

    private float savedTimeScale = 1f;
    private int pressed = -1;
    private GameSettings settings = GameSettings.Defaults;
    private readonly string[] settingValues = new string[SettingsRows.Count];

    public PauseMenu() => RefreshValues();

    public bool IsOpen { get; private set; }
    public MenuPage Page { get; private set; } = MenuPage.Main;

    /// <summary>The entry the keyboard or gamepad would choose.</summary>
    public int Highlight { get; private set; }

    /// <summary>The settings the settings page shows and changes.</summary>
    public GameSettings Settings
    {
        get => settings;
        set
        {
            settings = value;
            RefreshValues();
        }
    }

    /// <summary>Sound is off for this run (--mute); the settings page says so.</summary>
    public bool Muted { get; set; }

    public void OpenTitle(GameTime time)
    {
        Open(time);
        Show(MenuPage.Title);
    }

    public void Open(GameTime time)
    {
        if (IsOpen) return;
        IsOpen = true;
        savedTimeScale = time.TimeScale;
        time.TimeScale = 0f;
        Show(MenuPage.Main);
    }

    public void Close(GameTime time)
    {
        if (!IsOpen) return;
        IsOpen = false;
        time.TimeScale = savedTimeScale;
    }

    public int EntryCount => Page switch
    {
        MenuPage.Title => TitleLabels.Length,
        MenuPage.Settings => SettingsRows.Count + 1,
        MenuPage.ConfirmRestart => ConfirmLabels.Length,
        _ => MainLabels.Length,
    };

    public string EntryLabel(int i) => Page switch
    {
        MenuPage.Title => TitleLabels[i],
        MenuPage.Settings => i < SettingsRows.Count ? SettingsRows.Labels[i] : "Back",
        MenuPage.ConfirmRestart => ConfirmLabels[i],
        _ => MainLabels[i],
    };

    /// <summary>The value shown at the right of a settings row, or empty.</summary>
    public string EntryValue(int i) => Page == MenuPage.Settings && i < SettingsRows.Count ? settingValues[i] : "";

    /// <summary>An entry's box on the reference screen.</summary>
    public Rectangle EntryBox(int i)
    {
        var (width, height, gap, top) = Page switch
        {
            MenuPage.Settings => (620f, 50f, 8f, 118f),
            MenuPage.Title => (300f, 72f, 0f, 540f),
            MenuPage.ConfirmRestart => (340f, 66f, 18f, 330f),
            _ => (340f, 62f, 14f, 210f),
        };
        return new Rectangle((UiScale.ReferenceWidth - width) * 0.5f, top + i * (height + gap), width, height);
    }

    /// <summary>The entry under a reference-screen point, or -1.</summary>
    public int HitTest(Vector2 reference)
    {
        for (var i = 0; i < EntryCount; i++)
            if (Raylib.CheckCollisionPointRec(reference, EntryBox(i))) return i;
        return -1;
    }

    /// <summary>Index of the entry held down by the pointer, or -1.</summary>
    public int Pressed => pressed;

    public PauseChoice Update(in MenuInput input)
    {
        if (!IsOpen) return PauseChoice.None;
        var c = input.Controls;
        if (Page == MenuPage.Title)
            return c.AnyPress || input.WentUp && HitTest(input.Pointer) == 0 ? PauseChoice.Start : PauseChoice.None;

        var over = HitTest(input.Pointer);
        if (input.WentDown) pressed = over;
        if (input.WentUp)
        {
            var clicked = pressed >= 0 && pressed == over ? pressed : -1;
            pressed = -1;
            if (clicked >= 0) return Choose(clicked, 1);
        }
        if (c.PressNumber >= 1 && c.PressNumber <= Math.Min(EntryCount, ButtonNumbering.KeyCount)) return Choose(c.PressNumber - 1, 1);
        if (c.MenuStep != 0) Highlight = (Highlight + c.MenuStep + EntryCount) % EntryCount;
        if (c.MenuAdjust != 0 && Page == MenuPage.Settings && Highlight < SettingsRows.Count) return Choose(Highlight, c.MenuAdjust);
        if (c.Confirm) return Choose(Highlight, 1);
        if (c.Back || c.Pause) return GoBack();
        return PauseChoice.None;
    }

    private PauseChoice Choose(int entry, int direction)
    {
        Highlight = entry;
        switch (Page)
        {
            case MenuPage.Main:
                if (entry == SettingsEntry) { Show(MenuPage.Settings); return PauseChoice.None; }
                if (entry == RestartEntry) { Show(MenuPage.ConfirmRestart); return PauseChoice.None; }
                return MainChoices[entry];
            case MenuPage.ConfirmRestart:
                if (entry == 0) return PauseChoice.Restart;
                Show(MenuPage.Main, RestartEntry);
                return PauseChoice.None;
            case MenuPage.Settings:
                if (entry >= SettingsRows.Count) { Show(MenuPage.Main, SettingsEntry); return PauseChoice.None; }
                Settings = SettingsRows.Step(settings, entry, direction);
                return PauseChoice.SettingsChanged;
            default:
                return PauseChoice.Start;
        }
    }

    private PauseChoice GoBack()
    {
        switch (Page)
        {
            case MenuPage.Settings: Show(MenuPage.Main, SettingsEntry); return PauseChoice.None;
            case MenuPage.ConfirmRestart: Show(MenuPage.Main, RestartEntry); return PauseChoice.None;
            default: return PauseChoice.Resume;
        }
    }

    private void Show(MenuPage page, int highlight = 0)
    {
        Page = page;
        pressed = -1;
        // A restart loses what was not saved yet: the question starts on "Back".
        Highlight = page == MenuPage.ConfirmRestart ? 1 : highlight;
    }

    private void RefreshValues()
    {
        for (var i = 0; i < settingValues.Length; i++) settingValues[i] = SettingsRows.Value(settings, i);
    }
}
