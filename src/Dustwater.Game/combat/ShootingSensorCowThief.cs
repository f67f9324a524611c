using Dustwater.Game.Farm;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Combat;

/// <summary>The cow thief's sensor: a ranch cow met on the way to the ranch becomes the thief's cow; the walk to it runs here.</summary>
public sealed class ShootingSensorCowThief : GunfighterSensor
{
    public CowThiefController? cowThiefController;

    protected override Gunfighter? Served => cowThiefController;

    protected override void OnOtherEntered(Collider other)
    {
        var thief = cowThiefController;
        if (thief is not { goingToRench: true } || !other.SceneObject.CompareTag(CowController.CowTag)) return;
        var cow = other.GetComponentInParent<CowController>();
        if (cow is null) return;
        thief.goingToRench = false;
        StartRoutine(thief.GoToTheCow(cow));
    }
}
