/*
 * Writes a generated picture with `PngWriter`, reads it back through `Picture` and compares the
 * colours, then checks that impossible sizes are refused.
 */
using Dustwater.Tests.Support;
using Dustwater.Window;

namespace Dustwater.Tests.Window;

public sealed class PngWriterTests
{
    [Fact]
    public void A_written_picture_reads_back_pixel_for_pixel()
    {
        // Unequal sides make a swap of width and height, or a wrong row length, show up as wrong
        // pixels.
        const int width = 37, height = 23;
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                // Red peaks at 36 * 7 = 252 and green at 22 * 11 = 242, so neither wraps and
                // together they identify each pixel.
                rgba[i] = (byte)(x * 7);
                rgba[i + 1] = (byte)(y * 11);
                rgba[i + 2] = (byte)((x * y) ^ 0x5A);
                rgba[i + 3] = 255;
            }
        using var dir = new TempDir();
        var path = dir.File("back.png");
        // The stream must be closed before `Picture` opens the same path.
        using (var file = File.Create(path)) PngWriter.Write(file, rgba, width, height);

        using var picture = new Picture(path);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var c = picture.At(x, y);
                var i = (y * width + x) * 4;
                Assert.Equal((rgba[i], rgba[i + 1], rgba[i + 2]), (c.R, c.G, c.B));
            }
    }

    [Fact]
    public void Too_few_pixels_for_the_size_are_refused()
    {
        using var stream = new MemoryStream();
        Assert.Throws<ArgumentException>(() => PngWriter.Write(stream, new byte[10], 4, 4));
        // Sixteen bytes are more than zero pixels need, so here the zero width itself is refused.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(stream, new byte[16], 0, 4));
    }
}
