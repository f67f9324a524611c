using System.Runtime.InteropServices;

namespace Dustwater.Window;

/// <summary>
/// Two questions raylib does not pass on to the OpenGL driver of the current window: the name of the
/// renderer (for telling a software renderer from a graphics card) and how many samples a pixel of
/// the window has (whether multisampling took). Both are OpenGL 1.0 functions that the system's GL
/// library exports by name; where it cannot be loaded the answers are "unknown" rather than a crash.
/// Call on the window's thread, with its context current.
/// </summary>
internal static unsafe class GlQueries
{
    private const int Renderer = 0x1F01;
    private const int Samples = 0x80A9;

    private static readonly delegate* unmanaged<int, byte*> GetString;
    private static readonly delegate* unmanaged<int, int*, void> GetIntegerv;

    static GlQueries()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glGetString", out var getString)) GetString = (delegate* unmanaged<int, byte*>)getString;
            if (NativeLibrary.TryGetExport(library, "glGetIntegerv", out var getIntegerv)) GetIntegerv = (delegate* unmanaged<int, int*, void>)getIntegerv;
            if (GetString != null && GetIntegerv != null) return;
        }
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];

    /// <summary>The renderer's name as the driver gives it (say "llvmpipe (LLVM 15.0.6, 256 bits)"), or null when it cannot be asked.</summary>
    public static string? RendererName()
    {
        if (GetString == null) return null;
        var text = GetString(Renderer);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    /// <summary>Samples per pixel of the window's frame buffer: 0 without multisampling; -1 when it cannot be asked.</summary>
    public static int SamplesPerPixel()
    {
        if (GetIntegerv == null) return -1;
        var samples = -1;
        GetIntegerv(Samples, &samples);
        return samples;
    }
}
