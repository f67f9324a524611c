using System.Text.RegularExpressions;

namespace Dustwater.Game.Tests.World;

/// <summary>
/// Reads docs/scene-objects.md: the names of each list item, with ranges like "Name_0..3" and
/// "Spot_0..2_0..3" expanded, split into the unique places, the repeated parts and the interface.
/// </summary>
internal sealed partial class SceneObjectsDoc
{
    public const string RepeatedSection = "Repeated parts";
    public const string InterfaceSection = "Interface";

    private SceneObjectsDoc(IReadOnlyList<string> places, IReadOnlyList<string> repeated, IReadOnlyList<string> interfaceParts)
    {
        Places = places;
        Repeated = repeated;
        Interface = interfaceParts;
    }

    /// <summary>Every name listed outside the repeated parts, in the order of the file (duplicates kept).</summary>
    public IReadOnlyList<string> Places { get; }

    public IReadOnlyList<string> Repeated { get; }

    /// <summary>The interface's names, made by the wiring rather than the layout.</summary>
    public IReadOnlyList<string> Interface { get; }

    public static SceneObjectsDoc Load() => Parse(File.ReadAllLines(Path.Combine(RepositoryRoot(), "docs", "scene-objects.md")));

    public static SceneObjectsDoc Parse(IEnumerable<string> lines)
    {
        var places = new List<string>();
        var repeated = new List<string>();
        var interfaceParts = new List<string>();
        var section = "";
        foreach (var line in lines)
        {
            if (line.StartsWith("## ", StringComparison.Ordinal)) { section = line[3..].Trim(); continue; }
            var item = ItemName().Match(line);
            if (!item.Success) continue;
            (section == RepeatedSection ? repeated : section == InterfaceSection ? interfaceParts : places).AddRange(Expand(item.Groups[1].Value));
        }
        return new SceneObjectsDoc(places, repeated, interfaceParts);
    }

    /// <summary>Expands every "a..b" range in a name, left to right.</summary>
    public static IEnumerable<string> Expand(string pattern)
    {
        var range = Range().Match(pattern);
        if (!range.Success) { yield return pattern; yield break; }
        var from = int.Parse(range.Groups[1].Value);
        var to = int.Parse(range.Groups[2].Value);
        if (to < from) throw new FormatException($"The range in \"{pattern}\" runs backwards.");
        for (var i = from; i <= to; i++)
            foreach (var rest in Expand(pattern[(range.Index + range.Length)..]))
                yield return pattern[..range.Index] + i + rest;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Dustwater.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository root (with Dustwater.sln) is not above the test's folder.");
    }

    [GeneratedRegex(@"^- `([^`]+)`")]
    private static partial Regex ItemName();

    [GeneratedRegex(@"(\d+)\.\.(\d+)")]
    private static partial Regex Range();
}
