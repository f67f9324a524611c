using System.Diagnostics;

namespace Dustwater.Interface;

/// <summary>Asks fontconfig for the system's sans-serif TrueType font file.</summary>
internal static class SystemFontFinder
{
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
