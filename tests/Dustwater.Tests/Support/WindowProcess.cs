using System.Text.Json;
using Xunit.Sdk;

namespace Dustwater.Tests.Support;

/// <summary>
/// Runs a window check in a child process of its own: the test assembly started as a program, which
/// opens its one window on its own main thread, runs the check, writes the check's result as JSON and
/// exits. A window never opens inside the test process: the software GL driver's start-up there now
/// and then failed to load its functions and the window library took the whole test run down with it.
/// </summary>
public static class WindowProcess
{
    /// <summary>The first argument that makes the test assembly run a window check instead of nothing.</summary>
    public const string Flag = "--window-check";

    private const string ResultFile = "window-check-result.json";
    private const string FailureFile = "window-check-failure.txt";

    /// <summary>
    /// Runs <paramref name="check"/> (a named static method of the tests) in a child process on the
    /// test display and returns what it returned. Its failure, a crash of the process or a display that
    /// cannot be had fails the test, saying why.
    /// </summary>
    public static T Run<T>(Func<WindowCheck, T> check, params string[] args)
    {
        using var dir = new TempDir();
        return RunInFolder(dir.Path, check, args);
    }

    /// <summary>As <see cref="Run{T}"/>, with the check's pictures left in <paramref name="folder"/> for the test to read.</summary>
    public static T RunInFolder<T>(string folder, Func<WindowCheck, T> check, params string[] args) =>
        Start(folder, check, VirtualDisplay.Require(), args);

    /// <summary>Runs a check that opens no window in a fresh process of its own, without a display: what must not depend on the process it runs in.</summary>
    public static T RunWithoutDisplay<T>(Func<WindowCheck, T> check, params string[] args)
    {
        using var dir = new TempDir();
        return Start(dir.Path, check, display: null, args);
    }

    private static T Start<T>(string folder, Func<WindowCheck, T> check, string? display, string[] args)
    {
        var name = StaticMethod.NameOf(check);
        Directory.CreateDirectory(folder);
        File.Delete(Path.Combine(folder, ResultFile));
        File.Delete(Path.Combine(folder, FailureFile));

        var outcome = ProgramProcess.RunAssembly(ProgramProcess.Beside("Dustwater.Tests.dll"), [Flag, name, folder, .. args], display, timeout: null);
        var failure = Path.Combine(folder, FailureFile);
        if (File.Exists(failure)) throw new XunitException($"window check {name} failed in its own process:{Environment.NewLine}{File.ReadAllText(failure)}");
        if (outcome.ExitCode != 0) throw new XunitException($"window check {name} {Ending(outcome.ExitCode)}{(display is null ? "" : $" on display {display}")}:{Environment.NewLine}{Tail(outcome.StandardError + outcome.StandardOutput)}");
        var result = Path.Combine(folder, ResultFile);
        if (!File.Exists(result)) throw new XunitException($"window check {name} ended without a result:{Environment.NewLine}{Tail(outcome.StandardError + outcome.StandardOutput)}");
        return JsonSerializer.Deserialize<T>(File.ReadAllText(result))!;
    }

    /// <summary>The child's side: runs the named check on this (the main) thread; the exit code says how it went.</summary>
    internal static int RunInThisProcess(string[] args)
    {
        if (args.Length < 3) { Console.Error.WriteLine($"usage: Dustwater.Tests {Flag} Type::Method FOLDER [ARGUMENTS...]"); return 2; }
        var folder = args[2];
        try
        {
            var method = StaticMethod.Find(args[1]);
            var result = method.Invoke(null, [new WindowCheck(folder, args[3..])]);
            File.WriteAllText(Path.Combine(folder, ResultFile), JsonSerializer.Serialize(result, method.ReturnType));
            return 0;
        }
        catch (Exception e)
        {
            var cause = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
            File.WriteAllText(Path.Combine(folder, FailureFile), cause.ToString());
            return 1;
        }
    }

    private static string Ending(int code) => code > 128 && code < 160 ? $"crashed (signal {code - 128})" : $"ended with exit code {code}";

    private static string Tail(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(Environment.NewLine, lines[Math.Max(0, lines.Length - 20)..]);
    }
}
