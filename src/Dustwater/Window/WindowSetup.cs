using Dustwater.Cli;
using Dustwater.Hosting;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>
/// Opens and closes the game's window: "Dustwater", resizable, vsync where asked, multisampled as the
/// render settings say. Multisampling has to be chosen before the window opens, but whether the
/// renderer is a software one shows only once it is open: "auto" goes by the renderer's name that the
/// cache remembers from the last start (off when there is none), and remembers the name found now for
/// the next one. So the first start on a machine with a graphics card goes without multisampling, and
/// one after the graphics changed goes by the old ones; raylib cannot open its window a second time
/// without the multisampling of the first, so the choice is not mended within the run.
/// </summary>
internal static class WindowSetup
{
    public const string Title = "Dustwater";

    /// <summary>The frame cap of the interactive window, on top of vsync, so a display without vsync does not spin.</summary>
    public const int FrameCap = 144;

    /// <summary>The cache file holding the renderer's name from the last start.</summary>
    public const string RendererFile = "renderer.txt";

    /// <summary>The name of the renderer of the open window, or null when the driver could not be asked.</summary>
    public static string? Renderer { get; private set; }

    /// <summary>Samples per pixel of the open window (0 without multisampling, -1 when not known).</summary>
    public static int Samples { get; private set; } = -1;

    public static void Open(WindowSize size, bool vsync, bool fullscreen, RenderSettings? render = null, ProgramCache? cache = null)
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason) throw new RunFailedException($"cannot open a window: {reason}.");
        render ??= RenderSettings.Default;
        cache ??= ProgramCache.None;
        var remembered = cache.ReadLine(RendererFile);
        OpenWindow(size, vsync, render.WantsMultisampling(remembered));
        Renderer = GlQueries.RendererName();
        if (Renderer is not null && Renderer != remembered) cache.WriteLine(RendererFile, Renderer);
        Samples = GlQueries.SamplesPerPixel();
        Raylib.SetWindowMinSize(SizeArgument.MinWidth, SizeArgument.MinHeight);
        // Esc opens the pause menu; the window closes through the menu or the window's close button.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen) FullscreenToggle.Toggle();
    }

    private static void OpenWindow(WindowSize size, bool vsync, bool multisample)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new RunFailedException("cannot open a window (is there a display? set DISPLAY, or run under xvfb-run -a).");
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
