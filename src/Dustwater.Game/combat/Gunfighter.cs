using Dustwater.Game.Player;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// An armed person who fights the cowboy: it notices him through its shooting sensor, chases him on its
/// navigation agent, turns toward him and fires its revolver from a bullet pool once it faces him, and
/// dies after a few bullets into a ragdoll that drops money, heals the cowboy and sinks out of sight.
/// The wandering gunmen (<see cref="EnemyController"/>) and the three thieves share all of it; each adds
/// only what the table of their differences gives it.
/// </summary>
public abstract partial class Gunfighter : Behaviour
{
    public const string EnemyTag = "Enemy";
    public const string IsWalkingParameter = "IsWalking";
    public const string IsRunningParameter = "IsRunning";
    public const string IsShootingParameter = "IsShooting";
    public const string ShootingParameter = "Shooting";

    public int totalNumberOfBullets = 20;
    public int bulletIndex;
    public int damageParticleIndex;
    public float walkSpeed;
    public float runSpeed;
    public float shootTime = 0.2f;
    public float shootDelta = 0.3f;
    public float startShootingDelay = 0.3f;
    public float healthAmount = 1f;
    public bool playerIsNear;
    public bool enemyIsDead;
    public bool isWalking;
    public bool isShooting;
    public bool isRunning;
    public SceneObject? playerT;
    public List<SceneObject> gunOutputs = new();
    public SceneObject? healthCanvas;
    public SceneObject? moneys;
    public List<SceneObject> bullets = new();
    public List<SceneObject> bulletInsesShotgun = new();
    public List<SceneObject> bulletExplosionParticle = new();
    public SceneObject? bulletInsRevolver;
    public SceneObject? bulletInsShotgun;
    public List<Body> bulletInsesRevolver = new();
    public Material? normalMaterial;
    public Material? shinyMaterial;
    public Renderer? bodyRend;
    public Renderer? faceRend;
    public UiBar? healthBar;
    public RagdollController? ragdollController;
    public List<ParticleEffect> shootParticles = new();
    public List<ParticleEffect> damageParticles = new();
    public Collider? shootingSensor;
    public NavAgent? agent;
    public Animator? animator;
    public PlayerController? playerController;
    public float maxHealth = 240f;

    protected override void OnCreate()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponent<Animator>();
        playerController = playerT?.GetComponent<PlayerController>();
    }

    protected override void OnStart()
    {
        CreateBulletsRevolver();
        CreateBulletsShotgun();
    }

    internal void CreateBulletsRevolver() =>
        bulletInsRevolver = BulletPools.Fill(this, At(bullets, 0), totalNumberOfBullets, bulletInsesRevolver);

    internal void CreateBulletsShotgun() =>
        bulletInsShotgun = BulletPools.Fill(this, At(bullets, 1), totalNumberOfBullets, bulletInsesShotgun);

    /// <summary>True while the cowboy is alive: he carries the "Player" tag from revival to death.</summary>
    protected bool PlayerIsAlive => playerT is not null && playerT.CompareTag(PlayerController.PlayerTag);

    protected void SetSensor(bool state)
    {
        if (shootingSensor is not null) shootingSensor.Enabled = state;
    }

    protected void SetBool(string parameter, bool value) => animator?.SetBool(parameter, value);

    protected void SetSpeed(float speed)
    {
        if (agent is not null) agent.Speed = speed;
    }

    protected static T? At<T>(List<T> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
