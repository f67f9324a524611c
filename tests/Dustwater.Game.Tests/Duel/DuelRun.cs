using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Duel;
using Dustwater.Game.Player;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Duel;

/// <summary>
/// The real game with the duel at hand: the cowboy put into the duel zone, the offer accepted, the
/// countdown run, and the crosshair dragged and released as a player's pointer does it.
/// </summary>
internal sealed class DuelRun
{
    /// <summary>Pointer pixels per unit of its movement, as the desktop measures the mouse at 720 lines.</summary>
    public const float PixelsPerAxisUnit = 20f;

    public DuelRun(GameRun run)
    {
        Run = run;
        Host = run.Host;
    }

    /// <summary>A duel in a host started elsewhere (on the save tests' store); it has no <see cref="Run"/>.</summary>
    public DuelRun(HeadlessHost host)
    {
        Run = null!;
        Host = host;
    }

    public GameRun Run { get; }
    public HeadlessHost Host { get; }
    public MemoryStore Store => Run.Store;
    public PlayerController Player => Host.Find<PlayerController>();
    public DuelManager Duel => Host.Find<DuelManager>();
    public DuelBlackPanel Fade => Host.Find<DuelBlackPanel>();
    public CrosshairController Crosshair => Host.Find<CrosshairController>();

    /// <summary>The crosshair is up: the countdown is over and the draws have begun.</summary>
    public bool Aiming => Crosshair.SceneObject.ActiveInHierarchy;

    /// <summary>A new game, or one saved at a duel level.</summary>
    public static DuelRun Start(int? duelLevel = null, MemoryStore? store = null)
    {
        store ??= new MemoryStore();
        if (duelLevel is { } level)
        {
            store.SetInt(StoreKeys.DuelLevel, level);
            store.Save();
        }
        return new DuelRun(GameRun.Start(store));
    }

    /// <summary>Puts the cowboy into the duel zone; the offer opens at the next physics step.</summary>
    public void EnterZone()
    {
        Player.Transform.Position = Host.Object("DuelZone").Transform.Position;
        Host.Frames(3);
    }

    /// <summary>Enters the zone, accepts and waits for the fade's dark point: the cowboy stands in the arena.</summary>
    public void IntoTheArena()
    {
        EnterZone();
        Host.Press(nameof(DuelManager.DuelIsAccepted));
        for (var i = 0; i < 120 && !Player.playerIsDueling; i++) Host.Step();
        Assert.True(Player.playerIsDueling, "the fade never brought the cowboy into the arena");
    }

    /// <summary>Into the arena and through the countdown, to the first draw.</summary>
    public void ToTheDraws()
    {
        IntoTheArena();
        for (var i = 0; i < 300 && !Aiming; i++) Host.Step();
        Assert.True(Aiming, "the countdown never ended");
    }

    /// <summary>Where an opponent's chest is on the screen, through the camera in use.</summary>
    public Vector2 ScreenPointOf(EnemyDueler opponent) =>
        Host.Scene.MainCamera!.WorldToScreen(opponent.Transform.Position + new Vector3(0, 1.2f, 0)).Position;

    /// <summary>The crosshair's place on the screen now.</summary>
    public Vector2 CrosshairAt => new(Crosshair.desiredTranslateX, Crosshair.desiredTranslateY);

    /// <summary>Presses anywhere, drags by the way from the crosshair to the point and lifts: the cowboy fires there.</summary>
    public void DragAndFire(Vector2 screenPoint, Vector2? pressAt = null)
    {
        Drag(screenPoint, pressAt);
        Host.Input.SetTouch(false);
        Host.Step();
    }

    /// <summary>Presses and drags the crosshair onto a screen point, holding the touch.</summary>
    public void Drag(Vector2 screenPoint, Vector2? pressAt = null)
    {
        var from = pressAt ?? new Vector2(300, 600);
        Host.Input.SetPointer(from, Vector2.Zero);
        Host.Input.SetTouch(true);
        Host.Step();
        var way = screenPoint - CrosshairAt;
        Host.Input.SetPointer(from + way, new Vector2(way.X, -way.Y) / PixelsPerAxisUnit);
        Host.Step();
    }

    /// <summary>Runs frames until a condition holds, at most some seconds.</summary>
    public void Until(Func<bool> done, float seconds = 10f)
    {
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames && !done(); i++) Host.Step();
    }

    /// <summary>The fade back is over and the cowboy stands in town again.</summary>
    public bool BackInTown => !Player.playerIsDueling && !Fade.SceneObject.ActiveInHierarchy;

    /// <summary>Lets the opponents shoot until the duel is lost, then waits for the town.</summary>
    public void LoseAndReturn()
    {
        Until(() => Duel.duelIsDecided, 12f);
        Assert.True(Duel.duelIsDecided, "nobody won or lost");
        Until(() => BackInTown, 6f);
        Assert.True(BackInTown, "the cowboy never came back to town");
    }

    /// <summary>A whole duel from the zone to the town, lost by standing still.</summary>
    public void FightAndLose()
    {
        ToTheDraws();
        LoseAndReturn();
    }

    /// <summary>Shoots every standing opponent in turn, the one that has drawn first.</summary>
    public void WinByShootingEach()
    {
        for (var shots = 0; shots < 12 && !Duel.duelIsDecided; shots++)
        {
            var target = NextTarget();
            if (target is null) break;
            DragAndFire(ScreenPointOf(target));
            Until(() => target.enemyIsDead || Duel.duelIsDecided, 1f);
        }
    }

    private EnemyDueler? NextTarget()
    {
        EnemyDueler? waiting = null;
        foreach (var d in Duel.totalDuelEnemies)
        {
            if (d.enemyIsDead) continue;
            if (!Duel.duelEnemiesInstantiated.Contains(d)) return d;
            waiting ??= d;
        }
        return waiting;
    }
}
