using Dustwater.Platform.Rendering;

namespace Dustwater.Platform.Interface;

/// <summary>Which way a bar fills.</summary>
public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A fill bar. <see cref="Fill"/> keeps whatever the game sets (a heal may push health past 1 for a
/// moment); the bar is drawn with the fill clamped to 0..1.
/// </summary>
public sealed class UiBar : UiElement
{
    public UiBar() => BlocksPointer = false;

    public float Fill { get; set; }

    /// <summary>The fill as drawn: clamped to 0..1, and 0 for a value that is not a number.</summary>
    public float DrawnFill => float.IsNaN(Fill) ? 0 : Math.Clamp(Fill, 0f, 1f);

    public FillDirection Direction { get; set; } = FillDirection.LeftToRight;
    public Rgba FillColor { get; set; } = new(90, 200, 80);
    public Rgba BackgroundColor { get; set; } = new(30, 30, 30, 200);

    /// <summary>In reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The filled part of the bar's rectangle on the screen.</summary>
    public PixelRect FillRect
    {
        get
        {
            var r = ScreenRect;
            var f = DrawnFill;
            return Direction switch
            {
                FillDirection.LeftToRight => r with { Width = r.Width * f },
                FillDirection.RightToLeft => new PixelRect(r.X + r.Width * (1 - f), r.Y, r.Width * f, r.Height),
                FillDirection.BottomToTop => new PixelRect(r.X, r.Y + r.Height * (1 - f), r.Width, r.Height * f),
                _ => r with { Height = r.Height * f },
            };
        }
    }
}
