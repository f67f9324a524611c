namespace Dustwater.Game.Player;

/// <summary>Coming back to life from the revival panel.</summary>
public sealed partial class PlayerController
{
    public const string PlayerTag = "Player";
    public const string IdleTrigger = "Idle";

    /// <summary>Revives the cowboy where he stood before his first frame, with full health, on foot.</summary>
    public void MakePlayerAlive()
    {
        if (gameManager is not null) gameManager.gameIsRunning = true;
        Tag = PlayerTag;
        if (playerRb is not null) playerRb.IsKinematic = false;
        playerMoneys?.SetActive(false);
        animator?.SetTrigger(IdleTrigger);
        Transform.Position = playerFirstPosition;
        healthAmount = 1f;
        if (healthBar is not null) healthBar.Fill = 1f;
        ToggleHorseButton(false);
    }
}
