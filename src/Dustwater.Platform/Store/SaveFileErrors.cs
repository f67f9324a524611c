using Microsoft.Data.Sqlite;

namespace Dustwater.Platform.Store;

/// <summary>
/// Tells the errors of the save file apart. Only SQLite's own verdict that the content is broken
/// (a corrupt image, not a database, a file shorter than its pages say) counts as damage; a file or
/// folder that cannot be opened, read or written for reasons of permission, space, locks or the disk
/// is left as it is. Each kind comes with a few words for the player.
/// </summary>
internal static class SaveFileErrors
{
    private const int Busy = 5, Locked = 6, ReadOnly = 8, IoError = 10, Corrupt = 11, Full = 13, CantOpen = 14, Permission = 3, Auth = 23, NotADatabase = 26;
    private const int ShortRead = IoError | (2 << 8);

    /// <summary>The content of an existing file is broken: it is to be moved aside.</summary>
    public static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is Corrupt or NotADatabase || e.SqliteExtendedErrorCode == ShortRead;

    /// <summary>Another connection holds the file's lock: the file is fine, just busy.</summary>
    public static bool IsInUse(SqliteException e) => e.SqliteErrorCode is Busy or Locked;

    /// <summary>Why a save file that is not damaged cannot be used, in a few words for the player.</summary>
    public static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => "there is no permission to use the data folder",
        SqliteException { SqliteErrorCode: Busy or Locked } => "another copy of the game is using the saved game",
        SqliteException { SqliteErrorCode: ReadOnly } => "the saved game is read-only",
        SqliteException { SqliteErrorCode: Full } => "the disk is full",
        SqliteException { SqliteErrorCode: CantOpen or Permission or Auth } => "the saved game cannot be opened",
        SqliteException => "the saved game cannot be read or written",
        _ => "the data folder cannot be used",
    };

    /// <summary>The message of an error on one line, without its closing full stop.</summary>
    public static string Text(Exception e) => e.Message.ReplaceLineEndings(" ").TrimEnd('.');
}
