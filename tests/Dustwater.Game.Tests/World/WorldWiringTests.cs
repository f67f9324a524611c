/*
 * Tests how IWorldWiring steps are run when a scene loads: their order, what they are handed, and
 * what becomes of the behaviours they add. Small private steps go in through GameScenes.Create,
 * and loading a scene calls their Wire. They leave their traces in a shared list or in counters on
 * a Probe.
 */
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

public class WorldWiringTests
{
    private sealed class Step(int order, string name, List<string> calls) : IWorldWiring
    {
        public int Order => order;
        /// <summary>
        /// Writes one entry such as "early@2:2:True": the step's name, the scene index from the
        /// places and from the scene, and whether the player already belongs to that scene.
        /// </summary>
        public void Wire(Scene scene, WorldPlaces places) => calls.Add($"{name}@{places.SceneIndex}:{scene.Index}:{places.Player.Root.Scene == scene}");
    }

    [Fact]
    public void Wiring_steps_run_after_the_world_is_laid_out_lowest_order_first_on_every_load()
    {
        var calls = new List<string>();
        var host = new HeadlessHost(GameScenes.Create([new Step(20, "late", calls), new Step(-5, "early", calls), new Step(3, "middle", calls)]));
        host.Load(2);
        host.Load(0);
        // The steps were passed in as 20, -5, 3 but run as -5, 3, 20, and the second load runs
        // them all again with the new scene's index.
        Assert.Equal(["early@2:2:True", "middle@2:2:True", "late@2:2:True", "early@0:0:True", "middle@0:0:True", "late@0:0:True"], calls);
    }

    [Fact]
    public void Behaviours_a_wiring_step_adds_are_created_when_the_scene_starts()
    {
        var host = new HeadlessHost(GameScenes.Create([new Adds()]));
        host.Load(0);
        host.Frames(2);
        var probe = host.Object("Player").GetComponent<Probe>()!;
        Assert.Equal(1, probe.Created);
        // The two frames must reach the probe, while Created stays at 1 however many frames run.
        Assert.True(probe.Ticks >= 2);
    }

    private sealed class Adds : IWorldWiring
    {
        public int Order => 0;
        public void Wire(Scene scene, WorldPlaces places) => places.Player.Root.AddComponent<Probe>();
    }

    private sealed class Probe : Behaviour
    {
        public int Created;
        public int Ticks;
        protected override void OnCreate() => Created++;
        protected override void Tick() => Ticks++;
    }
}
