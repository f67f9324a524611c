using Dustwater.Hosting;
using Raylib_cs;

namespace Dustwater.Interface;

/// <summary>The interface's font: the system sans-serif at a large size (drawn scaled down), or raylib's own when none is found.</summary>
internal sealed class UiFont : IDisposable
{
    private const int LoadSize = 64;
    private const int Codepoints = 256;
    private readonly bool owned;

    public UiFont(ProgramCache? cache = null)
    {
        var path = SystemFontFinder.FindSans(cache ?? ProgramCache.None);
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, LoadSize, null, Codepoints);
            if (font.Texture.Id != 0 && font.GlyphCount > 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                Font = font;
                owned = true;
                Source = path;
                return;
            }
        }
        Font = Raylib.GetFontDefault();
        Source = "raylib default";
    }

    public Font Font { get; }

    /// <summary>Where the font came from, for the overlay.</summary>
    public string Source { get; }

    /// <summary>Letter spacing that reads well at a size.</summary>
    public static float Spacing(float size) => size * 0.04f;

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(Font);
    }
}
