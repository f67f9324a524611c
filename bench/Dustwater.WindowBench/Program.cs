using System.Globalization;
using Dustwater.WindowBench;

// Usage: dotnet run -c Release --project bench/Dustwater.WindowBench -- [PROGRAM_DLL] [--scene N] [--seconds S] [--repeats R]
// Build the program first: dotnet build -c Release src/Dustwater
var dll = Path.GetFullPath(Path.Combine("src", "Dustwater", "bin", "Release", "net10.0", "Dustwater.dll"));
var scene = 0;
var seconds = 10.0;
var repeats = 3;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--scene": scene = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--repeats": repeats = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        default: dll = Path.GetFullPath(args[i]); break;
    }
}
if (!File.Exists(dll))
{
    Console.Error.WriteLine($"window-bench: no program at {dll}; build it with: dotnet build -c Release src/Dustwater");
    return 2;
}
try
{
    var results = new WindowFpsHarness(dll, scene, seconds, repeats).Run();
    Console.WriteLine($"scene {scene} at 1280x720, {seconds:0.#} s per run, {repeats} runs each");
    Console.WriteLine("interface   fps (median)   frame ms   worst ms   draw calls   mesh draws");
    foreach (var on in new[] { true, false })
    {
        var runs = results.Where(r => r.Interface == on).OrderBy(r => r.Fps).ToList();
        var median = runs[runs.Count / 2];
        Console.WriteLine($"{(on ? "on " : "off"),-11} {median.Fps,12:0.0}   {median.FrameMs,8:0.00}   {runs.Max(r => r.WorstMs),8:0.0}   {median.DrawCalls,10:0.0}   {median.MeshDraws,10:0.0}");
    }
    return 0;
}
catch (Exception e) when (e is InvalidOperationException or FormatException or System.ComponentModel.Win32Exception)
{
    Console.Error.WriteLine($"window-bench: {e.Message}");
    return 1;
}
