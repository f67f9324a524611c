/*
 * Tests that the analytics service writes one session_start line of JSON per service instance, and
 * that it stays quiet when switched off or unable to write. Make builds a service on a temporary
 * folder with a stopped clock, a captured log and a faked environment, so nothing depends on the
 * machine. Lines then reads back the file that the service appended to.
 */
using System.Text.Json;
using Dustwater.Platform.Analytics;
using Dustwater.Platform.Tests.Store;

namespace Dustwater.Platform.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    private static readonly DateTimeOffset Moment = new(2026, 12, 22, 19, 15, 0, 250, TimeSpan.Zero);
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with its own
    /// folder and log, and Dispose removes the folder afterwards.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    private AnalyticsService Make(string? switchValue = null, bool enabled = true, string? dataFolder = null) =>
        new(new AnalyticsOptions(dataFolder ?? folder.Path, "1.4.2")
        {
            Enabled = enabled,
            Log = log.Add,
            Clock = new StoppedClock(Moment),
            Environment = name => name == AnalyticsOptions.SwitchVariable ? switchValue : null,
        });

    /// <summary>
    /// A file that was never created reads as no lines, so tests can expect emptiness without
    /// checking for the file.
    /// </summary>
    private string[] Lines() =>
        File.Exists(folder.File(AnalyticsOptions.FileName)) ? File.ReadAllLines(folder.File(AnalyticsOptions.FileName)) : [];

    [Fact]
    public void Each_process_appends_one_session_start_however_often_it_initialises()
    {
        var first = Make();
        first.Initialise(2);
        first.Initialise(0);
        // A second service on the same folder stands for a second process: it must append to the
        // file, not replace it.
        Make().Initialise(1);

        var lines = Lines();
        Assert.Equal(2, lines.Length);
        // Compares the raw text, because the parsed checks below would not notice a change in
        // property order or spacing.
        Assert.StartsWith("{\"event\":\"session_start\",", lines[0]);
        using var doc = JsonDocument.Parse(lines[0]);
        var root = doc.RootElement;
        Assert.Equal("session_start", root.GetProperty("event").GetString());
        Assert.Equal("2026-12-22T19:15:00.250Z", root.GetProperty("time").GetString());
        Assert.Equal("1.4.2", root.GetProperty("version").GetString());
        // The scene is the 2 of the first Initialise; the repeated call with 0 neither adds a line
        // nor changes this one.
        Assert.Equal(2, root.GetProperty("scene").GetInt32());
        Assert.Equal(1, JsonDocument.Parse(lines[1]).RootElement.GetProperty("scene").GetInt32());
        Assert.Empty(log);
    }

    /// <summary>
    /// Each case uses one way of switching off: the variable with Enabled left true, in either
    /// letter case, then Enabled false with the variable unset.
    /// </summary>
    [Theory]
    [InlineData("off", true)]
    [InlineData("OFF", true)]
    [InlineData(null, false)]
    public void The_switch_turns_recording_off(string? switchValue, bool enabled)
    {
        var analytics = Make(switchValue, enabled);
        analytics.Initialise(0);
        // Initialised and recorded are separate states: a service that is switched off still
        // counts as initialised.
        Assert.True(analytics.IsInitialised);
        Assert.False(analytics.Recorded);
        Assert.Empty(Lines());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_logged_and_play_goes_on()
    {
        // A plain file sits where a parent folder is needed, so creating the data folder below it
        // must fail on any platform, without touching permissions.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");
        var analytics = Make(dataFolder: Path.Combine(blocker, "data"));

        analytics.Initialise(0);

        Assert.True(analytics.IsInitialised);
        Assert.False(analytics.Recorded);
        Assert.Single(log, l => l.StartsWith("analytics:") && l.Contains(Path.Combine(blocker, "data")));
    }
}
