using Dustwater.Settings;

namespace Dustwater.Window;

/// <summary>
/// How the window draws, decided before it opens: the player's settings give it, or the command line
/// (which wins). Multisampling: Auto leaves it off on a software renderer, which fills every sample on
/// the processor (the whole frame about 1.5 times slower), and on with a graphics card.
/// </summary>
internal sealed record RenderSettings
{
    public static readonly RenderSettings Default = new();

    public Multisampling Multisampling { get; init; } = Multisampling.Auto;

    /// <summary>
    /// Whether to multisample with the renderer named <paramref name="renderer"/> (null when not known
    /// yet: then off, since a window without it opens faster and is right on a software renderer).
    /// </summary>
    public bool WantsMultisampling(string? renderer) => Multisampling switch
    {
        Multisampling.On => true,
        Multisampling.Off => false,
        _ => renderer is not null && !SoftwareRenderer.Is(renderer),
    };
}

/// <summary>Tells the software OpenGL renderers by the names their drivers give.</summary>
internal static class SoftwareRenderer
{
    private static readonly string[] Names = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "lavapipe", "gdi generic", "microsoft basic render"];

    public static bool Is(string renderer)
    {
        foreach (var name in Names)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
