using System.Numerics;

namespace Dustwater.Platform.Interface;

/// <summary>
/// Where an interface object landed: its rectangle in screen pixels, the screen pixels per reference
/// pixel on each axis (canvas scale times local scales), and whether it is placed at all (false while
/// a followed world point is behind the camera or there is no main camera to see it through).
/// </summary>
public readonly record struct UiPlacement(PixelRect Rect, Vector2 Scale, bool IsPlaced);
