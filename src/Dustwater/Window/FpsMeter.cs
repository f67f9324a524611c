using System.Diagnostics;
using System.Globalization;

namespace Dustwater.Window;

/// <summary>
/// Counts frames over a measured stretch after a warm-up, for --bench-fps. The result line is
/// key=value pairs that the benchmark harness reads.
/// </summary>
internal sealed class FpsMeter(double warmUpSeconds, double measureSeconds)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double measureStart = -1;
    private long frames;
    private long drawCalls;
    private long meshDraws;
    private double worstFrame;
    private double lastFrameEnd;
    private TimeSpan cpuAtStart;
    private TimeSpan cpuAtEnd;

    public bool Done { get; private set; }

    /// <summary>Call after each shown frame with what it drew.</summary>
    public void FrameEnded(int frameDrawCalls, int frameMeshDraws)
    {
        var now = clock.Elapsed.TotalSeconds;
        if (measureStart < 0)
        {
            if (now >= warmUpSeconds) { measureStart = now; lastFrameEnd = now; cpuAtStart = ProcessorTime(); }
            return;
        }
        frames++;
        drawCalls += frameDrawCalls;
        meshDraws += frameMeshDraws;
        worstFrame = Math.Max(worstFrame, now - lastFrameEnd);
        lastFrameEnd = now;
        if (now - measureStart >= measureSeconds)
        {
            Done = true;
            cpuAtEnd = ProcessorTime();
        }
    }

    /// <summary>The processor time of the whole process (the software renderer's threads count too).</summary>
    private static TimeSpan ProcessorTime() => Process.GetCurrentProcess().TotalProcessorTime;

    public string Report(int width, int height, int scene, bool withInterface, int samples)
    {
        var elapsed = Math.Max(lastFrameEnd - measureStart, 1e-9);
        var fps = frames / elapsed;
        var c = CultureInfo.InvariantCulture;
        var n = Math.Max(frames, 1);
        return string.Create(c, $"bench-fps scene={scene} width={width} height={height} interface={(withInterface ? "on" : "off")} samples={samples} seconds={elapsed:0.00} frames={frames} fps={fps:0.0} frame_ms={1000.0 / Math.Max(fps, 1e-9):0.000} worst_ms={worstFrame * 1000.0:0.0} cpu_ms={(cpuAtEnd - cpuAtStart).TotalMilliseconds / n:0.00} draw_calls={drawCalls / (double)n:0.0} mesh_draws={meshDraws / (double)n:0.0}");
    }
}
