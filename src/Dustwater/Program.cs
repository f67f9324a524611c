using Dustwater.Cli;
using Dustwater.Game.World;
using Dustwater.Headless;
using Dustwater.Hosting;
using Dustwater.Platform.Store;
using Dustwater.Window;

namespace Dustwater;

/// <summary>
/// The program: reads the command line and runs the game in a window, for a screenshot, for a
/// frames-per-second measurement, or headless. Mistakes in the arguments or a script end with one
/// line on stderr and a non-zero exit code, never a stack trace.
/// </summary>
internal static class Program
{
    public const string Name = "dustwater";

    private static int Main(string[] args)
    {
        try
        {
            var commandLine = new ProgramCommandLine();
            var parsed = commandLine.Parse(args);
            if (ProgramCommandLine.IsInformationRequest(parsed)) return parsed.Invoke();
            var options = commandLine.ToOptions(parsed);
            if (options.Mode != RunMode.Headless) StartUpCode.CompileAhead(ProgramCache.In(DataFolder.Resolve(options.DataDir)));
            return Run(options);
        }
        catch (UsageException e)
        {
            return Fail(e.Message, UsageException.ExitCode);
        }
        catch (RunFailedException e)
        {
            return Fail(e.Message, RunFailedException.ExitCode);
        }
        catch (Exception e)
        {
            return Fail($"stopped by an unexpected {e.GetType().Name}: {e.Message}", RunFailedException.ExitCode);
        }
    }

    private static int Run(ProgramOptions options)
    {
        var scenes = GameScenes.Create();
        var script = options.ScriptFile is { } file ? HeadlessScriptParser.ParseFile(file) : HeadlessScript.Empty;
        var sceneIndex = options.Scene ?? script.Scene ?? 0;
        if (!scenes.Has(sceneIndex)) throw new UsageException($"there is no scene {sceneIndex}; the scenes are {scenes.Describe()}.");
        if (options.Mode == RunMode.Headless) return new HeadlessRunner(scenes, options, script, Console.Out).Run();
        // The whole script is checked before its store values reach the saved game.
        ScriptCheck.AgainstScene(scenes, sceneIndex, script);
        return new GameWindow(scenes, options with { Scene = sceneIndex }, script).Run();
    }

    private static int Fail(string message, int code)
    {
        Console.Error.WriteLine($"{Name}: {Echo.Line(message)}");
        return code;
    }
}
