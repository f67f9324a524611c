/*
 * Checks how SqliteStore keeps values between runs: what a save writes, what is dropped, and how
 * failed saves are retried. A test changes values through one store and then opens another on the
 * same path, which stands for the next process. Failures come from the AfterRowWritten hook or
 * from a second connection's lock, and a ManualClock moves past the retry waits without sleeping.
 * Stores made with the shared log add to one list, so log assertions cover all of them together.
 */
using Dustwater.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Dustwater.Platform.Tests.Store;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    private string SavePath => folder.File("save.db");

    private SqliteStore Open() => new(SavePath, log.Add);

    /// <summary>What a fresh process reads under these keys (missing keys left out).</summary>
    private static int[] Read(string path, params string[] keys)
    {
        // Keys that are absent shorten the result instead of showing as 0, so an empty array means
        // that none of them was saved.
        using var reader = new SqliteStore(path);
        return keys.Where(reader.HasKey).Select(reader.GetInt).ToArray();
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_saved_values_reach_the_next_process()
    {
        using (var first = Open())
        {
            first.SetInt("MoneyAmount", 40);
            first.Save();
            // These two changes come after the last Save. The store reads them back at once, but
            // disposing it must not write them.
            first.SetInt("MoneyAmount", 55);
            first.SetInt("MeatAmount", 3);
            Assert.Equal(55, first.GetInt("MoneyAmount"));
            Assert.True(first.HasKey("MeatAmount"));
        }

        using var next = Open();
        Assert.Equal(40, next.GetInt("MoneyAmount"));
        Assert.False(next.HasKey("MeatAmount"));
        Assert.Equal(0, next.GetInt("MeatAmount"));
        Assert.Empty(log);
    }

    /// <summary>
    /// Quotes, semicolons and SQL text show that a key is handled as data and never as part of a
    /// statement; the values include both ends of the int range.
    /// </summary>
    public static TheoryData<string, int> AwkwardKeys => new()
    {
        { "it's", 1 },
        { "a;b", 2 },
        { "'; DROP TABLE store; --", 3 },
        { "\"quoted\"", int.MinValue },
        { "ключ 🐎 馬", int.MaxValue },
        { "", -7 },
        { "$key", 8 },
        { new string('x', 5000), 9 },
    };

    [Theory]
    [MemberData(nameof(AwkwardKeys))]
    public void Awkward_keys_are_stored_and_read_back(string key, int value)
    {
        using (var store = Open())
        {
            store.SetInt(key, value);
            store.SetInt("LevelNumber", 2);
            store.Save();
        }

        using var next = Open();
        Assert.Equal(value, next.GetInt(key));
        Assert.Equal(2, next.GetInt("LevelNumber"));
        // Exactly two entries: the awkward key was neither split in two nor merged with
        // LevelNumber.
        Assert.Equal(2, next.Snapshot().Count);
        Assert.Null(next.MovedAsidePath);
    }

    [Fact]
    public void A_save_that_breaks_half_way_leaves_the_last_save_whole_and_is_retried_after_a_wait()
    {
        var clock = new ManualClock();
        using var store = new SqliteStore(SavePath, log.Add, clock);
        store.SetInt("A", 1);
        store.SetInt("B", 1);
        store.SetInt("C", 1);
        store.Save();

        store.SetInt("A", 2);
        store.SetInt("B", 2);
        store.SetInt("C", 2);
        // Throws once rows of this save have already been written, with SQLite's code for an I/O
        // error, so the file would hold a mix of 1s and 2s if the save were not undone as a whole.
        store.SaveFile!.AfterRowWritten = row => { if (row == 2) throw new SqliteException("disk I/O error", 10); };
        store.Save();

        Assert.Single(log, l => l.Contains("saving to") && l.Contains("failed"));
        // All three values are still owed, including those whose rows were written before the
        // break.
        Assert.Equal(3, store.PendingCount);
        Assert.Equal(StoreProblem.CannotSave, store.Notice?.Problem);
        Assert.Equal([1, 1, 1], Read(SavePath, "A", "B", "C"));

        store.SaveFile!.AfterRowWritten = null;
        // The cause is gone, yet this call does not reach the file because the first wait has not
        // passed; the count therefore stays at 3.
        store.Save();
        Assert.Equal(3, store.PendingCount);
        clock.Advance(SqliteStore.FirstRetryWait);
        store.Save();

        Assert.Equal(0, store.PendingCount);
        Assert.Null(store.Notice);
        Assert.Contains(log, l => l.Contains("works again after 1 failed attempt"));
        Assert.Equal([2, 2, 2], Read(SavePath, "A", "B", "C"));
    }

    [Fact]
    public void A_save_while_another_connection_locks_the_file_gives_up_at_once_and_lands_once_the_lock_is_gone()
    {
        var clock = new ManualClock();
        using var store = new SqliteStore(SavePath, log.Add, clock);
        store.SetInt("MoneyAmount", 10);
        store.Save();

        using (var other = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            other.Open();
            using var lockIt = other.CreateCommand();
            // Keeps other connections from using the file until this one is disposed at the end of
            // the block, which is why the file is read only after it.
            lockIt.CommandText = "BEGIN EXCLUSIVE";
            lockIt.ExecuteNonQuery();

            store.SetInt("MoneyAmount", 99);
            var waited = System.Diagnostics.Stopwatch.StartNew();
            store.Save();
            // The lock used to hold the frame for a whole second.
            Assert.True(waited.Elapsed < TimeSpan.FromMilliseconds(500), $"the save waited {waited.Elapsed.TotalMilliseconds:0} ms for the lock");
            Assert.Equal(1, store.PendingCount);
            Assert.Contains("another copy", store.Notice?.Detail);
        }

        Assert.Equal([10], Read(SavePath, "MoneyAmount"));
        clock.Advance(SqliteStore.FirstRetryWait);
        // No new Save is needed: once the wait is over, this call alone writes the value still
        // owed.
        store.RetryDueSave();
        Assert.Equal([99], Read(SavePath, "MoneyAmount"));
        Assert.Null(store.Notice);
    }

    [Fact]
    public void A_save_that_keeps_failing_is_logged_once_tried_at_growing_intervals_and_reported_at_the_end()
    {
        var clock = new ManualClock();
        var store = new SqliteStore(SavePath, log.Add, clock);
        var attempts = 0;
        // Throwing on the first row makes the counter equal the number of attempts, however many
        // rows are pending.
        store.SaveFile!.AfterRowWritten = _ => { attempts++; throw new SqliteException("disk I/O error", 10); };

        store.SetInt("MoneyAmount", 1);
        store.Save();
        // Every frame asks again; only the attempts after each wait reach the file.
        for (var tenth = 0; tenth < 600; tenth++)
        {
            clock.Advance(TimeSpan.FromSeconds(0.1));
            store.SetInt("MoneyAmount", tenth);
            store.Save();
        }

        // Waits of 1, 2, 4, 8 and 16 seconds: attempts at 0, 1, 3, 7, 15 and 31 s, the next not before 61 s.
        Assert.Equal(6, attempts);
        Assert.Equal(6, store.FailedAttempts);
        Assert.Single(log, l => l.Contains("failed"));
        // Disposing tries once more without regard to the wait, which takes the count from 6 to 7.
        // The store is not in a using statement because the test looks at the log afterwards.
        store.Dispose();
        Assert.Equal(7, attempts);
        // Counts keys and not calls: MoneyAmount was set 601 times but is one changed value.
        Assert.Contains(log, l => l.Contains("1 changed value was not saved") && l.Contains("failed 7 times") && l.Contains("disk I/O error"));
        Assert.Empty(Read(SavePath, "MoneyAmount"));
    }

    [Fact]
    public void Disposing_makes_a_last_attempt_at_what_a_failed_save_still_owes_but_drops_what_was_never_saved()
    {
        var clock = new ManualClock();
        var store = new SqliteStore(SavePath, log.Add, clock);
        store.SaveFile!.AfterRowWritten = _ => throw new SqliteException("database is locked", 5);
        store.SetInt("MoneyAmount", 7);
        store.Save();
        // Lets the last attempt succeed. MoneyAmount was part of a failed Save and is owed;
        // MeatAmount is set after it, so no save ever asked for it.
        store.SaveFile!.AfterRowWritten = null;
        store.SetInt("MeatAmount", 3);

        store.Dispose();

        using var next = Open();
        Assert.Equal(7, next.GetInt("MoneyAmount"));
        Assert.False(next.HasKey("MeatAmount"));
        Assert.DoesNotContain(log, l => l.Contains("not saved"));
    }

    [Fact]
    public void A_zero_length_file_is_a_first_run_and_is_not_moved()
    {
        File.WriteAllBytes(SavePath, []);
        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            Assert.Null(store.MovedAsidePath);
            Assert.False(store.HasKey("LevelNumber"));
            store.SetInt("LevelNumber", 1);
            store.Save();
        }
        // One file in the folder means that no moved copy and no journal was left beside the save.
        Assert.Single(Directory.GetFiles(folder.Path));
        using var next = Open();
        Assert.Equal(1, next.GetInt("LevelNumber"));
        Assert.Empty(log);
    }

    [Fact]
    public void Saving_with_nothing_changed_writes_nothing()
    {
        using var store = Open();
        store.SetInt("A", 1);
        store.Save();
        var rows = 0;
        store.SaveFile!.AfterRowWritten = _ => rows++;
        store.Save();
        // Setting a key to the value it already has is no change, so the save that follows writes
        // no row.
        store.SetInt("A", 1);
        store.Save();
        Assert.Equal(0, rows);
        store.SetInt("A", 2);
        store.Save();
        Assert.Equal(1, rows);
    }
}
