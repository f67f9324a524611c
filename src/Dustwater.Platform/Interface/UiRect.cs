using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// Where an interface object sits, in reference pixels inside its parent's rectangle (the screen for
/// an object right under a canvas). Screen fractions run from (0, 0) at the top left to (1, 1) at the
/// bottom right, and offsets grow right and down. The anchors are a point (or, when they differ, a
/// stretched span) of the parent; <see cref="Offset"/> moves the pivot away from the anchor point,
/// and <see cref="Size"/> is the size (added to the span when stretched). The object's local scale
/// (x, y) scales the rectangle about its pivot and everything under it.
/// With <see cref="FollowWorld"/> set, the anchor point is instead that world position seen through
/// the main camera; the rectangle is not placed (and so not shown) while the point is behind the camera
/// or beyond its far plane.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>A world object whose position (plus <see cref="FollowOffset"/>) anchors this rectangle.</summary>
    public Transform? FollowWorld { get; set; }

    public Vector3 FollowOffset { get; set; }

    /// <summary>Anchors at one point of the parent.</summary>
    public UiRect SetAnchor(Vector2 fraction)
    {
        AnchorMin = fraction;
        AnchorMax = fraction;
        return this;
    }

    /// <summary>Anchors at one point of the parent, with the pivot at the same fraction of this rectangle.</summary>
    public UiRect Place(Vector2 anchorAndPivot, Vector2 offset, Vector2 size)
    {
        SetAnchor(anchorAndPivot);
        Pivot = anchorAndPivot;
        Offset = offset;
        Size = size;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin in reference pixels on every side.</summary>
    public UiRect Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Offset = Vector2.Zero;
        Size = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    /// <summary>The rectangle, scale and placed flag this object has on the screen now.</summary>
    public UiPlacement Placement => UiLayout.PlacementOf(this);

    public PixelRect ScreenRect => Placement.Rect;

    /// <summary>The pivot's point on the screen in pixels. Setting it moves <see cref="Offset"/> so the pivot lands there.</summary>
    public Vector2 ScreenPosition
    {
        get => Placement.Rect.PointAt(Pivot);
        set => Offset = UiLayout.OffsetFor(this, value);
    }
}
