/*
 * Checks when an emptied herd is filled again, what the new buffalo are like and how they leave
 * the scene. Killing the last buffalo starts a repeated check, CheckNumberOfBuffalos, which puts
 * off the refill while the cowboy is within 30 units of the herd's first place. Tests therefore
 * choose where he stands before they kill, then run long enough for the check to act. New buffalo
 * are reached through the herd's list, since HerdWorld's Buffalo finds the first ones by name.
 */
using System.Numerics;
using Dustwater.Game.Hunting;

namespace Dustwater.Game.Tests.Hunting;

public class HerdRefillTests
{
    /// <summary>
    /// These two places lie 25 and 31 units from the herd's first place, on either side of the
    /// limit of 30.
    /// </summary>
    private static readonly Vector3 NearFirstZone = HerdWorld.Center + new Vector3(0, 0, -25);
    private static readonly Vector3 AwayFromFirstZone = HerdWorld.Center + new Vector3(0, 0, -31);

    /// <summary>
    /// Two separate shots, each taking half the health; together they also advance the world by six
    /// frames.
    /// </summary>
    private static void Kill(HerdWorld world, BuffaloController buffalo)
    {
        world.Shoot(buffalo);
        world.Shoot(buffalo);
    }

    [Fact]
    public void Killing_the_last_buffalo_near_the_first_place_refills_nothing_until_the_cowboy_is_more_than_30_away()
    {
        // It stands 5 units to the side, so the new buffalo, expected within 0.5 of the centre,
        // cannot be mistaken for it.
        var world = HerdWorld.Start(HerdWorld.Center + new Vector3(5, 0, 0));
        world.PutPlayer(NearFirstZone);
        // The herd must be running before the kill, or the check that the last death ends the
        // flight would prove nothing.
        world.Herd.WarnThemAll();
        Kill(world, world.Buffalo(0));
        Assert.Empty(world.Herd.buffaloControllers);
        Assert.False(world.Herd.theyAreRunning);
        Assert.True(world.Herd.theyAreStopping);

        world.Run(12f);
        Assert.Empty(world.Herd.buffaloControllers);
        Assert.True(world.Herd.IsInvoking(nameof(BuffalosManager.CheckNumberOfBuffalos)), "it asks again while the cowboy is near");

        world.PutPlayer(AwayFromFirstZone);
        world.Run(5.5f);
        var herd = world.Herd.buffaloControllers;
        // The size may fall anywhere from 6 to 10, so the herd's other figures are compared with
        // the actual count.
        Assert.InRange(herd.Count, 6, 10);
        Assert.Equal(herd.Count, world.Herd.maxNumberOfPreys);
        Assert.Equal(herd.Count, world.Herd.numberWeNeed);
        Assert.Same(herd[^1].SceneObject, world.Herd.buffaloIns);
        foreach (var b in herd)
        {
            Assert.True(b.SceneObject.ActiveInHierarchy);
            Assert.Equal("Buffalo", b.SceneObject.Tag);
            Assert.Same(world.Herd.Transform, b.Transform.Parent);
            Assert.True(Vector3.Distance(b.Transform.Position, HerdWorld.Center) < 0.5f, "new buffalo start at the first place");
            Assert.False(b.isRunning);
        }
        // The repeated check must end with the refill, or it would go on asking about a full herd.
        Assert.False(world.Herd.IsInvoking(nameof(BuffalosManager.CheckNumberOfBuffalos)));
    }

    [Fact]
    public void A_refilled_herd_starts_stopped_and_flees_at_the_next_alarm()
    {
        var world = HerdWorld.Start(HerdWorld.Center + new Vector3(5, 0, 0));
        // Far beyond the limit of 30, so the refill is not held back and 2.5 seconds suffice.
        world.PutPlayer(HerdWorld.FarAway);
        Kill(world, world.Buffalo(0));
        world.Run(2.5f);
        Assert.NotEmpty(world.Herd.buffaloControllers);
        Assert.True(world.Herd.theyAreStopping);

        world.PutPlayer(HerdWorld.Center + new Vector3(0, 0, -6));
        Assert.True(world.Herd.theyAreRunning);
        Assert.All(world.Herd.buffaloControllers, b => Assert.True(b.isRunning));

        // A new buffalo is a whole one: it falls to two bullets and drops its own meat.
        var newcomer = world.Herd.buffaloControllers[0];
        Kill(world, newcomer);
        Assert.Equal("Untagged", newcomer.SceneObject.Tag);
        // The copy must own its meat; if it shared the first buffalo's, its death would drop
        // pieces already used.
        Assert.NotSame(world.Buffalo(0).meats, newcomer.meats);
        Assert.True(newcomer.meats!.ActiveSelf);
        Assert.Null(newcomer.meats.Transform.Parent);
        Assert.DoesNotContain(newcomer, world.Herd.buffaloControllers);
    }

    [Fact]
    public void A_hunted_buffalo_of_a_refill_leaves_the_scene_with_its_carcass_and_meat_and_one_of_the_first_herd_hides()
    {
        var world = HerdWorld.Start(HerdWorld.Center + new Vector3(5, 0, 0));
        world.PutPlayer(HerdWorld.FarAway);
        var first = world.Buffalo(0);
        Kill(world, first);
        world.Run(2.5f);
        // Kept in a variable because the herd's list drops a buffalo when it dies.
        var newcomer = world.Herd.buffaloControllers[0];
        var meat = newcomer.meats!;

        Kill(world, newcomer);
        // Long enough for the six seconds before the carcass sinks, the sinking itself and the
        // clearing away.
        world.Run(40f);

        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.True(newcomer.SceneObject.IsDestroyed, "the refill's buffalo stayed in the scene");
        Assert.True(meat.IsDestroyed);
        Assert.DoesNotContain(newcomer.SceneObject, world.Host.Scene.Objects);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void Only_an_empty_herd_is_refilled(int leftAlive, bool refilled)
    {
        // One more than should survive, since the test kills one.
        var places = new Vector3[leftAlive + 1];
        for (var i = 0; i < places.Length; i++) places[i] = HerdWorld.Center + new Vector3(4 * i, 0, 0);
        var world = HerdWorld.Start(places);
        world.PutPlayer(HerdWorld.FarAway);
        Kill(world, world.Buffalo(0));
        world.Run(3f);

        // With one survivor the count stays 1, and 1 > 1 is false; with none, a refill of at least
        // 6 gives a count above 0.
        Assert.Equal(refilled, world.Herd.buffaloControllers.Count > leftAlive);
        if (!refilled) Assert.False(world.Herd.IsInvoking(nameof(BuffalosManager.CheckNumberOfBuffalos)));
    }
}
