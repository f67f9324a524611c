namespace Dustwater.Game.Player;

/// <summary>
/// What a death cuts short. Whatever the cowboy was in the middle of when he fell is ended here, once at
/// his death and again at his revival, so that no half-set flag outlives him: the horse call and the
/// shooting target; the lasso ends in <see cref="DropTheLasso"/>. A carried body is not dropped: he
/// gets up with it, and the contract goes on.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>Ends what he was doing when he fell; run by <see cref="PlayerDies"/> and <see cref="MakePlayerAlive"/>.</summary>
    private void EndWhatDeathCutShort()
    {
        // The call ends with an event of its animation, and "Die" leaves that animation before the event
        // comes: left set, the flag freezes him for good after the revival.
        isCallingHorse = false;
        // He is revived far from where he fell, and the volume that chose the target may never report it leaving.
        DropShootTarget();
    }

    /// <summary>Lets go of the current target: the fire stops until a sensor chooses a target again.</summary>
    internal void DropShootTarget()
    {
        enemyIsNear = false;
        EnoughShooting();
    }
}
