using Dustwater.Cli;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>
/// Writes what has been drawn this frame to a PNG. The pixels are read on the frame's thread (call it
/// before the frame is shown); the encoding and the writing go on off it, and the task they return
/// fails with a <see cref="RunFailedException"/> when the file cannot be written.
/// </summary>
internal static class FrameCapture
{
    public static Task SavePngAsync(string path)
    {
        var (pixels, width, height) = ReadScreen();
        return Task.Run(() => Write(path, pixels, width, height));
    }

    /// <summary>Reads and writes the picture before it returns.</summary>
    public static void SavePng(string path) => SavePngAsync(path).GetAwaiter().GetResult();

    private static unsafe (byte[] Pixels, int Width, int Height) ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return (pixels, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void Write(string path, byte[] pixels, int width, int height)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (dir is not null) Directory.CreateDirectory(dir);
            using var file = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
            PngWriter.Write(file, pixels, width, height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new RunFailedException($"cannot write the screenshot \"{path}\": {e.Message}");
        }
    }
}
