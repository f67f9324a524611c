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
        ReduceHealth(BulletDamage);
        ShineEffect();
    }

    /// <summary>The duel's loss on a hit; the duel arena provides it.</summary>
    partial void PlayerLosesTheDuel();

    internal void ReduceHealth(float amount)
    {
        healthAmount -= amount / maxHealth;
        if (healthBar is not null) healthBar.Fill = healthAmount;
        ShowHealthCanvas();
        if (healthAmount < DeathThreshold) PlayerDies();
    }

    /// <summary>
    /// How many hits drain the bar's countdown at once. Each hit counts as a countdown of its own, all of
    /// them draining the one <see cref="healthShowDelta"/>, so overlapping hits shorten the time left; one
    /// routine drains for all of them, as a routine started per hit would cost every hit of a fight an allocation.
    /// </summary>
    [NotCopied] private int healthDrains;

    /// <summary>Hits taken since the routine's last step: they drain from its next step on.</summary>
    [NotCopied] private int healthDrainsWaiting;

    [NotCopied] private Routine? healthShowing;

    /// <summary>A hit: the bar shows for 5 seconds more, drained by one more hit.</summary>
    private void ShowHealthCanvas()
    {
        if (healthShowing is not { IsRunning: true })
        {
            healthShowing = StartRoutine(HideHealthCanvas());
            return;
        }
        healthCanvas?.SetActive(true);
        healthShowDelta = HealthShowSeconds;
        healthIsShowing = true;
        // The countdown this hit adds takes its first step at once, as a routine of its own would.
        healthShowDelta -= Time.FrameDeltaTime;
        healthDrainsWaiting++;
    }

    /// <summary>Shows the health bar for 5 seconds, drained once a frame by every hit it has taken since it showed.</summary>
    internal IEnumerator<Wait> HideHealthCanvas()
    {
        healthCanvas?.SetActive(true);
        healthShowDelta = HealthShowSeconds;
        healthIsShowing = true;
        healthDrains = 1;
        healthDrainsWaiting = 0;
        while (healthIsShowing)
        {
            healthShowDelta -= Time.FrameDeltaTime * healthDrains;
            healthDrains += healthDrainsWaiting;
            healthDrainsWaiting = 0;
            if (healthShowDelta < 0)
            {
                healthIsShowing = false;
                healthCanvas?.SetActive(false);
            }
            yield return Wait.Frame;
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
