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
        StartRoutine(HideHealthCanvas());
        if (healthAmount < DeathThreshold) PlayerDies();
    }

    /// <summary>
    /// Shows the health bar for 5 seconds. Every hit starts another of these; all of them drain the one
    /// countdown, so overlapping hits shorten the time left, and all of them end once the bar hides.
    /// </summary>
    internal IEnumerator<Wait> HideHealthCanvas()
    {
        healthCanvas?.SetActive(true);
        healthShowDelta = HealthShowSeconds;
        healthIsShowing = true;
        while (healthIsShowing)
        {
            healthShowDelta -= Time.FrameDeltaTime;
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
