using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Combat;

/// <summary>
/// The gunfighter half shared by the three thieves: they fight the cowboy only once noticed, stop for
/// good when he dies, and at death sink away, heal him, drop their off-screen marker and free the
/// spawner for the next thief. Their bullets fly along their own rotation. While nobody fights them
/// they run their raid (each thief its own), with the running gait on and the agent at run speed.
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

    /// <summary>The pools first, then the way to the raid's target, before the first frame.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(TheWay());
    }

    /// <summary>The thief's way to its raid's target, by its own name (to the ranch, the field, the stable).</summary>
    protected abstract IEnumerator<Wait> TheWay();

    /// <summary>The flag of the way (<c>goingToRench</c>, <c>goingToFarm</c>, <c>goingToStable</c>).</summary>
    protected abstract bool OnTheWay { get; set; }

    /// <summary>What the thief does once within reach of its way's point.</summary>
    protected abstract void Arrived();

    /// <summary>Runs to a point until within reach, then arrives; the way ends early when the cowboy is noticed.</summary>
    protected IEnumerator<Wait> RunTheWay(SceneObject? point, float reach)
    {
        if (point is null) yield break;
        OnTheWay = true;
        RunTo(point);
        while (OnTheWay)
        {
            if (IsCloserThan(point, reach))
            {
                OnTheWay = false;
                Arrived();
            }
            yield return Wait.Frame;
        }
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

    /// <summary>Off at run speed toward a point, the walking and running gaits on.</summary>
    protected void RunTo(SceneObject target)
    {
        SetSpeed(runSpeed);
        SetBool(IsWalkingParameter, true);
        SetBool(IsRunningParameter, true);
        agent?.SetDestination(target.Transform.Position);
    }

    /// <summary>Stands where it is, the gaits off.</summary>
    protected void StopRunning()
    {
        SetBool(IsWalkingParameter, false);
        SetBool(IsRunningParameter, false);
        SetSpeed(0);
    }

    /// <summary>
    /// Keeps heading for a target that moves (a cow, a horse), unless it is fighting. Heading for where
    /// the animal stood when chosen, it would run on the spot there once the animal had walked on.
    /// </summary>
    protected void FollowWhileNotFighting(SceneObject target)
    {
        if (!playerIsNear) agent?.SetDestination(target.Transform.Position);
    }

    protected bool IsCloserThan(SceneObject target, float distance) =>
        Vector3.Distance(Transform.Position, target.Transform.Position) < distance;

    /// <summary>The whoop of a thief who has done its deed.</summary>
    protected void Yell() => Sound.PlayAt(SoundCues.OutlawYell, Transform.Position);

    /// <summary>
    /// The cowboy noticed: the way ends, and the walk of the raid with it. Left on, the walking gait
    /// would come back once the fight is given up, and the thief would walk on the spot where it stopped.
    /// </summary>
    internal void PlayerNoticed()
    {
        OnTheWay = false;
        SetBool(IsWalkingParameter, false);
    }
}
