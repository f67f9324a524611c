using System.Globalization;

namespace Dustwater.WindowBench;

/// <summary>One round's figures: each measured in its own process, game and bare window one after the other.</summary>
internal sealed record Round(double TownFps, double NewGameFps, double BareFps, double GameStart, double BareStart)
{
    public double TownRatio => TownFps / BareFps;
    public double NewGameRatio => NewGameFps / BareFps;
    public double StartRatio => GameStart / BareStart;
}

/// <summary>What the rounds found, with the circumstances they were measured in.</summary>
internal sealed record Comparison(
    IReadOnlyList<Round> Rounds,
    double Seconds,
    string Renderer,
    int Samples,
    double DrawCalls,
    string Display,
    Load Before,
    Load After);

/// <summary>
/// Measures the game's window against a bare raylib window that only clears, in the same run and
/// interleaved round by round (which of the two goes first alternates), so that the load of a shared
/// machine falls on both alike: frames per second at the tutorial's last level in the town view with
/// the interface, frames per second of a new game, and the time from the start of the process to its
/// first frame written (`--screenshot --frames 1`, the process's whole life). The game's data folder
/// is prepared once first (its store at level 7, its cache filled by an earlier start), as a player's is
/// after the first start.
/// </summary>
internal sealed class GameVsBare(string gameDll, string bareDll, Display display, int rounds, double seconds)
{
    private const string TownScript = """{"store": {"TutLevel": 7}}""";

    public Comparison Run(Action<string> progress)
    {
        var root = Path.Combine(Path.GetTempPath(), "dustwater-window-bench-" + Guid.NewGuid().ToString("N"));
        var town = Path.Combine(root, "town");
        var newGame = Path.Combine(root, "new-game");
        var picture = Path.Combine(root, "first-frame.png");
        var script = Path.Combine(root, "town.json");
        Directory.CreateDirectory(root);
        try
        {
            File.WriteAllText(script, TownScript);
            progress("preparing the data folders (a town at level 7, a new game)");
            Game("--data-dir", town, "--screenshot", picture, "--frames", "1", "--script", script);
            Game("--data-dir", town, "--screenshot", picture, "--frames", "1");
            Game("--data-dir", newGame, "--screenshot", picture, "--frames", "1");
            var before = Load.Now();
            var results = new List<Round>();
            ChildResult? lastTown = null;
            for (var r = 0; r < rounds; r++)
            {
                progress($"round {r + 1} of {rounds}");
                var gameFirst = r % 2 == 0;
                double townFps = 0, newFps = 0, bareFps = 0, gameStart = 0, bareStart = 0;
                void GameFps()
                {
                    lastTown = Game("--data-dir", town, "--bench-fps", Text(seconds));
                    townFps = lastTown.Number("bench-fps ", "fps");
                    newFps = Game("--data-dir", newGame, "--bench-fps", Text(seconds)).Number("bench-fps ", "fps");
                }
                void BareFps() => bareFps = Bare("--bench-fps", Text(seconds)).Number("bench-fps ", "fps");
                void GameStart() => gameStart = Game("--data-dir", town, "--screenshot", picture, "--frames", "1").WallSeconds;
                void BareStart() => bareStart = Bare("--screenshot", picture).WallSeconds;
                if (gameFirst) { GameFps(); BareFps(); GameStart(); BareStart(); }
                else { BareFps(); GameFps(); BareStart(); GameStart(); }
                results.Add(new Round(townFps, newFps, bareFps, gameStart, bareStart));
            }
            var after = Load.Now();
            return new Comparison(
                results,
                seconds,
                lastTown!.Rest("bench-gl renderer=") ?? "unknown",
                (int)lastTown.Number("bench-fps ", "samples"),
                lastTown.Number("bench-fps ", "draw_calls"),
                display.Description,
                before,
                after);
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
    }

    private ChildResult Game(params string[] args) => ChildRun.Dotnet(gameDll, display, args);

    private ChildResult Bare(params string[] args) => ChildRun.Dotnet(bareDll, display, args);

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
