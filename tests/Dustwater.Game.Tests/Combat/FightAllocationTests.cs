using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Combat;

/// <summary>
/// Fights and the enemy spawner make no garbage once warm: in the game's own scene every shot, hit,
/// flash, health bar and corpse-free frame of a fight allocates nothing, and while the spawner sends
/// group after group the only bytes are the new gunmen themselves, made in the frame they are sent and
/// the one after (their bullet pools).
/// </summary>
[Collection(AllocationCollection.Name)]
public class FightAllocationTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_fight_of_the_cowboy_against_ten_gunmen_allocates_nothing_once_every_bullet_has_flown()
    {
        var host = new HeadlessHost(GameScenes.Create(), rethrowHookErrors: true);
        host.Load(0);
        host.Frames(2);
        var player = host.Find<PlayerController>();
        player.maxHealth = 1e9f;
        var centre = new Vector3(-20, 0, 20);
        player.playerRb!.MovePosition(centre);
        var templates = host.Find<EnemyManager>().enemies;
        var gunmen = new List<EnemyController>();
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.Tau * i / 10;
            var man = host.Scene.Instantiate(templates[i % templates.Count], centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 8f, Quaternion.Identity);
            man.SetActive(true);
            var g = man.GetComponent<EnemyController>()!;
            // Nobody dies and nobody walks off: every frame is the middle of the fight.
            g.maxHealth = 1e9f;
            g.walker = false;
            gunmen.Add(g);
        }
        // A pooled bullet takes its place in the simulation the first time it is fired; a gunman fires
        // his whole pool of twenty within the first minute or so.
        host.Run(90f, Frame);
        var hitsBefore = player.healthAmount;

        var allocated = Least(() => host.Run(10f, Frame));

        Assert.All(gunmen, g => Assert.True(g.isShooting, $"{g.SceneObject.Name} is shooting"));
        Assert.True(player.healthAmount < hitsBefore, "the cowboy was hit while measured");
        Assert.True(player.healthCanvas!.ActiveSelf, "his health bar shows");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void While_the_spawner_sends_groups_only_the_frames_that_make_them_allocate()
    {
        var host = new HeadlessHost(GameScenes.Create(), GameRun.SavedAt(7), rethrowHookErrors: true);
        host.Load(0);
        host.Frames(2);
        host.Find<PlayerController>().maxHealth = 1e9f;
        var spawner = host.Find<EnemyManager>();
        Assert.True(spawner.SceneObject.ActiveInHierarchy, "the tutorial's last level shows the spawner");
        spawner.quickTimer = 1f;
        spawner.longTimer = 3f;
        // Nobody dies here, so without this the cap on living gunmen would soon stop the groups.
        spawner.maxLivingEnemies = int.MaxValue;
        spawner.timeRemaining = 0f;
        host.Run(10f, Frame);

        var groups = 0;
        var allocated = Least(() =>
        {
            groups = 0;
            var made = -1;
            var quiet = 0L;
            for (var f = 0; f < 600; f++)
            {
                var before = spawner.enemiesOnTheGround.Count;
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                host.Frames(1, Frame);
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                if (spawner.enemiesOnTheGround.Count > before) { groups++; made = f; }
                else if (f > made + 1) quiet += bytes;
            }
            return quiet;
        });

        Assert.True(groups >= 3, $"groups kept coming while measured ({groups} in 10 s)");
        Assert.Equal(0, allocated);
    }

    /// <summary>The least of three plays: a one-off growth (a pool of the physics engine, a method
    /// recompiled by the runtime) lands in one of them, a steady leak in all three.</summary>
    private static long Least(Action play) => Least(() =>
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        play();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    });

    private static long Least(Func<long> play)
    {
        var least = long.MaxValue;
        for (var i = 0; i < 3; i++) least = Math.Min(least, play());
        return least;
    }
}
