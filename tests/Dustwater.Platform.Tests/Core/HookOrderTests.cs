/*
 * Pins the order in which a scene calls its behaviours' hooks, how frame time turns into physics
 * steps, and what happens when a hook throws. The tests build a small scene, step the headless
 * host by a chosen frame time, and read either a journal shared by the recorders or counters kept
 * on a private behaviour. A physics step covers 0.02 s of scaled time, so the length given to Step
 * decides whether physics entries are expected. Journals grow from step to step, so a test clears
 * them or skips what it has already checked.
 */
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;

namespace Dustwater.Platform.Tests.Core;

public class HookOrderTests
{
    /// <summary>
    /// Label and journal are set after AddComponent, yet the creation entries carry them: while a
    /// scene is being built, creation hooks wait until the build callback is done. An inactive
    /// object is hidden before it gets its recorder, so it is never shown during the load.
    /// </summary>
    private static Recorder Add(Scene scene, string label, Journal journal, bool active = true)
    {
        var so = scene.CreateObject(label);
        if (!active) so.SetActive(false);
        var r = so.AddComponent<Recorder>();
        r.Label = label;
        r.Journal = journal;
        return r;
    }

    [Fact]
    public void Scene_load_creates_every_active_behaviour_before_any_start_and_runs_physics_before_ticks()
    {
        var journal = new Journal();
        var host = TestWorld.Host(scene =>
        {
            Add(scene, "a", journal);
            Add(scene, "b", journal);
            Add(scene, "hidden", journal, active: false);
        });

        Assert.Equal(["a:create", "a:show", "b:create", "b:show"], journal);
        journal.Clear();

        // A frame of 0.02 s holds exactly one physics step, so each hook appears once. The hidden
        // recorder adds nothing.
        host.Step(0.02f);
        Assert.Equal(["a:start", "b:start", "a:physics", "b:physics", "a:tick", "b:tick"], journal);
    }

    [Fact]
    public void Object_hidden_in_scene_data_is_created_when_first_shown_and_started_before_its_first_tick()
    {
        var journal = new Journal();
        Recorder? hidden = null;
        var host = TestWorld.Host(scene => hidden = Add(scene, "h", journal, active: false));
        host.Step(0.02f);
        Assert.Empty(journal);

        hidden!.SceneObject.SetActive(true);
        Assert.Equal(["h:create", "h:show"], journal);

        host.Step(0.01f); // no physics step due: start comes before the tick
        Assert.Equal(["h:create", "h:show", "h:start", "h:tick"], journal);

        hidden.SceneObject.SetActive(false);
        hidden.SceneObject.SetActive(true);
        // Skips the four entries checked above. Hiding and showing again gives only hide and show,
        // as creation and start happen once in a behaviour's life.
        Assert.Equal(["h:hide", "h:show"], journal.Skip(4));
    }

    [Fact]
    public void Start_waits_while_the_object_is_hidden_and_a_disabled_behaviour_gets_no_ticks()
    {
        var journal = new Journal();
        Recorder? r = null;
        var host = TestWorld.Host(scene => r = Add(scene, "r", journal));
        r!.SceneObject.SetActive(false);
        host.Step(0.02f);
        Assert.DoesNotContain("r:start", journal);

        r.SceneObject.SetActive(true);
        // The object is visible again but the behaviour is off, which holds back the start just as
        // hiding did.
        r.Enabled = false;
        host.Step(0.02f);
        Assert.DoesNotContain("r:start", journal);

        r.Enabled = true;
        // Cleared after enabling, so the list below holds just the hooks of the coming frame, with
        // the delayed start ahead of physics and tick.
        journal.Clear();
        host.Step(0.02f);
        Assert.Equal(["r:start", "r:physics", "r:tick"], journal);
    }

    private sealed class Spawner : Behaviour
    {
        public SceneObject? Template;
        public Journal Journal = new();
        public bool Spawned;

        protected internal override void Tick()
        {
            // One copy is enough; without this guard the second frame would make another and add
            // its entries to the journal.
            if (Spawned) return;
            Spawned = true;
            Journal.Add("spawner:tick");
            Instantiate(Template!);
            Journal.Add("spawner:after-copy");
        }
    }

    [Fact]
    public void Copy_made_during_a_tick_runs_its_creation_hooks_during_the_copy_and_ticks_from_the_next_frame()
    {
        var journal = new Journal();
        var host = TestWorld.Host(scene =>
        {
            // The hidden parent keeps the template itself from being created or ticked, while the
            // template's own active flag stays on. The copy does not stay under that parent, so it
            // is shown at once.
            var templates = scene.CreateObject("Templates");
            templates.SetActive(false);
            var template = scene.CreateObject("copy", templates);
            var r = template.AddComponent<Recorder>();
            r.Label = "copy";
            r.Journal = journal;
            var spawner = scene.CreateObject("spawner").AddComponent<Spawner>();
            spawner.Template = template;
            spawner.Journal = journal;
        });

        host.Step(0.01f);
        // The copy's create and show stand between the spawner's two entries, which proves they
        // ran inside Instantiate. No start or tick of the copy follows in this frame.
        Assert.Equal(["spawner:tick", "copy:create", "copy:show", "spawner:after-copy"], journal);
        host.Step(0.01f);
        Assert.Equal(["copy:start", "copy:physics", "copy:tick"], journal.Skip(4)); // the two 0.01 s frames make one step
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public int Ticks;
        public float StepDt;
        public float TickDt;
        /// <summary>
        /// Time.DeltaTime depends on the hook that reads it: the fixed step length here, the scaled
        /// and clamped frame time in Tick. Each is kept apart so that the test can compare both.
        /// </summary>
        protected internal override void PhysicsStep() { Steps++; StepDt = Time.DeltaTime; }
        protected internal override void Tick() { Ticks++; TickDt = Time.DeltaTime; }
    }

    [Theory]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(0.05f, 1f, 2)]     // 0.05 s holds two steps, 0.01 s carries over
    [InlineData(1.0f, 1f, 5)]      // clamped to 0.1 s = 5 steps, also the cap
    [InlineData(0.04f, 0.5f, 1)]
    [InlineData(0.1f, 0f, 0)]      // time scale 0 freezes the physics
    public void Physics_steps_follow_scaled_clamped_frame_time(float frame, float scale, int expectedSteps)
    {
        StepCounter? c = null;
        var host = TestWorld.Host(scene => c = scene.CreateObject("c").AddComponent<StepCounter>());
        host.Engine.Time.TimeScale = scale;
        host.Step(frame);
        Assert.Equal(expectedSteps, c!.Steps);
        Assert.Equal(1, c.Ticks);
        // With no physics step StepDt still has its default of zero, so there is nothing to
        // compare.
        if (expectedSteps > 0) Assert.Equal(0.02f, c.StepDt);
        // The clamp comes before the scale: a 1 s frame gives a tick of 0.1 s, and 0.04 s at half
        // speed gives 0.02 s. At scale 0 the tick still runs, with a delta of zero.
        Assert.Equal(MathF.Min(frame, 0.1f) * scale, c.TickDt, 5);
    }

    [Fact]
    public void Step_cap_drops_the_backlog_instead_of_spiralling()
    {
        StepCounter? c = null;
        var host = TestWorld.Host(scene => c = scene.CreateObject("c").AddComponent<StepCounter>());
        host.Engine.Time.MaxPhysicsStepsPerFrame = 2;
        // A 0.1 s frame holds five steps, of which the cap allows two. If the other three were
        // kept, the empty frame below would run two more and reach four, so a total of at most
        // three shows that the backlog was dropped.
        host.Step(0.1f);
        Assert.Equal(2, c!.Steps);
        host.Step(0.0f);
        Assert.True(c.Steps <= 3, $"backlog kept {c.Steps - 2} extra steps");
    }

    private sealed class Thrower : Behaviour
    {
        public int Ticks;
        protected internal override void Tick()
        {
            Ticks++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on_when_errors_are_not_rethrown()
    {
        var journal = new Journal();
        // Built by hand because the host must be told not to rethrow hook errors. The thrower is
        // created first, so its tick fails before the recorder's turn comes.
        var registry = new SceneRegistry().Add(0, "t", scene =>
        {
            scene.CreateObject("thrower").AddComponent<Thrower>();
            Add(scene, "after", journal);
        });
        var host = new Hosting.HeadlessHost(registry, rethrowHookErrors: false).Load(0);
        host.Step(0.02f);
        Assert.Contains("after:tick", journal);
        Assert.Contains(host.Log, l => l.Contains("Thrower") && l.Contains("boom"));
    }
}
