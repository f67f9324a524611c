using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class HorsesWiring
{
    /// <summary>Customers walk a little faster than a led horse (its walk less one), so it trails on the lead.</summary>
    public const float CustomerWalkSpeed = 2.4f;

    /// <summary>
    /// The stable's manager on its entrance, where roped horses are taken in; its doors swing on their
    /// hinges; its customers wait hidden at home; it pays onto its coin pile.
    /// </summary>
    private static StableManager WireStable(WorldPlaces places, PlayerController player, CatchingRope loop)
    {
        var s = places.Town.Stable;
        var stable = s.Entry.AddComponent<StableManager>();
        stable.playerController = player;
        stable.firstTarget = s.FirstTarget;
        stable.catchingRopeScript = loop;
        stable.moneyManager = s.CoinPile.Root.GetComponent<MoneyManager>();
        for (var i = 0; i < s.Doors.Count; i++) stable.stableDoors.Add(HingeTheDoor(s.Doors[i]));
        for (var i = 0; i < s.Customers.Count; i++) stable.customerScripts.Add(WireCustomer(s.Customers[i], s.CustomerHomes[i], s.BuyingPlaces, stable));
        return stable;
    }

    /// <summary>The door's picture moves onto a leaf under its hinge, the one bone its animation turns.</summary>
    private static Animator HingeTheDoor(SceneObject door)
    {
        var picture = door.GetComponent<Renderer>();
        var leaf = door.AddChild(StableAnimations.DoorLeafBone);
        leaf.AddComponent<Renderer>().Model = picture?.Model;
        if (picture is not null) picture.Visible = false;
        return ModelAnimator.AddTo(door, StableAnimations.Door);
    }

    private static CustomerController WireCustomer(Rig customer, SceneObject home, IReadOnlyList<SceneObject> buyingPlaces, StableManager stable)
    {
        var root = customer.Root;
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = 0.4f;
        agent.Acceleration = 8f;
        agent.AngularSpeed = 360f;
        agent.Speed = 0;
        ModelAnimator.AddTo(root, StableAnimations.Customer);
        var controller = root.AddComponent<CustomerController>();
        controller.home = home;
        controller.buyingPlaces.AddRange(buyingPlaces);
        controller.walkSpeed = CustomerWalkSpeed;
        controller.stableManager = stable;
        return controller;
    }
}
