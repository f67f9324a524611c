using System.Diagnostics;

namespace Dustwater.WindowBench;

/// <summary>
/// The X display the measured windows open on: the one in DISPLAY when it is set, otherwise a private
/// Xvfb at 1280x720 (Mesa's software renderer then fills every pixel), stopped at the end.
/// </summary>
internal sealed class Display : IDisposable
{
    private readonly Process? server;

    public Display()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            Description = $"the display {existing}";
            return;
        }
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start (apt-get install xvfb)");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(15)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(line)) throw new InvalidOperationException("Xvfb named no display");
        Name = ":" + line.Trim();
        Description = "a private Xvfb, 1280x720x24";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public string Description { get; }

    public void Dispose()
    {
        if (server is null) return;
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
