using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The trigger volume through which a gunfighter notices the cowboy. On his entry it starts the fight
/// and switches itself off; the gunfighter switches it on again when it gives up or he is revived.
/// A thief's sensor also notices the animals it comes for.
/// </summary>
public abstract class GunfighterSensor : Behaviour
{
    /// <summary>Its own trigger volume, the same collider as the gunfighter's <c>shootingSensor</c>.</summary>
    public Collider? shootingCollider;

    /// <summary>The gunfighter this sensor serves.</summary>
    protected abstract Gunfighter? Served { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag))
        {
            // A dead thief's sensor is still there: it must not send its corpse after a cow or a horse.
            if (Served is { enemyIsDead: false }) OnOtherEntered(other);
            return;
        }
        var gunfighter = Served;
        if (gunfighter is not null) gunfighter.playerIsNear = true;
        if (shootingCollider is not null) shootingCollider.Enabled = false;
        if (gunfighter is ThiefController thief) thief.PlayerNoticed();
    }

    /// <summary>Something other than the cowboy came into the volume (a cow, a roped horse).</summary>
    protected virtual void OnOtherEntered(Collider other) { }
}
