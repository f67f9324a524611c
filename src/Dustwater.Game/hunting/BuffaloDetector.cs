using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Hunting;

/// <summary>The alarm volume a buffalo carries: the cowboy stepping into it puts the whole herd to flight.</summary>
public sealed class BuffaloDetector : Behaviour
{
    public BuffalosManager? buffalosManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag) || buffalosManager is null) return;
        // The herd bellows as it takes flight, once per flight, from the one that saw him.
        if (!buffalosManager.theyAreRunning) Sound.PlayAt(Core.SoundCues.BuffaloBellow, Transform.Position);
        buffalosManager.WarnThemAll();
    }
}
