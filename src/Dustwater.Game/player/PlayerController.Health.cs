using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy's health: every bullet that reaches him takes 65 of 480 points, every gunfighter that dies
/// gives 35 back. Below 0.05 he dies, may lose coins, and the revival panel brings him back where he
/// started, with full health.
/// </summary>
public sealed partial class PlayerController
{
    public const string PlayerTag = "Player";
    public const string IdleTrigger = "Idle";
    public const string BulletTag = "Bullet";
    public const string DieTrigger = "Die";
    public const float BulletDamage = 65f;
    public const float HealPerKill = 35f;
    public const float DeathThreshold = 0.05f;
    public const float HealthShowSeconds = 5f;
    public const float ShineSeconds = 0.1f;
    public const float ResetPanelDelay = 2f;

    /// <summary>From this tutorial level on, death scatters coins and costs money.</summary>
    public const int FirstLevelWithDeathCost = 5;

    public const int DeathCost = 10;

    /// <summary>After a revival, bullets do him no harm for this long: time to get clear of the gunmen who stood over him.</summary>
    public const float RevivalGraceSeconds = 3f;

    [NotCopied] private double revivedAt = double.NegativeInfinity;

    /// <summary>Revived only a moment ago: the grace in which bullets do him no harm.</summary>
    public bool InRevivalGrace => Time.Time - revivedAt < RevivalGraceSeconds;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(BulletTag)) return;
        if (playerIsDueling)
        {
            PlayerLosesTheDuel();
            return;
        }
        // A dead cowboy is not hit again: a second death would take the money a second time.
        if (!SceneObject.CompareTag(PlayerTag)) return;
        // Gunmen left standing round his revival place shot him down again within the second, revival after revival.
        if (InRevivalGrace) return;
        ReduceHealth(BulletDamage);
        ShineEffect();
    }

    /// <summary>The duel's loss on a hit; the duel arena provides it.</summary>
    partial void PlayerLosesTheDuel();

    internal void ReduceHealth(float amount)
    {
        healthAmount -= amount / maxHealth;
        if (healthBar is not null) healthBar.Fill = healthAmount;
        HideHealthCanvas();
        if (healthAmount < DeathThreshold) PlayerDies();
    }

    /// <summary>The hits' countdowns to hiding the health bar, all on one routine.</summary>
    [NotCopied] private HealthBarCountdown? healthCountdown;

    /// <summary>
    /// Shows the health bar for 5 seconds. Every hit starts another countdown; all of them drain the one
    /// countdown field, so overlapping hits shorten the time left, and all of them end once the bar
    /// hides. The countdowns share one routine, started again when none is left, so a hit allocates
    /// nothing.
    /// </summary>
    internal void HideHealthCanvas()
    {
        healthCountdown ??= new HealthBarCountdown(this);
        if (healthCountdown.IsRunning) healthCountdown.AddCountdown();
        else StartRoutine(healthCountdown);
    }

    /// <summary>
    /// The countdowns of the hits as one routine. A hit's countdown shows the bar, sets 5 seconds
    /// and then, every frame from its start while the bar shows, takes the frame's time off the seconds
    /// and hides the bar once they run out; it ends on its next step after the bar hides, unless a new
    /// hit has shown the bar again by then. A countdown started during a frame takes its first time off
    /// at once and then waits for the next frame, as a routine started then would.
    /// </summary>
    private sealed class HealthBarCountdown(PlayerController player) : RoutineSteps
    {
        /// <summary>The countdowns still running.</summary>
        private int running;

        /// <summary>Of them, those started in <see cref="startFrame"/>, which sit that frame's step out.</summary>
        private int startedThisFrame;

        private long startFrame = -1;
        private bool firstStep;

        protected override void Begin()
        {
            firstStep = true;
            running = 0;
            startedThisFrame = 0;
            startFrame = -1;
            Current = Wait.Frame;
        }

        /// <summary>The first step of the routine: the first hit's countdown.</summary>
        public override bool MoveNext()
        {
            if (!firstStep) return Step();
            firstStep = false;
            AddCountdown();
            return true;
        }

        /// <summary>A further hit's countdown: its first step runs at once.</summary>
        public void AddCountdown()
        {
            var frame = player.Time.FrameCount;
            if (frame != startFrame)
            {
                startFrame = frame;
                startedThisFrame = 0;
            }
            startedThisFrame++;
            running++;
            player.healthCanvas?.SetActive(true);
            player.healthShowDelta = HealthShowSeconds;
            player.healthIsShowing = true;
            CountDown();
        }

        /// <summary>A frame's step of every countdown started before this frame.</summary>
        private bool Step()
        {
            // Each countdown looks at the bar before it counts: once hidden, they are over.
            if (!player.healthIsShowing)
            {
                running = 0;
                return false;
            }
            var due = running - (startFrame == player.Time.FrameCount ? startedThisFrame : 0);
            for (var i = 0; i < due; i++)
            {
                if (!player.healthIsShowing)
                {
                    // The countdowns after the one that hid the bar find it hidden and end now.
                    running -= due - i;
                    break;
                }
                CountDown();
            }
            return true;
        }

        private void CountDown()
        {
            player.healthShowDelta -= player.Time.FrameDeltaTime;
            if (player.healthShowDelta >= 0) return;
            player.healthIsShowing = false;
            player.healthCanvas?.SetActive(false);
        }
    }

    /// <summary>Flashes the cowboy for a tenth of a second; overlapping flashes each end on their own delayed call.</summary>
    internal void ShineEffect()
    {
        SetLook(shinyMaterial);
        Invoke(nameof(EndShineEffect), ShineSeconds);
    }

    private void EndShineEffect() => SetLook(normalMaterial);

    /// <summary>Called by every gunfighter's death.</summary>
    public void IncreaseHealth()
    {
        healthAmount += HealPerKill / maxHealth;
        if (healthBar is not null) healthBar.Fill = healthAmount;
        healParticle?.SetActive(true);
        if (healthAmount > 1) healthAmount = 1;
    }

    internal void PlayerDies()
    {
        if (gameManager is not null) gameManager.gameIsRunning = false;
        SceneObject.Tag = SceneObject.Untagged;
        healthCanvas?.SetActive(false);
        animator?.SetTrigger(DieTrigger);
        if (playerRb is not null) playerRb.IsKinematic = true;
        DropTheLasso();
        if (riding) EnoughRiding();
        if (tutorialManager is not null && tutorialManager.tutLevel >= FirstLevelWithDeathCost) LoseMoney();
        EndWhatDeathCutShort();
        Invoke(nameof(EnableResetPanel), ResetPanelDelay);
    }

    /// <summary>The cowboy's coins burst out of him, and up to 10 money is gone.</summary>
    private void LoseMoney()
    {
        playerMoneys?.SetActive(true);
        if (gameManager is null) return;
        if (gameManager.moneyAmount >= DeathCost) gameManager.ChangeMoneyAmount(-DeathCost);
        else gameManager.SetMoneyAmount(0);
    }

    internal void EnableResetPanel() => resetPanel?.SetActive(true);

    /// <summary>Bound to the revival panel's button: back at the starting place, alive and whole.</summary>
    public void MakePlayerAlive()
    {
        if (gameManager is not null) gameManager.gameIsRunning = true;
        revivedAt = Time.Time;
        DropTheLasso();
        SceneObject.Tag = PlayerTag;
        if (playerRb is not null) playerRb.IsKinematic = false;
        playerMoneys?.SetActive(false);
        GetMoneysToFirstPosition();
        animator?.SetTrigger(IdleTrigger);
        Transform.Position = playerFirstPosition;
        healthAmount = 1f;
        if (healthBar is not null) healthBar.Fill = 1f;
        ToggleHorseButton(false);
        EndWhatDeathCutShort();
    }

    /// <summary>Every coin of the cowboy is shown again at its resting place under his hidden coin group, ready for the next death.</summary>
    internal void GetMoneysToFirstPosition()
    {
        if (playerMoneys is null) return;
        var coins = playerMoneys.Transform.Children;
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i].SceneObject;
            coin.SetActive(true);
            coin.GetComponent<MoneyController>()?.GetMoneyBack();
        }
    }

    private void SetLook(Material? material)
    {
        if (bodyRend is not null) bodyRend.Material = material;
        if (faceRend is not null) faceRend.Material = material;
    }
}
