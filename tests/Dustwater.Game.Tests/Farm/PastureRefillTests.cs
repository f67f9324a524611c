/*
 * Empties the pasture by putting its free cows at the ranch's arrival point, then watches new ones
 * being added. The refill goes through the first places in turn and skips those too near the
 * cowboy along x, so where he stands beforehand decides the outcome. One test works out the
 * expected places by the same rule; the other blocks every place and then frees them.
 */
using System.Numerics;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Farm;

/// <summary>The pasture's refill once its last free cow has gone into the ranch.</summary>
public class PastureRefillTests
{
    /// <summary>Every free cow of the pasture walks into the ranch at once.</summary>
    private static void SendEveryCowIn(HeadlessHost host, CowsManager pasture)
    {
        var arrival = host.Object("RanchArrival").Transform.Position;
        // Walks over a copy, since the pasture's list shrinks as the cows go in.
        var cows = pasture.cowControlers.ToArray();
        foreach (var cow in cows) cow.Put(arrival);
        host.RunUntil(() => pasture.cowControlers.Count == 0, 2f, "the pasture emptying");
    }

    [Fact]
    public void Two_seconds_after_the_last_cow_goes_in_new_cows_appear_in_turn_but_not_within_ten_of_the_cowboy_along_x()
    {
        var host = FarmScene.Ranch();
        var pasture = host.Find<CowsManager>();
        var places = pasture.freeCowFirstPlaces;
        // Far from every place along z, but level with the first place along x.
        var cowboy = new Vector3(places[0].Transform.Position.X, 0, -20);
        host.WalkTo(cowboy);
        SendEveryCowIn(host, pasture);

        // Nothing at 1.9 seconds and cows at 2.1 place the refill at two seconds after the
        // emptying.
        host.Run(1.9f);
        Assert.Empty(pasture.cowControlers);
        host.Run(0.2f);

        var drawn = pasture.maxNumberOfPreys;
        Assert.InRange(drawn, 4, 7);
        var expected = new List<Vector3>();
        // A skipped place still uses up its turn. With three places and five drawn, the turns are
        // 0, 1, 2, 0, 1; if place 0 is level with the cowboy, cows appear at 1, 2, 1 and the index
        // ends at 5 % 3 = 2.
        for (var turn = 0; turn < drawn; turn++)
        {
            var place = places[turn % places.Count].Transform.Position;
            if (MathF.Abs(place.X - cowboy.X) > CowsManager.SpawnDistanceX) expected.Add(place);
        }
        Assert.NotEmpty(expected);
        Assert.True(expected.Count < drawn, "some turn fell on a place level with the cowboy");
        Assert.Equal(expected.Count, pasture.cowControlers.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            var cow = pasture.cowControlers[i];
            Assert.Equal(expected[i], cow.Transform.Position);
            Assert.Equal(CowController.FreeCowTag, cow.SceneObject.Tag);
            Assert.True(cow.SceneObject.ActiveInHierarchy);
            Assert.Same(pasture.Transform, cow.Transform.Parent);
        }
        Assert.Equal(drawn % places.Count, pasture.placeIndex);

        // The new cows are cows like the first: they run from the cowboy.
        var first = pasture.cowControlers[0];
        host.WalkTo(first.Transform.Position + new Vector3(0, 0, -1.5f));
        Assert.True(first.movingForward);
    }

    [Fact]
    public void A_refill_that_finds_every_place_level_with_the_cowboy_tries_again_until_it_can_add_cows()
    {
        var host = FarmScene.Ranch();
        var pasture = host.Find<CowsManager>();
        var cowboy = new Vector3(-100, 0, -20);
        // Moves every place onto the cowboy's x, so that no turn can add a cow.
        foreach (var place in pasture.freeCowFirstPlaces) place.Transform.Position = place.Transform.Position with { X = cowboy.X };
        host.WalkTo(cowboy);
        SendEveryCowIn(host, pasture);
        host.Run(6f);
        Assert.Empty(pasture.cowControlers);

        // He steps 40 aside along x and the places stay put, so the next try can use them.
        host.WalkTo(cowboy + new Vector3(40, 0, 0));
        host.Run(2.1f);
        Assert.InRange(pasture.cowControlers.Count, 4, 7);
    }
}
