using Raylib_cs;

namespace Dustwater.Window;

/// <summary>
/// Fullscreen on F11 or Alt+Enter, as a borderless window the size of the monitor (no video mode
/// change, so switching is quick and the desktop keeps its resolution). Leaving it gives back the
/// window's earlier size.
/// </summary>
internal static class FullscreenToggle
{
    public static bool WasAsked() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || ((Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
            && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static void Toggle() => Raylib.ToggleBorderlessWindowed();
}
