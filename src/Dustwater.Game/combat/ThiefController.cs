using System.Numerics;
using Dustwater.Platform.Interface;

namespace Dustwater.Game.Combat;

/// <summary>
/// The gunfighter half shared by the three thieves: they fight the cowboy only once noticed, stop for
/// good when he dies, and at death sink away, heal him, drop their off-screen marker and free the
/// spawner for the next thief. Their bullets fly along their own rotation.
/// </summary>
public abstract class ThiefController : Gunfighter
{
    public OffScreenIndicator? indicator;
    public ThivesManager? thivesManager;

    protected override void OnCreate()
    {
        base.OnCreate();
        thivesManager = FindSingle<ThivesManager>();
        indicator = GetComponent<OffScreenIndicator>();
    }

    protected override Quaternion RevolverBulletLook => Transform.Rotation;

    protected override void Tick()
    {
        if (enemyIsDead || !playerIsNear) return;
        if (PlayerIsAlive) CheckDistanceToPlayer();
        else
        {
            // The sensor stays off: a thief that saw the cowboy die notices nobody any more.
            playerIsNear = false;
            EnoughShooting();
        }
    }

    /// <summary>Switches the shooting sensor's trigger volume (the farm thief's fire turns it off).</summary>
    public void ToggleShootingSensor(bool state) => SetSensor(state);

    protected override void AfterDeath()
    {
        StartRoutine(DisappearTheCorpse());
        HealThePlayer();
        if (indicator is not null) indicator.Enabled = false;
        if (thivesManager is not null) thivesManager.thereIsTheif = false;
    }
}
