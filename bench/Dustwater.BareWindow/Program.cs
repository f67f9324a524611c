using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick the game's window is measured against: a bare raylib window of the same size that
// only clears, on the same runtime and the same binding. It either counts frames per second like
// the game's --bench-fps, or writes its first frame to a PNG and exits like --screenshot --frames 1.
//
// Usage: Dustwater.BareWindow (--bench-fps SECONDS | --screenshot FILE.png) [--size WxH]
var width = 1280;
var height = 720;
double? benchSeconds = null;
string? screenshot = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--bench-fps": benchSeconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--screenshot": screenshot = args[++i]; break;
        case "--size":
            var parts = args[++i].Split('x');
            width = int.Parse(parts[0], CultureInfo.InvariantCulture);
            height = int.Parse(parts[1], CultureInfo.InvariantCulture);
            break;
        default:
            Console.Error.WriteLine($"bare-window: unknown argument {args[i]}");
            return 2;
    }
}
if (benchSeconds is null == (screenshot is null))
{
    Console.Error.WriteLine("bare-window: give one of --bench-fps SECONDS or --screenshot FILE.png");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "Dustwater bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("bare-window: cannot open a window");
    return 1;
}
try
{
    Raylib.SetTargetFPS(0);
    if (screenshot is not null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, Path.GetFullPath(screenshot));
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        if (!written) { Console.Error.WriteLine($"bare-window: cannot write {screenshot}"); return 1; }
        Console.WriteLine($"screenshot: 1 frame at {width}x{height} in {screenshot}");
        return 0;
    }

    // The same warm-up and counting as the game's --bench-fps.
    const double warmUp = 1.0;
    var clock = Stopwatch.StartNew();
    var start = -1.0;
    var last = 0.0;
    var worst = 0.0;
    long frames = 0;
    while (!Raylib.WindowShouldClose())
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        var now = clock.Elapsed.TotalSeconds;
        if (start < 0)
        {
            if (now >= warmUp) { start = now; last = now; }
            continue;
        }
        frames++;
        worst = Math.Max(worst, now - last);
        last = now;
        if (now - start >= benchSeconds) break;
    }
    var elapsed = Math.Max(last - start, 1e-9);
    var fps = frames / elapsed;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"bench-fps bare=1 width={width} height={height} seconds={elapsed:0.00} frames={frames} fps={fps:0.0} frame_ms={1000.0 / Math.Max(fps, 1e-9):0.000} worst_ms={worst * 1000.0:0.0} draw_calls=0 mesh_draws=0"));
    return 0;
}
finally
{
    Raylib.CloseWindow();
}
