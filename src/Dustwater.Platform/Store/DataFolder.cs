namespace Dustwater.Platform.Store;

/// <summary>
/// Where the game keeps its files (the save file, the analytics). In order of precedence: the
/// program's --data-dir, the environment variable "DUSTWATER_DATA_DIR", "$XDG_DATA_HOME/dustwater"
/// (an absolute XDG_DATA_HOME only, as the XDG rules ask), then "~/.local/share/dustwater".
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "DUSTWATER_DATA_DIR";
    public const string FolderName = "dustwater";

    /// <summary>The data folder for this process, given the --data-dir value if the program had one.</summary>
    public static string Resolve(string? commandLineFolder = null) =>
        Resolve(commandLineFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    public static string Resolve(string? commandLineFolder, Func<string, string?> environment, string? homeFolder)
    {
        if (!string.IsNullOrWhiteSpace(commandLineFolder)) return Path.GetFullPath(commandLineFolder);
        var chosen = environment(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(chosen)) return Path.GetFullPath(chosen);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(Path.GetFullPath(xdg), FolderName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = homeFolder;
        if (string.IsNullOrWhiteSpace(home)) home = Path.GetTempPath();
        return Path.Combine(Path.GetFullPath(home), ".local", "share", FolderName);
    }
}
