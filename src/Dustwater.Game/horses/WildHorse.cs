using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Horses;

/// <summary>
/// Every horse of the game, from the wild herd to the player's own saddled horse: the tag tells its
/// phase ("WildHorse", "Captured", "Horse", "Untagged"). It walks by its navigation agent; while it is
/// ridden the cowboy's controller moves it through its physics body.
/// </summary>
public sealed partial class WildHorse : Behaviour
{
    public float walkSpeed = 3f;
    public float runSpeed = 6f;
    public float minDistance = 5f;
    public float maxDistance = 7f;

    /// <summary>The kind of horse, counted from 1; the player's horse of kind k is entry k − 1 of the game manager's list.</summary>
    public int horseType = 1;

    /// <summary>True on the player's own horse objects.</summary>
    public bool playerHorse;

    /// <summary>True while the horse follows the player (roped, or called).</summary>
    public bool trackingPlayer;

    /// <summary>True from the taming until the player next gets off this horse.</summary>
    public bool horseIsGettingRide;

    public SceneObject? playerT;

    /// <summary>The spine bone; a rider is made its child.</summary>
    public SceneObject? spine;

    /// <summary>The seat marker whose local pose a rider takes.</summary>
    public SceneObject? playerSeat;

    public SceneObject? dustParticle;
    public PlayerController? playerController;

    public Animator? animator;
    public NavAgent? agent;
    public Collider? _collider;
    public Body? horseRb;
    public TutorialManager? tutorialManager;

    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        agent = GetComponent<NavAgent>();
        _collider = GetComponent<Collider>();
        horseRb = GetComponent<Body>();
        tutorialManager = FindSingle<TutorialManager>();
    }
}
