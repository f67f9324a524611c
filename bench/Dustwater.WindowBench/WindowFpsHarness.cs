using System.Diagnostics;
using System.Globalization;

namespace Dustwater.WindowBench;

/// <summary>One measured run of the program's --bench-fps mode.</summary>
internal sealed record FpsResult(bool Interface, double Fps, double FrameMs, double WorstMs, double DrawCalls, double MeshDraws)
{
    /// <summary>Reads the key=value line the program prints.</summary>
    public static FpsResult Parse(string line)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            if (eq > 0) values[pair[..eq]] = pair[(eq + 1)..];
        }
        double Number(string key) => values.TryGetValue(key, out var v) ? double.Parse(v, CultureInfo.InvariantCulture) : throw new FormatException($"the program's line has no {key}: {line}");
        return new FpsResult(values.GetValueOrDefault("interface") == "on", Number("fps"), Number("frame_ms"), Number("worst_ms"), Number("draw_calls"), Number("mesh_draws"));
    }
}

/// <summary>
/// Measures frames per second of a scene in a real window, with and without the interface, by running
/// the program's --bench-fps mode as a child process (under a private Xvfb when there is no display).
/// BenchmarkDotNet times methods inside its own worker processes, which cannot host a window with a
/// GL context and a swap chain; counting the program's own shown frames is the honest measure here.
/// </summary>
internal sealed class WindowFpsHarness(string programDll, int scene, double seconds, int repeats)
{
    public IReadOnlyList<FpsResult> Run()
    {
        var results = new List<FpsResult>();
        for (var i = 0; i < repeats; i++)
        {
            results.Add(RunOnce(withInterface: true));
            results.Add(RunOnce(withInterface: false));
        }
        return results;
    }

    private FpsResult RunOnce(bool withInterface)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "dustwater-bench-" + Guid.NewGuid().ToString("N"));
        var args = new List<string> { programDll, "--bench-fps", seconds.ToString(CultureInfo.InvariantCulture), "--scene", scene.ToString(CultureInfo.InvariantCulture), "--size", "1280x720", "--data-dir", dataDir };
        if (!withInterface) args.Add("--no-ui");
        var useXvfb = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = useXvfb ? new ProcessStartInfo("xvfb-run") : new ProcessStartInfo("dotnet");
        if (useXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        if (process.ExitCode != 0) throw new InvalidOperationException($"the program failed ({process.ExitCode}): {errors.Trim()}");
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("bench-fps ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"the program printed no measurement: {output.Trim()}");
        return FpsResult.Parse(line);
    }
}
