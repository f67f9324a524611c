/*
 * Runs the real program with scripts and run lengths it must turn down, and checks the message as
 * well as what is left on disk. Scripts are written to a temporary folder and passed by path, and
 * the outcomes go through AssertRefused. The tests cover the limit on seconds, the order of
 * checking and saving, and the cleaning of echoed names.
 */
using Dustwater.Platform.Store;
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Cli;

/// <summary>
/// A script or a run length the program refuses is refused whole, before any of its values reach the
/// saved game, with one line that repeats what it names safely.
/// </summary>
public sealed class ScriptRefusalTests
{
    private static void AssertRefused(ProgramOutcome outcome, string expected)
    {
        Assert.Equal(2, outcome.ExitCode);
        var line = Assert.Single(outcome.ErrorLines);
        Assert.StartsWith("dustwater: ", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void The_command_line_and_the_script_share_one_limit_on_the_seconds_of_a_run()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("s.json"), """{"seconds": 1e30}""");

        // 1e30 still fits in a float, so it reads as an ordinary number and only the limit of
        // 86400 s, one day, stops it.
        AssertRefused(ProgramProcess.Run("--headless", "--seconds", "1e30"), "at most 86400 s");
        AssertRefused(ProgramProcess.Run("--headless", "--script", dir.File("s.json")), "at most 86400 s");
    }

    /// <summary>
    /// These scripts are valid JSON and differ in the unknown name they use. The store value is
    /// there so that a write made before the names are checked would leave a trace.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { """{"seconds": 1, "store": {"MoneyAmount": 500}, "watch": ["NoSuchThing"]}""", "watches \"NoSuchThing\"" },
        { """{"seconds": 2, "store": {"MoneyAmount": 500}, "steps": [{"at": 1, "place": "NoSuchThing"}]}""", "no object named \"NoSuchThing\"" },
        { """{"seconds": 2, "store": {"MoneyAmount": 500}, "steps": [{"at": 1, "press": "NoSuchOperation"}]}""", "Cannot press \"NoSuchOperation\"" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_script_writes_none_of_its_store_values(string script, string expected)
    {
        using var dir = new TempDir();
        var data = dir.File("data");
        File.WriteAllText(dir.File("s.json"), script);

        AssertRefused(ProgramProcess.Run("--headless", "--data-dir", data, "--script", dir.File("s.json")), expected);
        // A screenshot is refused before a window is needed.
        AssertRefused(ProgramProcess.Run("--data-dir", data, "--screenshot", dir.File("x.png"), "--script", dir.File("s.json")), expected);

        // The test never creates the data folder itself, and both runs use it, so one look
        // afterwards covers the headless run and the screenshot.
        Assert.False(File.Exists(Path.Combine(data, SqliteStore.DefaultFileName)), "the save was opened before the script was checked");
    }

    [Fact]
    public void Names_echoed_in_a_refusal_are_cut_short_and_carry_no_control_characters()
    {
        using var dir = new TempDir();
        var evil = "\u001b[2J\u001b[31mGotcha\u0007\u202e" + new string('x', 1_000_000);
        // JSON forbids raw control characters in strings, so they are written as escapes, which
        // the program's parser turns back into the real characters.
        File.WriteAllText(dir.File("s.json"), $$"""{"seconds": 1, "watch": ["{{evil.Replace("\u001b", "\\u001b").Replace("\u0007", "\\u0007").Replace("\u202e", "\\u202e")}}"]}""");

        var outcome = ProgramProcess.Run("--headless", "--script", dir.File("s.json"));

        AssertRefused(outcome, "[2J[31mGotcha");
        Assert.DoesNotContain(outcome.StandardError, c => char.IsControl(c) && c != '\n' && c != '\r');
        // U+202E, which reverses text direction, is a format character that char.IsControl does
        // not report, so it needs its own check.
        Assert.DoesNotContain('\u202e', outcome.StandardError);
        Assert.True(outcome.StandardError.Length < 400, $"the refusal is {outcome.StandardError.Length} characters long");
    }
}
