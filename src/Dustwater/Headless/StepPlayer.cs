using System.Numerics;
using Dustwater.Cli;
using Dustwater.Input;
using Dustwater.Interface;
using Dustwater.Platform;
using Dustwater.Platform.Interface;

namespace Dustwater.Headless;

/// <summary>
/// Carries out a script's steps on an engine, each at the first frame that starts at or after its
/// time: input first, then press and place, then the snapshot (recorded when there is a dump). The
/// headless runner and the screenshot mode share it, so a script drives both alike.
/// </summary>
internal sealed class StepPlayer(Engine engine, IReadOnlyList<ScriptStep> steps, DumpWriter? dump)
{
    private const double DueTolerance = 1e-6;

    private int next;
    private Vector2 joystick;
    private bool touch;
    private bool tapping;
    private Vector2 pointer;

    /// <summary>Applies every step due at the start of the frame that begins at this run time.</summary>
    public void ApplyDue(double runSeconds, long frames)
    {
        // A tap's touch was held for one frame; now it goes back to what the steps hold.
        if (tapping)
        {
            tapping = false;
            engine.Input.SetTouch(touch);
        }
        while (next < steps.Count && steps[next].At <= runSeconds + DueTolerance) Apply(steps[next++], runSeconds, frames);
    }

    /// <summary>Applies the steps left over once the last frame has run: they have no frame to act on, their snapshots still count.</summary>
    public void ApplyRest(double runSeconds, long frames)
    {
        while (next < steps.Count) Apply(steps[next++], runSeconds, frames);
    }

    /// <summary>Refuses a script whose last step comes after the run ends.</summary>
    public static void CheckFitsIn(IReadOnlyList<ScriptStep> steps, double seconds)
    {
        if (steps.Count > 0 && steps[^1].At > seconds + DueTolerance)
            throw new UsageException($"script {steps[^1].Describe()} comes after the run ends at {seconds:0.###} s.");
    }

    private void Apply(ScriptStep step, double runSeconds, long frames)
    {
        if (step.Snapshot is { } label) dump?.Snapshot(label, engine, runSeconds, frames);
        if (step.Joystick is { } j) joystick = j;
        if (step.Touch is { } t) touch = t;
        engine.Input.SetJoystick(joystick);
        engine.Input.SetTouch(touch || step.Tap);
        tapping |= step.Tap;
        if (step.Pointer is { } point) MovePointer(point);
        if (step.Key is { } key) engine.Input.TapKey(key);
        if (step.Place is { } place) Place(step, place);
        if (step.Press is { } operation) Press(step, operation);
    }

    /// <summary>
    /// Moves the pointer; the move is this frame's pointer movement, measured as the desktop measures
    /// the mouse's (one unit per 20 pixels at 720 lines, up positive), so with the touch held it drags.
    /// </summary>
    private void MovePointer(Vector2 point)
    {
        var screen = engine.Input.ScreenSize;
        var pixelsPerUnit = DesktopInput.PixelsPerAxisUnit * UiScale.For(screen.X, screen.Y).Factor;
        var moved = point - pointer;
        pointer = point;
        engine.Input.SetPointer(point, new Vector2(moved.X, -moved.Y) / pixelsPerUnit);
    }

    private void Place(ScriptStep step, string objectName)
    {
        var scene = ActiveScene();
        var player = SceneProbe.FindByTypeName(scene, SceneProbe.PlayerTypeName)
            ?? throw new UsageException($"script {step.Describe()}: \"place\" moves the player, but scene {scene.Index} has no {SceneProbe.PlayerTypeName}.");
        var target = scene.Find(objectName)
            ?? throw new UsageException($"script {step.Describe()}: scene {scene.Index} has no object named \"{Echo.Name(objectName)}\" to place the player at.");
        player.Transform.Position = target.Transform.Position;
    }

    private void Press(ScriptStep step, string operation)
    {
        try
        {
            ActiveScene().GetSystem<InterfaceSystem>().Press(operation, step.Argument);
        }
        catch (InvalidOperationException e)
        {
            throw new UsageException($"script {step.Describe()}: {e.Message.Replace(operation, Echo.Name(operation), StringComparison.Ordinal)}");
        }
    }

    private Platform.Scenes.Scene ActiveScene() =>
        engine.ActiveScene ?? throw new InvalidOperationException("A script step needs a loaded scene.");
}
