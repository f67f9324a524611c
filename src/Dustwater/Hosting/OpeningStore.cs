using Dustwater.Platform.Store;

namespace Dustwater.Hosting;

/// <summary>
/// A store still being opened on another thread. The scene can be laid out meanwhile; the first read
/// or write (a behaviour's creation hook, once the layout is done) waits for the opening to finish.
/// Whoever holds it checks <see cref="Opened"/> before the game goes on, so a store that failed to
/// open stops the run with its own message.
/// </summary>
internal sealed class OpeningStore(Task<IStore> opening) : IStore, IRetriesSaves, IDisposable
{
    /// <summary>The opened store, once it is; its failure when it failed.</summary>
    public IStore Opened => opening.GetAwaiter().GetResult();

    public bool HasKey(string key) => Opened.HasKey(key);
    public int GetInt(string key) => Opened.GetInt(key);
    public void SetInt(string key, int value) => Opened.SetInt(key, value);
    public void Save() => Opened.Save();
    public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => Opened.Snapshot();
    public StoreNotice? Notice => Opened.Notice;

    // The engine gives failed saves their retries through this; without it they would wait for the next save.
    public void RetryDueSave() => (Opened as IRetriesSaves)?.RetryDueSave();

    /// <summary>Closes the store once it is open; one that failed to open holds nothing.</summary>
    public void Dispose()
    {
        try
        {
            opening.Wait();
        }
        catch (AggregateException)
        {
            return;
        }
        (opening.Result as IDisposable)?.Dispose();
    }
}
