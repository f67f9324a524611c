/*
 * Checks agents that are given a new destination every frame as they pursue a moving target. Chase
 * builds a world with a Runner on a circle and a row of agents, each with a Chaser that passes on
 * the runner's position. The tests step the host and read the navigation's search counters, so
 * they cover how often paths are searched, how the budget per frame spreads the work, and what is
 * allocated.
 */
using System.Numerics;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;
using Dustwater.Testing;

namespace Dustwater.Platform.Tests.Navigation;

public class ChaseTests
{
    /// <summary>Runs in a circle of radius 9 around the centre, a quarter turn every 4 seconds.</summary>
    private sealed class Runner : Behaviour
    {
        /// <summary>
        /// In radians from the +x axis; public so that a test can choose where on the circle the
        /// run begins.
        /// </summary>
        public float Angle;

        protected internal override void Tick()
        {
            Angle += Time.DeltaTime * MathF.PI / 8;
            Transform.Position = new Vector3(9 * MathF.Cos(Angle), 0, 9 * MathF.Sin(Angle));
        }
    }

    /// <summary>Sends its agent after the target every frame, as the game's chasers do.</summary>
    private sealed class Chaser : Behaviour
    {
        public NavAgent Agent = null!;
        public Transform Target = null!;

        protected internal override void Tick() => Agent.SetDestination(Target.Position);
    }

    private static (NavWorld World, List<NavAgent> Agents) Chase(int count, int searchesPerFrame)
    {
        var world = new NavWorld();
        world.Navigation.Settings.MaxSearchesPerFrame = searchesPerFrame;
        var runner = world.Scene.CreateObject("Runner").AddComponent<Runner>();
        var agents = new List<NavAgent>();
        for (var i = 0; i < count; i++)
        {
            // Spreads the row from X -15 to 15; Math.Max keeps a single chaser from dividing by
            // zero and puts it at -15.
            var at = new Vector3(-15 + 30f * i / Math.Max(1, count - 1), 0, -15);
            var agent = world.AddAgent($"chaser {i}", at, speed: 5);
            agent.StoppingDistance = 1;
            var chaser = agent.SceneObject.AddComponent<Chaser>();
            chaser.Agent = agent;
            chaser.Target = runner.Transform;
            agents.Add(agent);
        }
        return (world, agents);
    }

    [Fact]
    public void A_chaser_retargeting_every_frame_searches_only_when_its_path_no_longer_serves()
    {
        var (world, agents) = Chase(1, searchesPerFrame: 8);
        world.Host.Frames(1200);
        var nav = world.Navigation;
        // A search for each frame's destination would make 1200, so staying under 30 means paths
        // are reused.
        Assert.True(nav.TotalSearches < 30, $"{nav.TotalSearches} searches in 1200 frames");
        Assert.True(NavWorld.Flat(agents[0].Transform.Position, world.Scene.Find("Runner")!.Transform.Position) < 4);
    }

    [Fact]
    public void Searches_beyond_the_frame_budget_wait_for_later_frames_and_none_is_lost()
    {
        var (world, agents) = Chase(30, searchesPerFrame: 4);
        // The runner starts behind the wall from every chaser, so each needs a search at once.
        world.Scene.Find("Runner")!.GetComponent<Runner>()!.Angle = MathF.PI / 2;
        var most = 0;
        // Thirty agents at four searches a frame need 7.5 frames, so eight are just enough for
        // each to have its path.
        for (var frame = 0; frame < 8; frame++)
        {
            world.Host.Step();
            most = Math.Max(most, world.Navigation.SearchesLastFrame);
        }
        Assert.Equal(4, most);
        Assert.All(agents, a => Assert.True(a.HasPath, $"{a.Name} has no path after 8 frames"));
        var least = float.MaxValue;
        for (var frame = 0; frame < 600; frame++)
        {
            world.Host.Step();
            Assert.True(world.Navigation.SearchesLastFrame <= 4);
            // A negative gap means overlap with the wall, so the smallest over the run is kept.
            foreach (var a in agents) least = MathF.Min(least, NavWorld.Gap(a, world.Obstacle));
        }
        Assert.True(least >= 0, $"a chaser came {-least} into the wall");
    }

    [Fact]
    public void Chasing_allocates_nothing_once_warmed_up()
    {
        var (world, _) = Chase(20, searchesPerFrame: 8);
        world.Host.Frames(300);
        var allocated = Allocations.LeastOf(() => world.Host.Frames(200));
        // Guards against an empty pass: zero allocation would prove little if hardly any search
        // had run.
        Assert.True(world.Navigation.TotalSearches > 20);
        Assert.Equal(0, allocated);
    }
}
