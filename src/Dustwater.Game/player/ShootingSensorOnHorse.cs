using Dustwater.Game.Core;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy's shooting volume while he rides: it draws the guns when a target comes in, chooses the
/// target every physics step and puts the guns away when it leaves. On foot it chooses nothing; it only
/// lets go of a target it chose from the saddle when that leaves.
/// </summary>
public sealed class ShootingSensorOnHorse : Behaviour
{
    public PlayerController? playerController;

    /// <summary>The guns in the hand, shown and hidden by this sensor.</summary>
    public SceneObject? guns;

    public GameManager? gameManager;

    protected override void OnCreate() => gameManager = FindSingle<GameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerController is not { riding: true }) return;
        var thing = other.SceneObject;
        if (thing.CompareTag(ShootingSensor.EnemyTag)) guns?.SetActive(true);
        else if (thing.CompareTag(ShootingSensor.BuffaloTag))
        {
            if (MeatIsFull) StartRoutine(gameManager!.FullCapacityPanelAppear(ShootingSensor.FullPanelSeconds));
            else guns?.SetActive(true);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (playerController is { riding: true } player) player.TakeAsTarget(other.SceneObject, MeatIsFull);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        var player = playerController;
        if (player is null) return;
        var thing = other.SceneObject;
        if (!thing.CompareTag(ShootingSensor.EnemyTag) && !thing.CompareTag(ShootingSensor.BuffaloTag)) return;
        if (!player.riding)
        {
            // A target chosen from the saddle is let go when it leaves, even once he is off the horse (thrown
            // off a wild one, he simply stops riding a second later): nothing else would ever end it.
            if (player.enemyIsNear && player.shootTargetT == thing) player.DropShootTarget();
            return;
        }
        player.enemyIsNear = false;
        guns?.SetActive(false);
        player.EnoughShooting();
    }

    private bool MeatIsFull => gameManager is { meatAmountIsMax: true };
}
