using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Hunting;

/// <summary>The alarm volume a buffalo carries: the cowboy stepping into it puts the whole herd to flight.</summary>
public sealed class BuffaloDetector : Behaviour
{
    public const string PlayerTag = "Player";

    public BuffalosManager? buffalosManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag)) buffalosManager?.WarnThemAll();
    }
}
