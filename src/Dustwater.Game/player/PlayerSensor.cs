using Dustwater.Game.Horses;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy's touch volume. Walking into a tamed horse mounts it (carrying a body, the body goes onto
/// the horse); walking into a roped horse mounts it for the taming contest; walking into the pick-up
/// point of a dead wanted gang member takes the body. Nothing while the lasso swings.
/// </summary>
public sealed class PlayerSensor : Behaviour
{
    public const string HorseTag = WildHorse.HorseTag;
    public const string CapturedTag = WildHorse.CapturedTag;
    public const string WantedTag = "Wanted";

    public PlayerController? playerController;

    protected override void OnTriggerEnter(Collider other)
    {
        var player = playerController;
        if (player is null || player.rotatingRope) return;
        var thing = other.SceneObject;
        if (thing.CompareTag(HorseTag))
        {
            if (!player.riding) MountTamedHorse(player, other);
            return;
        }
        if (player.isCarrying) return;
        if (thing.CompareTag(CapturedTag))
        {
            if (!player.riding) MountRopedHorse(player, other);
        }
        else if (thing.CompareTag(WantedTag) && !player.enemyIsNear) TakeWanted(player, thing);
    }

    private static void MountTamedHorse(PlayerController player, Collider other)
    {
        var horse = other.GetComponentInParent<WildHorse>();
        if (horse is null) return;
        player.SitOnPlayerHorse(horse.SceneObject);
        horse.PlayerAmounts(player.SceneObject);
        if (player.isCarrying) player.PlayerAmountsCarryingWanted();
    }

    private static void MountRopedHorse(PlayerController player, Collider other)
    {
        var horse = other.GetComponentInParent<WildHorse>();
        if (horse is null) return;
        player.SitOnWildHorse(horse.SceneObject);
        horse.PlayerSitsOnWildHorse(player.SceneObject);
    }

    /// <summary>The body is the pick-up point's parent; the point is told how it was taken, then hidden.</summary>
    private static void TakeWanted(PlayerController player, SceneObject pickup)
    {
        var body = pickup.Parent;
        if (body is null) return;
        var point = pickup.GetComponent<IWantedPickup>();
        if (player.riding)
        {
            player.CarryWantedOnHorse(body);
            point?.PlayerTakesWantedByHorse();
        }
        else
        {
            player.CarryWanted(body);
            point?.PlayerTakesWanted();
        }
        pickup.SetActive(false);
    }
}
