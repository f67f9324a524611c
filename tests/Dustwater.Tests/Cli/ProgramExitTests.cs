/*
 * Starts the real program as a separate process and judges it by its exit code and output. Code 2
 * stands for a mistake in what the user passed, code 1 for a display that cannot be opened, and 0
 * for success. AssertRefused holds the rules that the code 2 cases share.
 */
using Dustwater.Tests.Support;

namespace Dustwater.Tests.Cli;

/// <summary>The program as a user runs it: mistakes end with one line on stderr and a non-zero code.</summary>
public sealed class ProgramExitTests
{
    /// <summary>
    /// A scene or script path that cannot be used must end the same way as a flag that does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("--size 10x10")]
    [InlineData("--scene 9 --headless --seconds 1")]
    [InlineData("--headless --seconds 1 --script /no/such/script.json")]
    [InlineData("--unknown-flag")]
    public void Bad_arguments_give_one_line_and_exit_code_two(string args)
    {
        var outcome = ProgramProcess.Run(args.Split(' '));
        AssertRefused(outcome);
    }

    [Fact]
    public void A_broken_script_is_refused_with_one_line()
    {
        using var dir = new TempDir();
        var script = dir.File("broken.json");
        // The JSON itself is well formed; only the misspelt key is wrong, and the message has to
        // repeat it.
        File.WriteAllText(script, """{"seconds": 1, "steps": [{"at": 0.5, "joystik": [1, 0]}]}""");
        var outcome = ProgramProcess.Run("--headless", "--script", script);
        AssertRefused(outcome);
        Assert.Contains("joystik", outcome.StandardError);
    }

    [Theory]
    [InlineData(null)]          // no DISPLAY at all
    [InlineData(":987")]        // a display nobody serves: the window library would abort the process
    public void No_reachable_display_gives_one_line_and_exit_code_one(string? display)
    {
        using var dir = new TempDir();
        var outcome = ProgramProcess.Run(["--data-dir", dir.Path, "--screenshot", dir.File("shot.png"), "--frames", "2"], display);
        Assert.Equal(1, outcome.ExitCode);
        var line = Assert.Single(outcome.ErrorLines);
        Assert.StartsWith("dustwater: cannot open a window", line);
    }

    [Fact]
    public void Help_is_shown_and_exits_cleanly()
    {
        var outcome = ProgramProcess.Run("--help");
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("--headless", outcome.StandardOutput);
    }

    private static void AssertRefused(ProgramOutcome outcome)
    {
        Assert.Equal(2, outcome.ExitCode);
        var line = Assert.Single(outcome.ErrorLines);
        Assert.StartsWith("dustwater: ", line);
        // The pattern finds stack trace lines, such as an indented "at Name.Method(", anywhere in
        // the error output.
        Assert.DoesNotMatch(@"(?m)^\s+at \S+\(", outcome.StandardError);
        Assert.DoesNotContain("Exception", outcome.StandardError);
    }
}
