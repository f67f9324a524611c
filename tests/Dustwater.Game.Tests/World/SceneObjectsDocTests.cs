/*
 * Holds the document's list of names against the scenes that the game really builds, and tests the
 * parser that reads the list. The scene tests load a headless host, count its objects by name and
 * look up the parsed names in those counts. Places and repeated parts are checked in scenes
 * created with an empty list of wiring steps, interface names in scenes with the default wiring.
 * The last two tests feed SceneObjectsDoc small inputs and need no scene.
 */
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

/// <summary>docs/scene-objects.md is a contract: every name it lists is in every scene, once, and it lists every named place.</summary>
public class SceneObjectsDocTests
{
    /// <summary>
    /// Parsed once and shared; a missing file or a backwards range throws here and so fails the
    /// tests that use it.
    /// </summary>
    private static readonly SceneObjectsDoc Doc = SceneObjectsDoc.Load();

    public static TheoryData<int> Scenes => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_listed_place_stands_in_the_scene_exactly_once(int index)
    {
        var scene = new HeadlessHost(GameScenes.Create([])).Load(index).Scene;
        var counts = CountNames(scene);
        var missing = Doc.Places.Where(n => !counts.ContainsKey(n)).ToList();
        // Names absent from the scene count as 0 here, so they show up only in the missing list
        // and the two messages stay distinct.
        var repeated = Doc.Places.Where(n => counts.GetValueOrDefault(n) > 1).ToList();
        Assert.True(missing.Count == 0, "Listed but not in the scene: " + string.Join(", ", missing));
        Assert.True(repeated.Count == 0, "Listed as a place but more than one object has the name: " + string.Join(", ", repeated));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_listed_repeated_part_stands_in_the_scene(int index)
    {
        var counts = CountNames(new HeadlessHost(GameScenes.Create([])).Load(index).Scene);
        var missing = Doc.Repeated.Where(n => !counts.ContainsKey(n)).ToList();
        Assert.True(missing.Count == 0, "Listed but not in the scene: " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_listed_interface_part_stands_in_the_wired_scene_exactly_once(int index)
    {
        var counts = CountNames(new HeadlessHost(GameScenes.Create()).Load(index).Scene);
        // Both 0 and 2 or more are wrong, so one list covers absent and doubled names.
        var wrong = Doc.Interface.Where(n => counts.GetValueOrDefault(n) != 1).ToList();
        // Without this, a renamed or empty Interface section would leave nothing to check and the
        // test would pass.
        Assert.NotEmpty(Doc.Interface);
        Assert.True(wrong.Count == 0, "Listed under Interface but not once in the scene: " + string.Join(", ", wrong));
    }

    [Fact]
    public void The_list_names_every_place_the_world_names_and_no_name_twice()
    {
        var scene = new HeadlessHost(GameScenes.Create([])).Load(0).Scene;
        // Load has already laid out this scene; building again is how the test gets the returned
        // places. Only the keys of Named are read, so the doubled objects do not matter.
        var places = WorldBuilder.Build(scene, 0);
        var listed = Doc.Places.ToHashSet(StringComparer.Ordinal);
        var unlisted = places.Named.Keys.Where(n => !listed.Contains(n)).ToList();
        // The three lists are joined first, so a name listed in two different sections is caught
        // as well as one repeated within a section.
        var twice = Doc.Places.Concat(Doc.Repeated).Concat(Doc.Interface).GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.True(unlisted.Count == 0, "Named in the world but not in docs/scene-objects.md: " + string.Join(", ", unlisted));
        Assert.True(twice.Count == 0, "Listed twice: " + string.Join(", ", twice));
    }

    /// <summary>
    /// Expand handles the leftmost range and recurses on the rest, so the last range varies
    /// fastest: Spot_0..1_2..3 gives 0_2, 0_3, 1_2, 1_3. Equal bounds give a single name.
    /// </summary>
    [Theory]
    [InlineData("Plain", new[] { "Plain" })]
    [InlineData("Run_0..2", new[] { "Run_0", "Run_1", "Run_2" })]
    [InlineData("Spot_0..1_2..3", new[] { "Spot_0_2", "Spot_0_3", "Spot_1_2", "Spot_1_3" })]
    [InlineData("Pair_1..1", new[] { "Pair_1" })]
    public void Ranges_in_the_list_expand_to_every_name(string pattern, string[] names) =>
        Assert.Equal(names, SceneObjectsDoc.Expand(pattern));

    [Fact]
    public void Only_list_items_count_and_the_repeated_section_is_kept_apart()
    {
        var doc = SceneObjectsDoc.Parse(
        [
            "# Title with `NotAName`",
            "- `Alpha` — a place",
            "Some text mentioning `Beta`.",
            "## Interface",
            "- `Delta` — a banner",
            "## Repeated parts",
            "- `Gamma_0..1` — parts",
        ]);
        // Alpha stands before any "## " heading and so falls to the places. The title and the
        // running text are skipped because neither starts with a dash and a backquoted name.
        Assert.Equal(["Alpha"], doc.Places);
        Assert.Equal(["Delta"], doc.Interface);
        Assert.Equal(["Gamma_0", "Gamma_1"], doc.Repeated);
    }

    private static Dictionary<string, int> CountNames(Scene scene)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var so in scene.Objects) counts[so.Name] = counts.GetValueOrDefault(so.Name) + 1;
        return counts;
    }
}
