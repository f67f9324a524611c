using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// The root of an interface tree. Everything under it is laid out in reference pixels (1280 × 720 by
/// default) and scaled with the window: the scale blends the width ratio and the height ratio by
/// <see cref="MatchWidthOrHeight"/>. Canvases draw in <see cref="SortOrder"/>, then in creation order.
/// A canvas may sit under a world object (a health bar over a head); give it a following
/// <see cref="UiRect"/> to pin it to that object's place on the screen.
/// </summary>
public sealed class UiCanvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 scales by the width ratio, 1 by the height ratio, between them a geometric blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>
    /// Left out, with all under it, while its own rectangle overlaps or comes within
    /// <see cref="InterfaceSystem.GiveWayMargin"/> of a panel or a button of a canvas of a higher sort
    /// order: a sign pinned to the world that slides under the screen's counters is hidden there instead
    /// of showing through them.
    /// </summary>
    public bool GivesWay { get; set; }

    /// <summary>
    /// Reference pixels that always fit across the screen: on a narrow or portrait screen the scale
    /// stays small enough for a panel this wide. The blend alone made a tall, narrow window's panels
    /// wider than the window.
    /// </summary>
    public float FitWidth { get; set; } = DefaultFitWidth;

    public const float DefaultFitWidth = 720f;

    /// <summary>Screen pixels per reference pixel for a screen of this size.</summary>
    public float ScaleFor(Vector2 screen) => ScaleFor(screen, ReferenceResolution, MatchWidthOrHeight, FitWidth);

    /// <summary>The scale of a default canvas: what parts outside any canvas (the off-screen arrows) use.</summary>
    public static float DefaultScaleFor(Vector2 screen) => ScaleFor(screen, DefaultReferenceResolution, 0.5f, DefaultFitWidth);

    private static float ScaleFor(Vector2 screen, Vector2 reference, float match, float fitWidth)
    {
        var w = MathF.Log(MathF.Max(screen.X, 1f) / MathF.Max(reference.X, 1f));
        var h = MathF.Log(MathF.Max(screen.Y, 1f) / MathF.Max(reference.Y, 1f));
        var t = Math.Clamp(match, 0f, 1f);
        var blended = MathF.Exp(w + (h - w) * t);
        return fitWidth > 0 ? MathF.Min(blended, MathF.Max(screen.X, 1f) / fitWidth) : blended;
    }

    protected internal override void OnCreate() => Scene.GetSystem<InterfaceSystem>().Register(this);
}
