/*
 * Drives cows out of the ranch at three moments: on the way to the barn with another cow beside
 * it, as the last cow of a cycle, and while waiting for the next cycle. Each test first brings the
 * worker into a cycle, then calls RunOutOfRench and follows both sides. The cow must leave the
 * worker's lists and the saved count at once, and the worker must still finish his cycle with the
 * cows left to him.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Farm;

/// <summary>A ranch cow driven out by a thief (the call a cow thief makes), and what the worker does without it.</summary>
public class StolenCowTests
{
    [Fact]
    public void A_cow_driven_out_on_its_way_to_the_barn_gives_no_milk_and_is_a_free_cow_outside_the_gate()
    {
        var host = FarmScene.Ranch((StoreKeys.CowsCount, 2));
        var worker = host.Find<RenchWorker>();
        var pasture = host.Find<CowsManager>();
        // Both cows are taken now, because driving one out removes it from the list and shifts the
        // positions.
        var (stolen, kept) = (worker.cowControllers[0], worker.cowControllers[1]);
        host.RunUntil(() => worker.working, 2f, "the cycle");
        // Two seconds after the call the cows are on their way, but the worker has not set off
        // yet, so neither has been milked.
        host.Run(2f);
        Assert.True(stolen.goingToBarn);

        stolen.RunOutOfRench();
        Assert.Equal(CowController.FreeCowTag, stolen.SceneObject.Tag);
        Assert.False(stolen.goingToBarn);
        Assert.True(stolen.gettingOut);
        Assert.False(stolen.mainSensor!.Enabled, "a cow on its way out feels nothing");
        Assert.DoesNotContain(stolen, worker.cowControllers);
        Assert.Equal(1, worker.cowsCount);
        Assert.Equal(1, host.Saved().GetInt(StoreKeys.CowsCount));

        // The cowboy beside it does not turn it: it goes out all the same.
        host.WalkTo(stolen.Transform.Position + new Vector3(1.5f, 0, 0));
        Assert.False(stolen.movingForward);
        var outside = host.Object("RanchOutside").Transform.Position;
        host.RunUntil(() => !stolen.gettingOut, 60f, "the cow getting out");
        Assert.True(Vector3.Distance(outside, stolen.Transform.Position) < CowController.PlaceReach);
        // The sensor is checked one frame after the cow has finished getting out, not in the same
        // moment.
        host.Frames(1);
        Assert.True(stolen.mainSensor.Enabled);
        Assert.False(stolen.goingToRench);
        Assert.Equal(0f, stolen.agent!.Speed);
        Assert.Contains(stolen, pasture.cowControlers);

        host.RunUntil(() => !worker.working, 60f, "the end of the cycle");
        // The single can comes from the cow that stayed.
        Assert.Equal(1, host.MilkCans());
        Assert.False(kept.SceneObject.ActiveSelf, "the other cow was milked");
        Assert.True(stolen.SceneObject.ActiveSelf);

        // Free again, it runs from the cowboy and can be brought back.
        host.WalkTo(stolen.Transform.Position + new Vector3(0, 0, -1.5f));
        Assert.True(stolen.movingForward);
        Assert.False(host.HasErrors());
    }

    [Fact]
    public void The_cycle_ends_when_the_last_cow_still_on_its_way_is_driven_out()
    {
        var host = FarmScene.Ranch((StoreKeys.CowsCount, 1));
        var worker = host.Find<RenchWorker>();
        var only = worker.cowControllers[0];
        host.RunUntil(() => worker.working, 2f, "the cycle");
        host.Run(1f);
        // Leaves the cycle without a cow while he still waits to set off. He must not wait for a
        // milking that will not come.
        only.RunOutOfRench();

        host.RunUntil(() => !worker.working, 30f, "the worker going back");
        Assert.Equal(0, host.MilkCans());
        Assert.Equal(0, worker.cowsCount);
        Assert.False(worker.thereAreCows);
        Assert.True(Vector3.Distance(host.Object("RanchWorkerPlace").Transform.Position, worker.Transform.Position) <= RenchWorker.PlaceReach + 0.05f);

        // A cow that comes in later starts a cycle of its own.
        var next = host.FreeCow(0);
        next.Put(host.Object("RanchArrival").Transform.Position);
        host.RunUntil(() => worker.working, 5f, "a new cycle");
        host.RunUntil(() => !next.SceneObject.ActiveSelf, 40f, "the new cow's milking");
        Assert.Equal(1, host.MilkCans());
    }

    [Fact]
    public void A_cow_driven_out_while_it_waits_for_the_next_cycle_leaves_the_count_and_is_never_called()
    {
        var host = FarmScene.Ranch((StoreKeys.CowsCount, 1));
        var worker = host.Find<RenchWorker>();
        host.RunUntil(() => worker.working, 2f, "the cycle");
        var late = host.FreeCow(0);
        late.Put(host.Object("RanchArrival").Transform.Position);
        host.RunUntil(() => late.SceneObject.CompareTag(CowController.CowTag), 2f, "the late cow walking in");
        // One cow in the cycle and one waiting. Driving out the waiting one must take the count
        // back to 1 without touching the other.
        Assert.Equal(2, host.Saved().GetInt(StoreKeys.CowsCount));

        late.RunOutOfRench();
        Assert.DoesNotContain(late, worker.waitingCowControllers);
        Assert.Equal(1, worker.cowsCount);
        Assert.Equal(1, host.Saved().GetInt(StoreKeys.CowsCount));

        host.RunUntil(() => !worker.working, 60f, "the end of the cycle");
        // Had the cow stayed in the waiting list, it would have moved up into this one at the end
        // of the cycle.
        Assert.Empty(worker.cowControllers);
        Assert.False(late.goingToBarn);
    }
}
