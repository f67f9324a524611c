using Dustwater.Platform.Store;

namespace Dustwater.Hosting;

/// <summary>
/// The one place the program decides where the saved game lives. The window keeps it in the data
/// folder (the given one or the user's default); a headless run without --data-dir uses a fresh
/// in-memory store so that runs repeat exactly.
/// </summary>
internal static class StoreOpener
{
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Dustwater");

    /// <summary>The store for a window run.</summary>
    public static IStore ForWindow(string? dataDir, Action<string> report) => Open(dataDir ?? DefaultDataDir(), report);

    /// <summary>The store for a headless run: the data folder only when one was given.</summary>
    public static IStore ForHeadless(string? dataDir, Action<string> report) => dataDir is null ? new MemoryStore() : Open(dataDir, report);

    private static IStore Open(string dataDir, Action<string> report)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new Cli.RunFailedException($"cannot use the data folder \"{dataDir}\": {e.Message}");
        }
        report($"the saved game is kept in memory only for now (data folder {dataDir})");
        return new MemoryStore();
    }
}
