using System.Numerics;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Navigation;

namespace Dustwater.Game.Tests.Progression.Autopilot;

/// <summary>
/// The hands of a player the tests play with: one finger on the screen, dragged as the joystick along
/// the map's way round things, and lifted again; a finger that taps. What they do can be written down
/// as a script to watch.
/// </summary>
internal sealed class PlayerHands(HeadlessHost host, ScriptRecorder? recorder = null)
{
    /// <summary>How near a place he goes before he stops: into a zone, onto a horse, in range of a gunman.</summary>
    public const float IntoAZone = 0.8f;
    public const float WalkInto = 0f;
    public const float InRange = 3f;

    /// <summary>Frames a button is on screen before he presses it.</summary>
    public const int ReactionFrames = 15;

    private readonly Steering steering = new(host.Scene.GetSystem<NavigationSystem>());

    public bool FingerDown { get; private set; }

    /// <summary>The frame his hands are at, for the script; the player counts it on.</summary>
    public int Frame { get; set; }

    /// <summary>The finger off the screen, and the way planned so far forgotten.</summary>
    public void Wait()
    {
        Finger(false, Vector2.Zero);
        steering.Pause();
    }

    /// <summary>The finger down, or up, every other frame: a tap each two frames.</summary>
    public void Tap() => Finger(!FingerDown, Vector2.Zero);

    /// <summary>Drags toward a goal along the map's way round things.</summary>
    public void Steer(Vector3 from, Vector3 goal, bool riding) => Finger(true, steering.Toward(from, goal, riding));

    public void Finger(bool down, Vector2 stick)
    {
        FingerDown = down;
        host.Input.SetTouch(down);
        host.Input.SetJoystick(stick);
        recorder?.Hands(Frame, host.Input.Joystick, down);
    }

    public void Press(string operation)
    {
        recorder?.Press(Frame, operation);
        host.Press(operation);
    }
}
