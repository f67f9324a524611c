using System.Diagnostics;

namespace Dustwater.Tests.Support;

/// <summary>The result of running a child process.</summary>
public sealed record ProgramOutcome(int ExitCode, string StandardOutput, string StandardError)
{
    public string[] ErrorLines => StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}

/// <summary>Runs the built program (the Dustwater.dll beside the tests), or another assembly beside it, as a child process.</summary>
public static class ProgramProcess
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(180);

    /// <summary>The user "nobody", whom a test running as root becomes so that file permissions hold for the program.</summary>
    private const string Nobody = "65534";

    public static string Beside(string fileName) => Path.Combine(AppContext.BaseDirectory, fileName);

    private static string ProgramDll => Beside("Dustwater.dll");

    public static ProgramOutcome Run(IEnumerable<string> args, string? display = null, TimeSpan? timeout = null) =>
        RunAssembly(ProgramDll, args, display, timeout);

    public static ProgramOutcome Run(params string[] args) => Run((IEnumerable<string>)args);

    /// <summary>Runs <c>dotnet ASSEMBLY ARGS</c> with DISPLAY set to the given display, or unset when null.</summary>
    public static ProgramOutcome RunAssembly(string assembly, IEnumerable<string> args, string? display, TimeSpan? timeout) =>
        Wait(Start(assembly, args, display, unprivileged: false, home: null), assembly, args, timeout);

    /// <summary>
    /// Runs the program as a user whom file permissions bind: as itself for a normal user, as "nobody"
    /// when the tests run as root (who reads and writes every file). Its home is <paramref name="home"/>,
    /// a folder it may write.
    /// </summary>
    public static ProgramOutcome RunUnprivileged(IEnumerable<string> args, string home) =>
        Wait(Start(ProgramDll, args, display: null, unprivileged: true, home), ProgramDll, args, timeout: null);

    /// <summary>Starts the program and returns at once; the caller waits for it or kills it.</summary>
    public static Process Start(IEnumerable<string> args) => Start(ProgramDll, args, display: null, unprivileged: false, home: null);

    private static Process Start(string assembly, IEnumerable<string> args, string? display, bool unprivileged, string? home)
    {
        var asNobody = unprivileged && Environment.IsPrivilegedProcess;
        var start = new ProcessStartInfo(asNobody ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (asNobody)
            foreach (var a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "dotnet" }) start.ArgumentList.Add(a);
        start.ArgumentList.Add(assembly);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display is not null) start.Environment["DISPLAY"] = display;
        else start.Environment.Remove("DISPLAY");
        if (home is not null) start.Environment["HOME"] = home;
        return Process.Start(start) ?? throw new InvalidOperationException($"{Path.GetFileName(assembly)} did not start.");
    }

    private static ProgramOutcome Wait(Process process, string assembly, IEnumerable<string> args, TimeSpan? timeout)
    {
        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout ?? DefaultTimeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"{Path.GetFileName(assembly)} did not finish within {(timeout ?? DefaultTimeout).TotalSeconds:0} s: {string.Join(' ', args)}");
            }
            return new ProgramOutcome(process.ExitCode, stdout.Result, stderr.Result);
        }
    }
}
