using Microsoft.Data.Sqlite;

namespace Dustwater.Platform.Store;

/// <summary>
/// The persistent store in a SQLite file. Every value lives in memory; <see cref="SetInt"/> changes it
/// there at once and <see cref="Save"/> writes every change since the last save in one transaction, so
/// a save lands whole or not at all. Ending without a save loses the changes since the last one; disposing
/// does not save. A damaged or unreadable file is moved aside, untouched, with a log line, and the game
/// starts as on a first run. When the file cannot be used at all (it cannot be moved, the folder cannot
/// be written, another copy of the game holds it) the store keeps to memory and says so once.
/// A save that fails is logged, and its changes stay pending for the next save. Nothing here throws
/// at the game.
/// </summary>
public sealed class SqliteStore : IStore, IDisposable
{
    public const string DefaultFileName = "save.db";

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> pending = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, int>> batch = new();
    private readonly Action<string> log;
    private SqliteSaveFile? file;
    private bool toldMemoryOnly;

    /// <summary>Opens (or makes) the store in a file.</summary>
    public SqliteStore(string path, Action<string>? log = null, TimeProvider? clock = null, int lockTimeoutSeconds = 1)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log ?? (_ => { });
        file = OpenOrRecover((clock ?? TimeProvider.System).GetUtcNow().UtcDateTime, lockTimeoutSeconds);
    }

    /// <summary>Opens the store file "save.db" in a data folder (see <see cref="DataFolder"/>).</summary>
    public static SqliteStore OpenInFolder(string dataFolder, Action<string>? log = null) =>
        new(System.IO.Path.Combine(dataFolder, DefaultFileName), log);

    public string Path { get; }

    /// <summary>False when the store could not use its file and keeps to memory for this run.</summary>
    public bool IsPersistent => file is not null;

    /// <summary>Where a damaged file was moved at opening, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>How many keys changed since the last successful save.</summary>
    public int PendingCount => pending.Count;

    internal SqliteSaveFile? SaveFile => file;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value && !pending.Contains(key)) return;
        values[key] = value;
        pending.Add(key);
    }

    public void Save()
    {
        if (pending.Count == 0) return;
        if (file is null)
        {
            if (!toldMemoryOnly) log($"store: nothing is saved this run, the store keeps to memory ({Path} could not be used)");
            toldMemoryOnly = true;
            return;
        }
        batch.Clear();
        foreach (var key in pending) batch.Add(new KeyValuePair<string, int>(key, values[key]));
        try
        {
            file.Write(batch);
            pending.Clear();
        }
        catch (SqliteException e)
        {
            log($"store: saving to {Path} failed ({e.Message.TrimEnd('.')}); the {pending.Count} changed values are kept and saved with the next save");
        }
    }

    public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => values.ToList();

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }

    private SqliteSaveFile? OpenOrRecover(DateTime utcNow, int lockTimeoutSeconds)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            return SqliteSaveFile.Open(Path, lockTimeoutSeconds, values);
        }
        catch (SaveFileDamagedException damage)
        {
            values.Clear();
            return MoveAsideAndStartAfresh(damage.Message, utcNow, lockTimeoutSeconds);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            values.Clear();
            var why = e is SqliteException s && SqliteSaveFile.IsInUse(s) ? "it is in use by another copy of the game" : e.Message.TrimEnd('.');
            log($"store: cannot use the save file {Path} ({why}); this run starts afresh and keeps its progress in memory only");
            return null;
        }
    }

    private SqliteSaveFile? MoveAsideAndStartAfresh(string reason, DateTime utcNow, int lockTimeoutSeconds)
    {
        string movedTo;
        try
        {
            movedTo = DamagedFileMover.MoveAside(Path, utcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"store: the save file {Path} is damaged ({reason}) and could not be moved aside ({e.Message.TrimEnd('.')}); it is left as it is, and this run starts afresh and keeps its progress in memory only");
            return null;
        }
        MovedAsidePath = movedTo;
        log($"store: the save file {Path} was damaged ({reason}); it was moved to {movedTo} and the game starts as on a first run");
        try
        {
            return SqliteSaveFile.Open(Path, lockTimeoutSeconds, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or SaveFileDamagedException)
        {
            values.Clear();
            log($"store: cannot make a new save file {Path} ({e.Message.TrimEnd('.')}); this run keeps its progress in memory only");
            return null;
        }
    }
}
