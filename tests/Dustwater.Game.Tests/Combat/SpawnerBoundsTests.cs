using Dustwater.Game.Combat;

namespace Dustwater.Game.Tests.Combat;

/// <summary>
/// The enemy spawner of free play left to itself: it waits while the cowboy lies dead and never keeps
/// more than its cap of gunmen alive, so a game left idle for an hour stays as light as at its start.
/// </summary>
public class SpawnerBoundsTests
{
    private static (GameRun Run, EnemyManager Spawner) FreePlay()
    {
        var run = GameRun.Start(GameRun.SavedAt(7));
        var spawner = run.Host.Find<EnemyManager>();
        Assert.True(spawner.SceneObject.ActiveInHierarchy);
        // Far from every spawn point, so nearness never holds a group back.
        run.Player.Transform.Position = new System.Numerics.Vector3(spawner.zones[0].Transform.Position.X + 40, 0, 0);
        spawner.longTimer = 1f;
        spawner.timeRemaining = 0;
        return (run, spawner);
    }

    private static int Living(EnemyManager spawner) => spawner.enemiesOnTheGround.Count(e => e.ActiveInHierarchy && e.CompareTag(Gunfighter.EnemyTag));

    [Fact]
    public void Nobody_is_sent_while_the_cowboy_lies_dead_and_the_groups_come_again_once_he_is_up()
    {
        var (run, spawner) = FreePlay();
        run.Player.PlayerDies();

        run.Host.Run(5f);
        Assert.Empty(spawner.enemiesOnTheGround);

        run.Player.MakePlayerAlive();
        run.Player.Transform.Position = new System.Numerics.Vector3(spawner.zones[0].Transform.Position.X + 40, 0, 0);
        run.Host.Run(0.2f);
        Assert.InRange(spawner.enemiesOnTheGround.Count, 2, 4);
    }

    [Fact]
    public void Groups_stop_once_the_cap_of_living_gunmen_is_reached_and_the_last_group_is_cut_to_fit()
    {
        var (run, spawner) = FreePlay();

        for (var i = 0; i < 10; i++) spawner.CreateEnemy();

        Assert.Equal(spawner.maxLivingEnemies, Living(spawner));
        Assert.Equal(12, spawner.maxLivingEnemies);

        // One falls: one more may come, and no more than that.
        var fallen = spawner.enemiesOnTheGround[0];
        fallen.Tag = "Untagged";
        spawner.CheckRemainEnemiesOnTheGround();
        spawner.CreateEnemy();
        Assert.Equal(spawner.maxLivingEnemies, Living(spawner));
        Assert.False(run.Host.Log.Exists(l => l.StartsWith("error", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cowboy_near_a_spawn_point_in_x_sends_the_spawner_on_to_the_next_point_after_half_the_short_wait_and_no_group_comes_meanwhile()
    {
        var (run, spawner) = FreePlay();
        var first = spawner.zones[0].Transform.Position;
        run.Player.Transform.Position = new System.Numerics.Vector3(first.X - 9, 0, first.Z - 60);
        run.Host.Step();
        Assert.Empty(spawner.enemiesOnTheGround);
        Assert.Equal(1, spawner.zoneIndex);
        Assert.InRange(spawner.timeRemaining, spawner.quickTimer * 0.5f - 0.05f, spawner.quickTimer * 0.5f);

        // The next point is far from him: its group comes once the half wait is over, from there.
        run.Host.Run(spawner.quickTimer * 0.5f + 0.1f);
        Assert.InRange(spawner.enemiesOnTheGround.Count, 2, 4);
        var second = spawner.zones[1].Transform.Position;
        Assert.All(spawner.enemiesOnTheGround, e => Assert.True(System.Numerics.Vector3.Distance(second, e.Transform.Position) < 8f));
        Assert.Equal(2 % spawner.zones.Count, spawner.zoneIndex);
    }

    [Fact]
    public void A_group_walks_abreast_toward_the_cowboy_not_stacked_as_one_man()
    {
        var (run, spawner) = FreePlay();
        run.Host.Run(0.2f);
        spawner.longTimer = spawner.timeRemaining = 1000f;
        run.Host.Run(10f);

        var group = spawner.enemiesOnTheGround;
        Assert.InRange(group.Count, 2, 4);
        for (var a = 0; a < group.Count; a++)
            for (var b = a + 1; b < group.Count; b++)
                Assert.True(System.Numerics.Vector3.Distance(group[a].Transform.Position, group[b].Transform.Position) > 0.8f,
                    $"gunmen {a} and {b} of a group of {group.Count} walk inside each other");
    }
}
