using System.Net.Sockets;

namespace Dustwater.Window;

/// <summary>
/// Checks before opening the window that the X display can be reached: the windowing library aborts the
/// whole process on an unreachable display instead of reporting it. The check only connects to the
/// display's socket and hangs up, so no Xlib call happens before the window library's own.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Why no window can open here, or null when one can (or when the check cannot tell).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display: DISPLAY is not set (run under xvfb-run -a, or from a desktop session)";
        if (!TryParse(display, out var host, out var number)) return null;
        return CanConnect(host, number) ? null : $"cannot reach the display {display} named by DISPLAY";
    }

    /// <summary>"[host]:number[.screen]"; false for forms this check does not know (it then lets the window library try).</summary>
    internal static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        var colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, out number) && number >= 0 && !host.Contains('/');
    }

    private static bool CanConnect(string host, int number)
    {
        try
        {
            if (host is "" or "unix")
            {
                var path = $"/tmp/.X11-unix/X{number}";
                // The server listens on the file and, on Linux, on the same name in the abstract namespace.
                return TryUnix(path) || TryUnix("\0" + path);
            }
            using var tcp = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            var connect = tcp.ConnectAsync(host, 6000 + number);
            return connect.Wait(TimeSpan.FromSeconds(3)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    private static bool TryUnix(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
