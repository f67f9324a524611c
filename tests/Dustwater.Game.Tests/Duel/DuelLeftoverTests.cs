/*
 * Plays three duels in one run and checks that every opponent and bullet made for them is
 * destroyed. References are gathered while each duel is on, since the manager's list belongs to
 * the current duel, and are examined after the last one. The rounds are lost, won and lost, so
 * both endings are covered.
 */
using Dustwater.Game.Duel;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Duel;

/// <summary>A duel's opponents leave the scene with their bullets once it is over, duel after duel.</summary>
public class DuelLeftoverTests
{
    [Fact]
    public void Opponents_and_their_bullets_leave_the_scene_after_each_duel_lost_or_won()
    {
        var duel = DuelRun.Start(duelLevel: 5);
        var everyOpponent = new List<SceneObject>();
        var everyBullet = new List<SceneObject>();

        for (var round = 0; round < 3; round++)
        {
            // After the win in the second round the zone stays shut for thirty seconds; 35 leaves
            // room for that.
            duel.Until(() => duel.Host.Object("DuelZone").ActiveSelf, 35f);
            duel.ToTheDraws();
            Assert.Equal(5, duel.Duel.totalDuelEnemies.Count);
            foreach (var o in duel.Duel.totalDuelEnemies)
            {
                everyOpponent.Add(o.SceneObject);
                foreach (var b in o.bulletInsesRevolver) everyBullet.Add(b.SceneObject);
            }
            if (round == 1) duel.WinByShootingEach();
            // After a win the duel is already decided, so this only waits for the town.
            duel.LoseAndReturn();
            duel.Host.Run(DuelManager.HideOpponentsDelay);

            var standing = new List<EnemyDueler>();
            duel.Host.Scene.FindAll(standing);
            // The only duelers allowed to remain are those in duelEnemiesForIns, which the manager
            // keeps from duel to duel.
            Assert.All(standing, d => Assert.Contains(d.SceneObject, duel.Duel.duelEnemiesForIns));
        }

        Assert.Equal(15, everyOpponent.Count);
        // Levels 5, 6 and 7 each bring five opponents, so 15 in all with 20 bullets each: 300.
        Assert.Equal(15 * 20, everyBullet.Count);
        Assert.All(everyOpponent, o => Assert.True(o.IsDestroyed, $"{o.Name} stayed in the scene"));
        Assert.All(everyBullet, b => Assert.True(b.IsDestroyed, $"a bullet of an opponent stayed in the scene"));
    }
}
