using Dustwater.Platform.Rendering;

namespace Dustwater.Platform.Interface;

/// <summary>A named icon (the host knows how to draw each name, such as "coin" or "arrow"), tinted by a colour.</summary>
public sealed class UiImage : UiElement
{
    public string Icon { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;
}
