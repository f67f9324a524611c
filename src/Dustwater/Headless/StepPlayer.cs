using System.Numerics;
using Dustwater.Cli;
using Dustwater.Platform.Hosting;

namespace Dustwater.Headless;

/// <summary>Carries out one script step on a headless host: input first, then press and place, then the snapshot.</summary>
internal sealed class StepPlayer(HeadlessHost host, DumpWriter dump)
{
    private Vector2 joystick;
    private bool touch;

    public void Apply(ScriptStep step, double runSeconds, long frames)
    {
        if (step.Snapshot is { } label) dump.Snapshot(label, host.Engine, runSeconds, frames);
        if (step.Joystick is { } j) joystick = j;
        if (step.Touch is { } t) touch = t;
        host.Input.SetJoystick(joystick);
        host.Input.SetTouch(touch);
        if (step.Key is { } key) host.Input.TapKey(key);
        if (step.Place is { } place) Place(step, place);
        if (step.Press is { } operation) Press(step, operation);
    }

    private void Place(ScriptStep step, string objectName)
    {
        var scene = host.Scene;
        var player = SceneProbe.FindByTypeName(scene, SceneProbe.PlayerTypeName)
            ?? throw new UsageException($"script {step.Describe()}: \"place\" moves the player, but scene {scene.Index} has no {SceneProbe.PlayerTypeName}.");
        var target = scene.Find(objectName)
            ?? throw new UsageException($"script {step.Describe()}: scene {scene.Index} has no object named \"{objectName}\" to place the player at.");
        player.Transform.Position = target.Transform.Position;
    }

    private void Press(ScriptStep step, string operation)
    {
        try
        {
            host.Press(operation);
        }
        catch (InvalidOperationException e)
        {
            throw new UsageException($"script {step.Describe()}: {e.Message}");
        }
    }
}
