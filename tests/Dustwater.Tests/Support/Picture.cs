using Raylib_cs;

namespace Dustwater.Tests.Support;

/// <summary>A PNG read back for pixel checks (raylib decodes it; no window is needed for that).</summary>
public sealed class Picture : IDisposable
{
    private Image image;

    public Picture(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable PNG");
    }

    public int Width => image.Width;
    public int Height => image.Height;

    public Color At(int x, int y) => Raylib.GetImageColor(image, Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));

    public static int Brightness(Color c) => c.R + c.G + c.B;

    /// <summary>How many distinct colours a coarse grid of samples finds.</summary>
    public int DistinctColours(int step = 16)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
            for (var x = 0; x < Width; x += step)
            {
                var c = At(x, y);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }

    public void Dispose()
    {
        if (image.Width > 0) Raylib.UnloadImage(image);
        image = default;
    }
}
