using System.Globalization;

namespace Dustwater.Platform.Store;

/// <summary>
/// Moves a damaged save file out of the way, untouched, under a name with the UTC time in it
/// (save.db.damaged-20261222-191500, then -2, -3 within the same second). SQLite has dealt with any
/// journal of the file while trying to open it, so only the file itself moves.
/// </summary>
public static class DamagedFileMover
{
    /// <summary>Returns the new path of the file. Throws an I/O error when it cannot be moved.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        return target;
    }
}
