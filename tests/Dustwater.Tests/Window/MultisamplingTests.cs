using System.Numerics;
using Dustwater.Cli;
using Dustwater.Hosting;
using Dustwater.Tests.Support;
using Dustwater.Settings;
using Dustwater.Window;
using Raylib_cs;

namespace Dustwater.Tests.Window;

/// <summary>The multisampling setting decides how the window opens, and the edges show it.</summary>
[Collection(WindowCollection.Name)]
public sealed class MultisamplingTests
{
    /// <summary>What a window opened with a setting had, and how many pixels along a slanted edge came out in between.</summary>
    public sealed record Opened(int Samples, string? Renderer, int SoftenedPixels, string? Remembered);

    private static Opened Open(string setting, string? remembered = null)
    {
        using var dir = new TempDir();
        if (remembered is not null) ProgramCache.In(dir.Path).WriteLine(WindowSetup.RendererFile, remembered);
        return WindowProcess.Run(OpenAndDrawAnEdge, setting, dir.Path);
    }

    // In the window process: a white triangle with a long slanted edge on black, and what became of the edge.
    private static Opened OpenAndDrawAnEdge(WindowCheck check)
    {
        var multisampling = Enum.Parse<Multisampling>(check.Arg(0), ignoreCase: true);
        var cache = ProgramCache.In(check.Arg(1));
        WindowSetup.Open(new WindowSize(640, 360), vsync: false, fullscreen: false, new RenderSettings { Multisampling = multisampling }, cache);
        try
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTriangle(new Vector2(20, 20), new Vector2(60, 340), new Vector2(620, 340), Color.White);
            var image = ResolvedFrame.Read(640, 360);
            Raylib.EndDrawing();
            var softened = 0;
            for (var y = 0; y < 360; y++)
                for (var x = 0; x < 640; x++)
                {
                    var c = image[y * 640 + x];
                    if (c.R is > 30 and < 225) softened++;
                }
            return new Opened(WindowSetup.Samples, WindowSetup.Renderer, softened, cache.ReadLine(WindowSetup.RendererFile));
        }
        finally
        {
            WindowSetup.Close();
        }
    }

    [WindowFact]
    public void On_smooths_edges_with_four_samples_and_off_leaves_them_hard()
    {
        var on = Open("on");
        var off = Open("off");
        Assert.Equal(4, on.Samples);
        Assert.True(on.SoftenedPixels > 300, $"with multisampling the slanted edges are smoothed ({on.SoftenedPixels} pixels in between)");
        Assert.Equal(0, off.Samples);
        Assert.Equal(0, off.SoftenedPixels);
    }

    [WindowFact]
    public void Auto_goes_by_the_renderer_remembered_from_the_last_start_and_remembers_this_one()
    {
        var first = Open("auto");
        Assert.NotNull(first.Renderer);
        Assert.Equal(first.Renderer, first.Remembered);
        // Nothing remembered yet: without, which is right on a software renderer and opens faster.
        Assert.Equal(0, first.Samples);

        var software = SoftwareRenderer.Is(first.Renderer!);
        var again = Open("auto", remembered: first.Renderer);
        Assert.Equal(software ? 0 : 4, again.Samples);

        // A cache that names a graphics card opens the window multisampled, and learns better for next time.
        var misled = Open("auto", remembered: "Some Graphics Card 3000");
        Assert.Equal(4, misled.Samples);
        Assert.Equal(first.Renderer, misled.Remembered);
    }
}

/// <summary>
/// The frame drawn so far with its samples averaged, as showing it does: copied into a texture of one
/// sample a pixel. Read straight from a multisampled window, the software renderer hands over one
/// sample of each pixel, which would show no smoothing at all.
/// </summary>
internal static class ResolvedFrame
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColourBuffer = 0x4000;
    private const int Nearest = 0x2600;

    private delegate void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter);

    public static Color[] Read(int width, int height)
    {
        var gl = System.Runtime.InteropServices.NativeLibrary.Load("libGL.so.1");
        var blit = System.Runtime.InteropServices.Marshal.GetDelegateForFunctionPointer<Blit>(System.Runtime.InteropServices.NativeLibrary.GetExport(gl, "glBlitFramebuffer"));
        Rlgl.DrawRenderBatchActive();
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
            blit(0, 0, width, height, 0, 0, width, height, ColourBuffer, Nearest);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            var pixels = new Color[width * height];
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++) pixels[y * width + x] = Raylib.GetImageColor(image, x, y);
            Raylib.UnloadImage(image);
            return pixels;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
