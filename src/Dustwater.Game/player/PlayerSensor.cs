using Dustwater.Game.Horses;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>The cowboy's touch volume: walking into a tamed horse mounts it.</summary>
public sealed class PlayerSensor : Behaviour
{
    public const string HorseTag = "Horse";

    public PlayerController? playerController;

    protected override void OnTriggerEnter(Collider other)
    {
        var player = playerController;
        if (player is null || player.rotatingRope) return;
        if (other.SceneObject.CompareTag(HorseTag) && !player.riding) MountTamedHorse(player, other);
    }

    private static void MountTamedHorse(PlayerController player, Collider other)
    {
        var horse = other.GetComponentInParent<WildHorse>();
        if (horse is null) return;
        player.SitOnPlayerHorse(horse.SceneObject);
        horse.PlayerAmounts(player.SceneObject);
    }
}
