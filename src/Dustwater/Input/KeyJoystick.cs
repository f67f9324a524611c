using System.Numerics;

namespace Dustwater.Input;

/// <summary>WASD and the arrow keys as a joystick: held directions add up, diagonals are kept at length 1.</summary>
internal static class KeyJoystick
{
    public static Vector2 From(bool left, bool right, bool up, bool down)
    {
        var v = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        var length = v.Length();
        return length > 1f ? v / length : v;
    }
}
