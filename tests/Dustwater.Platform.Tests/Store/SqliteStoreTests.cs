using Dustwater.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Dustwater.Platform.Tests.Store;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    private string SavePath => folder.File("save.db");

    private SqliteStore Open() => new(SavePath, log.Add);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_saved_values_reach_the_next_process()
    {
        using (var first = Open())
        {
            first.SetInt("MoneyAmount", 40);
            first.Save();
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
        Assert.Equal(2, next.Snapshot().Count);
        Assert.Null(next.MovedAsidePath);
    }

    [Fact]
    public void A_save_that_breaks_half_way_leaves_the_last_save_whole_and_is_retried()
    {
        using var store = Open();
        store.SetInt("A", 1);
        store.SetInt("B", 1);
        store.SetInt("C", 1);
        store.Save();

        store.SetInt("A", 2);
        store.SetInt("B", 2);
        store.SetInt("C", 2);
        store.SaveFile!.AfterRowWritten = row => { if (row == 2) throw new SqliteException("disk I/O error", 10); };
        store.Save();

        Assert.Contains(log, l => l.Contains("saving to") && l.Contains("failed"));
        Assert.Equal(3, store.PendingCount);
        Assert.Equal(2, store.GetInt("A"));
        using (var reader = new SqliteStore(SavePath))
            Assert.Equal([1, 1, 1], new[] { reader.GetInt("A"), reader.GetInt("B"), reader.GetInt("C") });

        store.SaveFile!.AfterRowWritten = null;
        store.Save();
        Assert.Equal(0, store.PendingCount);
        using var after = new SqliteStore(SavePath);
        Assert.Equal([2, 2, 2], new[] { after.GetInt("A"), after.GetInt("B"), after.GetInt("C") });
    }

    [Fact]
    public void A_save_while_another_connection_locks_the_file_fails_softly_and_keeps_the_old_values()
    {
        using var store = Open();
        store.SetInt("MoneyAmount", 10);
        store.Save();

        using (var other = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            other.Open();
            using var lockIt = other.CreateCommand();
            lockIt.CommandText = "BEGIN EXCLUSIVE";
            lockIt.ExecuteNonQuery();

            store.SetInt("MoneyAmount", 99);
            store.Save();
            Assert.Equal(1, store.PendingCount);
            Assert.Contains(log, l => l.Contains("failed"));
        }

        using (var reader = new SqliteStore(SavePath)) Assert.Equal(10, reader.GetInt("MoneyAmount"));
        store.Save();
        using var after = new SqliteStore(SavePath);
        Assert.Equal(99, after.GetInt("MoneyAmount"));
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
        store.SetInt("A", 1);
        store.Save();
        Assert.Equal(0, rows);
        store.SetInt("A", 2);
        store.Save();
        Assert.Equal(1, rows);
    }
}
