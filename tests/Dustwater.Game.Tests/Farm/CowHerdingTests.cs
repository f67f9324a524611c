using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Maths;

namespace Dustwater.Game.Tests.Farm;

/// <summary>Free cows on the pasture and the way into the ranch: flight from the cowboy, the ranch's pull, and a ranch cow that feels nothing.</summary>
public class CowHerdingTests
{
    private static Vector3 Gate(HeadlessHost host) => host.Object("RanchGate").Transform.Position;

    [Fact]
    public void A_free_cow_turns_its_back_on_the_cowboy_and_trots_ahead_until_he_leaves_its_sensor()
    {
        var host = FarmScene.Ranch();
        var cow = host.FreeCow(0);
        var start = cow.Transform.Position;
        // He comes at it from the side: it must turn about to put him behind it.
        var side = start + new Vector3(-1.5f, 0, 0.5f);
        host.WalkTo(side);
        Assert.True(cow.movingForward);
        Assert.Equal(cow.runSpeed, cow.agent!.Speed);
        Assert.True(cow.animator!.GetBool(FarmWalker.WalkingParameter));

        host.Run(1.2f);
        var away = Vector3.Normalize(Mathx.Flat(cow.Transform.Position - side));
        Assert.True(Vector3.Dot(cow.Transform.Forward, away) > 0.9f, $"the cow faces {cow.Transform.Forward}, away from him is {away}");
        Assert.True(Vector3.Distance(cow.Transform.Position, side) > Vector3.Distance(start, side) + 1.5f, "it ran away from him");

        // He stays where he is; it runs out of its sensor's reach and stops there.
        host.RunUntil(() => !cow.movingForward, 4f, "the cow stopping");
        var stopped = cow.Transform.Position;
        host.Run(1f);
        Assert.Equal(0f, cow.agent.Speed);
        Assert.False(cow.animator.GetBool(FarmWalker.WalkingParameter));
        Assert.True(Vector3.Distance(cow.Transform.Position, stopped) < 0.3f, "it stands where it stopped");
        Assert.Equal(CowController.FreeCowTag, cow.SceneObject.Tag);
    }

    [Fact]
    public void A_cow_fleeing_into_the_ranchs_volume_stops_fleeing_at_once_and_walks_in_at_two()
    {
        var host = FarmScene.Ranch();
        var cow = host.FreeCow(1);
        // Just outside the gate, heading in, with the cowboy behind it: one more step takes its sensor into the ranch's volume.
        var gate = Gate(host);
        cow.Put(gate + new Vector3(0, 0, -4.5f));
        cow.Transform.Rotation = Mathx.LookAlong(Vector3.UnitZ);
        host.Frames(2);
        host.WalkTo(gate + new Vector3(0, 0, -5.6f));
        Assert.True(cow.movingForward);
        Assert.False(cow.goingToRench);

        host.RunUntil(() => cow.goingToRench, 3f, "the cow reaching the ranch's volume");
        Assert.False(cow.movingForward);
        Assert.Equal(cow.walkSpeed + 1, cow.agent!.Speed);
        Assert.Equal(2f, cow.agent.Speed);
        Assert.True(cow.likeParticle!.ActiveSelf, "hearts over a cow that walks in");
        Assert.Single(host.Sounds, s => s.Cue == SoundCues.Moo);

        var arrival = host.Object("RanchArrival").Transform.Position;
        host.RunUntil(() => cow.SceneObject.CompareTag(CowController.CowTag), 12f, "the cow becoming a ranch cow");
        Assert.True(Vector3.Distance(cow.Transform.Position, arrival) <= CowController.PlaceReach + 0.05f);
        Assert.False(cow.likeParticle.ActiveSelf);
        Assert.Equal(0f, cow.agent.Speed);
        Assert.DoesNotContain(cow, host.Find<CowsManager>().cowControlers);
        Assert.Contains(cow, host.Find<RenchWorker>().cowControllers);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.CowsCount));
    }

    [Fact]
    public void A_ranch_cow_feels_neither_the_cowboy_nor_the_ranch_for_its_whole_stay()
    {
        var host = FarmScene.Ranch();
        var worker = host.Find<RenchWorker>();
        worker.yellingTime = 1000f;
        var cow = host.FreeCow(2);
        cow.Put(host.Object("RanchArrival").Transform.Position + new Vector3(0, 0, -1.5f));
        host.RunUntil(() => cow.SceneObject.CompareTag(CowController.CowTag), 5f, "the cow walking in");
        // Keep it from the barn: the first cycle would take it before the cowboy comes.
        worker.yellingDelta = 1000f;
        Assert.True(cow.goingToRench);

        // The cowboy walks right through it, and it goes on standing.
        for (var x = -4f; x <= 4f; x += 1f)
        {
            host.WalkTo(cow.Transform.Position + new Vector3(x, 0, 0.5f));
            Assert.False(cow.movingForward);
            Assert.Equal(0f, cow.agent!.Speed);
        }
        host.WalkTo(cow.Transform.Position + new Vector3(0, 0, -20));
        host.Run(1f);
        // Walked out of the ranch's volume and back in, it is not taken in a second time.
        cow.Put(cow.Transform.Position + new Vector3(0, 0, -12));
        host.Frames(3);
        cow.Put(host.Object("RanchArrival").Transform.Position);
        host.Run(1f);
        Assert.True(cow.goingToRench);
        Assert.Single(worker.cowControllers);
        Assert.Equal(1, worker.cowsCount);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.CowsCount));
    }

    [Fact]
    public void Herded_from_its_pasture_by_the_joystick_a_cow_goes_through_the_gate_and_into_the_ranch()
    {
        var host = FarmScene.Ranch();
        var cow = host.FreeCow(0);
        host.WalkTo(cow.Transform.Position + new Vector3(0, 0, -8));
        var took = host.HerdThrough(cow, 90f, Gate(host) + new Vector3(0, 0, -6), host.Object("RanchArrival").Transform.Position);
        Assert.True(cow.goingToRench, $"the cow is at {cow.Transform.Position} after {took} s");
        host.RunUntil(() => cow.SceneObject.CompareTag(CowController.CowTag), 15f, "the cow walking in");
        Assert.Contains(cow, host.Find<RenchWorker>().cowControllers);
        Assert.False(host.HasErrors());
    }
}
