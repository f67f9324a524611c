using System.Globalization;
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Progression.Autopilot;

/// <summary>
/// A new player who does what the tutorial asks, with the player's input alone: he walks or rides
/// toward what the arrow points at, lifts the finger to throw a swinging lasso, taps through a taming
/// contest, and presses the buttons a lesson points at. He never moves anything by hand nor writes
/// to the store. Each frame he decides afresh from what the screen shows.
/// </summary>
internal sealed class Autopilot
{
    /// <summary>The scene's random source is seeded with this, so a run is the same every time.</summary>
    public const int Seed = 1;

    /// <summary>Game seconds one level may take before the player counts as stuck.</summary>
    public const float SecondsPerLevel = 300f;

    /// <summary>A roped horse further than this is waited for, until it is nearer than the second.</summary>
    private const float HorseFallsBehind = 12f;
    private const float HorseCaughtUp = 8f;

    /// <summary>Where he waits for coins to come onto a pile: in front of it, to walk in when they are there.</summary>
    private static readonly Vector3 BeforeAPile = new(0, 0, -5);

    private HeadlessHost host = null!;
    private PlayerHands hands = null!;
    private TutorialManager tutorial = null!;
    private PlayerController player = null!;
    private GameManager game = null!;
    private SceneObject resetPanel = null!;
    private SceneObject stableYard = null!;
    private ScriptRecorder? recorder = ScriptRecorder.FromEnvironment();
    private int buttonShownFrames;
    private bool waitingForTheHorse;

    public Autopilot(MemoryStore store)
    {
        Store = store;
        Start();
    }

    public MemoryStore Store { get; private set; }
    public HeadlessHost Host => host;
    public TutorialManager Tutorial => tutorial;
    public PlayerController Player => player;
    public GameManager Game => game;

    /// <summary>How long each stretch took, in game seconds.</summary>
    public List<string> Log { get; } = new();

    /// <summary>Quits, and starts the game again in a new process on what it saved.</summary>
    public void Restart()
    {
        Store = Store.Reopen();
        Start();
    }

    /// <summary>Plays until the tutorial moves on from its level; fails saying where he was stuck.</summary>
    public void PlayThroughLevel()
    {
        var level = tutorial.tutLevel;
        PlayUntil(() => tutorial.tutLevel != level, SecondsPerLevel, $"level {level}");
    }

    /// <summary>Plays until a condition holds; fails saying where he was stuck.</summary>
    public void PlayUntil(Func<bool> done, float seconds, string what)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            if (done())
            {
                Log.Add($"{what}: {frame / 60f:0.0} s");
                return;
            }
            Act();
            host.Step();
            hands.Frame++;
        }
        if (!done()) Assert.Fail(Stuck(what, seconds));
    }

    /// <summary>Writes the script of the run so far, when one was asked for.</summary>
    public void WriteScript() => recorder?.Write();

    private void Start()
    {
        recorder?.Started(Store.Saved);
        host = new HeadlessHost(GameScenes.Create(), Store, Seed);
        host.Load(0);
        host.Step();
        hands = new PlayerHands(host, recorder) { Frame = 1 };
        tutorial = host.Find<TutorialManager>();
        player = host.Find<PlayerController>();
        game = host.Find<GameManager>();
        resetPanel = host.Object("ResetPanel");
        stableYard = host.Object("StableFirstTarget");
        buttonShownFrames = 0;
        waitingForTheHorse = false;
    }

    /// <summary>One frame of the player's hands.</summary>
    private void Act()
    {
        if (resetPanel.ActiveInHierarchy) PressWhenSeen(nameof(ResetPanel.ResetGame));
        else if (player.playerIsDomestcizing) hands.Tap();
        else if (player is { rotatingRope: true, heHasAhorse: false }) LetGoOfTheLasso();
        else if (ButtonTheLessonAsksFor() is { } operation) PressWhenSeen(operation);
        else if (TheRopedHorseFellBehind()) Wait();
        else if (tutorial is { tutorialArrowIsShowing: true, target: { } target }) GoTo(target);
        else Wait();
        if (ButtonTheLessonAsksFor() is null && !resetPanel.ActiveInHierarchy) buttonShownFrames = 0;
    }

    /// <summary>The lasso swings until the finger lifts; a finger already up goes down first, to lift in the next frame.</summary>
    private void LetGoOfTheLasso() => hands.Tap();

    private string? ButtonTheLessonAsksFor()
    {
        if (tutorial.buyRopeButton is { ActiveInHierarchy: true }) return nameof(TutorialManager.ClaimTheRope);
        if (player.riding && tutorial.horseButtonArrow is { ActiveSelf: true }) return nameof(PlayerController.DisamountOfHorse);
        // A roped horse is tamed by walking into it on foot: riding, he gets off first.
        if (player.riding && tutorial is { tutorialArrowIsShowing: true, target: { } t } && t.CompareTag(WildHorse.CapturedTag) && player.disamountButton is { ActiveInHierarchy: true })
            return nameof(PlayerController.DisamountOfHorse);
        if (tutorial.meatSellArrow is { ActiveInHierarchy: true } && game.meatAmount > 0) return nameof(GameManager.MeatSellButton);
        if (tutorial.target == tutorial.sheriffZone && game is { wantedIsAccepted: false, wantedPanel.ActiveInHierarchy: true }) return nameof(GameManager.WantedAccepted);
        return null;
    }

    /// <summary>A button is pressed once it has been on screen a moment, with the finger off the joystick.</summary>
    private void PressWhenSeen(string operation)
    {
        hands.Wait();
        if (++buttonShownFrames < PlayerHands.ReactionFrames) return;
        buttonShownFrames = 0;
        hands.Press(operation);
    }

    /// <summary>Leading a roped horse, he waits whenever it falls behind, until it has caught up.</summary>
    private bool TheRopedHorseFellBehind()
    {
        var horse = player.heHasAhorse ? player.wildHorseT?.GetComponent<WildHorse>() : null;
        if (horse is not { trackingPlayer: true } || tutorial.target == horse.SceneObject)
        {
            waitingForTheHorse = false;
            return false;
        }
        var apart = Mathx.Flat(horse.Transform.Position - player.Transform.Position).Length();
        if (apart > HorseFallsBehind) waitingForTheHorse = true;
        else if (apart < HorseCaughtUp) waitingForTheHorse = false;
        return waitingForTheHorse;
    }

    /// <summary>Goes to what the arrow points at: the zone of a place to buy, a pile once it holds coins, the yard past the stable's entry.</summary>
    private void GoTo(SceneObject target)
    {
        var (goal, reach) = WhereTo(target);
        // In a fight the gun does the work: he stands and lets it.
        if (player.enemyIsNear || Mathx.Flat(goal - player.Transform.Position).Length() <= reach)
        {
            Wait();
            return;
        }
        hands.Steer(player.Transform.Position, goal, player.riding);
    }

    /// <summary>A place to buy is bought standing in its zone; anything else the arrow points at is gone up to.</summary>
    public static Vector3 PlaceToGo(SceneObject target) =>
        PayingZoneOf(target) is { } zone ? zone.Transform.Position : target.Transform.Position;

    private static PlaceUnlockManager? PayingZoneOf(SceneObject target) =>
        target.GetComponentInChildren<PlaceUnlockManager>() is { SceneObject.ActiveInHierarchy: true } zone ? zone : null;

    private (Vector3 Goal, float Reach) WhereTo(SceneObject target)
    {
        if (PayingZoneOf(target) is { } zone)
            return game.moneyAmount <= 0 && NearestGunman() is { } gunman ? (gunman.Transform.Position, PlayerHands.InRange) : (zone.Transform.Position, PlayerHands.IntoAZone);
        if (target.GetComponent<MoneyManager>() is { } pile)
            return pile.moneyIndex >= 2 || (pile.moneyIndex > 0 && target != tutorial.moneysInStable)
                ? (pile.Transform.Position, PlayerHands.IntoAZone)
                : (pile.Transform.Position + BeforeAPile, PlayerHands.IntoAZone);
        if (target == tutorial.stableZone) return (stableYard.Transform.Position + new Vector3(5, 0, 4), PlayerHands.IntoAZone);
        if (target.CompareTag(Gunfighter.EnemyTag)) return (target.Transform.Position, PlayerHands.InRange);
        if (target.GetComponent<WildHorse>() is not null || target.CompareTag(PlayerSensor.WantedTag)) return (target.Transform.Position, PlayerHands.WalkInto);
        return (target.Transform.Position, PlayerHands.IntoAZone);
    }

    /// <summary>With no money for the place the lesson asks for, the bandits the spawner sends pay in coins.</summary>
    private SceneObject? NearestGunman()
    {
        var spawner = host.Find<EnemyManager>();
        SceneObject? nearest = null;
        var best = float.MaxValue;
        foreach (var man in spawner.enemiesOnTheGround)
        {
            if (!man.ActiveInHierarchy || !man.CompareTag(Gunfighter.EnemyTag)) continue;
            var d = Vector3.Distance(man.Transform.Position, player.Transform.Position);
            if (d < best) (best, nearest) = (d, man);
        }
        return nearest;
    }

    private void Wait() => hands.Wait();

    private string Stuck(string what, float seconds)
    {
        var target = tutorial.target;
        var at = player.Transform.Position;
        return string.Create(CultureInfo.InvariantCulture,
            $"The autopilot was stuck at {what} (tutorial level {tutorial.tutLevel}) for {seconds} s of play: " +
            $"the arrow {(tutorial.tutorialArrowIsShowing ? "points" : "is hidden and last pointed")} at {target?.Name ?? "nothing"} " +
            $"{(target is null ? "" : $"at ({target.Transform.Position.X:0.0}, {target.Transform.Position.Z:0.0}) ")}" +
            $"and the hint reads \"{tutorial.hint}\"; the cowboy is at ({at.X:0.0}, {at.Z:0.0}){(player.riding ? " on horseback" : "")} with {game.moneyAmount} money.");
    }
}
