using System.Globalization;

namespace Dustwater.Platform.Store;

/// <summary>
/// Moves a damaged save file out of the way, untouched, under a name with the UTC time in it
/// (save.db.damaged-20261222-191500), with its SQLite journal files beside it under the same new name,
/// so a leftover journal is never replayed into the fresh save.
/// </summary>
internal static class DamagedFileMover
{
    private static readonly string[] CompanionSuffixes = ["-journal", "-wal", "-shm"];

    /// <summary>Returns the new path of the file. Throws an I/O error when it cannot be moved.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; Taken(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        foreach (var suffix in CompanionSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        return target;
    }

    private static bool Taken(string target)
    {
        if (File.Exists(target)) return true;
        foreach (var suffix in CompanionSuffixes)
            if (File.Exists(target + suffix)) return true;
        return false;
    }
}
