using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Duel;

/// <summary>
/// The duel zone in town: standing in it opens the offer panel, with the level and the prize, and
/// leaving it closes it. Not in the middle of a fight, with the lasso out or a horse on it, with a
/// body on the shoulder, while taming or calling the horse, nor dead: then the panel stays shut.
/// </summary>
public sealed class DuelZonePanel : Behaviour
{
    public SceneObject? duelPanel;

    /// <summary>The level and prize display, shown with the offer.</summary>
    public SceneObject? duelLevelPanel;

    public PlayerController? playerController;
    public GameManager? gameManager;

    protected override void OnCreate()
    {
        playerController ??= FindSingle<PlayerController>();
        gameManager ??= FindSingle<GameManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag) || !CowboyIsFree) return;
        duelPanel?.SetActive(true);
        duelLevelPanel?.SetActive(true);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerController.PlayerTag)) return;
        duelPanel?.SetActive(false);
        // Accepting takes the cowboy out of the zone into the arena, where the display stays up.
        if (playerController is not { playerIsDueling: true }) duelLevelPanel?.SetActive(false);
    }

    private bool CowboyIsFree =>
        gameManager is not { gameIsRunning: false }
        && playerController is not ({ enemyIsNear: true } or { rotatingRope: true } or { heHasAhorse: true } or { isCarrying: true }
            or { playerIsDomestcizing: true } or { isCallingHorse: true } or { playerIsDueling: true });
}
