using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>The alarm volume a herd animal carries: the cowboy stepping into it puts its whole herd to flight.</summary>
public abstract class HerdAlarm : Behaviour
{
    protected abstract void WarnTheHerd();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerController.PlayerTag)) WarnTheHerd();
    }
}
