using System.Numerics;
using Dustwater.Cli;
using Dustwater.Drawing;
using Dustwater.Headless;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Support;
using Dustwater.Window;
using Xunit.Abstractions;

namespace Dustwater.Tests.Window;

/// <summary>
/// Draws the tests' own scenes through the program's window in this process and reads back the
/// screenshot; the window tests look at its pixels. Pictures are kept when asked
/// (DUSTWATER_PICTURES=/some/folder).
/// </summary>
public sealed class ShowcaseRenderer(ITestOutputHelper output) : IDisposable
{
    private readonly TempDir dir = new();

    /// <summary>True, with the reason written out, when there is no display to draw on.</summary>
    public bool NoDisplay()
    {
        if (VirtualDisplay.Instance.SkipReason is not { } reason) return false;
        output.WriteLine($"skipped: {reason}");
        return true;
    }

    public Picture Render(SceneRegistry scenes, string name, int frames = 4, bool noInterface = false)
    {
        var png = dir.File(name + ".png");
        var options = new ProgramOptions { Mode = RunMode.Screenshot, ScreenshotFile = png, Frames = frames, DataDir = dir.Path, NoInterface = noInterface };
        Assert.Equal(0, WindowThread.Run(() => new GameWindow(scenes, options, HeadlessScript.Empty).Run()));
        if (Environment.GetEnvironmentVariable("DUSTWATER_PICTURES") is { Length: > 0 } keep) File.Copy(png, Path.Combine(keep, name + ".png"), overwrite: true);
        return new Picture(png);
    }

    /// <summary>Where a world point lands in the showcase's 1280x720 screenshot.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var camera = ViewCamera.Look(ShowcaseScene.CameraPosition, Mathx.LookRotation(ShowcaseScene.CameraTarget - ShowcaseScene.CameraPosition, Vector3.UnitY), 60f, 0.1f, 600f, 1280, 720);
        Assert.True(camera.WorldToScreen(world, out var p));
        return p;
    }

    public void Dispose() => dir.Dispose();
}
