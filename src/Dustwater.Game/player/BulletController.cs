using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// A single pooled bullet, the cowboy's or a gunfighter's. It flies straight along the rotation it was
/// fired with, a fixed distance every frame, and vanishes at the first solid thing it touches; what the
/// hit does is up to the thing hit. The hit effect stays where the hit happened.
/// </summary>
/// <remarks>
/// The bullet hides itself in the frame tick right after the hit rather than inside the report: the
/// physics tells the other side of a contact nothing once one side has left the simulation, and the
/// thing hit must hear of it.
/// </remarks>
public sealed class BulletController : Behaviour
{
    public Body? bulletRb;

    /// <summary>Distance flown per frame.</summary>
    public float bulletPower = 1f;

    /// <summary>The hit effect: a hidden child until the first hit, then left in the world.</summary>
    public SceneObject? hitParticle;

    [NotCopied] private bool spent;

    protected override void OnStart() => bulletRb = GetComponent<Body>();

    protected override void Tick()
    {
        if (spent)
        {
            spent = false;
            SceneObject.SetActive(false);
            return;
        }
        var next = Transform.Position + Transform.Forward * bulletPower;
        if (bulletRb is not null) bulletRb.MovePosition(next);
        else Transform.Position = next;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Bullets fly through volumes (zones, sensors) and stop only at something solid.
        if (other.IsTrigger || spent) return;
        spent = true;
        Sound.PlayAt(Core.SoundCues.BulletHit, Transform.Position);
        if (hitParticle is null) return;
        // The first hit leaves the effect where it happened; later hits of this pooled bullet bring it along.
        if (hitParticle.Parent == SceneObject) hitParticle.Transform.SetParent(null, keepWorldPose: true);
        else hitParticle.Transform.Position = Transform.Position;
        hitParticle.SetActive(true);
    }

    /// <summary>Fired again: a hit not yet cleared up no longer counts.</summary>
    public void Rearm() => spent = false;
}
