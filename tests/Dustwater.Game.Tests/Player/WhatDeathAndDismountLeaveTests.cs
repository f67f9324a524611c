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
