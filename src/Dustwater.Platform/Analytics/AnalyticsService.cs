using System.Globalization;
using System.Security;
using System.Text;
using System.Text.Json;

namespace Dustwater.Platform.Analytics;

/// <summary>
/// Local analytics: nothing leaves the machine. Initialising appends one session-start line of JSON
/// (UTC time in ISO-8601, game version, scene index) to "analytics.jsonl" in the data folder. The host
/// makes one per process and keeps it across scene loads, so a session is recorded once. A write that
/// fails is logged and play goes on.
/// </summary>
public sealed class AnalyticsService(AnalyticsOptions options) : IAnalytics
{
    public AnalyticsOptions Options { get; } = options;

    public bool IsInitialised { get; private set; }

    /// <summary>Whether a session-start line was written by this service.</summary>
    public bool Recorded { get; private set; }

    public void Initialise(int sceneIndex)
    {
        if (IsInitialised) return;
        IsInitialised = true;
        if (!Options.IsOn) return;
        var time = Options.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = JsonSerializer.Serialize(new SessionStartEvent(time, Options.GameVersion, sceneIndex), AnalyticsJson.Default.SessionStartEvent);
        Recorded = TryAppend(line + "\n");
    }

    private bool TryAppend(string line)
    {
        var path = Options.FilePath;
        try
        {
            Directory.CreateDirectory(Options.DataFolder);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(Encoding.UTF8.GetBytes(line));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException or ArgumentException)
        {
            Options.Log?.Invoke($"analytics: could not record the session start in {path}: {e.Message}");
            return false;
        }
    }
}
