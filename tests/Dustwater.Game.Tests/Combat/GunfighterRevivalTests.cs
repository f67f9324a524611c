/*
 * Runs fights in which gunfighters and the game's managers affect each other. The first test kills
 * and revives the cowboy next to two kinds of gunfighter and compares their states. The other two
 * keep him 90 units away, deal hits by hand and follow the tutorial's kill counter, its target and
 * its level.
 */
using System.Numerics;
using Dustwater.Game.Combat;

namespace Dustwater.Game.Tests.Combat;

/// <summary>What gunfighters do when the cowboy dies in a fight, and the tutorial's count of the first kills.</summary>
public class GunfighterRevivalTests
{
    [Fact]
    public void A_gunman_waits_idle_while_the_cowboy_is_dead_and_notices_him_again_after_revival_but_a_thief_stops_for_good()
    {
        EnemyController gunman = null!;
        CowThiefController thief = null!;
        var fight = Fight.Start(f =>
        {
            // Both stand about 7.6 units from the cowboy, so they notice him under the same
            // conditions and differ only by kind.
            gunman = f.Add<EnemyController>(new Vector3(-3, 0, 0), "Gunman");
            thief = f.Add<CowThiefController>(new Vector3(3, 0, 0), "Thief");
            f.Player.maxHealth = 1e6f;
        }, withManagers: true, cowboyAt: new Vector3(0, 0, 7));
        fight.Frames(3);
        Assert.True(gunman.playerIsNear);
        Assert.True(thief.playerIsNear);

        fight.Player.PlayerDies();
        fight.Frames(2);
        Assert.True(gunman.isWaitingForPlayerRevive);
        Assert.False(gunman.playerIsNear);
        Assert.False(gunman.shootingSensor!.Enabled);
        Assert.False(thief.playerIsNear);
        Assert.False(thief.shootingSensor!.Enabled);
        // The thief is back at the full draw delay, as if he had never aimed.
        Assert.Equal(0.3f, thief.shootDelta, 5);

        // Revival puts the cowboy at this position. Within range of both, it shows that the thief
        // ignores him by choice and not by distance.
        fight.Player.playerFirstPosition = new Vector3(0, 0, 7);
        fight.Player.MakePlayerAlive();
        fight.Frames(3);
        Assert.False(gunman.isWaitingForPlayerRevive);
        Assert.True(gunman.playerIsNear);
        Assert.False(thief.playerIsNear);
        Assert.False(thief.shootingSensor.Enabled);
    }

    [Fact]
    public void The_tutorial_counts_gunmen_killed_pointing_at_the_wagon_at_the_second_and_opening_the_stable_at_the_fifth()
    {
        var gunmen = new List<EnemyController>();
        HorseThiefController thief = null!;
        var fight = Fight.Start(f =>
        {
            for (var i = 0; i < 5; i++) gunmen.Add(f.Add<EnemyController>(new Vector3(i * 3, 0, 0), $"Gunman{i}"));
            thief = f.Add<HorseThiefController>(new Vector3(0, 0, -5), "Thief");
        }, withManagers: true, cowboyAt: new Vector3(0, 0, 90));
        fight.Frames(2);
        var tutorial = fight.Tutorial!;
        var startLevel = tutorial.tutLevel;

        // Hits until the gunfighter is dead, so the test need not know how many bullets each kind
        // takes.
        void Kill(Game.Combat.Gunfighter g) { while (!g.enemyIsDead) fight.Hit(g); }

        // The thief dies first and the counter still reads 1 after the next kill: only the gunman
        // was counted.
        Kill(thief);
        Kill(gunmen[0]);
        Assert.Equal(1, tutorial.numberOfDeadEnemies);
        Kill(gunmen[1]);
        Assert.Equal(2, tutorial.numberOfDeadEnemies);
        Assert.Same(tutorial.wagon, tutorial.target);
        Kill(gunmen[2]);
        Kill(gunmen[3]);
        // Four kills are not enough; the stable opens on the fifth.
        Assert.False(tutorial.stableManager!.ActiveSelf);
        Kill(gunmen[4]);
        Assert.Equal(5, tutorial.numberOfDeadEnemies);
        Assert.True(tutorial.stableManager.ActiveSelf);
        // Five kills raise the level by one in total, not one per kill.
        Assert.Equal(startLevel + 1, tutorial.tutLevel);
    }

    [Fact]
    public void From_tutorial_level_six_the_count_stands_still()
    {
        EnemyController gunman = null!;
        var fight = Fight.Start(f => gunman = f.Add<EnemyController>(Vector3.Zero), withManagers: true, cowboyAt: new Vector3(0, 0, 90), tutorialLevel: 6);
        fight.Frames(2);
        var before = fight.Tutorial!.numberOfDeadEnemies;
        // Two hits kill a gunman of this kind, so the unchanged count comes from the level and not
        // from a survivor.
        fight.Hit(gunman);
        fight.Hit(gunman);
        Assert.True(gunman.enemyIsDead);
        Assert.Equal(before, fight.Tutorial.numberOfDeadEnemies);
    }
}
