namespace Dustwater.Platform.Interface;

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAnchor
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class TextAnchorExtensions
{
    /// <summary>The fraction of the rectangle the text is aligned to: (0, 0) top left, (1, 1) bottom right.</summary>
    public static System.Numerics.Vector2 Fraction(this TextAnchor anchor)
    {
        var i = (int)anchor;
        return new System.Numerics.Vector2(i % 3 * 0.5f, i / 3 * 0.5f);
    }
}
