/*
 * Sends small static checks through WindowProcess into child processes and looks at what the
 * parent gets back: a value read from JSON, or an XunitException built from the failure file or
 * the exit code. The lambda test starts no process, since StaticMethod refuses the delegate
 * beforehand.
 */
using Xunit.Sdk;

namespace Dustwater.Tests.Support;

/// <summary>The runner of window checks: what a check returns comes back, and how it went wrong is told, never swallowed.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowProcessTests
{
    public sealed record Echo(string Folder, List<string> Args);

    private static Echo Echoes(WindowCheck check) => new(check.Folder, [.. check.Args]);

    private static int Throws(WindowCheck check) => throw new InvalidOperationException("the saloon's sign is missing");

    private static int Dies(WindowCheck check)
    {
        // FailFast bypasses the catch in RunInThisProcess, so no failure file exists and the
        // parent has only the exit code: 134 is reported as signal 134 - 128 = 6.
        Environment.FailFast("the window library gave up");
        return 0;
    }

    private static int Leaves(WindowCheck check)
    {
        // Exit ends the process before a result is written; code 3 is not above 128, so it is told
        // as a plain exit code.
        Environment.Exit(3);
        return 0;
    }

    [WindowFact]
    public void A_check_runs_in_a_process_of_its_own_and_its_result_comes_back()
    {
        using var dir = new TempDir();
        var echo = WindowProcess.RunInFolder(dir.Path, Echoes, "batched", "12", "a b");
        Assert.Equal(dir.Path, echo.Folder);
        Assert.Equal(["batched", "12", "a b"], echo.Args);
    }

    [WindowTheory]
    [InlineData(nameof(Throws), "the saloon's sign is missing")]
    [InlineData(nameof(Dies), "crashed (signal 6)")]
    [InlineData(nameof(Leaves), "ended with exit code 3")]
    public void A_check_that_fails_or_whose_process_dies_fails_the_test_saying_how(string check, string expected)
    {
        Func<WindowCheck, int> method = check switch
        {
            nameof(Throws) => Throws,
            nameof(Dies) => Dies,
            _ => Leaves,
        };
        var e = Assert.Throws<XunitException>(() => WindowProcess.Run(method));
        Assert.Contains(expected, e.Message);
        Assert.Contains(check, e.Message);
    }

    [Fact]
    public void A_lambda_cannot_be_a_check_since_the_other_process_cannot_find_it()
    {
        // Capturing a local gives the delegate a target object, which NameOf rejects.
        var offset = 2;
        var e = Assert.Throws<ArgumentException>(() => StaticMethod.NameOf(new Func<WindowCheck, int>(c => c.Args.Count + offset)));
        Assert.Contains("named static method", e.Message);
    }
}
