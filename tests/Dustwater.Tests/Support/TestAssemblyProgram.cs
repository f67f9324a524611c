namespace Dustwater.Tests.Support;

/// <summary>
/// The test assembly's own entry point. The test runner loads this assembly as a library and never
/// calls it; <see cref="WindowProcess"/> starts the assembly as a program to run one window check.
/// </summary>
internal static class TestAssemblyProgram
{
    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WindowProcess.Flag) return WindowProcess.RunInThisProcess(args);
        Console.Error.WriteLine($"Dustwater.Tests runs under dotnet test; as a program it only runs window checks ({WindowProcess.Flag}).");
        return 2;
    }
}
