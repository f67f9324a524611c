using System.Diagnostics;

namespace Dustwater.Tests.Support;

/// <summary>The result of running the program as a child process.</summary>
public sealed record ProgramOutcome(int ExitCode, string StandardOutput, string StandardError)
{
    public string[] ErrorLines => StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}

/// <summary>Runs the built program (the Dustwater.dll beside the tests) as a child process.</summary>
public static class ProgramProcess
{
    private static string ProgramDll => Path.Combine(AppContext.BaseDirectory, "Dustwater.dll");

    public static ProgramOutcome Run(IEnumerable<string> args, string? display = null, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(ProgramDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display is not null) start.Environment["DISPLAY"] = display;
        else start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish: {string.Join(' ', args)}");
        }
        return new ProgramOutcome(process.ExitCode, stdout.Result, stderr.Result);
    }

    public static ProgramOutcome Run(params string[] args) => Run((IEnumerable<string>)args);
}
