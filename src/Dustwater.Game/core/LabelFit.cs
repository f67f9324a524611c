using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// Keeps a label's text inside its box across as the window narrows: the font shrinks from its
/// largest size, down to a floor, by the width a character takes at most. A box that stretches with
/// the screen holds a long line on a wide window and the same line, smaller, on a narrow one.
/// </summary>
public sealed class LabelFit : Behaviour
{
    /// <summary>What a character of the interface's font takes across on average, with a margin, as a share of the font size.</summary>
    public const float CharacterWidth = 0.55f;

    public UiLabel? label;
    public float largestFontSize = 28;
    public float smallestFontSize = 14;

    protected override void Tick()
    {
        if (label is null || label.Text.Length == 0) return;
        var placement = label.Placement;
        if (placement.Scale.X <= 0) return;
        var across = placement.Rect.Width / placement.Scale.X;
        label.FontSize = Math.Clamp(across / (label.Text.Length * CharacterWidth), smallestFontSize, largestFontSize);
    }
}
