namespace Dustwater.Platform.Store;

/// <summary>
/// The store as the engine hands it to behaviours. While a hold is open (a frame, a scene load, a button's
/// operation) a save is only noted; when the outermost hold ends the noted saves are made as one. Every
/// event of the game runs inside one, so an event that sets several keys and saves more than once on
/// its way still lands in one transaction, and a frame makes one write at the most.
/// </summary>
internal sealed class SaveHoldingStore(IStore inner) : IStore
{
    private readonly IRetriesSaves? retries = inner as IRetriesSaves;
    private int depth;
    private bool saveAsked;

    public bool HasKey(string key) => inner.HasKey(key);
    public int GetInt(string key) => inner.GetInt(key);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => inner.Snapshot();
    public StoreNotice? Notice => inner.Notice;

    public void Save()
    {
        if (depth > 0) saveAsked = true;
        else inner.Save();
    }

    public SaveHold Hold()
    {
        depth++;
        return new SaveHold(this);
    }

    /// <summary>Ends a hold. The outermost one makes the noted save, or gives a failed save its retry.</summary>
    internal void Release()
    {
        if (depth == 0 || --depth > 0) return;
        if (saveAsked)
        {
            saveAsked = false;
            inner.Save();
        }
        else retries?.RetryDueSave();
    }
}

/// <summary>An open hold on saving; disposing it ends the hold (see <see cref="SaveHoldingStore"/>).</summary>
public readonly struct SaveHold : IDisposable
{
    private readonly SaveHoldingStore? store;

    internal SaveHold(SaveHoldingStore store) => this.store = store;

    public void Dispose() => store?.Release();
}
