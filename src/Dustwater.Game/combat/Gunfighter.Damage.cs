using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Combat;

/// <summary>Hits, death into a ragdoll and the corpse that sinks away.</summary>
public abstract partial class Gunfighter
{
    public const float BulletDamage = 65f;
    public const float DeathThreshold = 0.05f;
    public const float ShineSeconds = 0.1f;
    public const float CorpseLyingSeconds = CorpseSink.LyingSeconds;

    /// <summary>A bullet reaching the main collider is a hit.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        // Two bullets may arrive in one physics step; the second finds the body already dead.
        if (enemyIsDead || !other.SceneObject.CompareTag(PlayerController.BulletTag)) return;
        ReduceHealth(BulletDamage);
        PlayDamageParticle(other.SceneObject);
        ShineEffect();
    }

    internal void ReduceHealth(float amount)
    {
        healthAmount -= amount / maxHealth;
        if (healthBar is not null) healthBar.Fill = healthAmount;
        OnHit();
        if (healthAmount < DeathThreshold) EnemyDies();
    }

    /// <summary>What a gunfighter adds to every hit (the camera's hit reaction).</summary>
    protected virtual void OnHit() { }

    /// <summary>Plays the next hit effect of the ring of four where the bullet struck.</summary>
    internal void PlayDamageParticle(SceneObject bullet) =>
        damageParticleIndex = HitEffects.PlayAt(damageParticles, bulletExplosionParticle, damageParticleIndex, bullet);

    /// <summary>
    /// Flashes the body for a tenth of a second. Flashes may overlap; each ends on its own delayed call,
    /// so the last to end restores the normal look (and a hit costs no allocation).
    /// </summary>
    internal void ShineEffect()
    {
        SetLook(shinyMaterial);
        Invoke(nameof(EndShineEffect), ShineSeconds);
    }

    private void EndShineEffect() => SetLook(normalMaterial);

    internal void EnemyDies()
    {
        enemyIsDead = true;
        SceneObject.Tag = SceneObject.Untagged;
        healthCanvas?.SetActive(false);
        if (agent is not null) agent.Enabled = false;
        ragdollController?.ToggleRagdoll(true);
        if (moneys is not null)
        {
            moneys.Transform.SetParent(null, keepWorldPose: true);
            moneys.SetActive(true);
        }
        AfterDeath();
    }

    /// <summary>What each kind of gunfighter does once it has fallen.</summary>
    protected abstract void AfterDeath();

    /// <summary>After 6 seconds the frozen body sinks to world height −3 and is hidden.</summary>
    public IEnumerator<Wait> DisappearTheCorpse()
    {
        yield return Wait.Seconds(CorpseLyingSeconds);
        ragdollController?.RagdollToDisappear();
        var target = CorpseSink.TargetBelow(Transform);
        while (CorpseSink.Step(Transform, target, Time.FrameDeltaTime)) yield return Wait.Frame;
        SceneObject.SetActive(false);
    }

    protected void HealThePlayer() => playerController?.IncreaseHealth();

    private void SetLook(Material? material) => HitEffects.SetLook(bodyRend, faceRend, material);
}
