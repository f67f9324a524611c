using System.Numerics;

namespace Dustwater.Interface;

/// <summary>
/// The menu is laid out on a 1280x720 reference screen and scaled uniformly to the window by its
/// height, and smaller on a window too narrow for its widest lines, centred so nothing stretches.
/// </summary>
internal readonly record struct UiScale(float Factor, Vector2 Offset)
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Reference pixels that fit across any window: the menu's widest lines. Wider windows keep the height's scale and centre the menu.</summary>
    public const float FitWidth = 1000f;

    public static UiScale For(float width, float height)
    {
        var factor = MathF.Min(height / ReferenceHeight, width / FitWidth);
        if (factor <= 0) factor = 1f;
        var offset = new Vector2((width - ReferenceWidth * factor) * 0.5f, (height - ReferenceHeight * factor) * 0.5f);
        return new UiScale(factor, offset);
    }

    public Vector2 ToScreen(Vector2 reference) => Offset + reference * Factor;
    public Vector2 ToReference(Vector2 screen) => (screen - Offset) / Factor;
    public float Size(float reference) => reference * Factor;
}
