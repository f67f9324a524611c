using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>The fight: shoot inside 10 units, chase inside 15, give up beyond.</summary>
public abstract partial class Gunfighter
{
    public const float ShootingRange = 10f;
    public const float ChasingRange = 15f;

    /// <summary>A shot is fired only while the gunfighter faces the cowboy closer than this, in degrees.</summary>
    public const float FacingTolerance = 5f;

    private const float TurnRate = 10f;

    /// <summary>The rotation a fired revolver bullet takes.</summary>
    protected abstract Quaternion RevolverBulletLook { get; }

    /// <summary>Picks shooting, chasing or giving up by the straight distance to the cowboy.</summary>
    internal void CheckDistanceToPlayer()
    {
        var playerPosition = playerT!.Transform.Position;
        var d = Vector3.Distance(playerPosition, Transform.Position);
        if (d < ShootingRange)
        {
            if (!isShooting)
            {
                SetSpeed(0);
                isShooting = true;
                isRunning = false;
                SetBool(IsShootingParameter, true);
            }
            RotateTowardsShootTarget();
        }
        else if (d < ChasingRange)
        {
            if (!isRunning)
            {
                SetSpeed(runSpeed);
                isRunning = true;
                isWalking = false;
                isShooting = false;
                SetBool(IsRunningParameter, true);
                SetBool(IsShootingParameter, false);
            }
            agent?.SetDestination(playerPosition);
        }
        else
        {
            // Given up: only a new entry into the sensor brings the cowboy to its notice again.
            isRunning = false;
            playerIsNear = false;
            SetSensor(true);
            SetBool(IsRunningParameter, false);
        }
    }

    /// <summary>Turns toward the cowboy and fires once it faces him.</summary>
    internal void RotateTowardsShootTarget()
    {
        var v = playerT!.Transform.Position - Transform.Position;
        var f = Mathx.Flat(v);
        AimAt(v);
        Transform.Rotation = Mathx.Slerp(Transform.Rotation, Mathx.LookAlong(f), Time.DeltaTime * TurnRate);
        if (Mathx.Angle(Transform.Forward, f) < FacingTolerance) ShootWithRevolver();
    }

    /// <summary>Remembers the full look toward the cowboy, for those whose bullets take it.</summary>
    protected virtual void AimAt(Vector3 towardPlayer) { }

    /// <summary>Counts down while facing the cowboy and fires one revolver bullet when due.</summary>
    public void ShootWithRevolver()
    {
        shootDelta -= Time.DeltaTime;
        if (shootDelta >= 0) return;
        if (bulletIndex < bulletInsesRevolver.Count)
            BulletPools.Fire(bulletInsesRevolver[bulletIndex].SceneObject, MuzzlePosition(0), RevolverBulletLook);
        FinishShot(0);
    }

    /// <summary>Fires one shotgun bullet when due; no code of the game calls it, an animation event may.</summary>
    public void ShootWithShotgun()
    {
        shootDelta -= Time.DeltaTime;
        if (shootDelta >= 0) return;
        if (bulletIndex < bulletInsesShotgun.Count)
            BulletPools.Fire(bulletInsesShotgun[bulletIndex], MuzzlePosition(1), Transform.Rotation);
        FinishShot(1);
    }

    public void EnoughShooting()
    {
        shootDelta = startShootingDelay;
        SetBool(ShootingParameter, false);
    }

    private Vector3 MuzzlePosition(int gun) => At(gunOutputs, gun)?.Transform.Position ?? Transform.Position;

    private void FinishShot(int gun)
    {
        Sound.PlayAt(Core.SoundCues.EnemyShot, MuzzlePosition(gun));
        bulletIndex = BulletPools.Next(bulletIndex, totalNumberOfBullets);
        At(shootParticles, gun)?.Play();
        shootDelta = shootTime;
    }
}
