using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy's automatic fire: the shooting sensors choose a target, and while it keeps the tag it had
/// when chosen the gun in hand fires from its bullet pool five times a second. There is no fire button.
/// </summary>
public sealed partial class PlayerController
{
    public const string ShootingParameter = "Shooting";
    public const string ShotgunPoseParameter = "ShotgunPose";
    public const int Revolver = 0;
    public const int DoubleBul = 1;
    public const int Shotgun = 2;

    /// <summary>The revolver kicks this many degrees at each shot.</summary>
    private const float RecoilKick = 40f;

    /// <summary>Degrees per second the revolver swings back.</summary>
    private const float RecoilReturnSpeed = 100f;

    /// <summary>Height above the target's feet that the aim rig points at while riding.</summary>
    private const float AimHeight = 1.2f;

    /// <summary>How fast the aim rig's weight follows, per second.</summary>
    private const float AimRigBlend = 3f;

    /// <summary>Aims at a target, with the tag it was chosen by; the shooting sensors call it every physics step one stays inside.</summary>
    public void SetShootTarget(SceneObject theTarget, string theTag)
    {
        shootTargetT = theTarget;
        animator?.SetBool(ShootingParameter, true);
        targetTag = theTag;
    }

    /// <summary>
    /// Called by the shooting sensors for a thing that stays inside: a gunfighter becomes the target, and a
    /// buffalo too while the meat stock has room; anything else is passed over.
    /// </summary>
    internal void TakeAsTarget(SceneObject thing, bool meatIsFull)
    {
        var tag = ShootingSensor.TargetTagOf(thing, meatIsFull);
        if (tag is null) return;
        enemyIsNear = true;
        SetShootTarget(thing, tag);
    }

    /// <summary>Puts the guns away and sets the countdown back, so the next target is fired at after a short draw.</summary>
    public void EnoughShooting()
    {
        shooting = false;
        // The duel's revolver stays out: a town target's leave report comes after the move to the arena.
        if (!playerIsDueling) guns?.SetActive(false);
        shootDelta = startShootingDelay;
        animator?.SetBool(ShootingParameter, false);
    }

    /// <summary>Takes gun <paramref name="n"/> in hand: 0 revolver, 1 double-bullet gun, 2 shotgun.</summary>
    public void ChangeGun(int n)
    {
        At(gunTypes, gunIndex)?.SetActive(false);
        gunIndex = n;
        At(gunTypes, n)?.SetActive(true);
        animator?.SetBool(ShotgunPoseParameter, n == Shotgun);
    }

    /// <summary>The shooting part of the frame tick, once the game runs and no horse is being called.</summary>
    internal void ShootAtTheTarget()
    {
        var dt = Time.DeltaTime;
        if (!enemyIsNear)
        {
            if (rig is not null) rig.Weight = Mathx.Lerp(rig.Weight, 0, dt * AimRigBlend);
            return;
        }
        // A target that was hidden (a thief that left, a corpse gone) counts as one that lost its tag:
        // its colliders left the sensor without a leave report.
        var targetHoldsItsTag = shootTargetT is not null && shootTargetT.ActiveInHierarchy && shootTargetT.CompareTag(targetTag);
        if (!targetHoldsItsTag)
        {
            enemyIsNear = false;
            EnoughShooting();
            return;
        }
        if (riding)
        {
            var aimPoint = shootTargetT!.Transform.Position + Vector3.UnitY * AimHeight;
            // In the saddle the gun hand is high and well off the line from the cowboy's root to the
            // target (the horse faces its own way), so the bullets leave the muzzle for the aim point;
            // flown parallel to that line they pass beside a target off the horse's left.
            var from = At(gunOutputs, gunIndex)?.Transform.Position ?? Transform.Position;
            bulletTargetLook = Mathx.LookAlong(aimPoint - from);
            if (aimingTarget is not null) aimingTarget.Transform.Position = aimPoint;
        }
        FireTheGunInHand();
        if (riding && rig is not null) rig.Weight = Mathx.Lerp(rig.Weight, 1, dt * AimRigBlend);
    }

    private void FireTheGunInHand()
    {
        switch (gunIndex)
        {
            case Shotgun: ShootWithShotgun(); break;
            case DoubleBul: ShootWithDoubleBul(); break;
            case Revolver: ShootWithRevolver(); break;
        }
    }

    /// <summary>Builds the three pools of the cowboy before his first frame, in this order.</summary>
    internal void CreateBulletPools()
    {
        CreateBulletsRevolver();
        CreateBulletsDoubleBul();
        CreateBulletsShotgun();
    }

    internal void CreateBulletsRevolver() =>
        bulletInsRevolver = BulletPools.Fill(this, At(bullets, Revolver), totalNumberOfBullets, bulletInsesRevolver);

    internal void CreateBulletsDoubleBul() =>
        bulletInsDoubleBul = BulletPools.Fill(this, At(bullets, DoubleBul), totalNumberOfBullets, bulletInsesDoubleBul);

    internal void CreateBulletsShotgun() =>
        bulletInsShotgun = BulletPools.Fill(this, At(bullets, Shotgun), totalNumberOfBullets, bulletInsesShotgun);

    public void ShootWithRevolver()
    {
        if (CountDownToShot() && bulletIndex < bulletInsesRevolver.Count)
            FireBullet(bulletInsesRevolver[bulletIndex].SceneObject);
        gunShake = MathF.Max(0, gunShake - RecoilReturnSpeed * Time.DeltaTime);
        var gun = At(gunTypes, gunIndex);
        if (gun is not null) gun.Transform.LocalRotation = Mathx.FromEuler(0, 0, gunShake);
    }

    public void ShootWithDoubleBul()
    {
        if (CountDownToShot() && bulletIndex < bulletInsesDoubleBul.Count) FireVolley(bulletInsesDoubleBul[bulletIndex]);
    }

    public void ShootWithShotgun()
    {
        if (CountDownToShot() && bulletIndex < bulletInsesShotgun.Count) FireVolley(bulletInsesShotgun[bulletIndex]);
    }

    /// <summary>Draws the guns on the first call and counts down; true when a shot is due.</summary>
    private bool CountDownToShot()
    {
        if (!shooting)
        {
            shooting = true;
            guns?.SetActive(true);
        }
        shootDelta -= Time.DeltaTime;
        if (shootDelta >= 0) return false;
        shootDelta = shootTime;
        return true;
    }

    private void FireVolley(SceneObject volley)
    {
        FireBullet(volley);
        volley.GetComponent<TwoBulletParent>()?.Rearm();
    }

    private void FireBullet(SceneObject bullet)
    {
        var muzzle = At(gunOutputs, gunIndex);
        var from = muzzle?.Transform.Position ?? Transform.Position;
        BulletPools.Fire(bullet, from, bulletTargetLook);
        Sound.PlayAt(GunCue(gunIndex), from);
        bulletIndex = BulletPools.Next(bulletIndex, totalNumberOfBullets);
        At(shootParticles, gunIndex)?.Play();
        gunShake = RecoilKick;
    }

    /// <summary>Each gun sounds its own way.</summary>
    private static string GunCue(int gun) => gun switch
    {
        Shotgun => Core.SoundCues.Shotgun,
        DoubleBul => Core.SoundCues.DoubleBul,
        _ => Core.SoundCues.Revolver,
    };

    private static T? At<T>(List<T> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
