using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Player;

/// <summary>
/// What a death, a revival or getting off the horse must not leave behind in the game's own scene: a horse
/// call that never ends, a target that is miles away, a gunman stuck at a standstill.
/// </summary>
public class WhatDeathAndDismountLeaveTests
{
    /// <summary>A gunman's bullet from a few steps away, into a cowboy with one hit's worth of health left.</summary>
    private static void ShootDead(GameRun run)
    {
        var player = run.Player;
        player.healthAmount = PlayerController.DeathThreshold + 0.01f;
        var bullet = run.Host.Scene.Instantiate(run.Host.Object("EnemyBulletTemplate"), Vector3.Zero, Quaternion.Identity);
        var middle = player.Transform.Position + Vector3.UnitY;
        BulletPools.Fire(bullet, middle - Vector3.UnitX * 3, Mathx.LookAlong(Vector3.UnitX));
        run.Host.Frames(10);
        Assert.False(run.Game.gameIsRunning, "the bullet killed him");
    }

    private static void Revive(GameRun run)
    {
        run.Release(2.2f);
        run.Host.Press(nameof(ResetPanel.ResetGame));
        run.Host.Frames(2);
        Assert.True(run.Game.gameIsRunning);
    }

    /// <summary>The first two bandits of a first run, out on their ground.</summary>
    private static EnemyController[] FirstBandits(GameRun run) =>
        [run.Host.Object("FirstEnemy_0").GetComponent<EnemyController>()!, run.Host.Object("FirstEnemy_1").GetComponent<EnemyController>()!];

    [Fact]
    public void Shot_dead_while_calling_his_horse_he_walks_again_after_the_revival()
    {
        var (run, _) = CallingTheHorseTests.FarFromTheHorse();
        var player = run.Player;
        run.Host.Press(nameof(PlayerController.CallTheHorse));
        run.Host.Run(0.4f);
        Assert.True(player.isCallingHorse);

        ShootDead(run);
        Revive(run);
        var revivedAt = player.Transform.Position;
        run.Push(new Vector2(1, 0), 2f);

        Assert.False(player.isCallingHorse);
        Assert.True(player.Transform.Position.X - revivedAt.X > 6f, $"walked from {revivedAt} to {player.Transform.Position}");
    }

    /// <summary>
    /// He rides with a bandit ahead of the horse, inside the riding range (13) and outside the range on foot
    /// (11), even from where he gets off, three units to the side; the bandit has just become his target.
    /// </summary>
    private static (GameRun Run, EnemyController Bandit) RidingAtABandit()
    {
        var run = GameRun.Start(GameRun.SavedAt(3, playerHorseType: 1));
        var player = run.Player;
        run.RideInto(run.Game.playerHorses[0]);
        Assert.True(player.riding);
        run.Host.Object("FirstEnemies").SetActive(true);
        var bandit = FirstBandits(run)[0];
        FirstBandits(run)[1].SceneObject.SetActive(false);
        var ahead = Mathx.Flat(run.Game.playerHorses[0].Transform.Forward);
        bandit.Transform.Position = (player.Transform.Position + Vector3.Normalize(ahead) * 12.4f) with { Y = 0 };
        for (var i = 0; i < 30 && !player.enemyIsNear; i++) run.Host.Step();
        Assert.True(player.enemyIsNear);
        Assert.Same(bandit.SceneObject, player.shootTargetT);
        return (run, bandit);
    }

    [Fact]
    public void No_longer_riding_after_a_throw_he_lets_go_of_the_bandit_he_chose_from_the_saddle_once_it_is_out_of_range()
    {
        var (run, bandit) = RidingAtABandit();
        var player = run.Player;
        // What the delayed call does a second after a wild horse throws him.
        player.NotRiding();
        bandit.Transform.Position += new Vector3(0, 0, 80);
        run.Host.Frames(3);
        var fired = player.bulletIndex;
        run.Host.Run(1f);

        Assert.False(player.enemyIsNear);
        Assert.Equal(fired, player.bulletIndex);
    }

    [Fact]
    public void Got_off_the_horse_far_from_the_bandit_it_aimed_at_he_stops_shooting_and_can_call_his_horse()
    {
        var (run, bandit) = RidingAtABandit();
        var player = run.Player;
        run.Host.Press(nameof(PlayerController.DisamountOfHorse));
        player.playerRb!.MovePosition(player.Transform.Position + new Vector3(-80, 0, 0));
        var fired = player.bulletIndex;
        run.Release(2f);

        Assert.True(Vector3.Distance(player.Transform.Position, bandit.Transform.Position) > 60f);
        Assert.False(player.enemyIsNear);
        Assert.Equal(fired, player.bulletIndex);
        run.Host.Press(nameof(PlayerController.CallTheHorse));
        Assert.True(player.isCallingHorse);
    }

    [Fact]
    public void A_bandit_that_was_walking_up_and_shooting_when_he_died_walks_to_him_again_after_the_revival()
    {
        var run = GameRun.Start();
        var bandits = FirstBandits(run);
        Assert.All(bandits, b => Assert.True(b.SceneObject.ActiveInHierarchy));
        run.Host.Run(1f);
        Assert.All(bandits, b => Assert.True(b.isWalking));

        // Close enough that the bandits stop walking and fire; he dies at their first hit.
        run.Player.playerRb!.MovePosition(bandits[0].Transform.Position + new Vector3(-7, 0, 0));
        run.Player.healthAmount = PlayerController.DeathThreshold + 0.01f;
        for (var i = 0; i < 300 && run.Game.gameIsRunning; i++) run.Host.Step();
        Assert.False(run.Game.gameIsRunning);
        var survivor = Array.Find(bandits, b => !b.enemyIsDead)!;
        Assert.NotNull(survivor);

        Revive(run);
        var from = survivor.Transform.Position;
        var gap = Vector3.Distance(from, run.Player.Transform.Position);
        Assert.True(gap > 20f, $"revived {gap} away");
        run.Release(4f);

        Assert.True(Vector3.Distance(from, survivor.Transform.Position) > 4f, $"the bandit stayed at {survivor.Transform.Position}");
        Assert.True(Vector3.Distance(survivor.Transform.Position, run.Player.Transform.Position) < gap - 4f);
    }
}
