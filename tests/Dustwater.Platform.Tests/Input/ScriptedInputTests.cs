/*
 * Checks that a timed input script reaches behaviours through the host as held values, presses and
 * releases. Make attaches the script to a one-object scene, and the recorder there turns the input
 * of each tick into one line of text. Expected lines can then be compared frame by frame, the
 * first frame reading the script at time 0.
 */
using System.Numerics;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Input;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Input;

public sealed class ScriptedInputTests
{
    /// <summary>Writes down what it read in each frame tick.</summary>
    private sealed class InputRecorder : Behaviour
    {
        public readonly List<string> Frames = new();

        protected internal override void Tick()
        {
            var i = Input;
            // "v" marks the frame a press begins and "^" the frame it ends; the digit before them
            // is the held state.
            Frames.Add($"joy={i.Horizontal:0.#},{i.Vertical:0.#} touch={(i.TouchHeld ? 1 : 0)}{(i.TouchWentDown ? "v" : "")}{(i.TouchWentUp ? "^" : "")} " +
                       $"space={(i.GetKey("Space") ? 1 : 0)}{(i.GetKeyDown("Space") ? "v" : "")}{(i.GetKeyUp("Space") ? "^" : "")} " +
                       $"tab={(i.GetKey("Tab") ? 1 : 0)} drag={i.PointerAxes.X:0.#}");
        }
    }

    private static (HeadlessHost Host, InputRecorder Recorder) Make(ScriptedInput script)
    {
        InputRecorder recorder = null!;
        var host = new HeadlessHost(new SceneRegistry().Add(0, "input", s => recorder = s.CreateObject("Recorder").AddComponent<InputRecorder>()));
        host.Load(0);
        // The recorder is assigned while the scene loads, and the script is set before the first
        // frame so that no step is missed.
        host.Script = script;
        return (host, recorder);
    }

    [Fact]
    public void Steps_hold_until_changed_and_taps_last_exactly_one_frame()
    {
        var script = new ScriptedInput()
            .At(0).Joystick(0.5f, 1).Touch(true)
            .At(0.2f).TapKey("Space").HoldKey("Tab").Drag(0.3f, 0)
            .At(0.3f).Joystick(0, 0).Touch(false).HoldKey("Tab", false).Drag(0, 0)
            .At(0.4f).TapTouch();
        var (host, recorder) = Make(script);

        host.Frames(6, 0.1f);

        Assert.Equal(new[]
        {
            "joy=0.5,1 touch=1v space=0 tab=0 drag=0",
            "joy=0.5,1 touch=1 space=0 tab=0 drag=0",
            "joy=0.5,1 touch=1 space=1v tab=1 drag=0.3",
            "joy=0,0 touch=0^ space=0^ tab=0 drag=0",
            "joy=0,0 touch=1v space=0 tab=0 drag=0",
            "joy=0,0 touch=0^ space=0 tab=0 drag=0",
        }, recorder.Frames);
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void Script_time_runs_on_real_frame_time_even_when_the_game_is_frozen()
    {
        var (host, recorder) = Make(new ScriptedInput().At(0.25f).Joystick(1, 0));
        host.Engine.Time.TimeScale = 0;
        // These frames read the script at 0, 0.1 and 0.2 s, short of the step at 0.25 s; the
        // fourth, at 0.3 s, is the first to see it.
        host.Frames(3, 0.1f);
        // The first seven characters hold just the joystick part.
        Assert.Equal("joy=0,0", recorder.Frames[2][..7]);
        host.Step(0.1f);
        Assert.Equal("joy=1,0", recorder.Frames[3][..7]);
    }

    [Fact]
    public void A_step_in_the_past_is_refused()
    {
        var script = new ScriptedInput().At(0).Touch(true);
        // Moves the script on to 0.5 s, after which 0.2 s is past but 0.5 s itself is still
        // accepted.
        script.Apply(new InputState(), 0.5f);
        Assert.Throws<InvalidOperationException>(() => script.At(0.2f).TapKey("Space"));
        script.At(0.5f).TapKey("Space");
        // The refused step must leave nothing behind: only the first touch and the later tap
        // count.
        Assert.Equal(2, script.Steps.Count);
    }
}
