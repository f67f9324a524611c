using System.Globalization;
using System.Text;

namespace Dustwater.Cli;

/// <summary>
/// Makes text that came from outside (a script's names and keys, an operation asked for) safe to
/// repeat in a message: control characters and invisible formatting characters (which can move the
/// terminal's cursor or reorder what is shown) are dropped, and a long text is cut short.
/// </summary>
internal static class Echo
{
    /// <summary>The most characters of a name repeated in a message.</summary>
    public const int LongestName = 60;

    /// <summary>The most characters of a whole message line.</summary>
    public const int LongestLine = 600;

    /// <summary>A name as a message repeats it.</summary>
    public static string Name(string text) => Clean(text, LongestName);

    /// <summary>A whole message as one printable line.</summary>
    public static string Line(string text) => Clean(text.ReplaceLineEndings(" "), LongestLine);

    private static string Clean(string text, int longest)
    {
        var kept = new StringBuilder(Math.Min(text.Length, longest + 1));
        var cut = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned) continue;
            if (kept.Length + rune.Utf16SequenceLength > longest) { cut = true; break; }
            kept.Append(rune.ToString());
        }
        if (cut) kept.Append('…');
        return kept.ToString();
    }
}
