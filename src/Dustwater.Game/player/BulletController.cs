using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// A single pooled bullet, the cowboy's or a gunfighter's: it flies and stops as every bullet does, and
/// what the hit does is up to the thing hit. The hit effect stays where the hit happened.
/// </summary>
public sealed class BulletController : FlyingBullet
{
    /// <summary>The hit effect: a hidden child until the first hit, then left in the world.</summary>
    public SceneObject? hitParticle;

    public BulletController() : base(power: 1f) { }

    protected override void Hit()
    {
        if (hitParticle is null) return;
        // The first hit leaves the effect where it happened; later hits of this pooled bullet bring it along.
        if (hitParticle.Parent == SceneObject) hitParticle.Transform.SetParent(null, keepWorldPose: true);
        else hitParticle.Transform.Position = Transform.Position;
        hitParticle.SetActive(true);
    }

    protected override void ClearUp() => SceneObject.SetActive(false);
}
