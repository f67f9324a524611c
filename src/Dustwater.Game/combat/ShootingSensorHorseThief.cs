namespace Dustwater.Game.Combat;

/// <summary>The horse thief's sensor: noticing the cowboy ends its way to the stable.</summary>
public sealed class ShootingSensorHorseThief : GunfighterSensor
{
    public HorseThiefController? horseThiefController;

    protected override Gunfighter? Served => horseThiefController;

    protected override void OnPlayerNoticed()
    {
        if (horseThiefController is not null) horseThiefController.goingToStable = false;
    }
}
