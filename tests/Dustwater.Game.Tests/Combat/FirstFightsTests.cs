/*
 * Plays the built game scenes on a headless host instead of a hand-made fight, so layout, tutorial
 * and combat are checked together. Three tests load a fresh first run through FirstRun, and the
 * saddle test starts from a saved later level. The tests only move a body next to the bandits and
 * let game time pass; the shooting, dying and paying come from the game's own update. They then
 * read the state left on the player, the bandits and the tutorial.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Combat;

/// <summary>The game's own scene: the tutorial's bandits stand ready, and a cowboy who walks up to them fights on his own.</summary>
public class FirstFightsTests
{
    /// <summary>
    /// Scene 0 is loaded and given two frames, so the assertions see objects that have already been
    /// updated.
    /// </summary>
    private static HeadlessHost FirstRun()
    {
        var host = new HeadlessHost(GameScenes.Create());
        host.Load(0);
        host.Frames(2);
        return host;
    }

    private static List<EnemyController> Members(SceneObject group)
    {
        var found = new List<EnemyController>();
        // Hidden children are included because the second group is inactive on a first run and
        // must still count three.
        group.GetComponentsInChildren(found, includeHidden: true);
        return found;
    }

    [Fact]
    public void The_first_group_of_two_shows_on_a_first_run_and_the_second_group_of_three_waits()
    {
        var host = FirstRun();
        var tutorial = host.Find<TutorialManager>();
        Assert.Equal(2, Members(tutorial.firstEnemies!).Count);
        Assert.Equal(3, Members(tutorial.secondEnemies!).Count);
        Assert.True(tutorial.firstEnemies!.ActiveInHierarchy);
        Assert.False(tutorial.secondEnemies!.ActiveInHierarchy);
        Assert.Same(Members(tutorial.firstEnemies)[0].SceneObject, tutorial.firstEnemyA);

        var player = host.Find<PlayerController>();
        Assert.Equal([20, 20, 20], new[] { player.bulletInsesRevolver.Count, player.bulletInsesDoubleBul.Count, player.bulletInsesShotgun.Count });
        Assert.All(Members(tutorial.firstEnemies), g => Assert.Equal(20, g.bulletInsesRevolver.Count));
        Assert.DoesNotContain(host.Log, line => line.StartsWith("error in", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cowboy_who_walks_up_to_the_bandits_draws_and_fires_and_they_fire_back_fall_and_drop_their_coins()
    {
        var host = FirstRun();
        var tutorial = host.Find<TutorialManager>();
        var player = host.Find<PlayerController>();
        var bandits = Members(tutorial.firstEnemies!);
        // Seven units short of the first bandit along Z is close enough for both sides to start
        // shooting unaided.
        var near = bandits[0].Transform.Position + new Vector3(0, 0, -7);
        player.playerRb!.MovePosition(near);
        host.Run(6f);

        Assert.True(player.bulletIndex > 0);
        Assert.Contains(bandits, b => b.bulletIndex > 0);
        // The count must be exactly two, the whole first group. The second kill is also what turns
        // the tutorial's target to the wagon, checked next.
        var dead = bandits.FindAll(b => b.enemyIsDead);
        Assert.Equal(2, dead.Count);
        Assert.Same(tutorial.wagon, tutorial.target);
        Assert.True(player.healthAmount < 1f);
        Assert.All(dead, b => Assert.True(b.moneys is null || b.moneys.ActiveSelf));
        Assert.Equal(dead.Count, tutorial.numberOfDeadEnemies);
        Assert.DoesNotContain(host.Log, line => line.StartsWith("error in", StringComparison.Ordinal));
    }

    [Fact]
    public void The_coins_of_the_first_two_bandits_pay_for_the_wagon_and_open_the_second_level()
    {
        var host = FirstRun();
        var tutorial = host.Find<TutorialManager>();
        var game = host.Find<Dustwater.Game.Core.GameManager>();
        var player = host.Find<PlayerController>();
        var bandits = Members(tutorial.firstEnemies!);
        // He is placed once and left there, so the coins have to come to him.
        player.playerRb!.MovePosition(bandits[0].Transform.Position + new Vector3(0, 0, -7));
        // The fight, then time for every dropped coin to land and fly to the cowboy standing by.
        host.Run(12f);
        Assert.All(bandits, b => Assert.True(b.enemyIsDead));
        Assert.True(game.moneyAmount >= game.upgradeWagonCost, $"the first kills bring {game.moneyAmount} money, the wagon costs {game.upgradeWagonCost}");

        // Standing in the zone is the whole purchase: no button is pressed, and two seconds later
        // the new wagon shows and the level is 2.
        player.playerRb.MovePosition(host.Object("WagonZone").Transform.Position);
        host.Run(2f);
        Assert.True(host.Object("NewWagon").ActiveSelf);
        Assert.Equal(2, tutorial.tutLevel);
    }

    /// <summary>
    /// The offsets are the horse's place relative to the first bandit. With (-9, 6) it stands about
    /// 10.8 units away, the root of 81 + 36, and with (0, -9) it stands 9 away.
    /// </summary>
    [Theory]
    [InlineData(-9, 6)]
    [InlineData(9, 6)]
    [InlineData(0, -9)]
    public void A_cowboy_on_his_horse_shoots_down_bandits_to_either_side_of_the_horse(float dx, float dz)
    {
        // A later run with the horse ready; the tutorial's bandits are called up beside it.
        var run = GameRun.Start(GameRun.SavedAt(5, playerHorseType: 1));
        run.RideInto(run.Game.playerHorses[0]);
        Assert.True(run.Player.riding);
        var bandits = Members(run.Tutorial.firstEnemies!);
        run.Tutorial.firstEnemies!.SetActive(true);
        var horse = run.Game.playerHorses[0];
        // The horse's body is moved, not the cowboy's, because he is riding by now.
        horse.GetComponent<Dustwater.Platform.Physics.Body>()!.MovePosition(bandits[0].Transform.Position + new Vector3(dx, 0, dz));
        run.Host.Run(6f);

        Assert.True(run.Player.bulletIndex > 0);
        Assert.All(bandits, b => Assert.True(b.enemyIsDead, "a bandit still stands: the shots from the saddle miss"));
        Assert.True(run.Player.healthAmount > 0.05f);
    }
}
