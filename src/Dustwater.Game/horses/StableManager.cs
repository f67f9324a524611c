using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Horses;

/// <summary>
/// The stable: it takes in the roped horses led through its entrance, hands out its four stalls to
/// the horses tamed in it, sends a customer to each, takes the customer's twelve coins onto its pile
/// and opens the stall's door for the buyer, closing it again a few seconds later.
/// </summary>
public sealed class StableManager : Behaviour
{
    public const string DoorOpenParameter = "IsOpen";
    public const string ShopIsFullLine = "shop is full";

    /// <summary>Coins a customer pays for a horse.</summary>
    public const int HorsePrice = 12;

    public const int ShopPlaceCount = 4;

    public PlayerController? playerController;

    /// <summary>Where an admitted horse stands in the yard.</summary>
    public SceneObject? firstTarget;

    /// <summary>The customers, sent in turn.</summary>
    public List<CustomerController> customerScripts = new();

    public int customerIndex;

    /// <summary>The stable's coin pile.</summary>
    public MoneyManager? moneyManager;

    public CatchingRope? catchingRopeScript;

    /// <summary>The door of each stall, by shop place index.</summary>
    public List<Animator> stableDoors = new();

    public bool firstPlaceIsFull;
    public bool secondPlaceIsFull;
    public bool thirdPlaceIsFull;
    public bool fourthPlaceIsFull;

    /// <summary>The shop place handed out last.</summary>
    public int freeShopIndex;

    /// <summary>A roped horse led in walks to the yard, and the lasso is the cowboy's again.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(WildHorse.CapturedTag) || firstTarget is null) return;
        var horse = other.GetComponentInParent<WildHorse>();
        if (horse is null) return;
        StartRoutine(horse.GoToStable(firstTarget));
        if (playerController is not null)
        {
            playerController.heHasAhorse = false;
            playerController.ropeIsFree = true;
        }
        catchingRopeScript?.RopeBackToFirstSituation();
    }

    /// <summary>The first free stall, now taken; with all four taken, the one handed out last.</summary>
    public int CheckShopIndex()
    {
        for (var i = 0; i < ShopPlaceCount; i++)
        {
            ref var full = ref PlaceIsFull(i);
            if (full) continue;
            full = true;
            freeShopIndex = i;
            return i;
        }
        Log(ShopIsFullLine);
        return freeShopIndex;
    }

    /// <summary>Sends the next customer in turn to buy the horse at shop place <paramref name="n"/>, busy or not.</summary>
    public void SendCustomer(WildHorse theHorse, int n)
    {
        if (customerScripts.Count == 0) return;
        if (customerIndex >= customerScripts.Count) customerIndex = 0;
        var customer = customerScripts[customerIndex];
        customer.SceneObject.SetActive(true);
        StartRoutine(customer.GoToShopPlace(n, theHorse));
        customerIndex = InTurn.Next(customerIndex, customerScripts.Count);
    }

    /// <summary>The customer pays: the horse follows him, twelve coins land on the pile and the stall door opens.</summary>
    public void CustomerGrabTheHorse(SceneObject theCustomer, WildHorse horseForSell, int doorIndex)
    {
        StartRoutine(horseForSell.TrackTheCustomer(theCustomer));
        moneyManager?.AddMoney(HorsePrice);
        SetDoor(doorIndex, true);
    }

    public void OpenTheDoor(int doorIndex) => SetDoor(doorIndex, true);

    public void CloseTheDoor(int doorIndex) => SetDoor(doorIndex, false);

    /// <summary>Frees shop place <paramref name="n"/>; any other number changes nothing.</summary>
    public void MakeShopPlaceEmpty(int n)
    {
        if (n is < 0 or >= ShopPlaceCount) return;
        PlaceIsFull(n) = false;
    }

    private ref bool PlaceIsFull(int n)
    {
        switch (n)
        {
            case 0: return ref firstPlaceIsFull;
            case 1: return ref secondPlaceIsFull;
            case 2: return ref thirdPlaceIsFull;
            default: return ref fourthPlaceIsFull;
        }
    }

    private void SetDoor(int doorIndex, bool open)
    {
        if (doorIndex < 0 || doorIndex >= stableDoors.Count) return;
        var door = stableDoors[doorIndex];
        if (door.GetBool(DoorOpenParameter) == open) return;
        door.SetBool(DoorOpenParameter, open);
        Sound.PlayAt(SoundCues.Door, door.Transform.Position);
    }
}
