using BenchmarkDotNet.Attributes;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Bench;

/// <summary>
/// One frame of exactly one physics step in a scene of about 300 bodies and 60 trigger zones, alone and
/// with a pool of 40 things of which one is hidden and another shown every step (50 shows a second,
/// about the rate of a fight).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhysicsStepBenchmark
{
    private const int PoolSize = 40;

    private HeadlessHost host = null!;
    private PhysicsBenchPool pool = null!;

    [Params(240)]
    public int DynamicBodies { get; set; }

    [Params(60)]
    public int KinematicBodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new SceneRegistry().Add(0, "physics bench", s =>
        {
            PhysicsBenchScene.Build(s, DynamicBodies, KinematicBodies, triggers: 60);
            pool = PhysicsBenchPool.Build(s, PoolSize);
        }));
        host.Load(0);
        // Let the crates settle, every pooled thing come and go, and every collection reach its working size.
        for (var i = 0; i < 600; i++)
        {
            pool.Cycle();
            host.Frames(1, 0.02f);
        }
    }

    [Benchmark(Baseline = true)]
    public void PhysicsStep() => host.Engine.RunFrame(0.02f);

    [Benchmark]
    public void PhysicsStepWithPoolCycle()
    {
        pool.Cycle();
        host.Engine.RunFrame(0.02f);
    }

    [GlobalCleanup]
    public void Report()
    {
        var world = host.Scene.GetSystem<PhysicsWorld>();
        var counters = new List<ReportCounter>();
        host.Scene.FindAll(counters);
        var awake = 0;
        foreach (var so in host.Scene.Objects)
            if (so.GetComponent<Body>() is { IsSleeping: false }) awake++;
        Console.WriteLine($"// bodies {world.BodyCount} ({awake} awake), colliders {world.ColliderCount}, steps {world.StepCount}, trigger reports {counters.Sum(c => c.Reports)}");
    }
}
