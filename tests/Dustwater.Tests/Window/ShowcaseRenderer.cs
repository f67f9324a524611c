using System.Globalization;
using System.Numerics;
using Dustwater.Cli;
using Dustwater.Drawing;
using Dustwater.Headless;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;
using Dustwater.Tests.Support;
using Dustwater.Window;

namespace Dustwater.Tests.Window;

/// <summary>
/// Draws the tests' own scenes through the program's window, each in a window process of its own,
/// and reads back the screenshot; the window tests look at its pixels. A test names its scenes by a
/// static method from a variant's name to the scene registry, since the scene is built in the other
/// process. Pictures are kept when asked (DUSTWATER_PICTURES=/some/folder).
/// </summary>
public sealed class ShowcaseRenderer : IDisposable
{
    private readonly TempDir dir = new();

    /// <summary>Draws <paramref name="frames"/> frames of the scene <paramref name="scenes"/> builds for <paramref name="variant"/>; the picture is named after the variant.</summary>
    public Picture Render(Func<string, SceneRegistry> scenes, string variant, int frames = 4, bool noInterface = false)
    {
        var png = WindowProcess.RunInFolder(dir.Path, Draw, StaticMethod.NameOf(scenes), variant, frames.ToString(CultureInfo.InvariantCulture), noInterface.ToString());
        Pictures.Keep(png);
        return new Picture(png);
    }

    // In the window process: the program's own screenshot mode on the test's scene.
    private static string Draw(WindowCheck check)
    {
        var scenes = check.Method<Func<string, SceneRegistry>>(0)(check.Arg(1));
        var png = check.File(check.Arg(1) + ".png");
        var options = new ProgramOptions { Mode = RunMode.Screenshot, ScreenshotFile = png, Frames = check.Int(2), DataDir = check.Folder, NoInterface = check.Bool(3) };
        var code = new GameWindow(scenes, options, HeadlessScript.Empty).Run();
        if (code != 0) throw new InvalidOperationException($"the screenshot ended with code {code}");
        return png;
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
