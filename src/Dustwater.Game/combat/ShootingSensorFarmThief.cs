namespace Dustwater.Game.Combat;

/// <summary>The farm thief's sensor: it reacts to the cowboy only.</summary>
public sealed class ShootingSensorFarmThief : GunfighterSensor
{
    public FarmThiefController? farmThiefController;

    protected override Gunfighter? Served => farmThiefController;
}
