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

    [Theory]
    [InlineData("unreadable", UnixFileMode.None)]
    [InlineData("read-only", UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead)]
    public void A_save_without_the_permission_to_use_it_is_left_untouched_and_the_run_keeps_to_memory(string how, UnixFileMode mode)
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
        Assert.Equal([save], Directory.GetFiles(data));
        // A save that can be read is played on from; one that cannot starts a fresh game in memory.
        Assert.Equal(how == "read-only" ? 5 : 1, TutLevel(end));
        Assert.Contains(how == "read-only" ? "is read-only" : "cannot use the save file", outcome.StandardOutput);
    }
}
