using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Player;

/// <summary>
/// The cowboy's shooting volume on foot. Every physics step a gunfighter or a buffalo stays inside it
/// becomes his target (the last one reported wins the step); one that leaves stops the fire. A wild horse
/// that comes in is where the lasso starts, and a buffalo met with a full meat stock shows the
/// full-capacity panel instead.
/// </summary>
public sealed class ShootingSensor : Behaviour
{
    public const string EnemyTag = "Enemy";
    public const string BuffaloTag = "Buffalo";
    public const string WildHorseTag = "WildHorse";

    /// <summary>Seconds the full-capacity panel shows when a buffalo comes in while meat is full.</summary>
    public const float FullPanelSeconds = 4f;

    /// <summary>The tutorial level at which a wild horse in range becomes the arrow's target.</summary>
    public const int LassoTutorialLevel = 2;

    public PlayerController? playerController;
    public TutorialManager? tutorialManager;
    public GameManager? gameManager;

    protected override void OnCreate() => gameManager = FindSingle<GameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        var player = playerController;
        if (player is null || player.rotatingRope || player.enemyIsNear || player.heHasAhorse || player.isCarrying) return;
        var thing = other.SceneObject;
        if (thing.CompareTag(WildHorseTag)) WildHorseInRange(player, thing);
        else if (thing.CompareTag(BuffaloTag) && MeatIsFull) StartRoutine(gameManager!.FullCapacityPanelAppear(FullPanelSeconds));
    }

    protected override void OnTriggerStay(Collider other)
    {
        var player = playerController;
        if (player is null || player.rotatingRope || player.isCarrying) return;
        player.TakeAsTarget(other.SceneObject, MeatIsFull);
    }

    protected override void OnTriggerLeave(Collider other)
    {
        var player = playerController;
        if (player is null) return;
        var thing = other.SceneObject;
        if (thing.CompareTag(EnemyTag) || thing.CompareTag(BuffaloTag))
        {
            player.enemyIsNear = false;
            player.EnoughShooting();
        }
        // Only the horse the lasso swings at takes it back by leaving: another of the herd passing
        // through the range would put the lasso away while its horse is still in reach.
        if (!player.heHasAhorse && thing.CompareTag(WildHorseTag) && player.rotatingRope && thing == player.wildHorseT)
        {
            player.rotatingRope = false;
            player.EnoughHuntingHorse();
        }
    }

    /// <summary>The tag a thing is chosen with as a target, or null when it is not one: buffalo only while meat has room.</summary>
    internal static string? TargetTagOf(SceneObject thing, bool meatIsFull)
    {
        if (thing.CompareTag(EnemyTag)) return EnemyTag;
        if (thing.CompareTag(BuffaloTag) && !meatIsFull) return BuffaloTag;
        return null;
    }

    private bool MeatIsFull => gameManager is { meatAmountIsMax: true };

    private void WildHorseInRange(PlayerController player, SceneObject horse)
    {
        if (tutorialManager is { tutLevel: LassoTutorialLevel })
        {
            tutorialManager.target = horse;
            if (player.playerHorseIsChosen) return;
        }
        player.rotatingRope = true;
        player.ReadyToHuntHorse(horse);
        horse.GetComponent<Horses.WildHorse>()?.SetRopeOnHorse();
    }
}
