/*
 * Measures the engine's own cost per frame with small workers instead of the game's scene. Setup
 * fills a registry with one scene, loads it through a headless host and keeps only the engine. It
 * then runs 120 frames, two simulated seconds, so that Frame measures a scene already in motion.
 */
using BenchmarkDotNet.Attributes;
using Dustwater.Platform;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Bench;

/// <summary>
/// One frame of a scene with 2,000 behaviours that tick, take physics steps, run timed routines and
/// keep delayed calls pending. A steady-state frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    private Engine engine = null!;

    private sealed class Worker : Behaviour
    {
        public float phase;
        public float sum;
        public bool usesRoutine;
        public bool usesDelayedCall;

        protected internal override void OnStart()
        {
            if (usesRoutine) StartRoutine(Pulse());
            if (usesDelayedCall) Invoke(nameof(Ring), phase);
        }

        protected internal override void Tick()
        {
            phase += Time.DeltaTime;
            var p = Transform.Position;
            Transform.Position = p with { X = MathF.Sin(phase) };
        }

        protected internal override void PhysicsStep() => sum += Time.DeltaTime;

        /// <summary>
        /// Each call books the next, so a call stays pending for as long as the benchmark runs.
        /// </summary>
        private void Ring() => Invoke(nameof(Ring), 0.25f);

        private IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                sum += 1;
                yield return Wait.Seconds(0.1f);
                yield return Wait.Frame;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Add(0, "bench", scene =>
        {
            for (var i = 0; i < 2000; i++)
            {
                var w = scene.CreateObject($"worker{i}").AddComponent<Worker>();
                // The phase is also the delay of the first Ring, so the first calls spread over 0
                // to 1.996 s, inside the warm-up.
                w.phase = i * 0.001f;
                w.usesRoutine = i % 2 == 0;
                // Multiples of four are even too: 500 workers have both, 500 only the routine,
                // 1,000 neither.
                w.usesDelayedCall = i % 4 == 0;
            }
        });
        engine = new HeadlessHost(registry).Load(0).Engine;
        for (var i = 0; i < 120; i++) engine.RunFrame(1f / 60f);
    }

    [Benchmark(Description = "frame of 2,000 behaviours")]
    public void Frame() => engine.RunFrame(1f / 60f);
}
