/*
 * Runs the program as a separate process on a script file and reads the JSON dump it writes,
 * covering the path from command line to file that the runner's own tests bypass.
 */
using System.Text.Json;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Headless;

/// <summary>The headless mode of the real program on the game's own scenes.</summary>
public sealed class HeadlessProgramTests
{
    [Fact]
    public void A_short_script_writes_a_valid_dump()
    {
        using var dir = new TempDir();
        var script = dir.File("walk.json");
        var dump = dir.File("out/dump.json");
        File.WriteAllText(script, """
            {"scene": 0, "seconds": 1, "store": {"LevelNumber": 5},
             "steps": [{"at": 0, "joystick": [1, 0], "touch": true}, {"at": 0.5, "snapshot": "half"}, {"at": 0.75, "key": "Space"}]}
            """);
        var outcome = ProgramProcess.Run("--headless", "--script", script, "--dump", dump);
        // Standard error becomes the failure message, so a refused script explains itself here
        // rather than as a missing dump file below.
        Assert.True(outcome.ExitCode == 0, outcome.StandardError);

        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        var snapshots = doc.RootElement.GetProperty("snapshots");
        // The script asks for one snapshot, and the run adds its own, labelled "end", when it
        // finishes.
        Assert.Equal(2, snapshots.GetArrayLength());
        Assert.Equal(("half", "end"), (snapshots[0].GetProperty("label").GetString(), snapshots[1].GetProperty("label").GetString()));
        // One second is 60 frames of fixed length, however long the process really takes.
        Assert.Equal(60, snapshots[1].GetProperty("frames").GetInt32());
        // The seeded level makes this a later run: the game manager loads it instead of writing 1.
        Assert.Equal(5, snapshots[1].GetProperty("store").GetProperty("LevelNumber").GetInt32());
        // Read halfway through, so the seeded level has reached the manager's own field and not
        // just the store.
        var manager = snapshots[0].GetProperty("behaviours").GetProperty("GameManager").GetProperty("fields");
        Assert.Equal(5, manager.GetProperty("currentLevel").GetInt32());
        foreach (var part in new[] { "behaviours", "objects", "shownPerTag", "store" })
            Assert.Equal(JsonValueKind.Object, snapshots[1].GetProperty(part).ValueKind);
    }
}
