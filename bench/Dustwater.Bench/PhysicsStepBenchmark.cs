using BenchmarkDotNet.Attributes;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Bench;

/// <summary>One frame of exactly one physics step in a scene of about 300 bodies and 60 trigger zones.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhysicsStepBenchmark
{
    private HeadlessHost host = null!;

    [Params(240)]
    public int DynamicBodies { get; set; }

    [Params(60)]
    public int KinematicBodies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new SceneRegistry().Add(0, "physics bench", s => PhysicsBenchScene.Build(s, DynamicBodies, KinematicBodies, triggers: 60)));
        host.Load(0);
        // Let the crates settle and every collection reach its working size.
        host.Frames(600, 0.02f);
    }

    [Benchmark]
    public void PhysicsStep() => host.Engine.RunFrame(0.02f);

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
