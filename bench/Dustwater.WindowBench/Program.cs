using System.Globalization;
using Dustwater.WindowBench;
using Dustwater.WindowBench.Particles;

// Usage (from the repository's root):
//   dotnet run -c Release --project bench/Dustwater.WindowBench -- [--rounds N] [--seconds S] [--readme README.md]
//     the game's window against a bare window: frames per second and the start, with their ratios
//   dotnet run -c Release --project bench/Dustwater.WindowBench -- particles [--readme README.md]
//     what particles cost to draw
// With --readme the file's measured sections are rewritten from the output.
var rounds = 5;
var seconds = 5.0;
string? readme = null;
var mode = "window";
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--rounds": rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--seconds": seconds = double.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--readme": readme = Path.GetFullPath(args[++i]); break;
        case "particles": mode = "particles"; break;
        case ParticleChild.Argument: mode = ParticleChild.Argument; break;
        default:
            Console.Error.WriteLine($"window-bench: unknown argument {args[i]}");
            return 2;
    }
}
if (rounds < 1 || !(seconds > 0))
{
    Console.Error.WriteLine("window-bench: --rounds wants at least 1 and --seconds a positive number");
    return 2;
}

try
{
    if (mode == ParticleChild.Argument) return ParticleChild.Run();
    var here = AppContext.BaseDirectory;
    using var display = new Display();
    string section, body;
    if (mode == "particles")
    {
        var before = Load.Now();
        var output = ChildRun.Dotnet(Path.Combine(here, "Dustwater.WindowBench.dll"), display, ParticleChild.Argument);
        body = ParticleChild.Read(output, before, Load.Now());
        section = Report.ParticleSection;
    }
    else
    {
        var game = Sibling(here, "Dustwater", "src", "Dustwater.dll");
        var bare = Sibling(here, "Dustwater.BareWindow", "bench", "Dustwater.BareWindow.dll");
        var comparison = new GameVsBare(game, bare, display, rounds, seconds).Run(line => Console.Error.WriteLine($"window-bench: {line}"));
        body = Report.Window(comparison);
        section = Report.WindowSection;
    }
    Console.Write(body);
    if (readme is not null)
    {
        Report.Rewrite(readme, section, body);
        Console.Error.WriteLine($"window-bench: rewrote the \"{section}\" section of {readme}");
    }
    return 0;
}
catch (Exception e) when (e is InvalidOperationException or FormatException or IOException or System.ComponentModel.Win32Exception)
{
    Console.Error.WriteLine($"window-bench: {e.Message}");
    return 1;
}

// The program and the bare window are built next to this harness's own output (bin/<configuration>/net10.0).
static string Sibling(string here, string project, string folder, string dll)
{
    var configuration = Path.GetFileName(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(here))!);
    var path = Path.GetFullPath(Path.Combine(here, "..", "..", "..", "..", "..", folder, project, "bin", configuration, "net10.0", dll));
    if (!File.Exists(path)) throw new InvalidOperationException($"no {dll} at {path}; build with: dotnet build -c Release bench/Dustwater.WindowBench");
    return path;
}
