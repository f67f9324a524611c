/*
 * Carries particle figures from a child process to the harness as text on standard output. Run
 * measures every count first, then prints the renderer and the prefixed key=value rows; Read turns
 * that text back into rows for the report. Both sides must agree on the prefix, the key names and
 * the invariant number format.
 */
using System.Globalization;
using Dustwater.Window;

namespace Dustwater.WindowBench.Particles;

/// <summary>
/// The particle timing runs in a process of its own under the harness's display; it prints one line per
/// count, which the harness reads back.
/// </summary>
internal static class ParticleChild
{
    public const string Argument = "particles-child";
    private const string Prefix = "particles ";

    public static int Run()
    {
        var rows = ParticleTiming.Run();
        Console.WriteLine($"renderer {WindowSetup.Renderer ?? "unknown"}");
        foreach (var r in rows)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix}count={r.Particles} frame_ms={r.FrameMs:0.000} drawing_ms={r.DrawingMs:0.000} gathering_ms={r.GatheringMs:0.0000} draw_calls={r.DrawCalls}"));
        return 0;
    }

    public static string Read(ChildResult output, Load before, Load after)
    {
        var rows = new List<ParticleRow>();
        foreach (var line in output.Output.Split('\n'))
        {
            if (!line.StartsWith(Prefix, StringComparison.Ordinal)) continue;
            // Number looks only at the first line with the prefix, so each line becomes a result
            // of its own; asking the whole output would repeat the first count's figures in every
            // row.
            var one = new ChildResult(line, 0);
            rows.Add(new ParticleRow(
                (int)one.Number(Prefix, "count"),
                one.Number(Prefix, "frame_ms"),
                one.Number(Prefix, "drawing_ms"),
                one.Number(Prefix, "gathering_ms"),
                (int)one.Number(Prefix, "draw_calls")));
        }
        if (rows.Count == 0) throw new FormatException($"the particle timing printed nothing: {output.Output.Trim()}");
        return Report.Particles(rows, ParticleTiming.MeasuredFrames, ParticleTiming.WarmUpFrames, output.Rest("renderer ") ?? "unknown", before, after);
    }
}
