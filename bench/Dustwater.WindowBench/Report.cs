/*
 * Turns the figures of a finished benchmark run into Markdown text and can put that text into a
 * file. Window and Particles each build one section's body line by line and touch no file. The
 * program prints the body first and calls Rewrite only when --readme was given, with the section
 * name that belongs to the body. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using Dustwater.WindowBench.Particles;

namespace Dustwater.WindowBench;

/// <summary>
/// The measurements as the README's tables, and the README's sections rewritten from them: each
/// section sits between a begin and an end marker, and only what lies between them is replaced.
/// </summary>
internal static class Report
{
    /// <summary>
    /// Both names are part of the marker text Rewrite searches for, so renaming one means renaming
    /// its markers in the README too; otherwise Rewrite throws.
    /// </summary>
    public const string WindowSection = "window-bench";
    public const string ParticleSection = "particle-bench";

    public static string Window(Comparison c)
    {
        var rounds = c.Rounds;
        // Takes the median of one figure over the rounds, separately for each cell, so a row's
        // ratio need not equal the quotient of its two medians. Rounds of 50/100, 90/100 and
        // 80/200 have medians 80 and 100, yet their median ratio is 0.5, not 0.8.
        double M(Func<Round, double> pick) => Stats.Median(rounds.Select(pick).ToList());
        var text = new StringBuilder();
        Line(text, $"Measured {DateTime.UtcNow:yyyy-MM-dd} with `dotnet run -c Release --project bench/Dustwater.WindowBench -- --rounds {rounds.Count} --seconds {c.Seconds:0.#}`:");
        Line(text, $"{rounds.Count} rounds, each measuring the game and the bare window one after the other; 1280x720 on {c.Display},");
        Line(text, $"renderer \"{c.Renderer}\", {(c.Samples > 0 ? $"{c.Samples}x multisampling" : "no multisampling")}, {Environment.ProcessorCount} cores, load average (1 / 5 / 15 minutes) {c.Before} before and {c.After} after.");
        Line(text, "Medians; a ratio is the median of the rounds' own ratios.");
        Line(text, "");
        Line(text, "| what | game | bare window | ratio |");
        Line(text, "|---|---|---|---|");
        Line(text, $"| frames per second, tutorial level 7, town view, interface on | {M(r => r.TownFps):0.0} | {M(r => r.BareFps):0.0} | {M(r => r.TownRatio):0.000} |");
        Line(text, $"| frames per second, new game, interface on | {M(r => r.NewGameFps):0.0} | {M(r => r.BareFps):0.0} | {M(r => r.NewGameRatio):0.000} |");
        Line(text, $"| start of the process to its first frame written, seconds | {M(r => r.GameStart):0.00} | {M(r => r.BareStart):0.00} | {M(r => r.StartRatio):0.00} |");
        Line(text, "");
        Line(text, $"The town view at level 7 drew {c.DrawCalls:0} draw calls a frame. Every round:");
        Line(text, "");
        Line(text, "| round | town fps | new game fps | bare fps | game start s | bare start s |");
        Line(text, "|---|---|---|---|---|---|");
        for (var i = 0; i < rounds.Count; i++)
        {
            var r = rounds[i];
            Line(text, $"| {i + 1} | {r.TownFps:0.0} | {r.NewGameFps:0.0} | {r.BareFps:0.0} | {r.GameStart:0.00} | {r.BareStart:0.00} |");
        }
        return text.ToString();
    }

    public static string Particles(IReadOnlyList<ParticleRow> rows, int frames, int warmUp, string renderer, Load before, Load after)
    {
        var text = new StringBuilder();
        Line(text, $"Measured {DateTime.UtcNow:yyyy-MM-dd} with `dotnet run -c Release --project bench/Dustwater.WindowBench -- particles`:");
        Line(text, $"mean of {frames} frames after {warmUp} of warm-up, vsync off, renderer \"{renderer}\", {Environment.ProcessorCount} cores, load average {before} before and {after} after.");
        Line(text, "");
        Line(text, "| particles | frame ms | drawing ms | gathering ms | draw calls |");
        Line(text, "|---|---|---|---|---|");
        // The row for 0 particles shows a dash as its gathering time, whatever value it holds.
        foreach (var row in rows)
            Line(text, $"| {row.Particles} | {row.FrameMs:0.00} | {row.DrawingMs:0.00} | {(row.Particles == 0 ? "-" : row.GatheringMs.ToString("0.000", CultureInfo.InvariantCulture))} | {row.DrawCalls} |");
        return text.ToString();
    }

    /// <summary>Replaces the text between the section's markers in the file; fails when the file lacks them.</summary>
    public static void Rewrite(string file, string section, string body)
    {
        var begin = $"<!-- {section}:begin -->";
        var end = $"<!-- {section}:end -->";
        var text = File.ReadAllText(file);
        var from = text.IndexOf(begin, StringComparison.Ordinal);
        var to = text.IndexOf(end, StringComparison.Ordinal);
        // A missing end marker gives -1, which is below any begin found, so the second test
        // catches it. The first test is still needed: with both missing, -1 < -1 is false.
        // Throwing here leaves the file unwritten.
        if (from < 0 || to < from) throw new InvalidOperationException($"{file} has no section between \"{begin}\" and \"{end}\"");
        var start = from + begin.Length;
        // Both markers survive, so the next run finds them again. The body's own last newline
        // keeps the end marker on a line of its own.
        File.WriteAllText(file, text[..start] + "\n" + body + text[to..]);
    }

    /// <summary>
    /// Appends a plain \n where AppendLine would use the platform's line ending.
    /// </summary>
    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
