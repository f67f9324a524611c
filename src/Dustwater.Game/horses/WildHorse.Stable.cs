using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Horses;

/// <summary>
/// A horse's way through the stable: led in, it stands in the yard; tamed there, it walks to a stall to
/// be sold; bought, it follows its buyer home. <see cref="GoToStable"/> and <see cref="TrackTheCustomer"/>
/// run on the stable, <see cref="GoToShopPlace"/> on the horse.
/// </summary>
public sealed partial class WildHorse
{
    public const string UntaggedTag = SceneObject.Untagged;

    /// <summary>A horse this close to where it is going has arrived.</summary>
    public const float StableReach = 2f;

    /// <summary>Led into the stable: the rope comes off and the horse walks to where admitted horses stand.</summary>
    public IEnumerator<Wait> GoToStable(SceneObject firstTarget)
    {
        if (tutorialManager is { horseButtonTut: false }) tutorialManager.ShowHorseButton(SceneObject);
        trackingPlayer = false;
        EnableAgent(true);
        EnableCollider(false);
        // Without its collider a falling body would sink through the yard; the agent carries it meanwhile.
        SetKinematic(true);
        animator?.SetBool(IsWalkingParameter, true);
        animator?.SetBool(IsRunningParameter, false);
        Hide(ropeOnHorse);
        Hide(lineRope);
        Hide(dustParticle);
        HeadFor(firstTarget);
        SetAgentSpeed(walkSpeed);
        while (DistanceTo(firstTarget) > StableReach)
        {
            HeadFor(firstTarget);
            yield return Wait.Frame;
        }
        horseIsInStable = true;
        EnableCollider(true);
        SetKinematic(false);
        animator?.SetBool(IsWalkingParameter, false);
        SetAgentSpeed(0);
    }

    /// <summary>Tamed in the stable: the rider is set down and the horse walks into a stall, where a customer comes for it.</summary>
    public IEnumerator<Wait> GoToShopPlace()
    {
        if (tutorialManager is { horseButtonTut: false }) tutorialManager.ShowHorseInStable();
        shopPlaceIndex = stableManager?.CheckShopIndex() ?? 0;
        Tag = UntaggedTag;
        if (horseIsGettingRide) playerController?.MakePlayerDisamount(SceneObject);
        if (shopPlaceIndex < 0 || shopPlaceIndex >= shopPlaces.Count) yield break;
        var place = shopPlaces[shopPlaceIndex];
        // The stall door stands open while the horse walks in; it would walk through the closed door otherwise.
        stableManager?.OpenTheDoor(shopPlaceIndex);
        animator?.SetBool(IsWalkingParameter, true);
        HeadFor(place);
        SetAgentSpeed(walkSpeed);
        while (DistanceTo(place) > StableReach) yield return Wait.Frame;
        EnableAgent(false);
        Transform.SetPositionAndRotation(place.Transform.Position, place.Transform.Rotation);
        EnableCollider(false);
        SetKinematic(true);
        animator?.SetBool(IsWalkingParameter, false);
        stableManager?.CloseTheDoor(shopPlaceIndex);
        stabeManager?.SendCustomer(this, shopPlaceIndex);
    }

    /// <summary>Bought: the horse follows its buyer at a slow walk, and its stall is free for the next.</summary>
    public IEnumerator<Wait> TrackTheCustomer(SceneObject theCustomer)
    {
        EnableAgent(true);
        animator?.SetBool(IsWalkingParameter, true);
        customerTarget = theCustomer;
        HeadFor(theCustomer);
        SetAgentSpeed(walkSpeed - 1);
        trackingCustomer = true;
        stabeManager?.MakeShopPlaceEmpty(shopPlaceIndex);
        while (trackingCustomer)
        {
            HeadFor(customerTarget);
            yield return Wait.Frame;
        }
    }

    private void SetKinematic(bool kinematic)
    {
        if (horseRb is not null) horseRb.IsKinematic = kinematic;
    }
}
