/*
 * Checks the order in which DataFolder.Resolve picks the data folder, feeding it variables from a
 * dictionary so that the machine's real environment plays no part.
 */
using Dustwater.Platform.Store;

namespace Dustwater.Platform.Tests.Store;

public sealed class DataFolderTests
{
    /// <summary>
    /// Blank values and a relative XDG path are passed over. The first two sources are used as
    /// given; the others get a dustwater folder appended.
    /// </summary>
    [Theory]
    [InlineData("/cli", "/env", "/xdg", "/home/u", "/cli")]
    [InlineData(null, "/env", "/xdg", "/home/u", "/env")]
    [InlineData("", "  ", "/xdg", "/home/u", "/xdg/dustwater")]
    [InlineData(null, null, "relative/xdg", "/home/u", "/home/u/.local/share/dustwater")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/dustwater")]
    public void The_command_line_beats_the_override_variable_which_beats_the_xdg_folder_which_beats_home(
        string? commandLine, string? overrideVariable, string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.OverrideVariable] = overrideVariable,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(commandLine, name => environment.GetValueOrDefault(name), homeFolder: null));
    }
}
