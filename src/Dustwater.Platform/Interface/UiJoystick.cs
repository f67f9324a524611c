using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// The floating on-screen joystick. Its rectangle is the area that takes touches. Where a touch goes
/// down inside it, the joystick appears; the knob follows the drag up to <see cref="Radius"/> from that
/// point, and the offset over the radius (−1..1 on each axis, up is +1) is written to the input's
/// joystick. Lifting the touch, or the joystick being hidden, brings the values back to 0.
/// The values live in the input, so a script's joystick reads the same through this element.
/// </summary>
public sealed class UiJoystick : UiElement
{
    /// <summary>How far the knob travels from the centre, in reference pixels.</summary>
    public float Radius { get; set; } = 90;

    /// <summary>The knob's own radius, in reference pixels.</summary>
    public float KnobRadius { get; set; } = 40;

    public Rgba BaseColor { get; set; } = new(255, 255, 255, 70);
    public Rgba KnobColor { get; set; } = new(255, 255, 255, 170);

    [field: NotCopied] public bool IsDragging { get; private set; }

    /// <summary>Where the touch went down, in screen pixels (while dragging).</summary>
    [field: NotCopied] public Vector2 Center { get; private set; }

    /// <summary>Where the knob is drawn, in screen pixels (while dragging).</summary>
    [field: NotCopied] public Vector2 Knob { get; private set; }

    public float Horizontal => Engine.Input.Horizontal;
    public float Vertical => Engine.Input.Vertical;
    public Vector2 Value => Engine.Input.Joystick;

    /// <summary>The travel radius in screen pixels at the current scale.</summary>
    public float RadiusPixels
    {
        get
        {
            var s = Placement.Scale;
            return Radius * MathF.Min(s.X, s.Y);
        }
    }

    internal void Begin(Vector2 point)
    {
        IsDragging = true;
        Center = point;
        Knob = point;
        Engine.Input.SetJoystick(Vector2.Zero);
    }

    internal void Drag(Vector2 point)
    {
        if (!IsDragging) return;
        var r = RadiusPixels;
        var offset = point - Center;
        var length = offset.Length();
        if (length > r && length > 0) offset *= r / length;
        Knob = Center + offset;
        Engine.Input.SetJoystick(r > 0 ? new Vector2(offset.X / r, -offset.Y / r) : Vector2.Zero);
    }

    internal void End()
    {
        if (!IsDragging) return;
        IsDragging = false;
        Engine.Input.SetJoystick(Vector2.Zero);
    }

    protected internal override void OnHide() => End();
}
