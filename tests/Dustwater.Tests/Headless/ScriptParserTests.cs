/*
 * Checks how HeadlessScriptParser turns JSON text into a HeadlessScript and how it refuses text it
 * can't accept. One test reads a script that uses each kind of step, one reads an empty object,
 * and a table feeds in broken scripts, each with a piece of the message it must cause. All of them
 * go through the Parse helper, which gives the text a fixed file name, so that name can be looked
 * for in the errors.
 */
using System.Numerics;
using Dustwater.Cli;
using Dustwater.Headless;

namespace Dustwater.Tests.Headless;

public sealed class ScriptParserTests
{
    /// <summary>
    /// The second argument only names the script in error messages; the JSON comes from the string
    /// and no file is read.
    /// </summary>
    private static HeadlessScript Parse(string json) => HeadlessScriptParser.Parse(json, "test.json");

    [Fact]
    public void A_full_script_is_read()
    {
        // Steps must come in order of time, but two may share a moment, as the two presses at 2.5
        // do.
        var s = Parse("""
            {"scene": 1, "seconds": 6, "store": {"MoneyAmount": 50, "LevelNumber": 2}, "watch": ["Shop", "Stable"],
             "steps": [
               {"at": 0.0, "joystick": [1, 0], "touch": true, "pointer": [640.5, 420]},
               {"at": 2.0, "joystick": [0, -0.5], "touch": false},
               {"at": 2.5, "press": "MeatSellButton"},
               {"at": 2.5, "press": "EquipGun", "argument": 1},
               {"at": 3.0, "key": "Space"},
               {"at": 3.5, "place": "Shop"},
               {"at": 4.0, "snapshot": "after the shop"},
               {"at": 4.5, "tap": true}
             ]}
            """);
        Assert.Equal((1, 6f), (s.Scene, s.Seconds));
        Assert.Equal([new("MoneyAmount", 50), new("LevelNumber", 2)], s.Store);
        Assert.Equal(["Shop", "Stable"], s.Watch);
        Assert.Equal(8, s.Steps.Count);
        Assert.True(s.Steps[7].Tap);
        // A step that doesn't mention a tap reads as false, so the flag needs no null check.
        Assert.False(s.Steps[6].Tap);
        Assert.Equal((new Vector2(1, 0), true, new Vector2(640.5f, 420)), (s.Steps[0].Joystick, s.Steps[0].Touch, s.Steps[0].Pointer));
        // A step that leaves the pointer out gives null and not (0, 0), which would be a real
        // point on the screen.
        Assert.Null(s.Steps[1].Pointer);
        Assert.Equal(new Vector2(0, -0.5f), s.Steps[1].Joystick);
        // A press without an argument stays null, so it can be told from one with the argument 0.
        Assert.Equal(("MeatSellButton", null), (s.Steps[2].Press, s.Steps[2].Argument));
        Assert.Equal(("EquipGun", 1), (s.Steps[3].Press, s.Steps[3].Argument));
        Assert.Equal("Space", s.Steps[4].Key);
        Assert.Equal("Shop", s.Steps[5].Place);
        Assert.Equal(("after the shop", 4f), (s.Steps[6].Snapshot, s.Steps[6].At));
    }

    [Fact]
    public void Every_part_is_optional()
    {
        // What is missing shows in two ways: the scene and the run's length are null, so the
        // caller can tell that the script didn't choose them, while store, watch and steps are
        // empty collections that can be walked without a check.
        var s = Parse("{}");
        Assert.Equal((null, null, 0, 0, 0), (s.Scene, s.Seconds, s.Store.Count, s.Watch.Count, s.Steps.Count));
    }

    /// <summary>
    /// Each row is a script with a single mistake and a part of its message. Places in a list count
    /// from 0: with steps at 2 s and then 1 s, the second is at fault and is reported as
    /// steps[1].at. The store value 9999999999 is refused because it is above 2147483647, the
    /// largest 32-bit integer, and a step with only a time is refused because it would do nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"seconds": 2,}""", "not valid JSON at line 1")]
    [InlineData("""[1, 2]""", "top level")]
    [InlineData("""{"secs": 2}""", "unknown field \"secs\"")]
    [InlineData("""{"scene": "zero"}""", "scene: wants a whole number, not the text \"zero\"")]
    [InlineData("""{"scene": -1}""", "at least 0")]
    [InlineData("""{"seconds": 0}""", "more than 0")]
    [InlineData("""{"store": {"MoneyAmount": 1.5}}""", "store.MoneyAmount")]
    [InlineData("""{"store": {"MoneyAmount": 9999999999}}""", "32 bits")]
    [InlineData("""{"watch": "Shop"}""", "watch: wants a list")]
    [InlineData("""{"watch": ["Shop", "Shop"]}""", "watched twice")]
    [InlineData("""{"steps": [{"joystick": [1, 0]}]}""", "steps[0]: has no \"at\"")]
    [InlineData("""{"steps": [{"at": 1}]}""", "does nothing")]
    [InlineData("""{"steps": [{"at": 1, "jump": true}]}""", "unknown field \"jump\"")]
    [InlineData("""{"steps": [{"at": 1, "touch": "yes"}]}""", "steps[0].touch: wants true or false")]
    [InlineData("""{"steps": [{"at": 1, "joystick": [2, 0]}]}""", "out of range")]
    [InlineData("""{"steps": [{"at": 1, "joystick": [1]}]}""", "two numbers")]
    [InlineData("""{"steps": [{"at": 1, "pointer": [640]}]}""", "steps[0].pointer: wants a screen point")]
    [InlineData("""{"steps": [{"at": 1, "pointer": ["left", 3]}]}""", "steps[0].pointer: wants a screen point")]
    [InlineData("""{"steps": [{"at": 1, "pointer": [640, 1e9]}]}""", "is off any screen")]
    [InlineData("""{"steps": [{"at": 1, "key": "Enter"}]}""", "\"Enter\" is not a key")]
    [InlineData("""{"steps": [{"at": 1, "press": ""}]}""", "steps[0].press: is empty")]
    [InlineData("""{"steps": [{"at": 1, "argument": 1}]}""", "steps[0].argument: goes with \"press\"")]
    [InlineData("""{"steps": [{"at": 1, "press": "EquipGun", "argument": 1.5}]}""", "steps[0].argument: wants a whole number")]
    [InlineData("""{"steps": [{"at": 2, "touch": true}, {"at": 1, "touch": false}]}""", "steps[1].at: 1 s comes before the previous step's 2 s")]
    [InlineData("""{"seconds": 3, "steps": [{"at": 4, "touch": true}]}""", "after the run ends at 3 s")]
    [InlineData("""{"steps": [{"at": -1, "touch": true}]}""", "at least 0")]
    [InlineData("""{"steps": [{"at": 1, "tap": false}]}""", "steps[0].tap: wants true")]
    [InlineData("""{"steps": [{"at": 1, "tap": true, "touch": true}]}""", "contradict")]
    public void Broken_scripts_are_refused_with_where_and_what(string json, string expected)
    {
        // Assert.Throws wants exactly this exception type, so a JSON or conversion exception that
        // slips out of the parser fails the row.
        var e = Assert.Throws<UsageException>(() => Parse(json));
        Assert.StartsWith("script test.json: ", e.Message);
        // Only a fragment is compared, so the wording around it may change, but the place and the
        // reason must stay in the message.
        Assert.Contains(expected, e.Message);
        // The whole complaint has to fit on one line, also when it starts from invalid JSON.
        Assert.DoesNotContain('\n', e.Message);
    }
}
