using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// A zone that opens an interface panel (the shop panel, the gun panel) while the player stands in
/// it. Not in a fight and not with the lasso swinging: then the panel stays shut.
/// </summary>
public sealed class PanelManager : Behaviour
{
    public const string PlayerTag = "Player";

    public SceneObject? panel;
    public TutorialManager? tutorialManager;
    public PlayerController? playerController;

    /// <summary>The player stands in the zone.</summary>
    [NotCopied] private bool playerInside;

    protected override void OnCreate()
    {
        tutorialManager = FindSingle<TutorialManager>();
        playerController = FindSingle<PlayerController>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerTag)) return;
        playerInside = true;
        if (playerController is { enemyIsNear: true } or { rotatingRope: true }) return;
        panel?.SetActive(true);
        if (tutorialManager is { meatSellTut: false }) tutorialManager.ShowMeatSellArrow();
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerTag)) return;
        playerInside = false;
        panel?.SetActive(false);
        tutorialManager?.CheckRopeClaiming();
    }

    /// <summary>The camera flies off to show something: an open panel would hide it.</summary>
    public void CloseForShow() => panel?.SetActive(false);

    /// <summary>
    /// The camera is back: the panel opens again if the player still stands in the zone (and is not
    /// fighting or roping). Otherwise a panel closed for a show ("Show" on the shop's covers) stayed
    /// shut until he stepped out and in again.
    /// </summary>
    public void ReopenAfterShow()
    {
        if (!playerInside || playerController is { enemyIsNear: true } or { rotatingRope: true }) return;
        panel?.SetActive(true);
    }
}
