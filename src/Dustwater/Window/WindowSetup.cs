using Dustwater.Cli;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>Opens and closes the game's window: "Dustwater", resizable, multisampled and with vsync where asked.</summary>
internal static class WindowSetup
{
    public const string Title = "Dustwater";

    /// <summary>The frame cap of the interactive window, on top of vsync, so a display without vsync does not spin.</summary>
    public const int FrameCap = 144;

    public static void Open(WindowSize size, bool vsync, bool fullscreen, bool multisampling = true)
    {
        if (DisplayProbe.WhyNoDisplay() is { } reason) throw new RunFailedException($"cannot open a window: {reason}.");
        var flags = ConfigFlags.ResizableWindow;
        if (multisampling) flags |= ConfigFlags.Msaa4xHint;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new RunFailedException("cannot open a window (is there a display? set DISPLAY, or run under xvfb-run -a).");
        Raylib.SetWindowMinSize(SizeArgument.MinWidth, SizeArgument.MinHeight);
        // Esc opens the pause menu; the window closes through the menu or the window's close button.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen) FullscreenToggle.Toggle();
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
