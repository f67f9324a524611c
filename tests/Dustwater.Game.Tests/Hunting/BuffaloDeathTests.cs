/*
 * Follows a buffalo from the first hit to the hidden carcass on the small plain that HerdWorld
 * builds. Each test starts a fresh world of two buffalo, wounds the first through Shoot and reads
 * the public state of its controller. Shoot itself runs three frames, so time has already passed
 * when the checks begin, and Run then carries the world to the later stages. Deaths here come from
 * two separate shots, apart from the volley that lands in one step.
 */
using System.Numerics;
using Dustwater.Game.Hunting;
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Hunting;

public class BuffaloDeathTests
{
    /// <summary>
    /// The second buffalo keeps the herd from being empty when the first dies, so no refill
    /// disturbs the counts. At 8 units away it is clear of the bullets, which are placed within
    /// half a unit of the target's middle.
    /// </summary>
    private static HerdWorld TwoBuffalo() => HerdWorld.Start(HerdWorld.Center, HerdWorld.Center + new Vector3(8, 0, 0));

    [Fact]
    public void Two_bullets_kill_a_buffalo_and_the_cowboys_sensor_no_longer_aims_at_it()
    {
        var world = TwoBuffalo();
        var buffalo = world.Buffalo(0);
        world.Shoot(buffalo);
        // One bullet takes half of a full health of 1, and the tag by which the sensor picks its
        // target must outlast that wound.
        Assert.Equal(0.5f, buffalo.healthAmount, 3);
        Assert.Equal(BuffaloController.BuffaloTag, buffalo.SceneObject.Tag);
        Assert.Equal("Buffalo", ShootingSensor.TargetTagOf(buffalo.SceneObject, meatIsFull: false));

        world.Shoot(buffalo);
        Assert.Equal("Untagged", buffalo.SceneObject.Tag);
        Assert.Null(ShootingSensor.TargetTagOf(buffalo.SceneObject, meatIsFull: false));
        Assert.False(buffalo.isRunning);
        Assert.True(buffalo.rb!.IsKinematic);
        Assert.False(buffalo.model!.ActiveSelf);
        Assert.True(buffalo.bones!.ActiveInHierarchy);
        Assert.False(buffalo.buffaloDetector!.ActiveSelf);
        // Meat and dust are cut loose from the buffalo at the fall, so they no longer move or hide
        // with it.
        Assert.Null(buffalo.meats!.Transform.Parent);
        Assert.True(buffalo.meats.ActiveSelf);
        Assert.Null(buffalo.explosionDust!.Transform.Parent);
        Assert.True(buffalo.explosionDust.ActiveSelf);
        Assert.False(buffalo.agent!.Enabled);
        Assert.Equal(new[] { world.Buffalo(1) }, world.Herd.buffaloControllers);
    }

    [Fact]
    public void A_hit_flashes_the_buffalo_for_a_tenth_of_a_second()
    {
        var world = TwoBuffalo();
        var buffalo = world.Buffalo(0);
        world.Shoot(buffalo);
        Assert.Same(buffalo.shinyMaterial, buffalo._renderer!.Material);
        // The three frames inside Shoot must still lie within the flash, and these 0.15 seconds
        // carry the world past its tenth of a second.
        world.Run(0.15f);
        Assert.Same(buffalo.normalMaterial, buffalo._renderer.Material);
    }

    [Fact]
    public void A_volley_hitting_at_once_kills_only_once()
    {
        var world = TwoBuffalo();
        var buffalo = world.Buffalo(0);
        world.Shoot(buffalo, bullets: 5);

        // The bullets after the second find the main collider gone with the fall.
        Assert.Equal("Untagged", buffalo.SceneObject.Tag);
        // Five bullets at 0.5 each would take 2.5, yet health must stop at 0 and the herd must
        // lose one member, not several.
        Assert.Equal(0f, buffalo.healthAmount, 3);
        Assert.Single(world.Herd.buffaloControllers);
    }

    [Fact]
    public void The_carcass_falls_limp_and_is_thrown_along_the_cowboys_facing()
    {
        var world = TwoBuffalo();
        var buffalo = world.Buffalo(0);
        world.PutPlayer(buffalo.Transform.Position + new Vector3(-30, 0, 0));
        // A quarter turn about the vertical axis takes forward from +z to +x, so the cowboy, 30
        // units away on the -x side, faces the buffalo.
        world.Player.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var ragdoll = buffalo.animalRagdoll!;
        var start = ragdoll.pelvis!.Transform.Position;
        world.Shoot(buffalo);
        world.Shoot(buffalo);
        world.Run(1f);

        Assert.False(ragdoll.pelvis.IsKinematic);
        Assert.All(ragdoll.ragColliders, c => Assert.Equal(AnimalRagdoll.LimpLayer, c.SceneObject.Layer));
        Assert.False(ragdoll.mainCollider!.Enabled);
        Assert.True(ragdoll.pelvis.Transform.Position.X > start.X + 0.3f, "thrown away from the cowboy, toward +x he faces");
    }

    [Fact]
    public void Meat_not_collected_six_seconds_after_the_death_sinks_with_the_carcass_and_hides_with_it()
    {
        var world = TwoBuffalo();
        var buffalo = world.Buffalo(0);
        world.Shoot(buffalo);
        world.Shoot(buffalo);
        var pieces = buffalo.meats!.Transform.Children.Select(c => c.SceneObject).ToArray();
        // The cowboy is so far away that the meat flying to him cannot reach him before the carcass is gone.
        world.PutPlayer(new Vector3(0, 0, -560));
        world.Run(5.5f);
        Assert.Null(buffalo.meats.Transform.Parent);
        // 5.5 seconds and the few frames of Shoot and PutPlayer stay short of six seconds; this
        // further second passes the mark, and the meat must then hang under the buffalo again.
        world.Run(1f);
        Assert.Same(buffalo.Transform, buffalo.meats.Transform.Parent);
        var lowest = buffalo.Transform.Position.Y;
        world.Run(4f);
        Assert.True(buffalo.Transform.Position.Y < lowest - 0.5f, "the carcass sinks");

        world.Run(30f);
        Assert.False(buffalo.SceneObject.ActiveSelf);
        // The pieces hide through their parent, hence the check on the whole hierarchy and not on
        // their own flags.
        Assert.All(pieces, p => Assert.False(p.ActiveInHierarchy));
        Assert.Equal(0, world.Game.meatAmount);
    }
}
