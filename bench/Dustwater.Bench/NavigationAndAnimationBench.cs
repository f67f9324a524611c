/*
 * Measures navigation and animation on small scenes built in code, without the game's own content.
 * The chase benchmark lays out the obstacle field, and the grid benchmark reuses the same
 * BuildField, so its rebuild and search costs belong to the ground the chasers cross. The crowd
 * benchmark stands apart, with one animator controller shared by a hundred simple skeletons. The
 * chase and the crowd run warm-up frames in Setup before a single host step is measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;

namespace Dustwater.Bench;

/// <summary>
/// One frame of 60 agents that chase a moving target over a 200 by 200 ground with 60 obstacles,
/// setting their destination every frame. A steady-state frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class NavigationChaseBench
{
    private HeadlessHost host = null!;
    /// <summary>
    /// Counts only the calls of Frame; Report adds the warm-up frames itself.
    /// </summary>
    private long framesRun;

    /// <summary>Runs a wide loop through the obstacle field, a lap every 40 seconds.</summary>
    private sealed class Runner : Behaviour
    {
        private float angle;

        protected internal override void Tick()
        {
            angle += Time.DeltaTime * MathF.Tau / 40;
            // The doubled angle in Z makes a figure of eight that crosses the origin twice a lap,
            // at a quarter and at three quarters. The position is set directly, so the runner does
            // not steer round obstacles.
            Transform.Position = new Vector3(60 * MathF.Cos(angle), 0, 45 * MathF.Sin(2 * angle));
        }
    }

    private sealed class Chaser : Behaviour
    {
        /// <summary>
        /// Setup fills in both fields right after adding the component; the tick uses them without
        /// a null check.
        /// </summary>
        public NavAgent Agent = null!;
        public Transform Target = null!;

        protected internal override void Tick() => Agent.SetDestination(Target.Position);
    }

    [GlobalSetup]
    public void Setup()
    {
        var registry = new SceneRegistry().Add(0, "chase", scene =>
        {
            BuildField(scene);
            var runner = scene.CreateObject("Runner").AddComponent<Runner>();
            for (var i = 0; i < 60; i++)
            {
                // Ten columns by six rows spread to the edges: chaser 0 stands at (-95, -95),
                // chaser 9 at (95, -95) and chaser 59 at (95, 95). The row relies on i / 10 being
                // an integer division.
                var at = new Vector3(-95 + 190f * (i % 10) / 9, 0, -95 + 190f * (i / 10) / 5);
                var agent = scene.CreateObject($"Chaser {i}", at).AddComponent<NavAgent>();
                // Speeds of 4, 5 and 6 in turn keep the chasers from moving in step.
                agent.Speed = 4 + i % 3;
                agent.StoppingDistance = 1.5f;
                var chaser = agent.SceneObject.AddComponent<Chaser>();
                chaser.Agent = agent;
                chaser.Target = runner.Transform;
            }
        });
        host = new HeadlessHost(registry).Load(0);
        host.Frames(600);
    }

    /// <summary>A 200 by 200 ground with 60 buildings and ponds, the same every run.</summary>
    internal static void BuildField(Scene scene)
    {
        var ground = scene.CreateObject("Ground").AddComponent<NavArea>();
        ground.Size = new Vector3(200, 0, 200);
        // The fixed seed gives both benchmarks the same field. The draws come from one sequence,
        // so adding, removing or reordering a call to Next changes the buildings after it and
        // makes new figures incomparable with old ones.
        var random = new Random(7);
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector3(random.Next(-90, 90), 0, random.Next(-90, 90));
            var o = scene.CreateObject($"Building {i}", at).AddComponent<NavObstacle>();
            o.Transform.EulerAngles = new Vector3(0, random.Next(0, 90), 0);
            // Every fourth obstacle is a circle, 15 of the 60. The upper bound of Next is
            // exclusive, so radii run from 2 to 5 and boxes measure 3 to 13 by 1 to 7.
            if (i % 4 == 0) { o.Kind = NavShapeKind.Circle; o.Radius = random.Next(2, 6); }
            else o.Size = new Vector3(random.Next(3, 14), 3, random.Next(1, 8));
        }
    }

    [Benchmark(Description = "60 chasers, one frame")]
    public void Frame()
    {
        host.Step();
        framesRun++;
    }

    [GlobalCleanup]
    public void Report()
    {
        var nav = host.Scene.GetSystem<NavigationSystem>();
        // The 600 is the warm-up run in Setup; change the two together or the searches per frame
        // come out wrong.
        Console.WriteLine($"// navigation: {nav.TotalSearches} searches in {framesRun + 600} frames, grid rebuilds {nav.Rebuilds}");
    }
}

/// <summary>The costs behind the frame: building the whole grid, and one search across the field.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class NavigationGridBench
{
    private NavigationSystem navigation = null!;
    /// <summary>
    /// One list serves every search, so the benchmark itself creates no new list per operation.
    /// </summary>
    private readonly List<Vector3> corners = new(64);

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(new SceneRegistry().Add(0, "field", NavigationChaseBench.BuildField)).Load(0);
        navigation = host.Scene.GetSystem<NavigationSystem>();
        // One search before measuring keeps first-use work out of the figures.
        navigation.FindPath(new Vector3(-95, 0, -95), new Vector3(95, 0, 95), 0.4f, corners);
    }

    [Benchmark(Description = "whole grid rebuild (400 x 400 cells)")]
    public bool Rebuild()
    {
        navigation.Rebuild();
        // Asking the new grid a question gives the benchmark a result to return.
        return navigation.IsWalkable(Vector3.Zero, 0.4f);
    }

    [Benchmark(Description = "one search corner to corner")]
    public int Search()
    {
        navigation.FindPath(new Vector3(-95, 0, -95), new Vector3(95, 0, 95), 0.4f, corners);
        return corners.Count;
    }
}

/// <summary>
/// One frame of 100 animated people: a speed blend of idle, walk and run, a shooting state with an
/// event, an upper-body layer and an aim rig. A steady-state frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AnimationCrowdBench
{
    private HeadlessHost host = null!;

    private sealed class Walker : Behaviour
    {
        public Animator Animator = null!;
        public int Shots;
        private int frame;

        /// <summary>
        /// Reached by name, from the event halfway through the Shoot state.
        /// </summary>
        public void Bang() => Shots++;

        protected internal override void Tick()
        {
            frame++;
            // Speed climbs from 0 to 239/240 and drops back to 0 every 240 frames, so it sweeps
            // the whole blend: frame 60 gives 0.25, between idle and walk, and frame 120 gives
            // 0.5, the walk point itself.
            Animator.SetFloat("Speed", frame % 240 / 240f);
            // The counters all start at 0, so the whole crowd shoots in the same frame, one in 90,
            // and that frame carries more work than its neighbours.
            if (frame % 90 == 0) Animator.SetTrigger("Shoot");
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var controller = new AnimatorController("crowd").AddFloat("Speed").AddTrigger("Shoot");
        var body = controller.AddLayer("Base");
        body.AddState("Move", 1f, loop: true).BlendBy("Speed")
            .AddBlendPoint(0, BipedClips.Idle, 2f).AddBlendPoint(0.5f, BipedClips.Walk, 1.1f).AddBlendPoint(1, BipedClips.Run, 0.7f);
        body.AddState("Shoot", 0.4f).WithClip(BipedClips.Shoot).AddEvent(0.5f, nameof(Walker.Bang));
        // The trigger leads into Shoot and the exit time leads back, so each person returns to the
        // speed blend before the next trigger.
        body.AddTransition("Move", "Shoot").When("Shoot").Fade(0.1f);
        body.AddTransition("Shoot", "Move").AfterExitTime(1).Fade(0.15f);
        // This layer names only the four arm bones, so the legs and spine are left to the base
        // layer.
        controller.AddLayer("Upper", 0.6f, [Bones.ArmL, Bones.ArmR, Bones.ForearmL, Bones.ForearmR]).AddState("Carry", 1f, loop: true).WithClip(BipedClips.Carry);

        var registry = new SceneRegistry().Add(0, "crowd", scene =>
        {
            var target = scene.CreateObject("Target", new Vector3(0, 2, 30));
            for (var i = 0; i < 100; i++)
            {
                // Rows of ten, two units apart: person 57 stands at (14, 0, 10).
                var root = scene.CreateObject($"Person {i}", new Vector3(i % 10 * 2, 0, i / 10 * 2));
                // The children take their names from Bones, the same constants the upper layer
                // lists; a bone named otherwise would not match.
                var hips = root.AddChild(Bones.Hips, new Vector3(0, 1, 0));
                var spine = hips.AddChild(Bones.Spine, new Vector3(0, 0.1f, 0));
                spine.AddChild(Bones.Head, new Vector3(0, 0.6f, 0));
                spine.AddChild(Bones.ArmL, new Vector3(-0.3f, 0.5f, 0)).AddChild(Bones.ForearmL, new Vector3(0, -0.3f, 0));
                spine.AddChild(Bones.ArmR, new Vector3(0.3f, 0.5f, 0)).AddChild(Bones.ForearmR, new Vector3(0, -0.3f, 0));
                hips.AddChild(Bones.LegL, new Vector3(-0.15f, 0, 0)).AddChild(Bones.ShinL, new Vector3(0, -0.45f, 0));
                hips.AddChild(Bones.LegR, new Vector3(0.15f, 0, 0)).AddChild(Bones.ShinR, new Vector3(0, -0.45f, 0));
                var animator = root.AddComponent<Animator>();
                animator.Controller = controller;
                root.AddComponent<PoseRig>();
                var aim = root.AddComponent<AimRig>();
                aim.Target = target.Transform;
                aim.Weight = 0.5f;
                root.AddComponent<Walker>().Animator = animator;
            }
        });
        host = new HeadlessHost(registry).Load(0);
        // Long enough for one full sweep of Speed and three shots, at frames 90, 180 and 270, so
        // blends, fades and events have all run before measuring.
        host.Frames(300);
    }

    [Benchmark(Description = "100 animated bipeds, one frame")]
    public void Frame() => host.Step();
}
