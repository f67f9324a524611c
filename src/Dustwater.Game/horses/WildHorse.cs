using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Horses;

/// <summary>
/// Every horse of the game, from the wild herd to the player's own saddled horse: the tag tells its
/// phase ("WildHorse" in the herd, "Captured" roped or untamed in the stable, "Horse" tamed, "Untagged"
/// on its way to sale). It walks by its navigation agent; while it is ridden the cowboy's controller
/// moves it through its physics body. The phases live in partial files by concern: the flight, the
/// roping and taming, riding and the call, the stable and the sale, the run back to the herd.
/// </summary>
public sealed partial class WildHorse : Behaviour
{
    public const string WildHorseTag = "WildHorse";
    public const string CapturedTag = "Captured";
    public const string HorseTag = "Horse";

    /// <summary>A grazing horse starts its grazing at one of these tenths of the clip, drawn at random.</summary>
    public const int GrazingStartSteps = 10;

    /// <summary>The run point the fleeing horse heads for; it carries over from one flight to the next.</summary>
    public int runpointIndex;

    /// <summary>The stable's shop place handed to this horse (0 to 3).</summary>
    public int shopPlaceIndex;

    public float walkSpeed = 3f;
    public float runSpeed = 6f;
    public float minDistance = 5f;
    public float maxDistance = 7f;

    /// <summary>The kind of horse, counted from 1; the player's horse of kind k is entry k − 1 of the game manager's list.</summary>
    public int horseType = 1;

    /// <summary>True on the player's own horse objects: they stand ready instead of grazing.</summary>
    public bool playerHorse;

    /// <summary>Copied by the herd's refill: once sold and led away, it leaves the scene for good.</summary>
    public bool madeByTheHerd;

    /// <summary>True while the horse follows the player (roped, or called).</summary>
    public bool trackingPlayer;

    /// <summary>The gait the following routine chose; <see cref="isRunning"/> also keeps the flight alive.</summary>
    public bool isWalking;
    public bool isRunning;
    public bool isIdling;

    /// <summary>True from the taming until the player next gets off this horse.</summary>
    public bool horseIsGettingRide;

    /// <summary>Set when the horse reaches the stable's first target; never cleared.</summary>
    public bool horseIsInStable;

    /// <summary>True while the sold horse follows its buyer; the buyer clears it at home.</summary>
    public bool trackingCustomer;

    public SceneObject? playerT;

    /// <summary>The spine bone; a rider is made its child.</summary>
    public SceneObject? spine;

    /// <summary>The seat marker whose local pose a rider takes.</summary>
    public SceneObject? playerSeat;

    /// <summary>Where the lasso's rope ends on this horse.</summary>
    public SceneObject? newEndPoint;

    /// <summary>The circuit a fleeing horse runs.</summary>
    public List<SceneObject> runPoints = new();

    /// <summary>The stable's shop places, by shop place index.</summary>
    public List<SceneObject> shopPlaces = new();

    public SceneObject? ropeOnHorse;
    public SceneObject? saddle;
    public SceneObject? lineRope;
    public SceneObject? horseDetector;
    public SceneObject? dustParticle;

    /// <summary>The stable through which the customer is sent and the shop place freed.</summary>
    public StableManager? stabeManager;

    public PlayerController? playerController;
    public CatchingRope? catchingRopeScript;

    /// <summary>The stable that hands out the shop place.</summary>
    public StableManager? stableManager;

    public Animator? animator;
    public NavAgent? agent;
    public Collider? _collider;
    public Body? horseRb;
    public TutorialManager? tutorialManager;
    public HorsesManager? horsesManager;

    /// <summary>The buyer the sold horse follows.</summary>
    public SceneObject? customerTarget;

    /// <summary>True while the horse runs back to the herd.</summary>
    public bool reachingToOtherHorses;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        _collider = GetComponent<Collider>();
        horseRb = GetComponent<Body>();
        tutorialManager = FindSingle<TutorialManager>();
        horsesManager = FindSingle<HorsesManager>();
    }

    /// <summary>A wild horse grazes from a random point of the grazing clip, so a herd does not nod in step.</summary>
    protected override void OnStart()
    {
        if (playerHorse) return;
        var k = Random.Range(0, GrazingStartSteps + 1);
        animator?.Play(HorseAnimations.EatingState, 0, k / (float)GrazingStartSteps);
    }

    private void HeadFor(SceneObject? place)
    {
        if (agent is not null && place is not null) agent.SetDestination(place.Transform.Position);
    }

    private void HeadForPlayer() => HeadFor(playerT);

    private void SetAgentSpeed(float speed)
    {
        if (agent is not null) agent.Speed = speed;
    }

    private void EnableAgent(bool enabled)
    {
        if (agent is not null) agent.Enabled = enabled;
    }

    private void EnableCollider(bool enabled)
    {
        if (_collider is not null) _collider.Enabled = enabled;
    }

    private float DistanceTo(SceneObject other) =>
        System.Numerics.Vector3.Distance(other.Transform.Position, Transform.Position);

    private void Neigh() => Sound.PlayAt(Core.SoundCues.Neigh, Transform.Position);

    private static void Show(SceneObject? thing) => thing?.SetActive(true);

    private static void Hide(SceneObject? thing) => thing?.SetActive(false);
}
