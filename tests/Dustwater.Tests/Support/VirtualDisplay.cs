using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Dustwater.Tests.Support;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when set, otherwise a private Xvfb server
/// started for the test run (and stopped with it). When neither is possible the reason says why, and
/// the window tests are skipped with it.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly Lazy<VirtualDisplay> Shared = new(() => new VirtualDisplay());
    private readonly Process? server;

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
            SkipReason = "no display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        try
        {
            var start = new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var line = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(15)).GetAwaiter().GetResult();
            if (string.IsNullOrWhiteSpace(line)) throw new InvalidOperationException("Xvfb named no display.");
            Name = ":" + line.Trim();
            // The in-process window tests read DISPLAY through the C library, which .NET's own
            // environment does not reach: set it there too.
            Environment.SetEnvironmentVariable("DISPLAY", Name);
            _ = setenv("DISPLAY", Name, 1);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException or System.ComponentModel.Win32Exception)
        {
            server?.Dispose();
            server = null;
            SkipReason = $"no display: DISPLAY is not set and Xvfb could not be started ({e.Message})";
        }
    }

    public static VirtualDisplay Instance => Shared.Value;

    /// <summary>Why there is no display, or null when there is one.</summary>
    public static string? SkipReasonAtDiscovery =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("Xvfb") is not null
            ? null
            : "no display: DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)";

    public string? Name { get; }
    public string? SkipReason { get; }

    internal static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public void Dispose()
    {
        if (server is null) return;
        try
        {
            if (!server.HasExited) server.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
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

/// <summary>The window tests share one display and must not open two windows in one process at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
