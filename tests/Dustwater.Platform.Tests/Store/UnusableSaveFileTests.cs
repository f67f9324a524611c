/*
 * Checks SqliteStore against a save that is intact but read-only, locked, under an impossible path
 * or in an unwritable folder. Each test records the state on disk, brings about the obstacle,
 * plays through a store and closes it, then compares the disk and the log. Closing comes first
 * because disposing can still attempt a save and log what was lost. The obstacles made by
 * Unwritable are undone when the test method ends, before the temp folder is deleted.
 */
using Dustwater.Platform.Store;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Dustwater.Platform.Tests.Store;

/// <summary>
/// A save file or data folder that cannot be used for reasons of permission, locks or the disk is never
/// taken for a damaged one: it is left exactly as it is, the run keeps its progress in memory, and the
/// store has a notice for the player.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UnusableSaveFileTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    private string SavePath => folder.File("save.db");

    public void Dispose() => folder.Dispose();

    private void WriteIntactSave(int money)
    {
        using var store = new SqliteStore(SavePath);
        store.SetInt("LevelNumber", 1);
        store.SetInt("MoneyAmount", money);
        store.Save();
    }

    /// <summary>
    /// Comparing the file list as well as the bytes catches a moved copy or a leftover journal.
    /// Both lists are sorted, as Directory.GetFiles promises no order.
    /// </summary>
    private void AssertLeftAsItWas(byte[] bytes, string[] files)
    {
        Assert.Equal(bytes, File.ReadAllBytes(SavePath));
        Assert.Equal(files, Directory.GetFiles(folder.Path).Order().ToArray());
    }

    [Fact]
    public void A_read_only_save_is_played_from_but_nothing_is_written_to_it()
    {
        WriteIntactSave(40);
        var bytes = File.ReadAllBytes(SavePath);
        var files = Directory.GetFiles(folder.Path).Order().ToArray();
        using var readOnly = Unwritable.Make(SavePath);
        // Where the obstacle cannot be made, the test returns early and counts as passed, with
        // only this line of output to tell.
        if (readOnly is null) { output.WriteLine("skipped: no way to make a file read-only for this user"); return; }

        using (var store = new SqliteStore(SavePath, log.Add))
        {
            Assert.False(store.IsPersistent);
            // Being unable to write does not stop the store from loading: the saved 40 is there,
            // and later changes build on it in memory.
            Assert.Equal(40, store.GetInt("MoneyAmount"));
            Assert.Equal(StoreProblem.CannotSave, store.Notice?.Problem);
            Assert.Equal("the saved game is read-only", store.Notice!.Detail);
            // Fifty changes to one key, each followed by a save, must still give one line about
            // memory and one changed value in the closing report.
            for (var i = 0; i < 50; i++)
            {
                store.SetInt("MoneyAmount", 41 + i);
                store.Save();
            }
        }

        AssertLeftAsItWas(bytes, files);
        Assert.Single(log, l => l.Contains("is read-only; the game goes on from it"));
        Assert.Single(log, l => l.Contains("keeps to memory"));
        Assert.Single(log, l => l.Contains("1 changed value was not saved"));
    }

    [Fact]
    public void A_save_locked_by_another_copy_at_the_start_is_left_alone_and_the_run_keeps_to_memory()
    {
        WriteIntactSave(40);
        var files = Directory.GetFiles(folder.Path).Order().ToArray();
        using var other = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        other.Open();
        // Only the command is disposed here; the lock belongs to the connection and lasts until
        // other.Close() below.
        using (var lockIt = other.CreateCommand())
        {
            lockIt.CommandText = "BEGIN EXCLUSIVE";
            lockIt.ExecuteNonQuery();
        }

        using (var store = new SqliteStore(SavePath, log.Add))
        {
            Assert.False(store.IsPersistent);
            // A lock is not damage, so the file must stay in place even though the store could not
            // read it.
            Assert.Null(store.MovedAsidePath);
            Assert.Equal("another copy of the game is using the saved game", store.Notice?.Detail);
        }
        // The lock has to go before the next store opens, or that one would fail to load the 40 as
        // well.
        other.Close();

        Assert.Equal(files, Directory.GetFiles(folder.Path).Order().ToArray());
        using var after = new SqliteStore(SavePath);
        Assert.Equal(40, after.GetInt("MoneyAmount"));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_left_alone_and_the_run_keeps_to_memory()
    {
        var blocker = folder.File("file-not-folder");
        File.WriteAllText(blocker, "x");

        // The path runs through an ordinary file, so the folder for the save can be neither found
        // nor created.
        using (var store = new SqliteStore(Path.Combine(blocker, "save.db"), log.Add))
        {
            store.SetInt("LevelNumber", 1);
            store.Save();
            Assert.False(store.IsPersistent);
            Assert.Equal(1, store.GetInt("LevelNumber"));
            Assert.Equal(StoreProblem.CannotSave, store.Notice?.Problem);
        }

        Assert.Equal("x", File.ReadAllText(blocker));
        Assert.Single(log, l => l.Contains("cannot use the save file"));
    }

    [Fact]
    public void A_save_in_a_folder_that_cannot_be_written_is_read_kept_and_its_saves_fail_with_a_notice()
    {
        WriteIntactSave(40);
        var bytes = File.ReadAllBytes(SavePath);
        var files = Directory.GetFiles(folder.Path).Order().ToArray();
        // The save itself stays writable, but SQLite needs to create its journal beside it.
        // Reading therefore works, and the trouble shows only at the first save, unlike with a
        // read-only file.
        using var lockedFolder = Unwritable.Make(folder.Path);
        if (lockedFolder is null) { output.WriteLine("skipped: no way to make a folder unwritable for this user"); return; }

        using (var store = new SqliteStore(SavePath, log.Add))
        {
            Assert.Equal(40, store.GetInt("MoneyAmount"));
            Assert.Null(store.Notice);
            store.SetInt("MoneyAmount", 45);
            store.Save();
            Assert.Equal(StoreProblem.CannotSave, store.Notice?.Problem);
            Assert.Equal(1, store.PendingCount);
        }

        AssertLeftAsItWas(bytes, files);
        // The attempt made on disposal adds no second failure line; it is covered by the closing
        // report of what was not saved.
        Assert.Single(log, l => l.Contains("failed ("));
        Assert.Single(log, l => l.Contains("not saved"));
    }
}
