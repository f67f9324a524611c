namespace Dustwater.Platform.Store;

/// <summary>
/// A store in memory for tests. <see cref="Saved"/> is what a real file would hold: a new "process"
/// built from it (<see cref="Reopen"/>) sees only what was saved.
/// </summary>
public sealed class MemoryStore : IStore
{
    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> saved = new(StringComparer.Ordinal);

    public MemoryStore() { }

    public MemoryStore(IEnumerable<KeyValuePair<string, int>> savedValues)
    {
        foreach (var (k, v) in savedValues) { values[k] = v; saved[k] = v; }
    }

    public int SaveCount { get; private set; }
    public IReadOnlyDictionary<string, int> Saved => saved;

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key) => values.TryGetValue(key, out var v) ? v : 0;
    public void SetInt(string key, int value) => values[key] = value;

    public void Save()
    {
        saved.Clear();
        foreach (var (k, v) in values) saved[k] = v;
        SaveCount++;
    }

    /// <summary>What a fresh process would read: the saved values only.</summary>
    public MemoryStore Reopen() => new(saved);

    public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => values.ToList();

    /// <summary>A memory store has nothing to warn about; tests may set a notice to see it shown.</summary>
    public StoreNotice? Notice { get; set; }
}
