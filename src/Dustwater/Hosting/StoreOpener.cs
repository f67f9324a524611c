using Dustwater.Platform.Store;

namespace Dustwater.Hosting;

/// <summary>
/// The one place the program decides where the saved game lives: a SQLite file in the data folder
/// (--data-dir, else the user's default data folder). A headless run without --data-dir uses a
/// fresh in-memory store instead, so that runs repeat exactly and leave nothing behind. A data folder
/// that cannot be made or used never stops the game: the store keeps the run in memory and says so,
/// in the log and on the screen.
/// </summary>
internal static class StoreOpener
{
    /// <summary>The store for a window run.</summary>
    public static IStore ForWindow(string? dataDir, Action<string> report) => SqliteStore.OpenInFolder(DataFolder.Resolve(dataDir), report);

    /// <summary>
    /// The store for a window run, opened on another thread (then <paramref name="afterOpening"/>
    /// runs on it) while the caller goes on laying out the scene.
    /// </summary>
    public static OpeningStore ForWindowMeanwhile(string? dataDir, Action<string> report, Action<IStore> afterOpening)
    {
        var folder = DataFolder.Resolve(dataDir);
        return new OpeningStore(Task.Run<IStore>(() =>
        {
            var store = SqliteStore.OpenInFolder(folder, report);
            try
            {
                afterOpening(store);
                return store;
            }
            catch
            {
                store.Dispose();
                throw;
            }
        }));
    }

    /// <summary>The store for a headless run: the data folder only when one was given.</summary>
    public static IStore ForHeadless(string? dataDir, Action<string> report) => dataDir is null ? new MemoryStore() : SqliteStore.OpenInFolder(DataFolder.Resolve(dataDir), report);
}
