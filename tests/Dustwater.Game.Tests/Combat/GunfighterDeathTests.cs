/*
 * Checks what bullets do to a gunfighter, from the first flash to the vanished corpse. Lone and
 * LoneOfKind set up a fight with one gunman at the origin and the cowboy out of range, and the
 * tests then deal hits by hand through Fight.Hit. Because nobody shoots on his own, the number of
 * hits and the moment of death are exact. The later tests let time run on and measure how long the
 * body lies, sinks and disappears.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Combat;

public class GunfighterDeathTests
{
    // The cowboy stands far off: nobody notices anybody, the tests deal the hits.
    private static readonly Vector3 FarAway = new(0, 0, 80);

    /// <summary>
    /// The setup callback hands the new gunman out through the captured variable, so it must have
    /// run before Fight.Start returns. Two frames then pass before a test deals its first hit.
    /// </summary>
    private static (Fight Fight, Gunfighter Gunman) Lone<T>() where T : Gunfighter, new()
    {
        Gunfighter gunman = null!;
        var fight = Fight.Start(f => gunman = f.Add<T>(Vector3.Zero), cowboyAt: FarAway);
        fight.Frames(2);
        return (fight, gunman);
    }

    /// <summary>
    /// Pairs each kind with the number of hits that kills it: two for EnemyController, four for the
    /// three thieves.
    /// </summary>
    public static TheoryData<string, int> Kinds => new()
    {
        { nameof(EnemyController), 2 },
        { nameof(CowThiefController), 4 },
        { nameof(FarmThiefController), 4 },
        { nameof(HorseThiefController), 4 },
    };

    /// <summary>
    /// Theory data carries the kind as a string, so the name is turned back into a type argument
    /// here. A name not listed falls through to HorseThiefController, so a new kind needs its own
    /// arm.
    /// </summary>
    private static (Fight, Gunfighter) LoneOfKind(string kind) => kind switch
    {
        nameof(EnemyController) => Lone<EnemyController>(),
        nameof(CowThiefController) => Lone<CowThiefController>(),
        nameof(FarmThiefController) => Lone<FarmThiefController>(),
        _ => Lone<HorseThiefController>(),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Dies_at_its_last_bullet_into_a_limp_body_that_drops_money_and_heals_the_cowboy_once(string kind, int bulletsToDie)
    {
        var (fight, gunman) = LoneOfKind(kind);
        // Half health leaves room for the heal; at full health the cap would hide it.
        fight.Player.healthAmount = 0.5f;
        var main = gunman.ragdollController!.mainCollider!;
        // Counting from 1 deals one hit fewer than needed: for four bullets i runs 1, 2, 3 and the
        // gunman must still stand.
        for (var i = 1; i < bulletsToDie; i++) fight.Hit(gunman);
        Assert.False(gunman.enemyIsDead);
        Assert.Equal(Gunfighter.EnemyTag, gunman.SceneObject.Tag);

        fight.Hit(gunman);
        fight.Hit(gunman); // a second bullet of the same step finds the body dead

        Assert.True(gunman.enemyIsDead);
        Assert.Equal("Untagged", gunman.SceneObject.Tag);
        Assert.False(main.Enabled);
        Assert.False(gunman.agent!.Enabled);
        Assert.False(gunman.healthCanvas!.ActiveSelf);
        Assert.All(gunman.ragdollController.ragBodies, b => Assert.False(b.IsKinematic));
        Assert.All(gunman.ragdollController.ragColliders, c => Assert.Equal(RagdollController.LimpLayer, c.SceneObject.Layer));
        // With no parent left, the coins stay where they fell while the corpse sinks.
        Assert.Null(gunman.moneys!.Parent);
        Assert.True(gunman.moneys.ActiveSelf);
        // Exactly one heal is expected although two bullets arrived at the end; a second heal
        // would add HealPerKill / 480 again.
        Assert.Equal(0.5f + PlayerController.HealPerKill / 480f, fight.Player.healthAmount, 5);
        Assert.True(fight.Player.healParticle!.ActiveSelf);
    }

    [Fact]
    public void Each_hit_flashes_the_body_for_a_tenth_of_a_second_and_plays_the_next_hit_effect_of_four()
    {
        var (fight, gunman) = Lone<CowThiefController>();
        var normal = gunman.normalMaterial;
        // The test adds a renderer of its own, so that the material swap can be read back.
        gunman.bodyRend = gunman.ragdollController!.ragBodies[0].SceneObject.AddComponent<Platform.Rendering.Renderer>();
        // The loop index doubles as the X of the hit point, so effect 2 must end at (2, 40, 0).
        // Three hits also stay one short of the four that kill this thief.
        for (var i = 0; i < 3; i++) fight.Hit(gunman, new Vector3(i, 40, 0));
        Assert.Equal(3, gunman.damageParticleIndex);
        Assert.Same(gunman.shinyMaterial, gunman.bodyRend.Material);
        Assert.Equal(new Vector3(2, 40, 0), gunman.bulletExplosionParticle[2].Transform.Position);
        fight.Run(0.15f);
        Assert.Same(normal, gunman.bodyRend.Material);
        // At 65 of 240 health per bullet, three hits leave 45 / 240, about 0.19. The bound of
        // about 0.46 is what two hits would leave, so the bar must have gone below that.
        Assert.True(gunman.healthBar!.Fill < 1 - 2 * 65f / 240f);
    }

    [Fact]
    public void A_corpse_lies_six_seconds_then_sinks_to_world_height_minus_three_in_about_eighteen_and_hides()
    {
        var (fight, gunman) = Lone<HorseThiefController>();
        for (var i = 0; i < 4; i++) fight.Hit(gunman);
        fight.Run(5.9f);
        Assert.Equal(0f, gunman.Transform.Position.Y, 4);
        // The time is counted from 5.9 seconds after death, so the corpse is gone roughly 23.4 to
        // 24.7 seconds after the last hit.
        var sinking = fight.RunUntil(() => !gunman.SceneObject.ActiveSelf, 30f);
        Assert.InRange(sinking, 17.5f, 18.8f);
        Assert.InRange(gunman.Transform.Position.Y, -3f, -2.5f);
        Assert.All(gunman.ragdollController!.ragBodies, b => Assert.True(b.IsKinematic));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_corpse_sent_for_once_leaves_the_scene_with_its_bullets_and_coins_once_they_are_collected_and_a_placed_one_hides(bool sentForOnce)
    {
        var (fight, gunman) = Lone<EnemyController>();
        gunman.sentForOnce = sentForOnce;
        var bullets = new List<Platform.Scenes.SceneObject>(gunman.bulletInsesShotgun);
        foreach (var b in gunman.bulletInsesRevolver) bullets.Add(b.SceneObject);
        Assert.NotEmpty(bullets);
        var coins = gunman.moneys!;
        // Everything belonging to him is listed before he dies, since the coins leave his
        // hierarchy at death. An object listed twice does no harm: the same list is filtered and
        // compared by count.
        var his = new List<Platform.Scenes.SceneObject>();
        AllUnder(gunman.SceneObject, his);
        foreach (var b in bullets) AllUnder(b, his);

        fight.Hit(gunman);
        fight.Hit(gunman);
        var gone = fight.RunUntil(() => !gunman.SceneObject.ActiveSelf, 40f);

        // Six seconds of lying and about eighteen of sinking give the expected 24.
        Assert.InRange(gone, 23.5f, 25f);
        Assert.All(coins.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf, "a coin never reached the cowboy"));
        // Comparing with the flag covers both cases: true demands that body, coins and bullets are
        // destroyed, false that they are merely hidden and still exist.
        Assert.Equal(sentForOnce, gunman.SceneObject.IsDestroyed);
        Assert.Equal(sentForOnce, coins.IsDestroyed);
        Assert.All(bullets, b => Assert.Equal(sentForOnce, b.IsDestroyed));
        var left = his.FindAll(o => fight.Scene.Objects.Contains(o));
        Assert.Equal(sentForOnce ? 0 : his.Count, left.Count);
    }

    /// <summary>
    /// Adds the root first and then walks down through its children, so the list holds the root as
    /// well as its descendants.
    /// </summary>
    private static void AllUnder(Platform.Scenes.SceneObject root, List<Platform.Scenes.SceneObject> into)
    {
        into.Add(root);
        foreach (var child in root.Transform.Children) AllUnder(child.SceneObject, into);
    }

    [Fact]
    public void A_wanted_gang_member_stays_lying_with_its_pick_up_point_shown()
    {
        EnemyController member = null!;
        var fight = Fight.Start(f =>
        {
            member = f.Add<EnemyController>(Vector3.Zero);
            // The flags and the hidden sensor are set inside the setup callback, before the first
            // frame is run.
            member.wanted = true;
            member.wantedGroup = true;
            member.walker = false;
            member.wantedSensor = f.Scene.CreateObject("WantedSensor", member.SceneObject);
            member.wantedSensor.SetActive(false);
        }, cowboyAt: FarAway);
        fight.Frames(2);
        fight.Hit(member);
        fight.Hit(member);
        // Ten seconds is well past the six after which an ordinary corpse starts to sink. At 3
        // units in about 18 seconds that one would already be some 0.7 down, so a height of 0
        // shows that this one stays.
        fight.Run(10f);
        Assert.True(member.wantedSensor!.ActiveSelf);
        Assert.True(member.SceneObject.ActiveSelf);
        Assert.Equal(0f, member.Transform.Position.Y, 3);
    }
}
