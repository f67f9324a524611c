using System.Globalization;
using Dustwater.Platform.Store;
using Dustwater.Tests.Support;
using Xunit.Abstractions;

namespace Dustwater.Tests.Cli;

/// <summary>
/// The real program, killed again and again at random moments while it pays for places, sells meat,
/// buys a gun and takes the coins of a pile, each run going on from what the last one saved. Whenever
/// it is killed, the save it leaves holds the same worth: the money plus everything it went into.
/// </summary>
public sealed class KillLoopTests(ITestOutputHelper output)
{
    private const int Kills = 12;

    /// <summary>Runs to their end after the kills; each gets through at least one place.</summary>
    private const int FinishingRuns = 6;
    private const int Seed = 20261224;
    private const float RunSeconds = 14;
    private const int MeatPrice = 2;
    private const int DoubleBulPrice = 45;

    /// <summary>The places paid for in free play, in the order a run visits them, with their costs.</summary>
    private static readonly (string Zone, string PaidKey, string UnlockedKey, int Cost)[] Places =
    [
        ("SaloonZone", "SaloonUnlockAmount", "SaloonUnlocked", 130),
        ("RanchZone", "RenchUnlockAmount", "RnechUnlocked", 90),
        ("PumpkinFieldZone", "PumpkinUnlockAmount", "PumpkinFieldUnlocked", 30),
        ("TomatoFieldZone", "TomatoUnlockAmount", "TomatoFieldUnlocked", 30),
    ];

    private static readonly (string Key, int Value)[] FirstSave =
    [
        ("LevelNumber", 1), ("TutLevel", 7), ("PlayerHorseType", 1), ("GunIndex", 0), ("GunInEquipments0", 1), ("GettingCowTut", 1),
        ("MoneyAmount", 400), ("MeatAmount", 9), ("MoneysIndexInStable", 20),
    ];

    private static long Worth(IReadOnlyDictionary<string, int> s)
    {
        long worth = Get(s, "MoneyAmount") + MeatPrice * Get(s, "MeatAmount") + Get(s, "MoneysIndexInStable") + DoubleBulPrice * Get(s, "GunInEquipments1");
        foreach (var place in Places) worth += Get(s, place.PaidKey);
        return worth;
    }

    private static int Get(IReadOnlyDictionary<string, int> s, string key) => s.TryGetValue(key, out var v) ? v : 0;

    [Fact]
    public void Killed_at_random_moments_the_program_never_leaves_a_save_worth_more_or_less()
    {
        using var dir = new TempDir();
        var data = dir.File("data");
        var script = dir.File("run.json");
        var random = new Random(Seed);
        var saved = FirstSave.ToDictionary(p => p.Key, p => p.Value);
        var worth = Worth(saved);
        using (var first = SqliteStore.OpenInFolder(data))
        {
            foreach (var (key, value) in saved) first.SetInt(key, value);
            first.Save();
        }

        // A dozen runs killed at random, then runs to their end until the game is through what it does.
        for (var run = 0; run < Kills || (run < Kills + FinishingRuns && !Finished(saved)); run++)
        {
            File.WriteAllText(script, ScriptFor(saved));
            var killAfter = run < Kills ? TimeSpan.FromSeconds(0.3 + random.NextDouble() * 1.6) : (TimeSpan?)null;
            var (exited, log) = RunOnce(data, script, killAfter);
            if (killAfter is null) Assert.True(exited == 0, log);

            using var reopened = new SqliteStore(Path.Combine(data, SqliteStore.DefaultFileName));
            Assert.Null(reopened.MovedAsidePath);
            saved = reopened.Snapshot().ToDictionary(p => p.Key, p => p.Value);
            var state = string.Join(", ", saved.Where(p => p.Key is "MoneyAmount" or "MeatAmount" or "MoneysIndexInStable" or "GunInEquipments1" || p.Key.EndsWith("UnlockAmount", StringComparison.Ordinal)).Select(p => $"{p.Key}={p.Value}"));
            output.WriteLine($"run {run}, {(killAfter is { } k ? $"killed after {k.TotalSeconds:0.00} s" : "to the end")}: {state}");
            Assert.True(Worth(saved) == worth, $"seed {Seed}, run {run}: the save is worth {Worth(saved)}, not {worth} ({state}); the run said: {log}");
        }
        // The kills did not stop the game getting on.
        Assert.True(Finished(saved), "the runs after the kills did not get through the places, the pile, the meat and the gun");
    }

    /// <summary>Everything the runs do is done: the places bought, the pile taken, the meat sold, the gun bought.</summary>
    private static bool Finished(IReadOnlyDictionary<string, int> saved) =>
        Places.All(p => Get(saved, p.UnlockedKey) == 1) && Get(saved, "MoneysIndexInStable") == 0 && Get(saved, "MeatAmount") == 0 && Get(saved, "GunInEquipments1") == 1;

    /// <summary>Runs the program once; kills it after the given time if it is still running. Returns the exit code (null when killed) and its output.</summary>
    private static (int? ExitCode, string Log) RunOnce(string data, string script, TimeSpan? killAfter)
    {
        using var process = ProgramProcess.Start(["--headless", "--data-dir", data, "--script", script]);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (killAfter is { } wait && !process.WaitForExit(wait))
        {
            process.Kill();
            process.WaitForExit();
            return (null, stdout.Result + stderr.Result);
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(120))) throw new TimeoutException("The program did not finish.");
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>A run's moves from what the save holds: the pile, the meat, the gun, then the places still locked.</summary>
    private static string ScriptFor(IReadOnlyDictionary<string, int> saved)
    {
        var steps = new List<string>();
        var at = 0.1;
        void Step(string body) => steps.Add($$"""{"at": {{at.ToString("0.0##", CultureInfo.InvariantCulture)}}, {{body}}}""");
        if (Get(saved, "MoneysIndexInStable") > 0) { Step("\"place\": \"StableCoinPile\""); at += 1; }
        if (Get(saved, "MeatAmount") > 0) { Step("\"place\": \"ShopPanelZone\""); at += 0.3; Step("\"press\": \"MeatSellButton\""); at += 0.3; }
        if (Get(saved, "GunInEquipments1") == 0) { Step("\"place\": \"GunShopPanelZone\""); at += 0.3; Step("\"press\": \"BuyDoubleBul\""); at += 0.3; }
        foreach (var place in Places)
        {
            if (Get(saved, place.UnlockedKey) == 1 || at > RunSeconds - 1) continue;
            if (place.Zone == "TomatoFieldZone" && Get(saved, "PumpkinFieldUnlocked") != 1) continue;
            Step($"\"place\": \"{place.Zone}\"");
            at += Math.Min((place.Cost - Get(saved, place.PaidKey)) / 10.0 + 0.5, RunSeconds - 0.5 - at);
        }
        return $$"""{"seconds": {{RunSeconds.ToString(CultureInfo.InvariantCulture)}}, "steps": [{{string.Join(", ", steps)}}]}""";
    }
}
