/*
 * Fires pooled bullets inside the game's own scene on a headless host and checks what they pass
 * through, how fast they go, where they stop and what they allocate. The flight tests start from
 * Town, which yields the cowboy and a bandit with a filled pool, and shoot through Fire, which
 * aims a pooled object and rearms it when it is a double-bullet volley. Time advances only when a
 * test steps the host, so a frame rate is just the step length handed in. Pools are shared by the
 * shots of one test, so a bullet is switched off or cycled past before it is fired again.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Combat;

/// <summary>
/// The pooled bullets of the game's own scene, the cowboy's and a bandit's, fired as their guns fire them:
/// they fly at their own speed whatever the frame rate, through the town's zones, and stop at the first
/// solid thing in their way even when it is thinner than a frame's flight.
/// </summary>
public class BulletFlightTests
{
    /// <summary>
    /// Each rate divides by four, so fps / 4 steps of 1 / fps make exactly a quarter of a second:
    /// 5, 15 and 36 frames.
    /// </summary>
    public static TheoryData<int> FrameRates => [20, 60, 144];

    /// <summary>A first run: the first bandits are out (and have built their pools); they are sent home so they fight no one.</summary>
    private static (HeadlessHost Host, PlayerController Player, EnemyController Bandit) Town()
    {
        var host = GameScene.Start(new Platform.Store.MemoryStore());
        var player = host.Find<PlayerController>();
        var bandit = host.Object("FirstEnemy_0").GetComponent<EnemyController>()!;
        // The tests index this pool, and one takes a remainder by its Count, so an empty one must
        // fail here with a clear cause.
        Assert.NotEmpty(bandit.bulletInsesRevolver);
        host.Object("FirstEnemies").SetActive(false);
        host.WalkTo(new Vector3(0, 0, -40));
        return (host, player, bandit);
    }

    private static SceneObject Fire(SceneObject bullet, Vector3 from, Vector3 toward)
    {
        BulletPools.Fire(bullet, from, Mathx.LookAlong(toward));
        // Only a volley's parent carries this component; for a single bullet the call is skipped.
        bullet.GetComponent<TwoBulletParent>()?.Rearm();
        return bullet;
    }

    [Fact]
    public void The_only_volumes_in_the_world_that_stop_a_bullet_are_the_bodies_of_what_it_is_fired_at()
    {
        var host = GameScene.LaterRun(7);
        var layers = Physics.World(host.Scene).Layers;
        var colliders = new List<Collider>();
        host.Scene.FindAll(colliders);
        var targets = new[] { ShootingSensor.BuffaloTag, ShootingSensor.EnemyTag, PlayerController.PlayerTag, "DuelEnemy" };
        // Keeps the triggers that either side's bullets would collide with, leaves out the bullets
        // themselves and then the tags that are meant to be hit. What remains is named with its
        // layer, so a failure tells which object to move to another layer.
        var stopping = colliders
            .Where(c => c.IsTrigger && !c.SceneObject.CompareTag(PlayerController.BulletTag))
            .Where(c => layers.Collide(c.Layer, CombatLayers.PlayerBullet) || layers.Collide(c.Layer, CombatLayers.EnemyBullet))
            .Where(c => !targets.Contains(c.SceneObject.Tag))
            .Select(c => $"{c.SceneObject.Name} (layer {c.Layer})")
            .Distinct()
            .ToList();
        Assert.True(stopping.Count == 0, "volumes that would stop bullets: " + string.Join(", ", stopping));
    }

    [Theory]
    [MemberData(nameof(FrameRates))]
    public void Every_bullet_flies_at_its_own_speed_whatever_the_frame_rate_and_straight_through_a_paying_zone(int fps)
    {
        var (host, player, bandit) = Town();
        var zone = host.Object("WagonZone");
        // An inactive zone would let the bullets through without proving anything.
        Assert.True(zone.ActiveInHierarchy);
        var from = new Vector3(-5, 1, zone.Transform.Position.Z);
        // The ray is 16 long because the fastest bullet covers 60 / 4 = 15, so the whole measured
        // flight is known to be free of obstacles.
        Assert.False(Physics.Raycast(host.Scene, from, -Vector3.UnitX, 16, Physics.AllLayers, out var blocker),
            $"the way along the street is clear ({blocker.Collider?.SceneObject.Name})");

        var shots = new (string Kind, SceneObject Bullet, float Speed)[]
        {
            ("the cowboy's revolver bullet", player.bulletInsesRevolver[0].SceneObject, 60f),
            ("a bandit's bullet", bandit.bulletInsesRevolver[0].SceneObject, 60f),
            ("a bullet of the double-bullet volley", player.bulletInsesDoubleBul[0].GetComponent<TwoBulletParent>()!.bullets[0], 42f),
        };
        foreach (var (kind, bullet, speed) in shots)
        {
            // A volley is fired through its parent, while the distance is measured on the one
            // child bullet. The start is therefore read after firing, once the child has been
            // placed.
            var fired = Fire(bullet.GetComponent<TwoBulletController>() is null ? bullet : bullet.Parent!, from, -Vector3.UnitX);
            var start = bullet.Transform.Position;
            host.Frames(fps / 4, 1f / fps);
            Assert.True(bullet.ActiveInHierarchy, $"{kind} at {fps} fps flew on through the zone");
            // A quarter second gives 15 units at speed 60 and 10.5 at speed 42, compared to one
            // decimal place.
            Assert.Equal(speed / 4, Vector3.Distance(start, bullet.Transform.Position), 1);
            fired.SetActive(false);
        }
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(60, false)]
    [InlineData(144, false)]
    [InlineData(20, true)]
    [InlineData(144, true)]
    public void Grazing_shots_at_a_thin_lamp_post_all_stop_at_it(int fps, bool banditsBullet)
    {
        var (host, player, bandit) = Town();
        var post = host.Object("LampPost");
        var box = post.GetComponent<BoxCollider>()!;
        var middle = post.Transform.Position + box.Center;
        // Half the post and half the bullet's width.
        var reach = box.Size.X / 2 + 0.1f;
        var pool = banditsBullet ? bandit.bulletInsesRevolver : player.bulletInsesRevolver;

        var passed = new List<string>();
        const int shots = 40;
        for (var k = 0; k < shots; k++)
        {
            // Across the post from edge to edge, from a little farther away at every shot.
            var across = (-0.9f + 1.8f * k / (shots - 1)) * reach;
            // The distance grows from 3 to 3 + 0.17 * 39 = 9.63. At 20 fps a bullet of speed 60
            // moves 3 units a frame, so the varied starts make frames end at different places
            // around the post.
            var from = middle + new Vector3(across, -0.2f, -(3f + 0.17f * k));
            var bullet = Fire(pool[k % pool.Count].SceneObject, from, Vector3.UnitZ);
            // Half a second at speed 60 is 30 units, well beyond the farthest start; the loop ends
            // early once the bullet switches itself off.
            for (var f = 0; f < fps / 2 && bullet.ActiveSelf; f++) host.Step(1f / fps);
            var effect = bullet.GetComponent<BulletController>()!.hitParticle!;
            // Being switched off is not enough, since something else may have stopped the bullet:
            // its hit effect must also lie within the post's depth, plus 0.3, along the line of
            // flight.
            var stoppedAtThePost = !bullet.ActiveSelf && MathF.Abs(effect.Transform.Position.Z - middle.Z) < box.Size.Z / 2 + 0.3f;
            if (!stoppedAtThePost) passed.Add($"{across:0.00} off, {from.Z - middle.Z:0.0} away");
            bullet.SetActive(false);
        }
        Assert.True(passed.Count == 0, $"at {fps} fps these shots missed the post: {string.Join("; ", passed)}");
    }

    [Fact]
    public void Bullets_flying_sweeping_and_striking_a_post_allocate_nothing_once_warmed_up()
    {
        var (host, player, _) = Town();
        var post = host.Object("LampPost");
        var middle = post.Transform.Position + post.GetComponent<BoxCollider>()!.Center;
        var (next, struck) = (0, 0);
        // Five a second, as a gun fires, some of them at the post and the others past it.
        void Volley()
        {
            for (var i = 0; i < 5; i++)
            {
                var bullet = player.bulletInsesRevolver[next++ % player.bulletInsesRevolver.Count].SceneObject;
                // Shots 0, 2 and 4 go at the post and shots 1 and 3 pass two units beside it, so a
                // volley strikes three times.
                Fire(bullet, middle + new Vector3(i % 2 == 0 ? 0 : 2, 0, -3), Vector3.UnitZ);
                host.Frames(28, 1f / 144);
                if (!bullet.ActiveSelf) struck++;
            }
        }
        // Forty shots beforehand, so that first-time allocations are over before measuring.
        for (var i = 0; i < 8; i++) Volley();

        struck = 0;
        var bytes = Hunting.SteadyStateTests.AllocatedPerStretch(Volley);

        // Three strikes a volley over three measured volleys; this shows that the zero bytes below
        // include real impacts.
        Assert.Equal(3 * 3, struck);
        Assert.Equal(0, bytes);
    }
}
