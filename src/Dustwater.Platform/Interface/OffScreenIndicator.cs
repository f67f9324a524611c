using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// Marks a world object (its own, unless <see cref="Target"/> names another) with an arrow at the edge
/// of the screen while the object is off the screen. It is drawn while it is enabled, its object is
/// shown, the main camera is shown, and <see cref="Canvas"/> (when set: the markers' interface) is
/// shown, and the object pointed at is shown. Disabling it, as a thief does when it dies, takes the arrow away.
/// </summary>
public sealed class OffScreenIndicator : Behaviour
{
    /// <summary>The object pointed at; null points at this component's own object.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position (aim at the chest rather than the feet).</summary>
    public Vector3 TargetOffset { get; set; }

    /// <summary>Distance from the screen's edge to the arrow's centre, in reference pixels.</summary>
    public float Margin { get; set; } = 60;

    /// <summary>Distance from the screen's top to the arrow's centre, where a band of the interface runs along it; null is <see cref="Margin"/>.</summary>
    public float? TopMargin { get; set; }

    /// <summary>The arrow's size, in reference pixels.</summary>
    public float Size { get; set; } = 56;

    public Rgba Color { get; set; } = new(230, 60, 40);
    public string Icon { get; set; } = "arrow";

    /// <summary>The interface the arrows belong to; while it is hidden, no arrow shows.</summary>
    public UiCanvas? Canvas { get; set; }

    /// <summary>Screen pixels per reference pixel: the canvas's scale, or a default canvas's.</summary>
    public float Scale
    {
        get
        {
            var screen = Engine.Input.ScreenSize;
            return Canvas?.ScaleFor(screen) ?? UiCanvas.DefaultScaleFor(screen);
        }
    }

    /// <summary>Where the arrow is now, or <see cref="IndicatorPlacement.Hidden"/>.</summary>
    public IndicatorPlacement Placement
    {
        get
        {
            if (!IsActiveAndEnabled) return IndicatorPlacement.Hidden;
            if (Canvas is not null && !Canvas.IsActiveAndEnabled) return IndicatorPlacement.Hidden;
            var target = Target ?? Transform;
            if (!target.SceneObject.ActiveInHierarchy) return IndicatorPlacement.Hidden;
            var camera = Camera.MainOf(Scene);
            if (camera is null) return IndicatorPlacement.Hidden;
            var scale = Scale;
            return IndicatorPlacement.For(camera.Projection, target.Position + TargetOffset, Margin * scale, (TopMargin ?? Margin) * scale);
        }
    }

    protected internal override void OnCreate() => Scene.GetSystem<InterfaceSystem>().Register(this);
}
