using Dustwater.Game.Progression;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Horses;

/// <summary>
/// One of the stable's customers: from home (hidden) to the buying place of a stall, a short look at
/// the horse, the payment, and home again with the horse on a lead, where both leave the game.
/// </summary>
public sealed class CustomerController : Behaviour
{
    public const string IsWalkingParameter = "IsWalking";

    /// <summary>A customer this close to where he is going has arrived.</summary>
    public const float Reach = 2f;

    /// <summary>Seconds the customer looks at the horse before he pays.</summary>
    public const float LookSeconds = 2f;

    /// <summary>Seconds after the payment at which the stall door closes.</summary>
    public const float DoorCloseSeconds = 4f;

    public NavAgent? agent;
    public Animator? animator;

    /// <summary>Where the customer returns with the horse.</summary>
    public SceneObject? home;

    /// <summary>Where the customer stands to buy, by shop place index.</summary>
    public List<SceneObject> buyingPlaces = new();

    public float walkSpeed;
    public bool isWalking;
    public StableManager? stableManager;
    public TutorialManager? tutorialManager;
    public WildHorse? horseForSell;
    public int doorShopIdex;

    protected override void OnCreate()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponent<Animator>();
        tutorialManager = FindSingle<TutorialManager>();
    }

    /// <summary>The purchase; it runs on the stable, so hiding the customer at home does not cut it short.</summary>
    public IEnumerator<Wait> GoToShopPlace(int buyingPlaceIndex, WildHorse theHorse)
    {
        if (buyingPlaceIndex < 0 || buyingPlaceIndex >= buyingPlaces.Count) yield break;
        var buyingPlace = buyingPlaces[buyingPlaceIndex];
        WalkTo(buyingPlace);
        horseForSell = theHorse;
        doorShopIdex = buyingPlaceIndex;
        while (isWalking)
        {
            if (DistanceTo(buyingPlace) < Reach) isWalking = false;
            yield return Wait.Frame;
        }
        SetSpeed(0);
        animator?.SetBool(IsWalkingParameter, false);
        yield return Wait.Seconds(LookSeconds);

        stableManager?.CustomerGrabTheHorse(SceneObject, horseForSell, buyingPlaceIndex);
        Invoke(nameof(TellShopCloseTheDoor), DoorCloseSeconds);
        WalkTo(home);
        if (tutorialManager is { horseButtonTut: false }) tutorialManager.MoneyInStableIsTarget();
        while (true)
        {
            if (!isWalking)
            {
                horseForSell.trackingCustomer = false;
                // A horse the refill made stays sold: only hidden, every horse sold stayed in the scene.
                if (horseForSell.madeByTheHerd) horseForSell.SceneObject.Destroy();
                else horseForSell.SceneObject.SetActive(false);
                SceneObject.SetActive(false);
                yield break;
            }
            if (home is null || DistanceTo(home) < Reach) isWalking = false;
            yield return Wait.Frame;
        }
    }

    /// <summary>The delayed call after a purchase.</summary>
    public void TellShopCloseTheDoor() => stableManager?.CloseTheDoor(doorShopIdex);

    private void WalkTo(SceneObject? place)
    {
        if (agent is not null && place is not null) agent.SetDestination(place.Transform.Position);
        SetSpeed(walkSpeed);
        animator?.SetBool(IsWalkingParameter, true);
        isWalking = true;
    }

    private void SetSpeed(float speed)
    {
        if (agent is not null) agent.Speed = speed;
    }

    private float DistanceTo(SceneObject other) =>
        System.Numerics.Vector3.Distance(other.Transform.Position, Transform.Position);
}
