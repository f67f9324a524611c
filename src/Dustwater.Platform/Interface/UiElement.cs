using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Interface;

/// <summary>
/// Something the interface draws. It is shown while its object is active, it is enabled, it sits under
/// a canvas and its rectangle is placed. It takes its object's <see cref="UiRect"/>, or fills the area
/// of its parent when the object has none. Its rotation is its object's local z angle.
/// </summary>
public abstract class UiElement : Behaviour
{
    /// <summary>Whether a pointer over this element stops there (panels, images, buttons) or passes through (labels, bars).</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The rectangle component of the element's object, if it has one.</summary>
    public UiRect? Rect => GetComponent<UiRect>();

    /// <summary>The canvas the element belongs to: the nearest one at or above its object.</summary>
    public UiCanvas? Canvas => GetComponentInParent<UiCanvas>();

    public UiPlacement Placement => UiLayout.PlacementOfObject(SceneObject);

    public PixelRect ScreenRect => Placement.Rect;

    /// <summary>Degrees, counter-clockwise on the screen: the local z angle of the object.</summary>
    public float RotationDegrees => Mathx.Wrap180(Transform.LocalEulerAngles.Z);

    public bool IsShown => IsActiveAndEnabled && Canvas is { IsActiveAndEnabled: true } && Placement.IsPlaced;

    protected internal override void OnCreate() => Scene.GetSystem<InterfaceSystem>();
}
