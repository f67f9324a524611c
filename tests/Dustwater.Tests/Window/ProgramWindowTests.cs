using Dustwater.Tests.Support;
using Xunit.Abstractions;

namespace Dustwater.Tests.Window;

/// <summary>The real program in a real window (a private Xvfb when there is no display).</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void Scene_zero_draws_for_120_frames_and_writes_a_screenshot_of_many_colours()
    {
        if (VirtualDisplay.Instance.SkipReason is { } reason) { output.WriteLine($"skipped: {reason}"); return; }
        using var dir = new TempDir();
        var png = dir.File("scene0.png");
        var outcome = ProgramProcess.Run(["--screenshot", png, "--frames", "120", "--data-dir", dir.Path, "--scene", "0"], VirtualDisplay.Instance.Name);
        Assert.True(outcome.ExitCode == 0, outcome.StandardError);
        using var picture = new Picture(png);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 8, "the screenshot is one flat colour");
    }
}
