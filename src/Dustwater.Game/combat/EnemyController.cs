using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// A gunman: the tutorial's bandits, the groups the enemy spawner sends and the members of the wanted
/// gangs. Besides the shared fight it walks toward the cowboy while it has not noticed him (or stands,
/// for a gang member), waits idle while he is dead, aims its bullets at him in full 3D, shakes the camera
/// at every hit, and counts its death for the tutorial.
/// </summary>
public sealed class EnemyController : Gunfighter
{
    public const string IdleTrigger = "Idle";
    public const string WantedDeadTrigger = "WantedDead";

    /// <summary>Kills counted by the tutorial only up to this level.</summary>
    public const int LastTutorialCountingLevel = 5;

    /// <summary>From this level on, a dead enemy that is not of a gang is dropped from the spawner's list.</summary>
    public const int FirstSpawnerLevel = 5;

    public Quaternion bulletTargetLook = Quaternion.Identity;
    public bool wanted;
    public bool wantedGroup;
    public bool walker = true;
    public bool wantedGroupIsAware;
    public bool isIdling;
    public Body? enemyRb;
    public GameManager? gameManager;
    public TutorialManager? tutorialManager;
    public EnemyManager? enemyManager;
    public bool isWaitingForPlayerRevive;
    public SceneObject? wantedSensor;

    public EnemyController() => healthAmount = 0.5f;

    protected override void OnCreate()
    {
        base.OnCreate();
        tutorialManager = FindSingle<TutorialManager>();
        gameManager = FindSingle<GameManager>();
        enemyManager = FindSingle<EnemyManager>();
        enemyRb = GetComponent<Body>();
    }

    protected override Quaternion RevolverBulletLook => bulletTargetLook;

    protected override void AimAt(Vector3 towardPlayer) => bulletTargetLook = Mathx.LookAlong(towardPlayer);

    protected override void Tick()
    {
        if (gameManager is not null && !gameManager.gameIsRunning)
        {
            // The dead do not wait: the "Idle" of the wait would stand a carried body up on the cowboy's shoulder.
            if (!isWaitingForPlayerRevive && !enemyIsDead) WaitForPlayerRevive();
            return;
        }
        if (enemyIsDead) return;
        if (playerIsNear)
        {
            if (PlayerIsAlive)
            {
                CheckDistanceToPlayer();
                AlertTheGang();
            }
            else
            {
                playerIsNear = false;
                EnoughShooting();
            }
            return;
        }
        if (walker) WalkTowardPlayer();
        else StandStill();
        if (isWaitingForPlayerRevive)
        {
            // The cowboy is back: a cowboy standing inside the sensor is noticed anew.
            isWaitingForPlayerRevive = false;
            SetSensor(true);
        }
    }

    private void WaitForPlayerRevive()
    {
        playerIsNear = false;
        isWaitingForPlayerRevive = true;
        animator?.SetTrigger(IdleTrigger);
        SetBool(IsShootingParameter, false);
        SetBool(IsRunningParameter, false);
        SetBool(IsWalkingParameter, false);
        // The gait starts afresh at the revival: kept, a gunman that was walking up when he fell would take
        // itself for walking still and stand at speed 0 for good.
        isWalking = isShooting = isRunning = isIdling = false;
        SetSpeed(0);
        SetSensor(false);
    }

    private void WalkTowardPlayer()
    {
        if (playerT is not null) agent?.SetDestination(playerT.Transform.Position);
        if (isWalking) return;
        isWalking = true;
        isShooting = false;
        SetSpeed(walkSpeed);
        SetBool(IsWalkingParameter, true);
    }

    private void StandStill()
    {
        if (isIdling) return;
        isIdling = true;
        SetSpeed(0);
        SetBool(IsWalkingParameter, false);
    }

    private void AlertTheGang()
    {
        if (!wantedGroup || wantedGroupIsAware) return;
        wantedGroupIsAware = true;
        gameManager?.MakeAwareWantedGuys();
    }

    /// <summary>The cowboy takes this wanted body on foot: it stops being limp and takes the carried pose.</summary>
    public void WantedIsBeingCarried()
    {
        if (animator is not null) animator.Enabled = true;
        TakeTheCarriedPose();
        ragdollController?.ToggleRagdoll(false);
        if (enemyRb is not null) enemyRb.IsKinematic = true;
    }

    /// <summary>The cowboy takes this wanted body from the saddle: the same, the limbs made still first.</summary>
    public void WantedIsBeingCarriedByHorse()
    {
        ragdollController?.ToggleRagdoll(false);
        if (enemyRb is not null) enemyRb.IsKinematic = true;
        if (animator is not null) animator.Enabled = true;
        TakeTheCarriedPose();
    }

    /// <summary>
    /// "WantedDead", with the gaits of the last fight off: a gait left on (shooting, say) would take the
    /// body out of the carried pose again at the next frame.
    /// </summary>
    private void TakeTheCarriedPose()
    {
        SetBool(IsShootingParameter, false);
        SetBool(IsRunningParameter, false);
        SetBool(IsWalkingParameter, false);
        animator?.SetTrigger(WantedDeadTrigger);
    }

    /// <summary>The camera's hit reaction, found anew at each hit.</summary>
    protected override void OnHit() => FindSingle<CamCam>()?.ToggleFOV();

    protected override void AfterDeath()
    {
        HealThePlayer();
        if (wanted) wantedSensor?.SetActive(true);
        else StartRoutine(DisappearTheCorpse());
        CountTheKillForTheTutorial();
        if (tutorialManager is not null && tutorialManager.tutLevel >= FirstSpawnerLevel && !wantedGroup)
            enemyManager?.CheckRemainEnemiesOnTheGround();
    }

    /// <summary>The tutorial's second kill points at the wagon; the fifth opens the stable and the next level.</summary>
    private void CountTheKillForTheTutorial()
    {
        var tutorial = tutorialManager;
        if (tutorial is null || tutorial.tutLevel > LastTutorialCountingLevel) return;
        tutorial.numberOfDeadEnemies++;
        if (tutorial.numberOfDeadEnemies == 2) tutorial.WagonIsTarget();
        if (tutorial.numberOfDeadEnemies == 5)
        {
            tutorial.ActivateStableManager();
            tutorial.IncreaseTutorialLevel();
        }
    }
}
