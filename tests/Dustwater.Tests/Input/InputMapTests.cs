/*
 * Checks the step from raw device state to what the game acts on. The table pairs a RawInput, and
 * whether a button was highlighted, with the ControlFrame that InputMap.Map must return; the
 * theory receives a row's key and looks the row up. Separate tests cover the stick's dead zone,
 * which Map's stick rows depend on, and the way DesktopInput.NextHighlight turns a frame's
 * highlight step into a button index.
 */
using System.Numerics;
using Dustwater.Input;

namespace Dustwater.Tests.Input;

/// <summary>The keyboard's and the gamepad's meaning for the game, one row a case.</summary>
public sealed class InputMapTests
{
    /// <summary>
    /// A field left out of a row is expected to be at its default, so each row also shows what an
    /// input must not cause. Walking by key or stick sets TouchHeld too, as if a finger were
    /// steering. A held does the same only while nothing is highlighted; with a highlight it
    /// presses that button and TouchHeld stays false. AnyPress follows the pressed flags and not
    /// the held ones, which is why the W and Tab rows don't expect it.
    /// </summary>
    private static readonly Dictionary<string, (RawInput Raw, bool Highlighted, ControlFrame Expected)> Rows = new()
    {
        // case, what the devices say, a button highlighted before, what it means
        ["nothing"] = (default, false, default),
        ["W walks forward and holds the touch"] = (new RawInput { Up = true }, false, new ControlFrame { Joystick = new(0, 1), Steering = true, TouchHeld = true }),
        ["the stick walks and holds the touch"] = (new RawInput { PadConnected = true, Stick = new(-1, 0) }, false, new ControlFrame { Joystick = new(-1, 0), Steering = true, TouchHeld = true }),
        ["a stick at rest is no push"] = (new RawInput { PadConnected = true, Stick = new(0.1f, -0.1f) }, false, default),
        ["keys win over the stick"] = (new RawInput { Right = true, PadConnected = true, Stick = new(-1, 0) }, false, new ControlFrame { Joystick = new(1, 0), Steering = true, TouchHeld = true }),
        ["the space bar taps the touch"] = (new RawInput { SpacePressed = true, AnyKeyPressed = true }, false, new ControlFrame { TouchTap = true, AnyPress = true }),
        ["F5 is the game's restart"] = (new RawInput { F5Pressed = true, AnyKeyPressed = true }, false, new ControlFrame { Restart = true, AnyPress = true }),
        ["Tab is the game's Tab"] = (new RawInput { TabHeld = true }, false, new ControlFrame { TabHeld = true }),
        ["a number key presses its button"] = (new RawInput { NumberPressed = 3, AnyKeyPressed = true }, false, new ControlFrame { PressNumber = 3, AnyPress = true }),
        ["a pulled trigger holds the touch"] = (new RawInput { PadConnected = true, RightTrigger = 0.9f }, false, new ControlFrame { TouchHeld = true }),
        ["A held holds the touch"] = (new RawInput { PadConnected = true, AHeld = true }, false, new ControlFrame { TouchHeld = true }),
        ["A presses the highlighted button instead"] = (new RawInput { PadConnected = true, AHeld = true, APressed = true, AnyPadPressed = true }, true, new ControlFrame { PressHighlighted = true, Confirm = true, AnyPress = true }),
        ["the right shoulder steps the highlight on"] = (new RawInput { PadConnected = true, RightShoulderPressed = true, AnyPadPressed = true }, false, new ControlFrame { HighlightStep = 1, MenuStep = 1, AnyPress = true }),
        ["the left shoulder steps it back"] = (new RawInput { PadConnected = true, LeftShoulderPressed = true, AnyPadPressed = true }, true, new ControlFrame { HighlightStep = -1, MenuStep = -1, AnyPress = true }),
        ["the stick takes over from the highlight"] = (new RawInput { PadConnected = true, Stick = new(0, 1) }, true, new ControlFrame { Joystick = new(0, 1), Steering = true, TouchHeld = true, DropHighlight = true }),
        ["Start pauses"] = (new RawInput { PadConnected = true, StartPressed = true, AnyPadPressed = true }, false, new ControlFrame { Pause = true, AnyPress = true }),
        ["Esc pauses and goes back"] = (new RawInput { EscapePressed = true, AnyKeyPressed = true }, false, new ControlFrame { Pause = true, Back = true, AnyPress = true }),
        ["B goes back"] = (new RawInput { PadConnected = true, BPressed = true, AnyPadPressed = true }, false, new ControlFrame { Back = true, AnyPress = true }),
        ["the d-pad moves in a menu"] = (new RawInput { PadConnected = true, PadDownPressed = true, PadLeftPressed = true, AnyPadPressed = true }, false, new ControlFrame { MenuStep = 1, MenuAdjust = -1, AnyPress = true }),
        ["a click counts as any press"] = (new RawInput { MousePressed = true }, false, new ControlFrame { AnyPress = true }),
        ["a pad that left reads nothing"] = (new RawInput { PadConnected = false, Stick = new(1, 0), AHeld = true, RightTrigger = 1 }, false, default),
    };

    /// <summary>
    /// The keys are the test cases, so a new row in the table runs without any other change, and
    /// its key names it in the results.
    /// </summary>
    public static TheoryData<string> Cases => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_devices_map_to_the_games_controls(string what)
    {
        var (raw, highlighted, expected) = Rows[what];
        var got = InputMap.Map(raw, highlighted);
        // The stick's value goes through dead zone arithmetic and may be off by a rounding error,
        // so it is compared with a tolerance.
        Assert.True(Close(expected.Joystick, got.Joystick), $"{what}: joystick {got.Joystick}, expected {expected.Joystick}");
        // With the joystick already checked, the expected value is copied over it so that the
        // comparison below can be exact for all the other fields. The frame is a struct, so this
        // changes only the local copy.
        got.Joystick = expected.Joystick;
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_full_push_of_the_stick_is_still_full_after_its_dead_zone()
    {
        // Cutting out the middle of the stick's travel must not cost reach at the edge: a push of
        // length 1 stays 1.
        Assert.Equal(1f, InputMap.DeadZoned(new Vector2(0, 1)).Length(), 4);
        // A corner push of (0.9, 0.9) is about 1.27 long and is brought down to 1, so diagonals
        // are no faster.
        Assert.Equal(1f, InputMap.DeadZoned(new Vector2(0.9f, 0.9f)).Length(), 4);
        // The travel left outside the dead zone is stretched over the full range. A dead zone of
        // 0.2 fits the number: (0.6 - 0.2) / (1 - 0.2) = 0.5.
        Assert.Equal(0.5f, InputMap.DeadZoned(new Vector2(0.6f, 0)).X, 4);
    }

    /// <summary>
    /// An index of -1 means no highlight: a step forward from there lands on the first button and a
    /// step back on the last, 3 of 4. Steps past either end wrap round. Without a step the index
    /// stays, unless fewer buttons are shown now: 5 among 3 buttons comes back into range as 2.
    /// With no buttons the answer is -1 again.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 4, 0)]
    [InlineData(-1, -1, 4, 3)]
    [InlineData(3, 1, 4, 0)]
    [InlineData(0, -1, 4, 3)]
    [InlineData(2, 0, 4, 2)]
    [InlineData(5, 0, 3, 2)]
    [InlineData(1, 1, 0, -1)]
    public void The_highlight_steps_round_the_shown_buttons(int current, int step, int buttons, int expected) =>
        Assert.Equal(expected, DesktopInput.NextHighlight(current, new ControlFrame { HighlightStep = step }, buttons));

    /// <summary>
    /// The distance covers both axes at once, and 1e-4 is far below any difference between the
    /// table's stick values.
    /// </summary>
    private static bool Close(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
}
