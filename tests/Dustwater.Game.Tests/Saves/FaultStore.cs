using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Saves;

/// <summary>
/// A store in memory that can be told to stop or to fail at a chosen commit, to see what a process
/// killed at that moment, or a disk refusing one write, would leave behind. <see cref="Saved"/> is
/// what the file would hold; <see cref="Reopen"/> is what the next process would read.
/// </summary>
internal sealed class FaultStore : IStore
{
    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> saved = new(StringComparer.Ordinal);
    private int? stopAt;
    private int? failAt;

    public FaultStore(IEnumerable<KeyValuePair<string, int>> savedValues)
    {
        foreach (var (k, v) in savedValues) { values[k] = v; saved[k] = v; }
    }

    /// <summary>Commits that landed.</summary>
    public int Commits { get; private set; }

    /// <summary>True once the store has stopped: nothing lands any more, as after a kill.</summary>
    public bool Stopped { get; private set; }

    public IReadOnlyDictionary<string, int> Saved => saved;

    /// <summary>The commit that many commits from now does not land, nor any after it (0: the next one).</summary>
    public void StopAtCommit(int fromNow) => stopAt = Commits + fromNow;

    /// <summary>The commit that many commits from now fails; those after it land as usual.</summary>
    public void FailAtCommit(int fromNow) => failAt = Commits + fromNow;

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;
    public void SetInt(string key, int value) => values[key] = value;

    public void Save()
    {
        if (Stopped) return;
        if (Commits == stopAt)
        {
            Stopped = true;
            return;
        }
        if (Commits == failAt)
        {
            failAt = null;
            return;
        }
        saved.Clear();
        foreach (var (k, v) in values) saved[k] = v;
        Commits++;
    }

    public MemoryStore Reopen() => new(saved);

    public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => values.ToList();

    public StoreNotice? Notice => null;
}
