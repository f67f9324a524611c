/*
 * Drives a PauseMenu with no window by feeding it hand-built MenuInput frames and checking the
 * PauseChoice that each Update returns, together with its page, highlight and settings. Opened
 * supplies a menu already on the pause page, Click plays a mouse press and release, and Keys plays
 * one frame of keyboard or pad controls. The menu remembers its page, its highlight and a held
 * press between updates, so the order of frames within a test is part of what it checks.
 */
using System.Numerics;
using Dustwater.Input;
using Dustwater.Interface;
using Dustwater.Platform.Timing;
using Dustwater.Settings;

namespace Dustwater.Tests.Interface;

public sealed class PauseMenuTests
{
    private static PauseMenu Opened()
    {
        var menu = new PauseMenu();
        menu.Open(new GameTime());
        return menu;
    }

    /// <summary>
    /// The pointer sits at negative coordinates with neither mouse flag set, so only the controls
    /// can cause a choice.
    /// </summary>
    private static MenuInput Keys(ControlFrame controls) => new(new Vector2(-1, -1), false, false, controls);

    /// <summary>
    /// A click takes two frames: the press must answer None, and the release at the same point
    /// gives the result.
    /// </summary>
    private static PauseChoice Click(PauseMenu menu, int entry)
    {
        var r = menu.EntryBox(entry);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Assert.Equal(PauseChoice.None, menu.Update(new MenuInput(centre, true, false, default)));
        return menu.Update(new MenuInput(centre, false, true, default));
    }

    [Fact]
    public void The_menu_freezes_game_time_and_gives_back_the_game_s_own_time_scale()
    {
        // A scale of 0.5 rather than 1 proves that Close restores the saved value and not a fixed
        // normal speed.
        var time = new GameTime { TimeScale = 0.5f };
        var menu = new PauseMenu();
        menu.Open(time);
        Assert.Equal(0f, time.TimeScale);
        menu.Open(time); // a second Esc frame must not save the frozen scale
        menu.Close(time);
        Assert.Equal(0.5f, time.TimeScale);
    }

    [Theory]
    [InlineData(0, "Resume")]
    [InlineData(1, "NextDay")]
    [InlineData(4, "Quit")]
    public void A_choice_is_made_by_releasing_over_the_entry_it_went_down_on_or_by_its_number(int entry, string choice)
    {
        var expected = Enum.Parse<PauseChoice>(choice);
        Assert.Equal(expected, Click(Opened(), entry));
        // Number keys count from 1 and entries from 0, so entry 4 is key 5. A fresh menu keeps the
        // click before it from mattering.
        Assert.Equal(expected, Opened().Update(Keys(new ControlFrame { PressNumber = entry + 1 })));
    }

    [Fact]
    public void Sliding_off_the_entry_before_release_chooses_nothing()
    {
        var menu = Opened();
        var r = menu.EntryBox(4);
        menu.Update(new MenuInput(new Vector2(r.X + 5, r.Y + 5), true, false, default));
        Assert.Equal(PauseChoice.None, menu.Update(new MenuInput(new Vector2(5, 5), false, true, default)));
    }

    [Fact]
    public void Restart_asks_first_and_the_question_starts_on_back()
    {
        var menu = Opened();
        Assert.Equal(PauseChoice.None, menu.Update(Keys(new ControlFrame { PressNumber = 4 })));
        Assert.Equal(MenuPage.ConfirmRestart, menu.Page);
        Assert.Equal("Back", menu.EntryLabel(menu.Highlight));

        // Enter on the highlighted entry goes back; Esc from the question goes back too.
        Assert.Equal(PauseChoice.None, menu.Update(Keys(new ControlFrame { Confirm = true })));
        Assert.Equal(MenuPage.Main, menu.Page);
        Assert.Equal("Restart", menu.EntryLabel(menu.Highlight));

        // The highlight came back to Restart, so Confirm alone asks again; one step up from Back
        // then reaches the entry that restarts.
        menu.Update(Keys(new ControlFrame { Confirm = true }));
        Assert.Equal(MenuPage.ConfirmRestart, menu.Page);
        menu.Update(Keys(new ControlFrame { MenuStep = -1 }));
        Assert.Equal(PauseChoice.Restart, menu.Update(Keys(new ControlFrame { Confirm = true })));
    }

    [Fact]
    public void Settings_change_by_press_and_by_left_and_right_and_back_returns_to_the_pause_page()
    {
        var menu = Opened();
        menu.Settings = GameSettings.Defaults with { MasterVolume = 50 };
        Assert.Equal(PauseChoice.None, Click(menu, 2));
        Assert.Equal(MenuPage.Settings, menu.Page);
        Assert.Equal("50%", menu.EntryValue(0));

        Assert.Equal(PauseChoice.SettingsChanged, Click(menu, 0));
        Assert.Equal(60, menu.Settings.MasterVolume);
        // The click left the highlight on entry 0, so left adjusts the same volume: 60 to 50 to
        // 40.
        Assert.Equal(PauseChoice.SettingsChanged, menu.Update(Keys(new ControlFrame { MenuAdjust = -1 })));
        Assert.Equal(PauseChoice.SettingsChanged, menu.Update(Keys(new ControlFrame { MenuAdjust = -1 })));
        Assert.Equal(40, menu.Settings.MasterVolume);
        Assert.Equal("40%", menu.EntryValue(0));

        Assert.Equal(PauseChoice.SettingsChanged, menu.Update(Keys(new ControlFrame { PressNumber = 8 })));
        Assert.True(menu.Settings.ShowFps);

        Assert.Equal(PauseChoice.None, menu.Update(Keys(new ControlFrame { Back = true })));
        Assert.Equal(MenuPage.Main, menu.Page);
        // Back on the settings page only leaves that page; on the main page Back and Pause in one
        // frame give a single Resume.
        Assert.Equal(PauseChoice.Resume, menu.Update(Keys(new ControlFrame { Back = true, Pause = true })));
    }

    [Fact]
    public void The_title_card_starts_on_any_press()
    {
        var menu = new PauseMenu();
        menu.OpenTitle(new GameTime());
        Assert.Equal(MenuPage.Title, menu.Page);
        Assert.Equal(PauseChoice.None, menu.Update(Keys(default)));
        Assert.Equal(PauseChoice.Start, menu.Update(Keys(new ControlFrame { AnyPress = true })));
    }
}
