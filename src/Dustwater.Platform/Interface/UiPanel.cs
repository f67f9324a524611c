using Dustwater.Platform.Rendering;

namespace Dustwater.Platform.Interface;

/// <summary>A filled, optionally rounded rectangle behind other interface parts. It stops the pointer.</summary>
public sealed class UiPanel : UiElement
{
    public Rgba Color { get; set; } = new(40, 30, 20, 220);

    /// <summary>In reference pixels.</summary>
    public float CornerRadius { get; set; } = 12;
}
