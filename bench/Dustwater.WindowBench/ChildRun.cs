using System.Diagnostics;
using System.Globalization;

namespace Dustwater.WindowBench;

/// <summary>What a measured process printed, and how long it ran from its start to its exit.</summary>
internal sealed record ChildResult(string Output, double WallSeconds)
{
    /// <summary>The key=value pairs of the first output line that starts with <paramref name="prefix"/>.</summary>
    public IReadOnlyDictionary<string, string> Line(string prefix)
    {
        foreach (var line in Output.Split('\n'))
        {
            if (!line.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var pair in line[prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var eq = pair.IndexOf('=');
                if (eq > 0) values[pair[..eq]] = pair[(eq + 1)..];
            }
            return values;
        }
        throw new FormatException($"the program printed no \"{prefix.Trim()}\" line: {Output.Trim()}");
    }

    /// <summary>The text after "key=" on the first line that has it (for values with spaces).</summary>
    public string? Rest(string prefix)
    {
        foreach (var line in Output.Split('\n'))
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line[prefix.Length..].Trim();
        return null;
    }

    public double Number(string prefix, string key) =>
        double.Parse(Line(prefix).TryGetValue(key, out var v) ? v : throw new FormatException($"the program's line has no {key}: {Output.Trim()}"), CultureInfo.InvariantCulture);
}

/// <summary>Runs a .NET program (a dll) under the display, waits for it and times it.</summary>
internal static class ChildRun
{
    public static ChildResult Dotnet(string dll, Display display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display.Name;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{dll} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var wall = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} {string.Join(' ', args)} failed ({process.ExitCode}): {errors.Result.Trim()}");
        return new ChildResult(output.Result, wall);
    }
}
