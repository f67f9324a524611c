using System.Diagnostics;
using Dustwater.Hosting;

namespace Dustwater.Interface;

/// <summary>
/// Asks fontconfig for the system's sans-serif TrueType font file, once: the answer is remembered in
/// the program's cache and taken from there while that file is still there, so a start does not
/// wait for the fontconfig process.
/// </summary>
internal static class SystemFontFinder
{
    public const string CacheFile = "font.txt";

    /// <summary>The remembered font file, or fontconfig's answer (then remembered); null when there is none.</summary>
    public static string? FindSans(ProgramCache cache)
    {
        if (cache.ReadLine(CacheFile) is { } remembered && IsUsable(remembered)) return remembered;
        var found = FindSans();
        if (found is not null) cache.WriteLine(CacheFile, found);
        return found;
    }

    /// <summary>The path of a readable .ttf/.otf file, or null when fontconfig is missing or names none.</summary>
    public static string? FindSans()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null) return null;
            var path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) { process.Kill(); return null; }
            return IsUsable(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>raylib reads TrueType and OpenType outlines; fontconfig may also name bitmap or collection files.</summary>
    internal static bool IsUsable(string path) =>
        path.Length > 0
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(path);
}
