using System.Numerics;

namespace Dustwater.Input;

/// <summary>
/// The floating on-screen joystick: it appears where the touch goes down, its knob follows the drag
/// up to its radius, and its value is the knob's offset over the radius, each axis −1..1 with up
/// positive. It vanishes when the touch goes up.
/// </summary>
internal sealed class FloatingJoystick
{
    /// <summary>Radius of the knob's travel on the 1280x720 reference screen.</summary>
    public const float ReferenceRadius = 90f;

    /// <summary>Drags shorter than this part of the radius count as no push.</summary>
    public const float DeadZone = 0.08f;

    public bool Active { get; private set; }
    public Vector2 Centre { get; private set; }
    public Vector2 Knob { get; private set; }
    public Vector2 Value { get; private set; }

    /// <summary>Follows the touch. <paramref name="radius"/> is in screen pixels.</summary>
    public void Update(bool touchHeld, Vector2 pointer, float radius)
    {
        if (!touchHeld)
        {
            Active = false;
            Value = Vector2.Zero;
            return;
        }
        if (!Active)
        {
            Active = true;
            Centre = pointer;
        }
        var drag = pointer - Centre;
        var length = drag.Length();
        if (radius <= 0) radius = 1;
        if (length > radius) drag *= radius / length;
        Knob = Centre + drag;
        var v = drag / radius;
        if (v.Length() < DeadZone) v = Vector2.Zero;
        // Screen y grows downward; the joystick's vertical grows upward.
        Value = new Vector2(v.X, -v.Y);
    }

    public void Release()
    {
        Active = false;
        Value = Vector2.Zero;
    }
}
