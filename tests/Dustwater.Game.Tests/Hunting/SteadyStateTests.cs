/*
 * Measures bytes allocated while one buffalo flees and the meat of another, shot beforehand, is in
 * flight, after a run-up that gets both moving.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Testing;

namespace Dustwater.Game.Tests.Hunting;

public class SteadyStateTests
{
    /// <summary>
    /// Several stretches are measured and the least counts, so a stray allocation in one does not
    /// fail the test.
    /// </summary>
    internal static long AllocatedPerStretch(Action play, int stretches = 3) => Allocations.LeastOf(play, stretches);

    [Fact]
    public void A_fleeing_herd_and_its_meat_flying_to_the_cowboy_allocate_nothing_once_under_way()
    {
        var world = HerdWorld.Start(HerdWorld.Center, HerdWorld.Center + new Vector3(6, 0, 0), HerdWorld.Center + new Vector3(-6, 0, 0));
        world.PutPlayer(HerdWorld.Center + new Vector3(0, 0, -200));
        world.Shoot(world.Buffalo(0));
        world.Shoot(world.Buffalo(0));
        // Near enough for the herd to keep fleeing round its circuit, far enough for the meat to be on its way a while.
        world.PutPlayer(HerdWorld.Center + new Vector3(0, 0, -22));
        world.Herd.WarnThemAll();
        world.Run(2.4f);
        var pieces = world.Buffalo(0).meats!.Transform.Children.Select(c => c.SceneObject.GetComponent<MoneyController>()!).ToArray();
        Assert.All(pieces, p => Assert.Equal(MoneyController.FlyingLayer, p.SceneObject.Layer));

        var bytes = AllocatedPerStretch(() => world.Run(0.25f));

        // Guards the zero below: a herd at rest or meat already collected would make the
        // measurement prove nothing.
        Assert.True(world.Buffalo(1).isRunning);
        Assert.All(pieces, p => Assert.True(p.SceneObject.ActiveInHierarchy, "still on its way"));
        Assert.Equal(0, bytes);
    }
}
