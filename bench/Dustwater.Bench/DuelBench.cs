using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Game.Core;
using Dustwater.Game.Duel;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Bench;

/// <summary>
/// A level-5 duel from the fade to the end, on the game's own scene: the fade into the arena, five
/// opponents placed (each building its bullet pool), the countdown, the draws, the cowboy dragging the
/// crosshair onto each and firing, the ragdolls, the prize and the fade back to town. One operation is
/// the whole duel, <see cref="Frames"/> frames of 1/60 s; the figures are per frame.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class DuelBench
{
    public const int Frames = 660;
    private const float Frame = 1f / 60f;

    private HeadlessHost host = null!;
    private DuelShooter shooter = null!;

    /// <summary>A fresh game saved at duel level 5, the cowboy standing in the duel zone with the offer open.</summary>
    public static HeadlessHost AtTheZone()
    {
        var store = new MemoryStore();
        store.SetInt(StoreKeys.DuelLevel, 5);
        store.Save();
        var host = new HeadlessHost(GameScenes.Create(), store, rethrowHookErrors: true).Load(0);
        host.Frames(2);
        host.Find<PlayerController>().Transform.Position = host.Object("DuelZone").Transform.Position;
        host.Frames(3);
        return host;
    }

    /// <summary>Plays the duel through: accepts, then shoots each opponent as he comes; true when it was won and the cowboy is back in town.</summary>
    public static bool PlayTheDuel(HeadlessHost host, DuelShooter shooter)
    {
        host.Press(nameof(DuelManager.DuelIsAccepted));
        for (var i = 0; i < Frames; i++)
        {
            shooter.Act();
            host.Step(Frame);
        }
        var duel = host.Find<DuelManager>();
        return duel.duelIsDecided && duel.moneyManager!.moneyIndex > 0 && !host.Find<PlayerController>().playerIsDueling;
    }

    /// <summary>One duel played before any measuring: it must be won within its frames, or the figures would measure something else.</summary>
    [GlobalSetup]
    public void CheckTheDuelIsWon()
    {
        var dry = AtTheZone();
        if (!PlayTheDuel(dry, new DuelShooter(dry))) throw new InvalidOperationException($"The level-5 duel was not won and over within {Frames} frames.");
    }

    [IterationSetup]
    public void Setup()
    {
        host = AtTheZone();
        shooter = new DuelShooter(host);
    }

    [Benchmark(Description = "a frame of a level-5 duel, from the fade in to the fade back", OperationsPerInvoke = Frames)]
    public bool LevelFiveDuel() => PlayTheDuel(host, shooter);
}

/// <summary>The player's hand: presses, drags the crosshair onto the opponent who has drawn (else any standing one), lifts, and waits for the hit.</summary>
public sealed class DuelShooter(HeadlessHost host)
{
    private const float PixelsPerAxisUnit = 20f;
    private static readonly Vector2 PressAt = new(300, 600);

    private readonly DuelManager duel = host.Find<DuelManager>();
    private readonly CrosshairController crosshair = host.Find<CrosshairController>();
    private EnemyDueler? target;
    private int step;
    private int waited;

    public void Act()
    {
        var input = host.Input;
        if (!crosshair.SceneObject.ActiveInHierarchy || duel.duelIsDecided)
        {
            input.SetTouch(false);
            step = 0;
            return;
        }
        switch (step)
        {
            case 0:
                target = NextTarget();
                if (target is null) return;
                input.SetPointer(PressAt, Vector2.Zero);
                input.SetTouch(true);
                step = 1;
                break;
            case 1:
                var at = host.Scene.MainCamera!.WorldToScreen(target!.Transform.Position + new Vector3(0, 1.2f, 0)).Position;
                var way = at - new Vector2(crosshair.desiredTranslateX, crosshair.desiredTranslateY);
                input.SetPointer(PressAt + way, new Vector2(way.X, -way.Y) / PixelsPerAxisUnit);
                step = 2;
                break;
            case 2:
                input.SetTouch(false);
                waited = 0;
                step = 3;
                break;
            default:
                if (target!.enemyIsDead || ++waited > 40) step = 0;
                break;
        }
    }

    private EnemyDueler? NextTarget()
    {
        EnemyDueler? waiting = null;
        foreach (var d in duel.totalDuelEnemies)
        {
            if (d.enemyIsDead) continue;
            if (!duel.duelEnemiesInstantiated.Contains(d)) return d;
            waiting ??= d;
        }
        return waiting;
    }
}
