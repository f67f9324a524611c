/*
 * Checks that SceneProbe.CodeName leaves a plain field name as it is, takes the property's name
 * out of an auto-property's backing field, and answers null for the names of a state field and a
 * lambda, which no one wrote in the source.
 */
using Dustwater.Headless;

namespace Dustwater.Tests.Headless;

public sealed class SceneProbeTests
{
    [Theory]
    [InlineData("moneyAmount", "moneyAmount")]
    [InlineData("<Mood>k__BackingField", "Mood")]
    [InlineData("<>1__state", null)]
    [InlineData("<Tick>b__3_0", null)]
    public void Field_names_map_to_the_names_in_the_game_s_code(string field, string? expected) =>
        Assert.Equal(expected, SceneProbe.CodeName(field));
}
