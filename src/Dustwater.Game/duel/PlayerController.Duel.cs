using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Duel;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy in a duel: he stands at his place with the revolver out (every duel is fought with it),
/// draws and fires one bullet at the point under the crosshair each time the touch lifts, and loses at
/// the first hit whatever his health, which the duel never touches. Afterwards he holds his own gun again.
/// </summary>
public sealed partial class PlayerController
{
    public const string DuelTrigger = "Duel";
    public const string DuelShootTrigger = "DuelShoot";

    /// <summary>The physics step at normal speed.</summary>
    public const float NormalFixedStep = 0.02f;

    /// <summary>How the cowboy turns at his duel place, in degrees about the vertical.</summary>
    public const float DuelFacing = 15f;

    public DuelManager? duelManager;

    public void PlayerIsReadyForDuel(SceneObject thePlace)
    {
        // In the saddle he would stay a child of the horse in town; a shot at a bandit in town would
        // go on from the arena. He gets off and stops firing first.
        if (riding)
        {
            ToggleHorseButton(false);
            EnoughRiding();
        }
        if (enemyIsNear)
        {
            enemyIsNear = false;
            EnoughShooting();
        }
        StandStill();
        Transform.Position = thePlace.Transform.Position;
        Transform.LocalRotation = Mathx.FromEuler(0, DuelFacing, 0);
        animator?.SetLayerWeight(CowboyAnimations.DuelLayer, 1);
        animator?.SetTrigger(DuelTrigger);
        guns?.SetActive(true);
        TakeGunInHand(Revolver);
        playerIsDueling = true;
    }

    /// <summary>The crosshair's release: the draw animation fires with its event.</summary>
    public void StartShootingForDuel() => animator?.SetTrigger(DuelShootTrigger);

    /// <summary>An event of the draw animation: one revolver bullet from the muzzle at the point aimed at.</summary>
    public void ShootInDuel()
    {
        // A draw still under way when the duel ended fires nothing in town.
        if (!playerIsDueling) return;
        NormalMotion();
        FireDuelBullet(null);
    }

    /// <summary>Game time back to normal speed, and the physics step with it.</summary>
    public void NormalMotion()
    {
        Time.TimeScale = 1;
        Time.FixedStep = NormalFixedStep * Time.TimeScale;
    }

    /// <summary>Fires like <see cref="ShootInDuel"/>, the bullet turned along a direction.</summary>
    public void ShootWithRevolverForDuel(Vector3 dir) => FireDuelBullet(Mathx.LookAlong(dir));

    public void SetDuelBulletDirection(Vector3 dir) => duelBulletDir = dir;

    /// <summary>A hit while duelling: the duel is lost; his health stays as it is.</summary>
    partial void PlayerLosesTheDuel()
    {
        // Once decided, a duel stays decided: a bullet still in flight neither fells a winner nor lays
        // a second "Die" that would fell him again in town.
        if (duelManager is { duelIsDecided: true }) return;
        animator?.SetLayerWeight(CowboyAnimations.DuelLayer, 0);
        animator?.SetTrigger(DieTrigger);
        duelManager?.PlayerLosesDuel();
        TakeGunInHand(gunIndex, from: Revolver);
    }

    public void PlayerIsDoneWithDuel(SceneObject thePlace)
    {
        StandStill();
        Transform.Position = thePlace.Transform.Position;
        animator?.ResetTrigger(DuelShootTrigger);
        animator?.SetLayerWeight(CowboyAnimations.DuelLayer, 0);
        animator?.SetTrigger(IdleTrigger);
        guns?.SetActive(false);
        playerIsDueling = false;
        TakeGunInHand(gunIndex, from: Revolver);
    }

    /// <summary>Hides the gun in hand (the carried one unless told) and shows another, leaving the carried gun's number alone.</summary>
    private void TakeGunInHand(int shown, int? from = null)
    {
        At(gunTypes, from ?? gunIndex)?.SetActive(false);
        At(gunTypes, shown)?.SetActive(true);
    }

    private void FireDuelBullet(Quaternion? look)
    {
        if (bulletIndex >= bulletInsesRevolver.Count) return;
        var bullet = bulletInsesRevolver[bulletIndex].SceneObject;
        var muzzle = At(gunOutputs, Revolver)?.Transform.Position ?? Transform.Position;
        BulletPools.Fire(bullet, muzzle, look ?? Mathx.LookAlong(duelBulletDir - muzzle));
        Sound.PlayAt(Core.SoundCues.Revolver, muzzle);
        bulletIndex = BulletPools.Next(bulletIndex, totalNumberOfBullets);
        At(shootParticles, Revolver)?.Play();
    }

    /// <summary>No glide and no walk blend carried into or out of the arena.</summary>
    private void StandStill()
    {
        currentSpeed = 0;
        if (playerRb is not null) playerRb.Velocity = Vector3.Zero;
        animator?.SetFloat(MagnitudeParameter, 0);
    }
}
