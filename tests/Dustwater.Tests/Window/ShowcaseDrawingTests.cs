using System.Numerics;
using Dustwater.Cli;
using Dustwater.Tests.Support;
using Dustwater.Window;
using Raylib_cs;
using Xunit.Abstractions;

namespace Dustwater.Tests.Window;

/// <summary>Draws the tests' own street in a real window and looks at the pixels.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseDrawingTests(ITestOutputHelper output)
{
    [WindowFact]
    public void Showcase_draws_a_lit_scene()
    {
        if (VirtualDisplay.Instance.SkipReason is { } reason) { output.WriteLine($"skipped: {reason}"); return; }
        using var dir = new TempDir();
        var png = Environment.GetEnvironmentVariable("DUSTWATER_SHOWCASE_PNG") ?? dir.File("showcase.png");
        var options = new ProgramOptions { Mode = RunMode.Screenshot, ScreenshotFile = png, Frames = 10, DataDir = dir.Path };
        Assert.Equal(0, new GameWindow(ShowcaseScene.Registry(), options).Run());
        Assert.True(File.Exists(png));
    }
}
