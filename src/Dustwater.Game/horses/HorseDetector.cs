using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Horses;

/// <summary>The alarm volume a wild horse carries: the cowboy stepping into it puts the whole herd to flight.</summary>
public sealed class HorseDetector : Behaviour
{
    public HorsesManager? horsesManager;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerController.PlayerTag)) horsesManager?.WarnThemAll();
    }
}
