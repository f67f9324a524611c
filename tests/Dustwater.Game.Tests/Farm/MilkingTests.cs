/*
 * Plays the ranch worker's cycle from saved counts of cows: the call, the walk to the barn, the
 * milking, and the walk back that ends it. Each test starts a ranch from a store, takes hold of
 * the cows it needs and runs the game until a state is reached, then compares the worker's lists,
 * the scene and the saved numbers. Two lists matter: cows of the running cycle are in one, and
 * cows that come in meanwhile wait in the other until the cycle ends.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Farm;

/// <summary>The ranch worker: the cows he keeps across runs and his milking cycle.</summary>
public class MilkingTests
{
    /// <summary>
    /// Each row is a saved number and the cows expected from it: 3 is taken as it is, -5 becomes 0,
    /// and 1,000,000 is cut down to the worker's upper limit.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(1_000_000, RenchWorker.MostCowsKept)]
    public void The_saved_count_brings_its_cows_back_to_the_ranch_within_reason(int saved, int cows)
    {
        var host = FarmScene.Ranch((StoreKeys.CowsCount, saved));
        var worker = host.Find<RenchWorker>();
        var appear = host.Object("RanchCowsAppear").Transform.Position;
        Assert.Equal(cows, worker.cowsCount);
        Assert.Equal(cows, worker.cowControllers.Count);
        Assert.Equal(cows > 0, worker.thereAreCows);
        Assert.All(worker.cowControllers, c =>
        {
            Assert.Equal(CowController.CowTag, c.SceneObject.Tag);
            Assert.True(c.goingToRench, "a saved cow is a ranch cow, deaf to the cowboy");
            Assert.True(Vector3.Distance(appear, c.Transform.Position) < 20f, "near the place where saved cows reappear");
        });
        // Starts at 1 to compare each cow with the one before it, so with no cows or a single one
        // nothing is compared.
        for (var i = 1; i < worker.cowControllers.Count; i++)
            Assert.True(Vector3.Distance(worker.cowControllers[i].Transform.Position, worker.cowControllers[i - 1].Transform.Position) >= 2f, "each stands on its own");
        // Counts by tag over the whole scene, so a ranch cow missing from the worker's list would
        // show up here. Free cows carry another tag and stay out of the count.
        Assert.Equal(cows, host.Scene.Objects.Count(o => o.ActiveInHierarchy && o.CompareTag(CowController.CowTag)));
    }

    [Fact]
    public void A_first_start_of_the_ranch_writes_a_count_of_no_cows()
    {
        var host = FarmScene.Ranch();
        // A zero read back would not by itself show that anything was written, hence the separate
        // check for the key.
        Assert.True(host.Saved().HasKey(StoreKeys.CowsCount));
        Assert.Equal(0, host.Saved().GetInt(StoreKeys.CowsCount));
        Assert.False(host.Find<RenchWorker>().thereAreCows);
    }

    [Fact]
    public void Three_saved_cows_are_called_one_second_after_the_start_and_each_gives_its_milk_and_meat_at_the_barn()
    {
        var host = FarmScene.Ranch((StoreKeys.CowsCount, 3));
        var worker = host.Find<RenchWorker>();
        // A copy, because the worker's own list is emptied when the cycle ends while these cows
        // are still being checked.
        var cows = worker.cowControllers.ToArray();
        // The two runs bracket the call: at 0.9 seconds he is not yet working, at 1.1 he is.
        host.Run(0.9f);
        Assert.False(worker.working);
        host.Run(0.2f);
        Assert.True(worker.working);
        Assert.True(worker.yellSign!.ActiveSelf, "he yells for the cows");
        var yell = Assert.Single(host.Sounds, s => s.Cue == SoundCues.WorkerYell);
        Assert.True(Vector3.Distance(yell.Position, worker.Transform.Position) < 0.5f, "the yell is heard from him");
        Assert.All(cows, c => Assert.True(c.goingToBarn));

        // He sets off three seconds after the yell.
        host.Run(2.7f);
        // Time now stands at 3.8 seconds, just short of the 4 at which he leaves (call at 1, plus
        // 3). The next run takes it to 4.2.
        Assert.Equal(0f, worker.agent!.Speed);
        host.Run(0.4f);
        Assert.Equal(worker.walkSpeed, worker.agent.Speed);
        Assert.False(worker.yellSign.ActiveSelf);

        // Every cow at the barn: a can for each, meat for each, gone.
        var cans = new List<int>();
        // The condition also records the number of cans whenever it changes. Two cans coming
        // between two looks would leave a gap in 0, 1, 2, 3 and fail the check below.
        host.RunUntil(() =>
        {
            if (cans.Count == 0 || cans[^1] != host.MilkCans()) cans.Add(host.MilkCans());
            return cows.All(c => !c.SceneObject.ActiveSelf);
        }, 40f, "the milking of every cow");
        Assert.Equal([0, 1, 2, 3], cans.Distinct());
        // Two pieces of meat for each of the three cows.
        Assert.Equal(6, host.MeatPieces());
        Assert.All(cows, c => Assert.Equal(Platform.Scenes.SceneObject.Untagged, c.SceneObject.Tag));
        // The ranch brought them back as copies of its cow: turned into meat, they leave the scene.
        Assert.All(cows, c => Assert.True(c.SceneObject.IsDestroyed, "a cow turned into meat stayed in the scene"));
        Assert.Equal(3, host.Saved().GetInt(StoreKeys.MilksIndexInRench));
        Assert.Equal(6, host.Saved().GetInt(StoreKeys.MeatsIndexInRench));
        Assert.True(Vector3.Distance(host.Object("RanchMilkingPlace").Transform.Position, worker.Transform.Position) < 1.5f, "he stands at the milking place");

        // Meat now, they are no ranch cows: saved so at once, a start now would bring none of them back.
        Assert.Equal(0, host.Saved().GetInt(StoreKeys.CowsCount));
        // The saved count and the list part here: the count drops to 0 as soon as the cows are
        // meat, while the list holds all three until he is back at his place.
        Assert.Equal(3, worker.cowControllers.Count);
        var restart = GameScene.Start(host.Saved());
        Assert.Empty(restart.Find<RenchWorker>().cowControllers);
        Assert.Equal(6, restart.MeatPieces());

        // Back at his place he lets the milked cows go.
        host.RunUntil(() => !worker.working, 20f, "the walk back");
        Assert.True(Vector3.Distance(host.Object("RanchWorkerPlace").Transform.Position, worker.Transform.Position) <= RenchWorker.PlaceReach + 0.05f);
        Assert.Empty(worker.cowControllers);
        Assert.False(worker.thereAreCows);
        Assert.Equal(0, host.Saved().GetInt(StoreKeys.CowsCount));
    }

    [Fact]
    public void A_cow_kept_for_several_milkings_goes_back_to_a_run_point_and_is_milked_again_at_the_next_call()
    {
        var host = FarmScene.Ranch((StoreKeys.CowsCount, 1));
        var worker = host.Find<RenchWorker>();
        // Keeps the next call far off, so the cow can be watched walking to its run point and
        // standing there without being called again.
        worker.yellingTime = 1000f;
        var cow = worker.cowControllers[0];
        // With two milkings allowed, the first gives a can and no meat and leaves the cow its tag.
        // The second gives another can and the two pieces of meat.
        cow.maxNumberOfMilking = 2;
        host.RunUntil(() => host.MilkCans() == 1, 40f, "the first milking");
        Assert.True(cow.SceneObject.ActiveSelf);
        Assert.Equal(CowController.CowTag, cow.SceneObject.Tag);
        Assert.Equal(0, host.MeatPieces());
        var runPoint = cow.runPoints[cow.randomIndex].Transform.Position;
        host.RunUntil(() => !worker.working, 30f, "the end of the first cycle");
        host.RunUntil(() => cow.agent!.Speed == 0 && !cow.goingToBarn, 30f, "the cow standing at its run point");
        Assert.True(Vector3.Distance(runPoint, cow.Transform.Position) <= CowController.PlaceReach + 0.05f);
        Assert.Equal(1, worker.cowsCount);
        Assert.True(worker.thereAreCows);

        // Brings on the call that the 1000 seconds above had put off.
        worker.yellingDelta = 0.5f;
        host.RunUntil(() => !cow.SceneObject.ActiveSelf, 60f, "the second milking");
        Assert.Equal(2, host.MilkCans());
        Assert.Equal(2, host.MeatPieces());
    }

    [Fact]
    public void A_cow_that_comes_during_a_cycle_is_counted_at_once_but_first_milked_in_the_next()
    {
        var host = FarmScene.Ranch((StoreKeys.CowsCount, 1));
        var worker = host.Find<RenchWorker>();
        // A short wait between cycles, so that the next one starts within the three seconds
        // allowed near the end of the test.
        worker.yellingTime = 2f;
        host.RunUntil(() => worker.working, 2f, "the first cycle");
        var late = host.FreeCow(0);
        late.Put(host.Object("RanchArrival").Transform.Position);
        // The change of tag is the sign that the free cow has been taken in as a ranch cow.
        host.RunUntil(() => late.SceneObject.CompareTag(CowController.CowTag), 2f, "the late cow walking in");

        // The count covers both lists: one cow in the cycle and one waiting make 2.
        Assert.Equal(2, worker.cowsCount);
        Assert.Equal(2, host.Saved().GetInt(StoreKeys.CowsCount));
        Assert.Contains(late, worker.waitingCowControllers);
        Assert.DoesNotContain(late, worker.cowControllers);

        host.RunUntil(() => !worker.working, 60f, "the end of the first cycle");
        Assert.Equal(1, host.MilkCans());
        Assert.False(late.goingToBarn);
        Assert.True(late.SceneObject.ActiveSelf);
        // At the end of the cycle the milked cow is dropped and the waiting one moves up into the
        // list, which brings the saved count from 2 to 1.
        Assert.Equal([late], worker.cowControllers);
        Assert.Equal(1, host.Saved().GetInt(StoreKeys.CowsCount));

        host.RunUntil(() => worker.working, 3f, "the next cycle");
        Assert.True(late.goingToBarn);
        host.RunUntil(() => !late.SceneObject.ActiveSelf, 40f, "the late cow's milking");
        Assert.Equal(2, host.MilkCans());
    }
}
