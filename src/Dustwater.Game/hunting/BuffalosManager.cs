using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Hunting;

/// <summary>The buffalo herd. The dead leave it; a refill copies the one buffalo template at the herd's first place.</summary>
public sealed class BuffalosManager : HerdManager<BuffaloController>
{
    public List<BuffaloController> buffaloControllers = new();
    public SceneObject? buffaloIns;
    public SceneObject? buffalo;

    protected override List<BuffaloController> Herd => buffaloControllers;
    protected override string MemberTag => BuffaloController.BuffaloTag;
    protected override string RefillCheckName => nameof(CheckNumberOfBuffalos);
    protected override bool CanRefill => buffalo is not null;

    /// <summary>Drops the dead from the herd and checks for a refill two seconds later.</summary>
    public void BuffaloRemover() => DropThoseGone();

    /// <summary>The refill check; the target of delayed calls only.</summary>
    public void CheckNumberOfBuffalos() => CheckTheRefill();

    protected override void PutToFlight(BuffaloController one) => one.StartRoutine(one.BuffaloDetectsPlayerIE());

    protected override void StopWhereItIs(BuffaloController one) => one.PlayerIsFarAway();

    protected override void AddNewMember(int i)
    {
        if (buffalo is null || firstZone is null) return;
        buffaloIns = Instantiate(buffalo, firstZone.Transform.Position, Quaternion.Identity);
        buffaloIns.SetActive(true);
        buffaloIns.Transform.SetParent(Transform, keepWorldPose: true);
        var controller = buffaloIns.GetComponent<BuffaloController>();
        if (controller is null) return;
        controller.madeByTheHerd = true;
        buffaloControllers.Add(controller);
    }
}
