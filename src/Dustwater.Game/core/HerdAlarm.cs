using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// The alarm volume a herd animal carries: the cowboy stepping into it puts its whole herd to flight,
/// and the herd calls out as it takes flight, once per flight, from the one that saw him.
/// </summary>
public abstract class HerdAlarm : Behaviour
{
    /// <summary>True while the herd flees, or when there is no herd to warn.</summary>
    protected abstract bool HerdIsRunning { get; }

    protected abstract string AlarmCue { get; }

    protected abstract void WarnTheHerd();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag)) return;
        if (!HerdIsRunning) Sound.PlayAt(AlarmCue, Transform.Position);
        WarnTheHerd();
    }
}
