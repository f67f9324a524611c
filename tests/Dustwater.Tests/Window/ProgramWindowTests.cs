using Dustwater.Tests.Support;

namespace Dustwater.Tests.Window;

/// <summary>The real program in a real window (a private Xvfb when there is no display).</summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramWindowTests
{
    [WindowFact]
    public void Scene_zero_draws_for_120_frames_and_writes_a_screenshot_of_many_colours()
    {
        var display = VirtualDisplay.Require();
        using var dir = new TempDir();
        var png = dir.File("scene0.png");
        var outcome = ProgramProcess.Run(["--screenshot", png, "--frames", "120", "--data-dir", dir.Path, "--scene", "0"], display);
        Assert.True(outcome.ExitCode == 0, outcome.StandardError);
        using var picture = new Picture(png);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 8, "the screenshot is one flat colour");
    }

    [WindowFact]
    public void A_screenshot_script_seeds_the_store_and_its_steps_act_on_the_running_scene()
    {
        var display = VirtualDisplay.Require();
        using var dir = new TempDir();
        var script = dir.File("walk.json");
        // The press comes after a second of walking, at a button that is there but hidden then (the
        // shop's panel is closed): it fails, naming the operation, only if the steps run.
        File.WriteAllText(script, """
            {"store": {"LevelNumber": 1, "TutLevel": 7, "PlayerHorseType": 1, "MoneyAmount": 300},
             "steps": [{"at": 0, "joystick": [0, 1], "touch": true}, {"at": 1, "press": "MeatSellButton"}]}
            """);
        // Steps after the last frame never come: a picture of an earlier moment of the same script.
        var early = ProgramProcess.Run(["--screenshot", dir.File("early.png"), "--frames", "30", "--script", script], display);
        Assert.True(early.ExitCode == 0, early.StandardError);

        var outcome = ProgramProcess.Run(["--screenshot", dir.File("walk.png"), "--frames", "90", "--data-dir", dir.Path, "--script", script], display);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains("step 2 (at 1 s)", outcome.StandardError);
        Assert.Contains("MeatSellButton", outcome.StandardError);
        Assert.Contains("hidden", outcome.StandardError);

        // The store values were written before the scene loaded and stay in the data folder: the
        // next run is at level 7, where the saved horse stands ready and its call button shows.
        File.WriteAllText(script, """{"steps": [{"at": 0.5, "press": "CallTheHorse"}]}""");
        var again = ProgramProcess.Run(["--screenshot", dir.File("call.png"), "--frames", "60", "--data-dir", dir.Path, "--script", script], display);
        Assert.True(again.ExitCode == 0, again.StandardError);
    }

    [WindowFact]
    public void Screenshots_of_the_same_script_are_the_same_to_the_byte()
    {
        var display = VirtualDisplay.Require();
        // A group of gunmen, as many and as dressed as the spawner draws, fights the cowboy: shots,
        // flashes, bars and limp bodies in one picture.
        var script = Path.Combine(AppContext.BaseDirectory, "Headless", "Scripts", "gunmen.json");
        var pictures = new List<byte[]>();
        for (var run = 0; run < 3; run++)
        {
            using var dir = new TempDir();
            var png = dir.File($"gunmen-{run}.png");
            var outcome = ProgramProcess.Run(["--screenshot", png, "--frames", "525", "--size", "640x360", "--data-dir", dir.Path, "--script", script], display);
            Assert.True(outcome.ExitCode == 0, outcome.StandardError);
            Pictures.Keep(png);
            pictures.Add(File.ReadAllBytes(png));
        }
        Assert.Equal(pictures[0], pictures[1]);
        Assert.Equal(pictures[0], pictures[2]);
    }
}
