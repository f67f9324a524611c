using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// Lays out interface rectangles on demand, walking up to the canvas. There is no cached layout, so a
/// position set in a hook is seen by the next read at once.
/// </summary>
internal static class UiLayout
{
    public static UiPlacement PlacementOf(UiRect rect) => Place(rect, ParentPlacementOf(rect.SceneObject));

    /// <summary>The area an object is laid out in: its nearest rectangle above it, or its canvas's screen.</summary>
    public static UiPlacement ParentPlacementOf(SceneObject obj)
    {
        if (obj.GetComponent<UiCanvas>() is { } own) return ScreenPlacement(obj, own);
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<UiRect>() is { } rect) return PlacementOf(rect);
            if (p.GetComponent<UiCanvas>() is { } canvas) return ScreenPlacement(p, canvas);
        }
        return ScreenPlacement(obj, null);
    }

    /// <summary>The placement of an element: its own rectangle's, or its parent area when it has none.</summary>
    public static UiPlacement PlacementOfObject(SceneObject obj) =>
        obj.GetComponent<UiRect>() is { } rect ? PlacementOf(rect) : ParentPlacementOf(obj);

    public static Vector2 OffsetFor(UiRect rect, Vector2 screenPosition)
    {
        var parent = ParentPlacementOf(rect.SceneObject);
        var anchor = AnchorPoint(rect, parent, out _, out _);
        var delta = screenPosition - anchor;
        return new Vector2(parent.Scale.X == 0 ? 0 : delta.X / parent.Scale.X, parent.Scale.Y == 0 ? 0 : delta.Y / parent.Scale.Y);
    }

    private static UiPlacement ScreenPlacement(SceneObject obj, UiCanvas? canvas)
    {
        var screen = obj.Scene.Engine.Input.ScreenSize;
        var scale = canvas?.ScaleFor(screen) ?? UiCanvas.DefaultScaleFor(screen);
        return new UiPlacement(new PixelRect(0, 0, screen.X, screen.Y), new Vector2(scale, scale), true);
    }

    private static UiPlacement Place(UiRect rect, UiPlacement parent)
    {
        var anchor = AnchorPoint(rect, parent, out var span, out var placed);
        var local = rect.Transform.LocalScale;
        var localScale = new Vector2(local.X, local.Y);
        var size = (span + rect.Size * parent.Scale) * localScale;
        var pivotPoint = anchor + rect.Offset * parent.Scale;
        var min = pivotPoint - rect.Pivot * size;
        return new UiPlacement(new PixelRect(min.X, min.Y, size.X, size.Y), parent.Scale * localScale, placed && parent.IsPlaced);
    }

    private static Vector2 AnchorPoint(UiRect rect, UiPlacement parent, out Vector2 span, out bool placed)
    {
        if (rect.FollowWorld is { } follow)
        {
            span = Vector2.Zero;
            var camera = Camera.MainOf(rect.Scene);
            if (camera is null || follow.SceneObject.IsDestroyed) { placed = false; return parent.Rect.Center; }
            var point = camera.WorldToScreen(follow.Position + rect.FollowOffset);
            // Beyond the far plane the thing itself is not drawn; a label or bar pinned to it would float alone.
            placed = point.InFront && point.Depth <= camera.Far;
            return point.Position;
        }
        var lo = parent.Rect.PointAt(rect.AnchorMin);
        var hi = parent.Rect.PointAt(rect.AnchorMax);
        span = hi - lo;
        placed = true;
        return lo + span * rect.Pivot;
    }
}
