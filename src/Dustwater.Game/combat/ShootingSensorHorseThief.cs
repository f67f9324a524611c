using Dustwater.Game.Horses;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Combat;

/// <summary>The horse thief's sensor: every roped horse it meets while nobody fights it, the thief goes for; the walk runs here.</summary>
public sealed class ShootingSensorHorseThief : GunfighterSensor
{
    public HorseThiefController? horseThiefController;

    protected override Gunfighter? Served => horseThiefController;

    protected override void OnOtherEntered(Collider other)
    {
        var thief = horseThiefController;
        if (thief is null || thief.playerIsNear || !other.SceneObject.CompareTag(WildHorse.CapturedTag)) return;
        var horse = other.GetComponentInParent<WildHorse>();
        if (horse is null) return;
        thief.goingToStable = false;
        StartRoutine(thief.GoToTheHorse(horse));
    }
}
