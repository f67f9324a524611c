using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Game.Progression;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy: walking under the on-screen joystick, riding, and (in the other parts of this class)
/// shooting, health, the lasso and taming, carrying a wanted body and duelling. On foot he is a physics
/// body whose velocity is set every physics step; on horseback the horse's body is moved the same way
/// and the cowboy, made kinematic, rides as a child of the horse's spine.
/// Movement is in world axes: the joystick's horizontal value drives x and its vertical value z.
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    public int gunIndex;
    public int totalNumberOfBullets = 20;
    public int bulletIndex;
    public float startAnimSpeed = 4f;
    public float stopAnimSpeed = 4f;
    public float playerMoveSpeed = 6f;
    public float playerRotSpeed = 7f;
    public float accelerationSpeed = 3f;
    public float loweringSpeed = 5f;
    public float horseMoveSpeed;
    public float horseRotSpeed;
    public float virtualGravity;
    public float tabBarReductionSpeed = 1f;
    public float wildHorsePower;
    public float shootTime = 0.2f;
    public float throwRopePower;
    public float shootDelta = 0.3f;
    public float startShootingDelay = 0.3f;
    public float currentSpeed;
    public float horseVelocityX;
    public float healthAmount = 1f;
    public float healthShowDelta;
    public float tabBarAmount;
    public Vector3 dirrot;
    public Vector3 duelBulletDir;
    public Vector3 playerFirstPosition;
    public Quaternion shootTargetLook = Quaternion.Identity;
    public Quaternion bulletTargetLook = Quaternion.Identity;
    public bool riding;
    public bool rotatingRope;
    public bool heHasAhorse;
    public bool isCarrying;
    public bool playerHorseIsChosen;
    public bool enemyIsNear;
    public bool healthIsShowing;
    public bool shooting;
    public bool ropeIsThrown;
    public bool ropeIsFree = true;
    public SceneObject? sensorT;
    public SceneObject? rope;
    public SceneObject? aimingTarget;
    public List<SceneObject> gunOutputs = new();
    public SceneObject? focusJoystick;
    public SceneObject? horseT;
    public SceneObject? wildHorseT;
    public SceneObject? shootTargetT;
    public SceneObject? healthCanvas;
    public SceneObject? joystickPanel;
    public SceneObject? huntingHorsePanel;
    public SceneObject? tapParticle;
    public SceneObject? dustParrticle;
    public SceneObject? guns;
    public SceneObject? lineRope;
    public SceneObject? wantedReceiver;
    public SceneObject? wantedRequest;
    public SceneObject? disamountButton;
    public SceneObject? callHorseButton;
    public SceneObject? horseButtons;
    public List<SceneObject> bullets = new();
    public List<SceneObject> gunTypes = new();
    public List<SceneObject> bulletInsesShotgun = new();
    public List<SceneObject> bulletInsesDoubleBul = new();
    public SceneObject? bulletInsRevolver;
    public SceneObject? bulletInsShotgun;
    public SceneObject? bulletInsDoubleBul;
    public SceneObject? wantedCorpse;
    public Body? horseRb;
    public List<Body> bulletInsesRevolver = new();
    public Body? playerRb;
    public Material? normalMaterial;
    public Material? shinyMaterial;
    public Renderer? bodyRend;
    public Renderer? faceRend;

    /// <summary>The animation controller of the horse being ridden, taken from it when mounting.</summary>
    public Animator? horseAnimator;

    public UiJoystick? _floatingJoystick;
    public CamCam? camCam;

    /// <summary>The layers the ground ray may hit.</summary>
    public int groundLayer;

    public List<ParticleEffect> shootParticles = new();
    public AimRig? rig;
    public TutorialManager? tutorialManager;

    /// <summary>The cowboy's animation controller: "Magnitude", "xVelocity", "SitOnHorse", "CallHorse"; layer 1 rides, layer 2 swings the lasso.</summary>
    public Animator? animator;

    public Collider? playerCollider;
    public RaycastHit hitInfo;
    public GameManager? gameManager;
    public WildHorse? playerHorse;
    public UiBar? healthBar;
    public UiBar? tabBar;
    public string targetTag = "Enemy";
    public SceneObject? playerSpine;
    public bool playerIsDomestcizing;
    public bool isCallingHorse;
    public SceneObject? horseSpineT;
    public float gunShake;
    public bool playerIsDueling;
    public float maxHealth = 480f;
    public SceneObject? healParticle;
    public SceneObject? resetPanel;
    public SceneObject? playerMoneys;

    protected override void OnCreate()
    {
        playerRb = GetComponent<Body>();
        playerCollider = GetComponent<Collider>();
        gameManager = FindSingle<GameManager>();
    }

    protected override void OnStart()
    {
        CreateBulletPools();
        playerFirstPosition = Transform.Position;
    }

    protected override void Tick()
    {
        CameraRotatesToTarget();
        if (!GameIsRunning || isCallingHorse) return;
        ShootAtTheTarget();
    }

    protected override void PhysicsStep()
    {
        // In a duel he stands his ground: the joystick there aims the crosshair.
        if (!GameIsRunning || playerIsDomestcizing || isCallingHorse || playerIsDueling) return;
        if (riding) HorseMovement();
        else PlayerMovement();
        StickToGround();
    }

    private bool GameIsRunning => gameManager is { gameIsRunning: true };
}
