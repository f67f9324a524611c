using System.Numerics;

namespace Dustwater.Platform.Interface;

/// <summary>The side of the screen an off-screen arrow sits on.</summary>
public enum ScreenEdge { None, Left, Right, Top, Bottom }

/// <summary>
/// Where an off-screen arrow goes: hidden while the object is on the screen; otherwise on the screen's
/// edge (inset by a margin, and at the top by a margin of its own, to keep clear of a band there) along
/// the line from the screen centre toward the object, and turned to
/// point at it. The angle is in degrees counter-clockwise from screen right: 0 right, 90 up, 180 left,
/// −90 down.
/// </summary>
public readonly record struct IndicatorPlacement(bool IsShown, Vector2 Position, float AngleDegrees, ScreenEdge Edge)
{
    public static readonly IndicatorPlacement Hidden = new(false, Vector2.Zero, 0, ScreenEdge.None);

    /// <summary>
    /// Places an arrow for a world point. A point behind the camera is mirrored through the camera's
    /// plane, so the arrow points to the side the object is really on; one straight behind points down.
    /// </summary>
    public static IndicatorPlacement For(in ViewProjection view, Vector3 world, float marginPixels) =>
        For(view, world, marginPixels, marginPixels);

    /// <inheritdoc cref="For(in ViewProjection, Vector3, float)"/>
    public static IndicatorPlacement For(in ViewProjection view, Vector3 world, float marginPixels, float topMarginPixels)
    {
        var v = view.ToView(world);
        var infront = v.Z >= view.Near;
        if (infront && new PixelRect(0, 0, view.Viewport.X, view.Viewport.Y).Contains(view.WorldToScreen(world).Position))
            return Hidden;

        // The screen direction of the point's offset from the view axis, the same in front and behind.
        var d = new Vector2(v.X, -v.Y);
        if (d.LengthSquared() < 1e-12f) d = Vector2.UnitY;
        d = Vector2.Normalize(d);

        // How far the centre may go toward the side the point is on, before the margin of that side.
        var center = view.ScreenCenter;
        var reachX = MathF.Max(view.Viewport.X * 0.5f - marginPixels, 0);
        var reachY = d.Y < 0
            ? MathF.Max(center.Y - topMarginPixels, 0)
            : MathF.Max(view.Viewport.Y - center.Y - marginPixels, 0);
        var tx = MathF.Abs(d.X) > 1e-6f ? reachX / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? reachY / MathF.Abs(d.Y) : float.PositiveInfinity;
        var t = MathF.Min(tx, ty);
        var edge = tx <= ty ? (d.X > 0 ? ScreenEdge.Right : ScreenEdge.Left) : (d.Y > 0 ? ScreenEdge.Bottom : ScreenEdge.Top);
        var position = center + d * t;
        var angle = MathF.Atan2(-d.Y, d.X) * (180f / MathF.PI);
        return new IndicatorPlacement(true, position, angle, edge);
    }
}
