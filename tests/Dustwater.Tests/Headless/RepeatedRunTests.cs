using System.Text.Json;
using Dustwater.Cli;
using Dustwater.Game.World;
using Dustwater.Headless;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Headless;

/// <summary>
/// A headless run is a function of its script: the same script gives the same dump to the byte, in
/// this process or in a fresh one, whatever else the process has done before. Each row is a stretch
/// of real play from Headless/Scripts, with a value of its last snapshot that shows it did happen.
/// </summary>
public sealed class RepeatedRunTests
{
    /// <summary>Script name, a path into the "end" snapshot, and the value the play must reach there.</summary>
    public static TheoryData<string, string, int> Plays => new()
    {
        // A new game: the cowboy walks at the first two bandits and shoots them down.
        { "fight", "behaviours.TutorialManager.fields.numberOfDeadEnemies", 2 },
        // Tutorial level 6, on his horse among the herd: buffalo fall and their meat flies to him.
        { "hunt", "behaviours.GameManager.fields.meatAmount", 9 },
        // Tutorial done, away from town: the spawner sends a group of gunmen, drawn at random, and the cowboy shoots it down.
        { "gunmen", "behaviours.EnemyManager.fields.zoneIndex", 1 },
        // Standing in the ranch's paying zone until it is paid for.
        { "unlock", "store.RnechUnlocked", 1 },
        // Among the wild herd on foot: the lasso swings, the lifted finger throws it, a horse is roped.
        { "lasso", "shownPerTag.Captured", 1 },
        // Three cows in the ranch: the worker milks them through his cycle, cans and meat go on the racks.
        { "milking", "store.MilksIndexInRench", 3 },
        // The pumpkin field bought: standing at a thieves' spawn point holds them back twice, then a farm thief comes and sets the field on fire.
        { "raid", "behaviours.ThivesManager.fields.zoneIndex", 1 },
    };

    private static string ScriptFile(string name) => Path.Combine(AppContext.BaseDirectory, "Headless", "Scripts", name + ".json");

    private static string RunHere(string script)
    {
        using var dir = new TempDir();
        var dump = dir.File("dump.json");
        var options = new ProgramOptions { Mode = RunMode.Headless, DumpFile = dump };
        var code = new HeadlessRunner(GameScenes.Create(), options, HeadlessScriptParser.ParseFile(script), new StringWriter()).Run();
        Assert.Equal(0, code);
        return File.ReadAllText(dump);
    }

    private static string RunAsProgram(string script)
    {
        using var dir = new TempDir();
        var dump = dir.File("dump.json");
        var outcome = ProgramProcess.Run("--headless", "--script", script, "--dump", dump);
        Assert.True(outcome.ExitCode == 0, outcome.StandardError);
        return File.ReadAllText(dump);
    }

    private static int ValueAt(string dump, string path)
    {
        using var doc = JsonDocument.Parse(dump);
        var snapshots = doc.RootElement.GetProperty("snapshots");
        var at = snapshots[snapshots.GetArrayLength() - 1];
        foreach (var part in path.Split('.')) at = at.GetProperty(part);
        return at.GetInt32();
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_same_script_gives_the_same_dump_to_the_byte_three_times(string play, string path, int reached)
    {
        var script = ScriptFile(play);
        var first = RunHere(script);
        Assert.Equal(reached, ValueAt(first, path));

        // Tests running beside this one make physics bodies too, which moves the simulation's id
        // counter on: a run must not depend on where it stands.
        Jitter2.World.RequestId(7919);
        var second = RunHere(script);
        var third = RunAsProgram(script);

        Assert.True(first == second, $"{play}: a second run in this process differs from the first at {FirstDifference(first, second)}");
        Assert.True(first == third, $"{play}: the program's run differs from the one in this process at {FirstDifference(first, third)}");
    }

    private static string FirstDifference(string a, string b)
    {
        var i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i]) i++;
        var from = Math.Max(0, i - 80);
        return $"character {i}: …{a[from..Math.Min(a.Length, i + 40)]}… against …{b[from..Math.Min(b.Length, i + 40)]}…";
    }
}
