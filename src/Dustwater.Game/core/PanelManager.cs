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

    protected override void OnCreate()
    {
        tutorialManager = FindSingle<TutorialManager>();
        playerController = FindSingle<PlayerController>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerController is { enemyIsNear: true } or { rotatingRope: true }) return;
        if (!other.SceneObject.CompareTag(PlayerTag)) return;
        panel?.SetActive(true);
        if (tutorialManager is { meatSellTut: false }) tutorialManager.ShowMeatSellArrow();
    }

    protected override void OnTriggerLeave(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerTag)) return;
        panel?.SetActive(false);
        tutorialManager?.CheckRopeClaiming();
    }
}
