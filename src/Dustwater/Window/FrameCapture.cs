using Dustwater.Cli;
using Raylib_cs;

namespace Dustwater.Window;

/// <summary>Writes what has been drawn this frame to a PNG; call it before the frame is shown.</summary>
internal static class FrameCapture
{
    public static void SavePng(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (dir is not null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, full)) throw new RunFailedException($"cannot write the screenshot \"{path}\".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RunFailedException($"cannot write the screenshot \"{path}\": {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
