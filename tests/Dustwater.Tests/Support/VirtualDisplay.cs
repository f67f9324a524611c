using System.Diagnostics;
using System.Text;
using Xunit.Sdk;

namespace Dustwater.Tests.Support;

/// <summary>
/// The X display the window tests draw on: the one in DISPLAY when set, otherwise a private Xvfb
/// started for the test run. The private server is started by a small shell watchdog that holds the
/// read end of a pipe from this process: when this process ends in any way (a crash, a kill, a normal
/// exit) the pipe closes and the watchdog stops the server, so no Xvfb outlives the test run.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string NoDisplayAtAll = "no display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);
    private static readonly Lazy<VirtualDisplay> Shared = new(() => new VirtualDisplay());

    // Xvfb writes the display number it chose to fd 3, which is this shell's stdout. A watcher reads
    // the shell's stdin (our pipe) until it closes and then stops the server; the shell itself waits
    // for the server, so a server that fails to start ends the shell and its stdout at once.
    // -noreset: by default the server resets when its last client leaves, which the window tests'
    // one-at-a-time processes make it do between every two of them, and a window opening during the
    // reset failed ("Failed to open display", a few opens in a thousand on a loaded machine).
    private const string Watchdog = """
        exec 4<&0
        "$1" -displayfd 3 -noreset -screen 0 1920x1080x24 -nolisten tcp 3>&1 1>/dev/null </dev/null &
        server=$!
        (cat >/dev/null; kill $server 2>/dev/null) <&4 >/dev/null &
        trap 'kill $server 2>/dev/null' HUP INT TERM
        wait $server
        """;

    private readonly Process? watchdog;
    private readonly StringBuilder serverErrors = new();

    private VirtualDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            Failure = NoDisplayAtAll;
            return;
        }
        try
        {
            watchdog = StartWatchdog(xvfb);
            var line = watchdog.StandardOutput.ReadLineAsync().WaitAsync(StartTimeout).GetAwaiter().GetResult();
            if (string.IsNullOrWhiteSpace(line)) throw new InvalidOperationException($"Xvfb ended without naming a display{ErrorsSoFar()}");
            Name = ":" + line.Trim();
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException or System.ComponentModel.Win32Exception)
        {
            Dispose();
            Failure = $"DISPLAY is not set and the private Xvfb could not be started: {e.Message}{(e is TimeoutException ? ErrorsSoFar() : "")}";
        }
    }

    public static VirtualDisplay Instance => Shared.Value;

    /// <summary>Why the window tests are skipped on this machine (neither a display nor Xvfb), or null when they run.</summary>
    public static string? SkipReasonAtDiscovery =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("Xvfb") is not null ? null : NoDisplayAtAll;

    /// <summary>The display's name (":12"), or null when there is none.</summary>
    public string? Name { get; }

    /// <summary>Why there is no display, or null when there is one.</summary>
    public string? Failure { get; }

    /// <summary>The display to draw on; a test that needs one and cannot have it fails, saying why.</summary>
    public static string Require() => Instance.Name ?? throw new XunitException($"the window test has no display: {Instance.Failure}");

    internal static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private Process StartWatchdog(string xvfb)
    {
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(Watchdog);
        start.ArgumentList.Add("xvfb-watchdog");
        start.ArgumentList.Add(xvfb);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the shell did not start");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (serverErrors) serverErrors.AppendLine(e.Data);
        };
        process.BeginErrorReadLine();
        return process;
    }

    private string ErrorsSoFar()
    {
        lock (serverErrors)
            return serverErrors.Length == 0 ? "" : $" ({string.Join("; ", serverErrors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Distinct())})";
    }

    /// <summary>Stops the private server: closing the pipe tells the watchdog to.</summary>
    public void Dispose()
    {
        if (watchdog is null) return;
        try
        {
            watchdog.StandardInput.Close();
            if (!watchdog.WaitForExit(TimeSpan.FromSeconds(5))) watchdog.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            // Already gone.
        }
    }
}

/// <summary>A test that needs a display; skipped, with the reason shown, on a machine that has neither DISPLAY nor Xvfb.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualDisplay.SkipReasonAtDiscovery is { } reason) Skip = reason;
    }
}

/// <summary>A table of cases that needs a display; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (VirtualDisplay.SkipReasonAtDiscovery is { } reason) Skip = reason;
    }
}

/// <summary>
/// The window tests take turns on the shared display, one window process at a time; the rest of the
/// tests run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
