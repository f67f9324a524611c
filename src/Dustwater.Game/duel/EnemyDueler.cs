using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Duel;

/// <summary>
/// A duel opponent. He stands at his place facing the cowboy until the arena tells him to draw; his
/// draw raises the gun and fires once straight ahead, at the cowboy. One bullet fells him: he goes
/// limp, is counted out, and takes no further hits (his main collider is off).
/// </summary>
public sealed class EnemyDueler : Behaviour
{
    public const string DuelShootTrigger = "DuelShoot";
    public const string ShootingParameter = "Shooting";

    public int totalNumberOfBullets = 20;
    public int bulletIndex;
    public int damageParticleIndex;
    public float shootTime = 0.2f;
    public float shootDelta = 0.3f;
    public float startShootingDelay = 0.3f;
    public bool enemyIsDead;
    public SceneObject? gunOutput;
    public SceneObject? bullet;
    public List<SceneObject> bulletExplosionParticle = new();
    public SceneObject? bulletInsRevolver;
    public List<Body> bulletInsesRevolver = new();
    public Material? normalMaterial;
    public Material? shinyMaterial;
    public Renderer? bodyRend;
    public Renderer? faceRend;
    public RagdollController? ragdollController;
    public List<ParticleEffect> shootParticles = new();
    public List<ParticleEffect> damageParticles = new();
    public Animator? animator;
    public DuelManager? duelManager;

    /// <summary>The mark over his head while he draws, so the cowboy sees who is coming for him.</summary>
    public SceneObject? drawMark;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        duelManager = FindSingle<DuelManager>();
    }

    protected override void OnStart() => CreateBulletsRevolver();

    internal void CreateBulletsRevolver() =>
        bulletInsRevolver = BulletPools.Fill(this, bullet, totalNumberOfBullets, bulletInsesRevolver);

    // The pool's bullets stand at the root: left behind, twenty bullets stayed in the scene for every opponent of every duel.
    protected override void OnDestroy() => BulletPools.Destroy(bulletInsesRevolver);

    protected override void OnTriggerEnter(Collider other)
    {
        // Two bullets may arrive in one physics step; the second finds him already down.
        if (enemyIsDead || !other.SceneObject.CompareTag(PlayerController.BulletTag)) return;
        EnemyDies();
        PlayDamageParticle(other.SceneObject);
        ShineEffect();
    }

    /// <summary>Told by the arena: the draw animation raises the gun and fires with its event.</summary>
    public void StartShootingForDuel()
    {
        animator?.SetTrigger(DuelShootTrigger);
        drawMark?.SetActive(true);
    }

    /// <summary>An event of the draw animation: one bullet straight ahead. The stand places face the cowboy.</summary>
    public void ShootInDuel()
    {
        if (enemyIsDead || bulletIndex >= bulletInsesRevolver.Count) return;
        var muzzle = gunOutput?.Transform.Position ?? Transform.Position;
        BulletPools.Fire(bulletInsesRevolver[bulletIndex].SceneObject, muzzle, Transform.Rotation);
        Sound.PlayAt(Core.SoundCues.EnemyShot, muzzle);
        drawMark?.SetActive(false);
        bulletIndex = BulletPools.Next(bulletIndex, totalNumberOfBullets);
        if (shootParticles.Count > 0) shootParticles[0].Play();
    }

    /// <summary>Repeating fire, which the duel does not use: a shot each time the countdown runs out.</summary>
    public void ShootWithRevolver()
    {
        shootDelta -= Time.DeltaTime;
        if (shootDelta >= 0) return;
        ShootInDuel();
        shootDelta = shootTime;
    }

    /// <summary>The argument is not used.</summary>
    public void SetShootTarget(SceneObject? target) => animator?.SetBool(ShootingParameter, true);

    public void EnoughShooting()
    {
        shootDelta = startShootingDelay;
        animator?.SetBool(ShootingParameter, false);
    }

    internal void EnemyDies()
    {
        enemyIsDead = true;
        SceneObject.Tag = SceneObject.Untagged;
        drawMark?.SetActive(false);
        ragdollController?.ToggleRagdoll(true);
        duelManager?.CheckRemainDuelEnemies();
    }

    internal void PlayDamageParticle(SceneObject bulletObject) =>
        damageParticleIndex = HitEffects.PlayAt(damageParticles, bulletExplosionParticle, damageParticleIndex, bulletObject);

    /// <summary>Flashes body and face for a tenth of a second.</summary>
    internal void ShineEffect()
    {
        HitEffects.SetLook(bodyRend, faceRend, shinyMaterial);
        Invoke(nameof(EndShineEffect), Gunfighter.ShineSeconds);
    }

    private void EndShineEffect() => HitEffects.SetLook(bodyRend, faceRend, normalMaterial);
}
