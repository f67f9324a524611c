namespace Dustwater.Game.Combat;

/// <summary>The farm thief's sensor: noticing the cowboy ends its way to the field.</summary>
public sealed class ShootingSensorFarmThief : GunfighterSensor
{
    public FarmThiefController? farmThiefController;

    protected override Gunfighter? Served => farmThiefController;

    protected override void OnPlayerNoticed()
    {
        if (farmThiefController is not null) farmThiefController.goingToFarm = false;
    }
}
