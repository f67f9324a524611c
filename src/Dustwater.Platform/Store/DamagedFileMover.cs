using System.Globalization;

namespace Dustwater.Platform.Store;

/// <summary>
/// Moves a damaged save file out of the way, untouched, under a name with the UTC time in it
/// (save.db.damaged-20261222-191500, then -2, -3 within the same second). SQLite deals with a journal
/// beside the file as it opens it (it plays it back or deletes it), so a copy of the journal taken
/// before the opening is put beside the moved file.
/// </summary>
public static class DamagedFileMover
{
    public const string JournalSuffix = "-journal";

    /// <summary>Journals larger than this are not copied before an opening.</summary>
    private const long LargestJournalKept = 64L << 20;

    /// <summary>The journal beside a save file as it is now, or null when there is none (or it cannot be read).</summary>
    public static byte[]? CopyJournal(string path)
    {
        var journal = path + JournalSuffix;
        try
        {
            return File.Exists(journal) && new FileInfo(journal).Length <= LargestJournalKept ? File.ReadAllBytes(journal) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Returns the new path of the file. Throws an I/O error when it cannot be moved.</summary>
    public static string MoveAside(string path, DateTime utcNow, byte[]? journal)
    {
        var stamp = utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, target);
        // Beside a new file of the old name, a journal left behind would be taken for that file's.
        try
        {
            File.Delete(path + JournalSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // SQLite took it for a journal it could not play back; it will say so at the new file's first write.
        }
        if (journal is not null) File.WriteAllBytes(target + JournalSuffix, journal);
        return target;
    }
}
