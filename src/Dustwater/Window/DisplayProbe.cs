using System.Runtime.InteropServices;

namespace Dustwater.Window;

/// <summary>
/// Checks before opening the window that an X display can be reached: the windowing library aborts the
/// whole process on an unreachable display instead of reporting it.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Why no window can open here, or null when one can (or when the check itself is not possible).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display: DISPLAY is not set (run under xvfb-run -a, or from a desktop session)";
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"cannot reach the display {display} named by DISPLAY";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library here the window library will say what is wrong itself.
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
