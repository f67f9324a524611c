/*
 * Checks what SqliteStore does when the file at the save path exists but cannot be used as a save.
 * Make writes one kind of damage, a store is opened over it, and the test compares the bytes set
 * aside, the log, the notice and what a second store later reads. The bytes must be captured
 * before the store opens, because opening already moves the file. A stopped clock fixes the time
 * in the moved file's name, and each test works in its own temp folder.
 */
using Dustwater.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Dustwater.Platform.Tests.Store;

public sealed class DamagedSaveFileTests : IDisposable
{
    /// <summary>
    /// Moment and Stamp are the same instant, the second written as date and time in UTC; change
    /// one and the expected file names no longer match.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2026, 12, 22, 19, 15, 0, TimeSpan.Zero);
    private const string Stamp = "20261222-191500";

    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    private string SavePath => folder.File("save.db");

    public void Dispose() => folder.Dispose();

    private SqliteStore Open() => new(SavePath, log.Add, new StoppedClock(Moment));

    /// <summary>Ways a save file can be unusable, each written to the path by its maker.</summary>
    public static TheoryData<string> Damages => new()
    {
        "random bytes", "foreign schema", "foreign table with our id", "text value", "value out of int range",
        "corrupt pages", "truncated",
    };

    /// <summary>
    /// Writes the damage straight to disk, mostly without SqliteStore. A name listed in Damages but
    /// lacking a case here throws, so it cannot pass unnoticed.
    /// </summary>
    private static void Make(string damage, string path)
    {
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(path, RandomBytes(4096, seed: 7));
                break;
            case "foreign schema":
                // A sound SQLite database of some other program: it opens without error, so only
                // its schema and ids can show that it is not a save.
                Sql(path, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('keep me')");
                break;
            case "foreign table with our id":
                // The ids equal those in the two value cases below, but the columns differ, so
                // checking the ids alone would accept this file.
                Sql(path, "CREATE TABLE store (name TEXT, amount REAL); PRAGMA application_id = 1146573906; PRAGMA user_version = 1");
                break;
            case "text value":
                // SQLite keeps text that is no number as text even in an INTEGER column, so the
                // schema is right and only reading the value reveals the damage.
                Sql(path, "CREATE TABLE store (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID; PRAGMA application_id = 1146573906; PRAGMA user_version = 1; INSERT INTO store VALUES ('MoneyAmount', 'lots')");
                break;
            case "value out of int range":
                // SQLite integers hold 64 bits, so 3000000000 is stored happily although it
                // exceeds int.MaxValue, 2147483647.
                Sql(path, "CREATE TABLE store (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID; PRAGMA application_id = 1146573906; PRAGMA user_version = 1; INSERT INTO store VALUES ('MoneyAmount', 3000000000)");
                break;
            case "corrupt pages":
            {
                WriteBigSave(path);
                var bytes = File.ReadAllBytes(path);
                // Overwrites bytes 8192 to 12287 and leaves the file header intact. CopyTo would
                // throw if the save were shorter than 12288 bytes, hence the big save.
                RandomBytes(4096, seed: 3).CopyTo(bytes, 4096 * 2);
                File.WriteAllBytes(path, bytes);
                break;
            }
            case "truncated":
            {
                WriteBigSave(path);
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            }
            default: throw new ArgumentException(damage);
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_untouched_and_the_game_starts_afresh(string damage)
    {
        Make(damage, SavePath);
        var original = File.ReadAllBytes(SavePath);

        using (var store = Open())
        {
            var aside = folder.File("save.db.damaged-" + Stamp);
            Assert.Equal(aside, store.MovedAsidePath);
            Assert.Equal(original, File.ReadAllBytes(aside));
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Snapshot());
            Assert.Contains(log, l => l.Contains(SavePath) && l.Contains(aside) && l.Contains("damaged"));
            Assert.Equal(StoreProblem.DamagedFileMovedAside, store.Notice?.Problem);
            Assert.Equal("save.db.damaged-" + Stamp, store.Notice!.Detail);

            store.SetInt("LevelNumber", 1);
            store.Save();
        }

        // Opens the path again once the first store is closed: nothing is moved this time, so the
        // replacement file is itself a good save.
        using var next = new SqliteStore(SavePath);
        Assert.Null(next.MovedAsidePath);
        Assert.Equal(1, next.GetInt("LevelNumber"));
    }

    [Fact]
    public void A_second_damage_in_the_same_second_gets_its_own_name()
    {
        // Takes the name that the stopped clock will produce, so the store has to fall back to the
        // suffix -2 and must not overwrite these three bytes.
        File.WriteAllBytes(folder.File("save.db.damaged-" + Stamp), [1, 2, 3]);
        Make("random bytes", SavePath);

        using var store = Open();

        var aside = folder.File($"save.db.damaged-{Stamp}-2");
        Assert.Equal(aside, store.MovedAsidePath);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(folder.File("save.db.damaged-" + Stamp)));
        store.SetInt("A", 5);
        store.Save();
        using var next = new SqliteStore(SavePath);
        Assert.Equal(5, next.GetInt("A"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_is_left_alone_and_the_run_keeps_to_memory()
    {
        Make("random bytes", SavePath);
        var original = File.ReadAllBytes(SavePath);
        // A folder where the moved file would go makes the move fail.
        Directory.CreateDirectory(folder.File("save.db.damaged-" + Stamp));

        using (var store = Open())
        {
            Assert.False(store.IsPersistent);
            store.SetInt("MoneyAmount", 3);
            // Saving twice shows that the line about keeping to memory is logged once and not per
            // save.
            store.Save();
            store.Save();
            Assert.Equal(3, store.GetInt("MoneyAmount"));
        }

        Assert.Equal(original, File.ReadAllBytes(SavePath));
        Assert.Contains(log, l => l.Contains("could not be moved aside"));
        Assert.Single(log, l => l.Contains("keeps to memory"));
    }

    [Fact]
    public void A_journal_left_beside_a_damaged_file_goes_with_it()
    {
        Make("random bytes", SavePath);
        // SQLite takes a file of this name for the rollback journal of the database beside it, so
        // one left behind could be applied to the fresh save.
        File.WriteAllBytes(SavePath + "-journal", [9, 9, 9]);

        using (var store = Open())
        {
            Assert.Equal([9, 9, 9], File.ReadAllBytes(store.MovedAsidePath + "-journal"));
            store.SetInt("A", 1);
            store.Save();
        }

        Assert.False(File.Exists(SavePath + "-journal"));
        using var next = new SqliteStore(SavePath);
        Assert.Equal(1, next.GetInt("A"));
    }

    /// <summary>
    /// 600 keys of 48 characters make 28,800 bytes of key text alone, enough for the overwritten
    /// range above. The store is closed on return, so callers can read the finished file.
    /// </summary>
    private static void WriteBigSave(string path)
    {
        using var store = new SqliteStore(path);
        for (var i = 0; i < 600; i++) store.SetInt($"Key{i:0000}-{new string('k', 40)}", i);
        store.Save();
    }

    private static void Sql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // keep it open while the test reads or moves it.
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static byte[] RandomBytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
