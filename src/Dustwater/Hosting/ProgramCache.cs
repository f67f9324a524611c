namespace Dustwater.Hosting;

/// <summary>
/// The "cache" folder in the data folder: what the program worked out on an earlier start and may
/// take up again (the graphics renderer's name, the font's path, the baked models, the start-up's
/// compiled code). Everything in it can be thrown away: a missing, unreadable or damaged file only
/// means the work is done again, and a file that cannot be written is skipped without a word.
/// </summary>
internal sealed class ProgramCache
{
    public const string FolderName = "cache";

    private ProgramCache(string? folder) => Folder = folder;

    /// <summary>No cache: every start works everything out again (the window tests, a headless run).</summary>
    public static readonly ProgramCache None = new(null);

    /// <summary>The folder to keep the cache in; null for none.</summary>
    public string? Folder { get; }

    public static ProgramCache In(string dataFolder) => new(Path.Combine(dataFolder, FolderName));

    /// <summary>The first line of a small text file, at most <paramref name="maxLength"/> characters, or null.</summary>
    public string? ReadLine(string name, int maxLength = 1024)
    {
        var bytes = ReadBytes(name, maxLength * 4L);
        if (bytes is null) return null;
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        var end = text.IndexOfAny(['\r', '\n']);
        if (end >= 0) text = text[..end];
        text = text.Trim();
        return text.Length is 0 || text.Length > maxLength ? null : text;
    }

    public void WriteLine(string name, string text) => WriteBytes(name, System.Text.Encoding.UTF8.GetBytes(text + "\n"));

    /// <summary>A whole file of at most <paramref name="maxBytes"/> bytes, or null.</summary>
    public byte[]? ReadBytes(string name, long maxBytes)
    {
        if (PathOf(name) is not { } path) return null;
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length > maxBytes) return null;
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes a file whole: into a temporary file first, then moved over the old one, so a reader never sees half of it.</summary>
    public void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        if (PathOf(name) is not { } path) return;
        var temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Folder!);
            using (var file = File.Create(temporary)) file.Write(bytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The path of a file in the cache; null without a cache.</summary>
    public string? PathOf(string name) => Folder is null ? null : Path.Combine(Folder, name);
}
