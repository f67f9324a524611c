namespace Dustwater.Platform.Store;

/// <summary>
/// The persistent store: integers by string key. Set changes the in-memory value at once;
/// save makes every set so far durable in one atomic write.
/// </summary>
public interface IStore
{
    bool HasKey(string key);

    /// <summary>The value of a key, 0 when it is missing.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    /// <summary>Makes every set so far durable at once.</summary>
    void Save();

    /// <summary>Every key with its in-memory value, in key order.</summary>
    IReadOnlyList<KeyValuePair<string, int>> Snapshot();

    /// <summary>What the player should be told about the saved game; null while all is well.</summary>
    StoreNotice? Notice { get; }
}
