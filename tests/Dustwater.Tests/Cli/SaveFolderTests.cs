using System.Text.Json;
using Dustwater.Platform.Store;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Cli;

/// <summary>
/// The program on a data folder it cannot fully use: it plays on in memory, leaves the files exactly
/// as they were, says so in its log and shows the player the notice.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveFolderTests
{
    private const string WatchNotice = """{"watch": ["SaveNoticePanel"]}""";

    private static JsonElement End(string dump)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var snapshots = doc.RootElement.GetProperty("snapshots");
        return snapshots[snapshots.GetArrayLength() - 1].Clone();
    }

    private static bool NoticeShown(JsonElement end) => end.GetProperty("objects").GetProperty("SaveNoticePanel").GetProperty("active").GetBoolean();

    private static int TutLevel(JsonElement end) => end.GetProperty("behaviours").GetProperty("TutorialManager").GetProperty("fields").GetProperty("tutLevel").GetInt32();

    [Fact]
    public void A_data_folder_that_is_a_file_runs_the_game_in_memory_and_says_so()
    {
        using var dir = new TempDir();
        var blocker = dir.File("data");
        File.WriteAllText(blocker, "not a folder");
        File.WriteAllText(dir.File("s.json"), WatchNotice);

        var outcome = ProgramProcess.Run("--headless", "--seconds", "1", "--data-dir", blocker, "--script", dir.File("s.json"), "--dump", dir.File("d.json"));

        Assert.True(outcome.ExitCode == 0, outcome.StandardError);
        Assert.Contains("cannot use the save file", outcome.StandardOutput);
        Assert.True(NoticeShown(End(dir.File("d.json"))));
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    /// <summary>
    /// A save that can be read is played on from; one that cannot, or whose journal (left by a run that
    /// was killed) would have to be played back into it first, starts a fresh game in memory.
    /// </summary>
    [Theory]
    [InlineData("unreadable", UnixFileMode.None, false, 1, "cannot use the save file")]
    [InlineData("read-only", ReadOnly, false, 5, "is read-only")]
    [InlineData("read-only with a journal", ReadOnly, true, 1, "cannot use the save file")]
    public void A_save_without_the_permission_to_use_it_is_left_untouched_and_the_run_keeps_to_memory(string how, UnixFileMode mode, bool withJournal, int tutLevel, string logged)
    {
        using var dir = new TempDir();
        var data = Directory.CreateDirectory(dir.File("data")).FullName;
        var out_ = Directory.CreateDirectory(dir.File("out")).FullName;
        File.SetUnixFileMode(out_, (UnixFileMode)0x1FF);
        var save = Path.Combine(data, SqliteStore.DefaultFileName);
        using (var store = new SqliteStore(save))
        {
            foreach (var (key, value) in new[] { ("LevelNumber", 1), ("TutLevel", 5), ("PlayerHorseType", 1), ("MoneyAmount", 37) }) store.SetInt(key, value);
            store.Save();
        }
        var bytes = File.ReadAllBytes(save);
        // A save that cannot be written must not lose a journal beside it either.
        var journal = save + "-journal";
        if (withJournal) File.WriteAllBytes(journal, Enumerable.Range(1, 512).Select(i => (byte)(i * 7)).ToArray());
        var files = Directory.GetFiles(data).Order().ToArray();
        var journalBytes = withJournal ? File.ReadAllBytes(journal) : [];
        // The folder itself may be written, as the player's own data folder would be.
        File.SetUnixFileMode(data, (UnixFileMode)0x1FF);
        File.SetUnixFileMode(save, mode);
        var script = Path.Combine(out_, "s.json");
        File.WriteAllText(script, WatchNotice);
        File.SetUnixFileMode(script, (UnixFileMode)0x1A4);
        var dump = Path.Combine(out_, "d.json");

        var outcome = ProgramProcess.RunUnprivileged(["--headless", "--seconds", "2", "--data-dir", data, "--script", script, "--dump", dump], home: out_);
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.True(outcome.ExitCode == 0, outcome.StandardError + outcome.StandardOutput);
        var end = End(dump);
        Assert.True(NoticeShown(end));
        Assert.Equal(bytes, File.ReadAllBytes(save));
        if (withJournal) Assert.Equal(journalBytes, File.ReadAllBytes(journal));
        Assert.Equal(files, Directory.GetFiles(data).Order());
        Assert.True(TutLevel(end) == tutLevel, how);
        Assert.Contains(logged, outcome.StandardOutput);
    }
}
