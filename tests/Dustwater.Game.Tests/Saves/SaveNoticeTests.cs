/*
 * Puts a save file into some state, starts the game on it and reads the banner the player would
 * see. The file tests work in a temporary folder of their own: the file is made, a SqliteStore
 * opens it, Start loads the scene and Banner returns the text or null. Where a file has to
 * survive, its bytes are copied before the store opens and compared afterwards. The last test
 * needs no file and sets the notice on a memory store by hand.
 */
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;
using Microsoft.Data.Sqlite;

namespace Dustwater.Game.Tests.Saves;

/// <summary>
/// What the player sees of his save file's troubles: the game starts on any save file, keeps a
/// damaged one and leaves one it cannot use as it was, and says which in a banner on the screen.
/// </summary>
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each case, so no two cases share a folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dustwater-game-tests", Guid.NewGuid().ToString("N"));

    public SaveNoticeTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A file still held open leaves the folder behind instead of failing a test that has
        // passed.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private string SavePath => Path.Combine(folder, "save.db");

    private static HeadlessHost Start(IStore store)
    {
        var host = new HeadlessHost(GameScenes.Create(), store);
        host.Load(0);
        host.Frames(2);
        return host;
    }

    /// <summary>
    /// Null means the panel is not showing. Line breaks in the label become spaces, so the expected
    /// text can be written as one sentence.
    /// </summary>
    private static string? Banner(HeadlessHost host) =>
        host.Object("SaveNoticePanel").ActiveInHierarchy ? host.LabelText("SaveNoticeText").ReplaceLineEndings(" ") : null;

    public static TheoryData<string> Files => ["zero length", "random bytes", "foreign schema", "folder that is a file", "locked by another copy"];

    [Theory]
    [MemberData(nameof(Files))]
    public void Any_save_file_starts_a_game_keeps_the_file_and_says_what_became_of_it(string file)
    {
        var path = SavePath;
        SqliteConnection? other = null;
        switch (file)
        {
            case "zero length": File.WriteAllBytes(path, []); break;
            // A fixed formula gives the same bytes on every run: 0, 37, 74 and so on, with 7 * 37
            // = 259 becoming 8.
            case "random bytes": File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 % 251)).ToArray()); break;
            case "foreign schema": Sql(path, "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes (body) VALUES ('keep me')"); break;
            case "folder that is a file":
                // A plain file takes the folder's name, so nothing can be created beneath it.
                File.WriteAllText(Path.Combine(folder, "data"), "not a folder");
                path = Path.Combine(folder, "data", "save.db");
                break;
            case "locked by another copy":
                // The valid save is written and its store closed before the second connection
                // takes the lock.
                using (var first = new SqliteStore(path)) { first.SetInt("LevelNumber", 1); first.SetInt("TutLevel", 5); first.Save(); }
                other = new SqliteConnection($"Data Source={path};Pooling=False");
                other.Open();
                // The transaction belongs to the connection, so the lock outlives this command and
                // lasts until other is disposed.
                using (var lockIt = other.CreateCommand()) { lockIt.CommandText = "BEGIN EXCLUSIVE"; lockIt.ExecuteNonQuery(); }
                break;
        }
        var blocker = Path.Combine(folder, "data");
        // Read before the store opens. In the folder case no file exists at path, so the blocking
        // file is the one that must stay unchanged.
        var original = File.Exists(path) ? File.ReadAllBytes(path) : File.ReadAllBytes(blocker);

        using (var store = new SqliteStore(path))
        {
            var host = Start(store);
            Assert.True(host.Find<Game.Core.GameManager>().gameIsRunning);
            var banner = Banner(host);
            switch (file)
            {
                case "zero length":
                    // An empty file counts as a new game, not as damage: no banner, and the
                    // tutorial at level 1.
                    Assert.Null(banner);
                    Assert.Equal(1, store.GetInt("TutLevel"));
                    break;
                case "random bytes" or "foreign schema":
                    Assert.Equal($"Your saved game was damaged and kept as {Path.GetFileName(store.MovedAsidePath)}; a new game has started.", banner);
                    // The file set aside must be the old one byte for byte, under the name the
                    // banner gives.
                    Assert.Equal(original, File.ReadAllBytes(store.MovedAsidePath!));
                    break;
                case "folder that is a file":
                    Assert.Equal("Progress cannot be saved: the data folder cannot be used.", banner);
                    Assert.Equal(original, File.ReadAllBytes(blocker));
                    break;
                case "locked by another copy":
                    Assert.Equal("Progress cannot be saved: another copy of the game is using the saved game.", banner);
                    break;
            }
        }
        // Ends the lock first, so that the file can be compared here and the folder deleted later.
        other?.Dispose();
        if (file == "locked by another copy")
        {
            Assert.Equal(original, File.ReadAllBytes(path));
            // A single file shows that no copy was set aside.
            Assert.Single(Directory.GetFiles(folder));
        }
    }

    [Fact]
    public void The_banner_goes_when_dismissed_and_stays_away_through_a_restart()
    {
        // Twenty bytes that are no SQLite database, enough to raise the damage banner.
        File.WriteAllBytes(SavePath, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20]);
        using var store = new SqliteStore(SavePath);
        var host = Start(store);
        Assert.NotNull(Banner(host));

        host.Press(nameof(Game.Core.SaveNotice.DismissNotice));
        host.Step();
        Assert.Null(Banner(host));

        // Host and store carry on unchanged, so the dismissal has to outlast the key press and the
        // frames after it.
        host.Input.SetKey("Space", true);
        host.Step();
        host.Input.SetKey("Space", false);
        host.Frames(2);
        Assert.Null(Banner(host));
    }

    [Fact]
    public void Saves_that_start_failing_during_play_bring_the_banner_and_it_goes_once_they_work_again()
    {
        var store = new MemoryStore();
        var host = Start(store);
        Assert.Null(Banner(host));

        // The notice changes in mid-play, and one step must be enough to show it; the detail is
        // placed after the fixed words and closed with a full stop.
        store.Notice = new StoreNotice(StoreProblem.CannotSave, "the disk is full");
        host.Step();
        Assert.Equal("Progress cannot be saved: the disk is full.", Banner(host));

        // Clearing the notice takes the banner down without the player dismissing it.
        store.Notice = null;
        host.Step();
        Assert.Null(Banner(host));
    }

    private static void Sql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so the test can read
        // it and the store can move it.
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
