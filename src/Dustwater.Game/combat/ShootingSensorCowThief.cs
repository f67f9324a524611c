namespace Dustwater.Game.Combat;

/// <summary>The cow thief's sensor: noticing the cowboy ends its way to the ranch.</summary>
public sealed class ShootingSensorCowThief : GunfighterSensor
{
    public CowThiefController? cowThiefController;

    protected override Gunfighter? Served => cowThiefController;

    protected override void OnPlayerNoticed()
    {
        if (cowThiefController is not null) cowThiefController.goingToRench = false;
    }
}
