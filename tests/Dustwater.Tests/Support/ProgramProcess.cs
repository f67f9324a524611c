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

    public static string Beside(string fileName) => Path.Combine(AppContext.BaseDirectory, fileName);

    public static ProgramOutcome Run(IEnumerable<string> args, string? display = null, TimeSpan? timeout = null) =>
        RunAssembly(Beside("Dustwater.dll"), args, display, timeout);

    public static ProgramOutcome Run(params string[] args) => Run((IEnumerable<string>)args);

    /// <summary>Runs <c>dotnet ASSEMBLY ARGS</c> with DISPLAY set to the given display, or unset when null.</summary>
    public static ProgramOutcome RunAssembly(string assembly, IEnumerable<string> args, string? display, TimeSpan? timeout)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(assembly);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display is not null) start.Environment["DISPLAY"] = display;
        else start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{Path.GetFileName(assembly)} did not start.");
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
