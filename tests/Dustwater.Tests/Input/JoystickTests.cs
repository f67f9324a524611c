/*
 * Checks the two sources of a joystick value: a floating stick driven by touch and a set of four
 * direction keys. FloatingJoystick keeps state between calls, so its tests call Update in the
 * order of a real drag: down, move, release. Both sources give a vector no longer than 1 with y
 * pointing up, although screen y grows downwards.
 */
using System.Numerics;
using Dustwater.Input;

namespace Dustwater.Tests.Input;

public sealed class JoystickTests
{
    [Fact]
    public void The_floating_joystick_appears_where_the_touch_goes_down_and_follows_the_drag()
    {
        var j = new FloatingJoystick();
        // The first update with the touch down sets the centre, so the value is still zero.
        j.Update(true, new Vector2(300, 400), radius: 100);
        Assert.True(j.Active);
        Assert.Equal(new Vector2(300, 400), j.Centre);
        Assert.Equal(Vector2.Zero, j.Value);

        j.Update(true, new Vector2(350, 400), radius: 100);
        // The value is the drag divided by the radius: (350 - 300) / 100 = 0.5.
        Assert.Equal(new Vector2(0.5f, 0), j.Value);
        j.Update(true, new Vector2(300, 300), radius: 100);
        Assert.Equal(new Vector2(0, 1), j.Value); // dragging up the screen pushes forward
        Assert.Equal(new Vector2(300, 400), j.Centre);

        j.Update(false, new Vector2(300, 300), radius: 100);
        Assert.False(j.Active);
        Assert.Equal(Vector2.Zero, j.Value);
    }

    [Fact]
    public void A_long_drag_stops_at_the_edge_and_a_tiny_one_counts_as_none()
    {
        var j = new FloatingJoystick();
        j.Update(true, Vector2.Zero, 100);
        j.Update(true, new Vector2(0, 500), 100);
        // A drag of 500 is cut to the radius of 100. The value flips y to -1, while the knob stays
        // in screen coordinates, at +100.
        Assert.Equal(new Vector2(0, -1), j.Value);
        Assert.Equal(new Vector2(0, 100), j.Knob);
        j.Update(true, new Vector2(3, 0), 100);
        // The drag is 3 of 100, or 0.03, too little to count.
        Assert.Equal(Vector2.Zero, j.Value);
    }

    [Theory]
    [InlineData(false, false, false, false, 0f, 0f)]
    [InlineData(false, true, false, false, 1f, 0f)]
    [InlineData(true, false, false, false, -1f, 0f)]
    [InlineData(false, false, true, false, 0f, 1f)]
    [InlineData(false, false, false, true, 0f, -1f)]
    [InlineData(true, true, false, false, 0f, 0f)]
    [InlineData(false, true, true, false, 0.70710677f, 0.70710677f)]
    public void Keys_make_a_joystick_of_at_most_length_one(bool left, bool right, bool up, bool down, float x, float y)
    {
        var v = KeyJoystick.From(left, right, up, down);
        // Opposite keys cancel out, and two keys at a right angle give 1/√2 ≈ 0.7071 on each axis,
        // keeping the length at 1.
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
    }
}
