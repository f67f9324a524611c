/*
 * Checks how argument lists become ProgramOptions, without starting the program. Read parses the
 * arguments and converts the result in one go, so a refusal from either step reaches the test. The
 * first tests compare the options that come out, defaults included; the last feeds in mistakes and
 * looks for a telling fragment in the UsageException.
 */
using Dustwater.Cli;
using Dustwater.Settings;

namespace Dustwater.Tests.Cli;

public sealed class CommandLineTests
{
    private static ProgramOptions Read(params string[] args)
    {
        var line = new ProgramCommandLine();
        return line.ToOptions(line.Parse(args));
    }

    [Fact]
    public void No_arguments_open_the_window_at_the_reference_size_in_scene_zero()
    {
        // With no --scene the option is null rather than 0, so a caller can still tell that no
        // scene was asked for.
        var o = Read();
        Assert.Equal(RunMode.Window, o.Mode);
        Assert.Equal(new WindowSize(1280, 720), o.Size);
        Assert.Null(o.Scene);
        Assert.False(o.Fullscreen);
    }

    [Fact]
    public void Window_options_are_read()
    {
        var o = Read("--data-dir", "/tmp/x", "--scene", "2", "--fullscreen", "--size", "1920x1080");
        Assert.Equal(("/tmp/x", 2, true, new WindowSize(1920, 1080)), (o.DataDir, o.Scene, o.Fullscreen, o.Size));
    }

    [Fact]
    public void Screenshot_and_headless_modes_are_read()
    {
        var shot = Read("--screenshot", "a.png", "--frames", "30", "--no-ui");
        Assert.Equal((RunMode.Screenshot, "a.png", 30, true), (shot.Mode, shot.ScreenshotFile, shot.Frames, shot.NoInterface));
        Assert.Equal(ProgramOptions.DefaultScreenshotFrames, Read("--screenshot", "b.png").Frames);

        // A script does not pick the mode: beside --screenshot the run stays a screenshot, beside
        // --headless it stays headless.
        var driven = Read("--screenshot", "c.png", "--script", "s.json");
        Assert.Equal((RunMode.Screenshot, "s.json"), (driven.Mode, driven.ScriptFile));

        var headless = Read("--headless", "--seconds", "2.5", "--script", "s.json", "--dump", "d.json");
        Assert.Equal((RunMode.Headless, 2.5f, "s.json", "d.json"), (headless.Mode, headless.Seconds, headless.ScriptFile, headless.DumpFile));
        Assert.Equal((RunMode.BenchFps, 3f), (Read("--bench-fps", "3").Mode, Read("--bench-fps", "3").BenchSeconds));
    }

    /// <summary>
    /// A null expectation means the option was not given, which must stay distinct from auto. The
    /// OFF case shows that letter case is ignored. Splitting an empty string would yield one empty
    /// argument, hence RemoveEmptyEntries in the body.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("--msaa on", "On")]
    [InlineData("--msaa OFF", "Off")]
    [InlineData("--screenshot a.png --msaa auto", "Auto")]
    public void Multisampling_is_chosen_on_the_command_line_or_left_to_the_settings(string args, string? expected) =>
        Assert.Equal(expected is null ? null : Enum.Parse<Multisampling>(expected), Read(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Multisampling);

    /// <summary>
    /// The fragment shows which check refused the line: 100x100 is well formed but out of range,
    /// while 1280x lacks a height and fails on its form. Other rows hold valid options that lack
    /// the mode they need or clash with another one.
    /// </summary>
    [Theory]
    [InlineData("--size 100x100", "out of range")]
    [InlineData("--size wide", "WIDTHxHEIGHT")]
    [InlineData("--size 1280x", "WIDTHxHEIGHT")]
    [InlineData("--scene two", "two")]
    [InlineData("--frames 10", "--frames goes with --screenshot")]
    [InlineData("--screenshot a.png --frames 0", "at least 1")]
    [InlineData("--screenshot a.txt", ".png")]
    [InlineData("--headless", "--seconds")]
    [InlineData("--headless --seconds 0", "positive")]
    [InlineData("--headless --seconds 5 --size 800x600", "no window")]
    [InlineData("--headless --seconds 5 --screenshot a.png", "exclude each other")]
    [InlineData("--seconds 5", "--headless only")]
    [InlineData("--dump d.json", "--headless only")]
    [InlineData("--screenshot a.png --dump d.json", "--headless only")]
    [InlineData("--script s.json", "--headless or --screenshot")]
    [InlineData("--bench-fps 3 --script s.json", "--headless or --screenshot")]
    [InlineData("--bench-fps -1", "positive")]
    [InlineData("--no-ui", "--no-ui goes with")]
    [InlineData("--colour red", "--colour")]
    [InlineData("--msaa 8x", "auto, on or off")]
    [InlineData("--headless --seconds 5 --msaa on", "no window")]
    public void Mistakes_are_refused_with_a_message_that_names_them(string args, string expected)
    {
        // Assert.Throws wants exactly UsageException, so a format or overflow exception escaping
        // from the parser fails the case.
        var e = Assert.Throws<UsageException>(() => Read(args.Split(' ')));
        Assert.Contains(expected, e.Message);
    }
}
