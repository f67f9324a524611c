using System.Runtime;

namespace Dustwater.Hosting;

/// <summary>
/// Most of a window's start is the runtime compiling the game's code the first time it runs. The
/// runtime can note which methods a start compiled, in a profile in the program's cache, and on the
/// next start compile them ahead on the spare cores while the main thread is still busy elsewhere.
/// </summary>
internal static class StartUpCode
{
    public const string ProfileFile = "startup.jitprofile";

    public static void CompileAhead(ProgramCache cache)
    {
        if (cache.Folder is not { } folder) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(ProfileFile);
    }
}
