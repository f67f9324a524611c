/*
 * Checks what a headless host does when one scene replaces another: what is torn down, when a load
 * asked for mid-frame happens, and how random numbers are seeded. Scenes are built from lambdas
 * that hand their behaviours out through captured locals, so a test can still inspect an object
 * after its scene is gone. Building happens inside the load, but start hooks and ticks need a
 * later step.
 */
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Platform.Tests.Core;

public class SceneLoadTests
{
    private sealed class Busy : Behaviour
    {
        /// <summary>
        /// Static, so it counts rings from any instance and outlives a test; a test that reads it
        /// must reset it first.
        /// </summary>
        public static int Fired;
        public int Ticks;
        /// <summary>
        /// Scene 0 is a valid target, so "no load wanted" has to be negative.
        /// </summary>
        public int LoadTarget = -1;

        protected internal override void OnStart()
        {
            StartRoutine(Forever());
            Invoke(nameof(Ring), 0.5f);
        }

        protected internal override void Tick()
        {
            Ticks++;
            if (LoadTarget >= 0) Engine.LoadScene(LoadTarget);
        }

        private void Ring() => Fired++;

        private IEnumerator<Wait> Forever()
        {
            while (true) yield return Wait.Frame;
        }
    }

    [Fact]
    public void Loading_a_scene_drops_every_object_routine_and_delayed_call_of_the_old_one()
    {
        Busy? old = null;
        var host = TestWorld.Host(
            scene => old = scene.CreateObject("old").AddComponent<Busy>(),
            scene => scene.CreateObject("new"));
        host.Step();
        // Kept now because host.Scene refers to the new scene after the load.
        var oldScene = host.Scene;
        Assert.Equal(1, oldScene.Routines.Count);
        Assert.Equal(1, oldScene.DelayedCalls.Count);

        host.Engine.Time.TimeScale = 1;
        host.Load(1);
        // Running one second passes the 0.5 s mark at which the old call was due, so a surviving
        // call would raise the count to 1.
        Busy.Fired = 0;
        host.Run(1f);
        Assert.True(oldScene.IsUnloaded);
        Assert.True(old!.SceneObject.IsDestroyed);
        Assert.Equal(1, old.Ticks);
        Assert.Equal(0, Busy.Fired);
        Assert.Equal(1, host.Engine.ActiveSceneIndex);
        Assert.Null(host.Scene.Find("old"));
        Assert.NotNull(host.Scene.Find("new"));
        Assert.Equal(1f, host.Engine.Time.Time, 2);
    }

    [Fact]
    public void A_load_asked_inside_a_hook_takes_effect_at_the_end_of_that_frame()
    {
        Busy? first = null, second = null;
        var host = TestWorld.Host(
            scene =>
            {
                first = scene.CreateObject("first").AddComponent<Busy>();
                first.LoadTarget = 1;
                second = scene.CreateObject("second").AddComponent<Busy>();
            },
            scene => scene.CreateObject("next"));
        host.Step();
        // The load is asked for during the first object's tick, yet the second one ticks too and
        // the switch is complete when the step returns.
        Assert.Equal(1, second!.Ticks); // the rest of the frame still ran
        Assert.Equal(1, host.Engine.ActiveSceneIndex);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused_with_the_known_ones()
    {
        var host = TestWorld.Host(_ => { });
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => host.Load(7));
        Assert.Contains("0", e.Message);
    }

    private sealed class Dice : Behaviour
    {
        public readonly List<int> Rolls = new();

        protected internal override void OnStart()
        {
            for (var i = 0; i < 8; i++) Rolls.Add(Random.Range(0, 1_000_000));
        }
    }

    [Fact]
    public void Every_scene_load_seeds_the_scene_s_random_source_afresh_from_the_engine_s_seed_and_the_scene()
    {
        var rolls = new List<List<int>>();
        // Stores the list itself while it is still empty; OnStart fills it later, hence a step
        // after each load.
        void Build(Scene scene) => rolls.Add(scene.CreateObject("dice").AddComponent<Dice>().Rolls);
        var registry = new SceneRegistry().Add(0, "zero", Build).Add(1, "one", Build);

        var host = new HeadlessHost(registry).Load(0);
        host.Step();
        host.Load(1);
        host.Step();
        host.Load(0);
        host.Step();
        // The lists are now: 0 and 2 from scene 0, 1 from scene 1, and 3 from scene 0 under
        // another seed.
        var other = new HeadlessHost(registry, randomSeed: 2).Load(0);
        other.Step();

        Assert.Equal(rolls[0], rolls[2]);
        Assert.NotEqual(rolls[0], rolls[1]);
        Assert.NotEqual(rolls[0], rolls[3]);
    }
}
