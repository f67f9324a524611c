using System.Numerics;

namespace Dustwater.Platform.Input;

/// <summary>
/// A timeline of input for tests and the headless runner. Before each frame the host calls
/// <see cref="Apply"/>: every step due by the frame's start time is written into the
/// <see cref="InputState"/>. The joystick, the touch, held keys and a drag hold until a later step
/// changes them; a tap (key or touch) is down for exactly one frame. Script time is the real time of
/// the frames run, so a time scale of 0 does not stall a script.
/// </summary>
public sealed class ScriptedInput
{
    /// <summary>Frame lengths add up with rounding; a step this close before a frame's start still runs in it.</summary>
    private const double DueTolerance = 1e-4;

    private readonly List<InputStep> steps = new();
    private readonly List<string> keysToRelease = new();
    private int next;
    private float cursor;
    private bool touch;
    private bool releaseTouchTap;
    private Vector2 pointer;
    private Vector2 drag;

    /// <summary>Seconds of frames run so far: the start time of the next frame.</summary>
    public double Elapsed { get; private set; }

    /// <summary>True once every step has been applied.</summary>
    public bool IsFinished => next >= steps.Count;

    public IReadOnlyList<InputStep> Steps => steps;

    /// <summary>Moves the script's writing cursor: the steps added next happen at this many seconds.</summary>
    public ScriptedInput At(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A script step happens at zero seconds or later.");
        cursor = seconds;
        return this;
    }

    public ScriptedInput Joystick(float horizontal, float vertical) => Add(new InputStep(cursor, InputStepKind.Joystick, new Vector2(horizontal, vertical)));
    public ScriptedInput Touch(bool held) => Add(new InputStep(cursor, InputStepKind.Touch, Held: held));
    public ScriptedInput TapTouch() => Add(new InputStep(cursor, InputStepKind.TouchTap));
    public ScriptedInput TapKey(string key) => Add(new InputStep(cursor, InputStepKind.KeyTap, Key: key));
    public ScriptedInput HoldKey(string key, bool held = true) => Add(new InputStep(cursor, InputStepKind.KeyHold, Held: held, Key: key));
    public ScriptedInput PointerAt(float x, float y) => Add(new InputStep(cursor, InputStepKind.Pointer, new Vector2(x, y)));
    public ScriptedInput Drag(float axisX, float axisY) => Add(new InputStep(cursor, InputStepKind.Drag, new Vector2(axisX, axisY)));

    /// <summary>Adds a step, after every step already due at the same time. Steps in the past are refused.</summary>
    public ScriptedInput Add(InputStep step)
    {
        if (step.At < Elapsed - DueTolerance)
            throw new InvalidOperationException($"The script is already at {Elapsed:0.###} s; a step at {step.At:0.###} s is in the past.");
        if (step.Kind is InputStepKind.KeyTap or InputStepKind.KeyHold && string.IsNullOrEmpty(step.Key))
            throw new ArgumentException("A key step needs a key name.", nameof(step));
        var at = steps.Count;
        while (at > next && steps[at - 1].At > step.At) at--;
        steps.Insert(at, step);
        return this;
    }

    /// <summary>Writes this frame's input: ends last frame's taps, applies the due steps, then advances the script clock.</summary>
    public void Apply(InputState input, float frameSeconds)
    {
        for (var i = 0; i < keysToRelease.Count; i++) input.SetKey(keysToRelease[i], false);
        keysToRelease.Clear();
        if (releaseTouchTap) { touch = false; releaseTouchTap = false; }

        while (next < steps.Count && steps[next].At <= Elapsed + DueTolerance) Run(steps[next++], input);

        input.SetTouch(touch);
        input.SetPointer(pointer, drag);
        Elapsed += Math.Max(0f, frameSeconds);
    }

    private void Run(in InputStep step, InputState input)
    {
        switch (step.Kind)
        {
            case InputStepKind.Joystick: input.SetJoystick(step.Value); break;
            case InputStepKind.Touch: touch = step.Held; releaseTouchTap = false; break;
            case InputStepKind.TouchTap: touch = true; releaseTouchTap = true; break;
            case InputStepKind.KeyTap:
                input.SetKey(step.Key!, true);
                keysToRelease.Add(step.Key!);
                break;
            case InputStepKind.KeyHold: input.SetKey(step.Key!, step.Held); break;
            case InputStepKind.Pointer: pointer = step.Value; break;
            case InputStepKind.Drag: drag = step.Value; break;
        }
    }
}
