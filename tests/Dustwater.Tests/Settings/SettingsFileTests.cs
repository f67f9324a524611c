/*
 * Checks SettingsFile against real files in a temporary folder that each file test makes for
 * itself, and GameSettings' stepping rules with plain values. Save answers null on success or a
 * notice to show; Load always hands back usable settings, with a notice only when the file was
 * damaged. The tests tell apart a missing file, an unreadable one and a readable one with bad
 * values, since each is treated differently.
 */
using Dustwater.Cli;
using Dustwater.Settings;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Settings;

/// <summary>The settings file keeps the player's choices, and nothing in it can break the game's start.</summary>
public sealed class SettingsFileTests
{
    [Fact]
    public void Saved_settings_come_back_as_they_were_and_leave_the_saved_game_alone()
    {
        using var dir = new TempDir();
        var path = SettingsFile.PathIn(dir.Path);
        var chosen = new GameSettings
        {
            MasterVolume = 30, EffectsVolume = 70, MusicVolume = 0, Fullscreen = true, WindowSize = new WindowSize(1600, 900),
            Vsync = false, Multisampling = Multisampling.Off, ShowFps = true,
        };
        Assert.Null(SettingsFile.Save(path, chosen));

        var loaded = SettingsFile.Load(path);
        Assert.Equal(chosen, loaded.Settings);
        Assert.Null(loaded.Notice);
        // The settings file must be the folder's only file, so a leftover temporary file would
        // fail here too.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_missing_file_gives_the_defaults_without_a_word()
    {
        using var dir = new TempDir();
        Assert.Equal(new SettingsFile.Loaded(GameSettings.Defaults, null), SettingsFile.Load(SettingsFile.PathIn(dir.Path)));
    }

    [Theory]
    [InlineData("{\"masterVolume\": 40")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_gives_the_defaults_a_notice_and_is_kept_aside(string content)
    {
        using var dir = new TempDir();
        var path = SettingsFile.PathIn(dir.Path);
        File.WriteAllText(path, content);

        var loaded = SettingsFile.Load(path);
        Assert.Equal(GameSettings.Defaults, loaded.Settings);
        Assert.Contains("damaged", loaded.Notice);
        // The damaged file is moved, not copied: its old path is empty, and exactly one renamed
        // file holds the same text.
        Assert.False(File.Exists(path));
        var kept = Assert.Single(Directory.GetFiles(dir.Path, SettingsFile.FileName + ".damaged-*"));
        Assert.Equal(content, File.ReadAllText(kept));
    }

    [Fact]
    public void Values_out_of_range_are_brought_into_it_and_values_of_the_wrong_kind_take_their_default()
    {
        using var dir = new TempDir();
        var path = SettingsFile.PathIn(dir.Path);
        // Numbers are clamped or rounded (250 to 100, -20 to 0, 55.6 to 56), and the size is
        // clamped side by side. "yes", 0 and "sometimes" fall back to defaults, and the unknown
        // key is ignored.
        File.WriteAllText(path, """
            {"masterVolume": 250, "effectsVolume": -20, "musicVolume": 55.6, "fullscreen": "yes", "windowSize": "10x99999",
             "vsync": 0, "multisampling": "sometimes", "showFps": true, "comingLater": 1}
            """);

        var loaded = SettingsFile.Load(path);
        Assert.Null(loaded.Notice);
        Assert.Equal(GameSettings.Defaults with
        {
            MasterVolume = 100, EffectsVolume = 0, MusicVolume = 56,
            WindowSize = new WindowSize(SizeArgument.MinWidth, SizeArgument.MaxSide), ShowFps = true,
        }, loaded.Settings);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_a_notice_instead_of_a_failure()
    {
        using var dir = new TempDir();
        // A plain file stands where the folder should be, so the save fails even for root, whom
        // permissions would not stop.
        var blocker = Path.Combine(dir.Path, "file");
        File.WriteAllText(blocker, "");
        Assert.Contains("could not be saved", SettingsFile.Save(Path.Combine(blocker, SettingsFile.FileName), GameSettings.Defaults));
    }

    /// <summary>
    /// Steps wrap at both ends, and a value off the tens keeps its remainder: 35 goes down to 25,
    /// not 30.
    /// </summary>
    [Theory]
    [InlineData(80, 1, 90)]
    [InlineData(100, 1, 0)]
    [InlineData(0, -1, 100)]
    [InlineData(35, -1, 25)]
    public void The_menu_steps_a_volume_round_in_tens(int from, int direction, int to) =>
        Assert.Equal(to, GameSettings.NextVolume(from, direction));

    /// <summary>
    /// The list wraps from 2560x1440 to 960x540 and back. 1000x700 lies between two entries and
    /// moves to the neighbour in the direction asked.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 1600, 900)]
    [InlineData(2560, 1440, 1, 960, 540)]
    [InlineData(960, 540, -1, 2560, 1440)]
    [InlineData(1000, 700, 1, 1280, 720)]
    [InlineData(1000, 700, -1, 960, 540)]
    public void The_menu_steps_the_window_size_through_its_list(int w, int h, int direction, int tw, int th) =>
        Assert.Equal(new WindowSize(tw, th), GameSettings.NextWindowSize(new WindowSize(w, h), direction));
}
