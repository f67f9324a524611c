using Microsoft.Data.Sqlite;

namespace Dustwater.Platform.Store;

/// <summary>
/// The persistent store in a SQLite file. Every value lives in memory; <see cref="SetInt"/> changes it
/// there at once and <see cref="Save"/> writes every change since the last save in one transaction, so
/// a save lands whole or not at all. Ending without a save loses the changes since the last one.
/// A file whose content is damaged is moved aside, untouched, with a log line, and the game starts as on
/// a first run. A file or folder that cannot be used (permission, a read-only file, the disk, another
/// copy of the game holding it) is left as it is and the run keeps its progress in memory; a read-only
/// file is still played from. A save that fails keeps its changes and is tried again, at growing
/// intervals, with the next saves and once more on disposing; the failure is logged once and counted,
/// and what could not be saved is reported on disposing. A save never waits for another program's lock.
/// <see cref="Notice"/> tells the player about any of this. Nothing here throws at the game.
/// </summary>
public sealed class SqliteStore : IStore, IRetriesSaves, IDisposable
{
    public const string DefaultFileName = "save.db";

    /// <summary>The wait after a first failed save; it doubles with each failure in a row, up to <see cref="LongestRetryWait"/>.</summary>
    public static readonly TimeSpan FirstRetryWait = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestRetryWait = TimeSpan.FromSeconds(30);

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> changed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> owed = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, int>> batch = new();
    private readonly Action<string> log;
    private readonly TimeProvider clock;
    private SqliteSaveFile? file;
    private string? memoryOnlyReason;
    private bool toldMemoryOnly;
    private long retryAt;
    private string? lastFailure;
    private StoreNotice? openingNotice;
    private StoreNotice? savingNotice;

    /// <summary>Opens (or makes) the store in a file.</summary>
    public SqliteStore(string path, Action<string>? log = null, TimeProvider? clock = null, int lockTimeoutSeconds = 1)
    {
        Path = System.IO.Path.GetFullPath(path);
        this.log = log ?? (_ => { });
        this.clock = clock ?? TimeProvider.System;
        file = OpenOrRecover(this.clock.GetUtcNow().UtcDateTime, lockTimeoutSeconds);
    }

    /// <summary>Opens the store file "save.db" in a data folder (see <see cref="DataFolder"/>).</summary>
    public static SqliteStore OpenInFolder(string dataFolder, Action<string>? log = null) =>
        new(System.IO.Path.Combine(dataFolder, DefaultFileName), log);

    public string Path { get; }

    /// <summary>False when the store could not use its file and keeps to memory for this run.</summary>
    public bool IsPersistent => file is not null;

    /// <summary>Where a damaged file was moved at opening, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>How many keys hold values that are not saved yet (changed since the last save, or owed by a failed one).</summary>
    public int PendingCount
    {
        get
        {
            var count = owed.Count;
            foreach (var key in changed) if (!owed.ContainsKey(key)) count++;
            return count;
        }
    }

    /// <summary>Failed attempts to save in a row; 0 while saving works.</summary>
    public int FailuresInARow { get; private set; }

    /// <summary>Failed attempts to save over the whole run.</summary>
    public int FailedAttempts { get; private set; }

    public StoreNotice? Notice => savingNotice ?? openingNotice;

    internal SqliteSaveFile? SaveFile => file;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value && !changed.Contains(key)) return;
        values[key] = value;
        changed.Add(key);
    }

    public void Save()
    {
        foreach (var key in changed) owed[key] = values[key];
        changed.Clear();
        if (owed.Count == 0) return;
        if (file is null)
        {
            if (!toldMemoryOnly) log($"store: nothing is saved this run, the store keeps to memory ({Path} could not be used: {memoryOnlyReason})");
            toldMemoryOnly = true;
            return;
        }
        if (FailuresInARow > 0 && clock.GetTimestamp() < retryAt) return;
        TryWrite();
    }

    /// <summary>Tries a failed save again once its wait is over; the engine calls it after every frame.</summary>
    public void RetryDueSave()
    {
        if (FailuresInARow > 0 && owed.Count > 0 && file is not null && clock.GetTimestamp() >= retryAt) TryWrite();
    }

    public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => values.ToList();

    /// <summary>Makes a last attempt at what saving still owes, says what could not be saved, and closes the file.</summary>
    public void Dispose()
    {
        if (owed.Count > 0 && file is not null) TryWrite();
        if (owed.Count > 0)
        {
            var why = file is null ? $"{Path} could not be used: {memoryOnlyReason}" : $"saving to {Path} failed {FailedAttempts} time{(FailedAttempts == 1 ? "" : "s")}, last: {lastFailure}";
            log($"store: {owed.Count} changed value{(owed.Count == 1 ? " was" : "s were")} not saved ({why})");
        }
        file?.Dispose();
        file = null;
    }

    private void TryWrite()
    {
        batch.Clear();
        foreach (var pair in owed) batch.Add(pair);
        try
        {
            file!.Write(batch);
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            OnSaveFailed(e);
            return;
        }
        owed.Clear();
        if (FailuresInARow == 0) return;
        log($"store: saving to {Path} works again after {FailuresInARow} failed attempt{(FailuresInARow == 1 ? "" : "s")}");
        FailuresInARow = 0;
        savingNotice = null;
    }

    private void OnSaveFailed(Exception e)
    {
        FailuresInARow++;
        FailedAttempts++;
        lastFailure = SaveFileErrors.Text(e);
        if (FailuresInARow == 1)
            log($"store: saving to {Path} failed ({lastFailure}); the {owed.Count} changed values are kept and saved later, at growing intervals (further failures are counted, not logged)");
        var wait = FirstRetryWait * Math.Pow(2, Math.Min(FailuresInARow - 1, 16));
        if (wait > LongestRetryWait) wait = LongestRetryWait;
        retryAt = clock.GetTimestamp() + (long)(wait.TotalSeconds * clock.TimestampFrequency);
        savingNotice ??= new StoreNotice(StoreProblem.CannotSave, SaveFileErrors.Describe(e));
    }

    private SqliteSaveFile? OpenOrRecover(DateTime utcNow, int lockTimeoutSeconds)
    {
        var journal = DamagedFileMover.CopyJournal(Path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            return OpenReadable(lockTimeoutSeconds);
        }
        catch (SaveFileDamagedException damage)
        {
            values.Clear();
            return MoveAsideAndStartAfresh(damage.Message, utcNow, lockTimeoutSeconds, journal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            values.Clear();
            var why = e is SqliteException s && SaveFileErrors.IsInUse(s) ? "it is in use by another copy of the game" : SaveFileErrors.Text(e);
            return KeepToMemory(e, $"store: cannot use the save file {Path} ({why}); it is left as it is, and this run starts afresh and keeps its progress in memory only");
        }
    }

    /// <summary>Opens the file; a read-only one is read and then kept to memory.</summary>
    private SqliteSaveFile? OpenReadable(int lockTimeoutSeconds)
    {
        var opened = SqliteSaveFile.Open(Path, lockTimeoutSeconds, values, out var isReadOnly);
        if (!isReadOnly) return opened;
        memoryOnlyReason = "it is read-only";
        openingNotice = new StoreNotice(StoreProblem.CannotSave, "the saved game is read-only");
        log($"store: the save file {Path} is read-only; the game goes on from it, but this run keeps its progress in memory only");
        return null;
    }

    private SqliteSaveFile? KeepToMemory(Exception e, string line)
    {
        memoryOnlyReason = SaveFileErrors.Text(e);
        openingNotice = new StoreNotice(StoreProblem.CannotSave, SaveFileErrors.Describe(e));
        log(line);
        return null;
    }

    private SqliteSaveFile? MoveAsideAndStartAfresh(string reason, DateTime utcNow, int lockTimeoutSeconds, byte[]? journal)
    {
        string movedTo;
        try
        {
            movedTo = DamagedFileMover.MoveAside(Path, utcNow, journal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            memoryOnlyReason = SaveFileErrors.Text(e);
            openingNotice = new StoreNotice(StoreProblem.CannotSave, "the damaged saved game could not be moved aside");
            log($"store: the save file {Path} is damaged ({reason}) and could not be moved aside ({memoryOnlyReason}); it is left as it is, and this run starts afresh and keeps its progress in memory only");
            return null;
        }
        MovedAsidePath = movedTo;
        openingNotice = new StoreNotice(StoreProblem.DamagedFileMovedAside, System.IO.Path.GetFileName(movedTo));
        log($"store: the save file {Path} was damaged ({reason}); it was moved to {movedTo} and the game starts as on a first run");
        try
        {
            return OpenReadable(lockTimeoutSeconds);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or SaveFileDamagedException)
        {
            values.Clear();
            return KeepToMemory(e, $"store: cannot make a new save file {Path} ({SaveFileErrors.Text(e)}); this run keeps its progress in memory only");
        }
    }
}
