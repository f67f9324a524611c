using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// The trigger volume through which a gunfighter notices the cowboy. On his entry it starts the fight
/// and switches itself off; the gunfighter switches it on again when it gives up or he is revived.
/// </summary>
public abstract class GunfighterSensor : Behaviour
{
    /// <summary>Its own trigger volume, the same collider as the gunfighter's <c>shootingSensor</c>.</summary>
    public Collider? shootingCollider;

    /// <summary>The gunfighter this sensor serves.</summary>
    protected abstract Gunfighter? Served { get; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag)) return;
        var gunfighter = Served;
        if (gunfighter is not null) gunfighter.playerIsNear = true;
        if (shootingCollider is not null) shootingCollider.Enabled = false;
        OnPlayerNoticed();
    }

    /// <summary>What a thief's sensor adds on noticing the cowboy: its raid is over.</summary>
    protected virtual void OnPlayerNoticed() { }
}
