/*
 * Tests the rules by which an Animator moves between states and keeps its parameters. Most tests
 * use the controller from Cowboy on a biped: they set parameters, step the host so that
 * transitions are taken, and then ask for the state or its normalised time. Others check that a
 * faulty controller is refused on first use, that a used one is frozen, and that animators sharing
 * a controller keep separate run-time state.
 */
using Dustwater.Platform.Animation;
using Dustwater.Platform.Tests.Core;

namespace Dustwater.Platform.Tests.Animation;

public class StateMachineTests
{
    private static AnimatorController Cowboy()
    {
        var c = new AnimatorController("cowboy")
            .AddTrigger("Throw").AddTrigger("Die").AddBool("SitOnHorse").AddFloat("Magnitude");
        var layer = c.AddLayer("Base");
        layer.AddState("Idle", 1f, loop: true);
        layer.AddState("Throw", 0.5f);
        layer.AddState("Ride", 1f, loop: true);
        layer.AddState("Dead", 1f);
        layer.AddTransition("Idle", "Throw").When("Throw");
        // Has no parameter: Throw goes back to Idle by itself once its 0.5 s have played through.
        layer.AddTransition("Throw", "Idle").AfterExitTime(1f);
        layer.AddTransition("Idle", "Ride").When("SitOnHorse");
        layer.AddTransition("Ride", "Idle").WhenNot("SitOnHorse");
        // Dead has no transition out, so once Die is taken only Play can leave it.
        layer.AddAnyStateTransition("Dead").When("Die");
        return c;
    }

    private static (Hosting.HeadlessHost Host, Animator Animator) Setup(AnimatorController? controller = null)
    {
        Animator? a = null;
        var host = TestWorld.Host(scene => a = Biped.Build(scene, controller ?? Cowboy()));
        return (host, a!);
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_one_transition_it_fires()
    {
        var (host, a) = Setup();
        a.SetTrigger("Throw");
        host.Step(0.1f);
        Assert.True(a.IsInState("Throw"));
        // The trigger is cleared in the same step as the transition that it fires.
        Assert.False(a.GetTrigger("Throw"));
        host.Run(0.6f, 0.1f);
        Assert.True(a.IsInState("Idle"));
        // A trigger that was still set would start a second throw during this further second.
        host.Run(1f, 0.1f);
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_set_where_no_transition_takes_it_waits_until_one_does_or_it_is_reset()
    {
        var (host, a) = Setup();
        a.SetBool("SitOnHorse", true);
        host.Step(0.1f);
        a.SetTrigger("Throw");
        host.Run(0.5f, 0.1f);
        Assert.True(a.IsInState("Ride"));
        // Ride has no transition on Throw, so the trigger stays set through all five steps.
        Assert.True(a.GetTrigger("Throw"));

        a.SetBool("SitOnHorse", false);
        // Two steps leave room for two transitions: Ride to Idle on the cleared bool, then Idle to
        // Throw on the waiting trigger.
        host.Run(0.2f, 0.1f);
        Assert.True(a.IsInState("Throw"));

        // Lets the 0.5 s throw end and return to Idle, where a trigger that was not reset would be
        // taken at once.
        host.Run(1f, 0.1f);
        a.SetTrigger("Throw");
        a.ResetTrigger("Throw");
        host.Run(0.5f, 0.1f);
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_does_not_restart_its_own()
    {
        var (host, a) = Setup();
        a.SetBool("SitOnHorse", true);
        host.Step(0.1f);
        a.SetTrigger("Die");
        host.Step(0.1f);
        Assert.True(a.IsInState("Dead"));
        host.Run(0.5f, 0.1f);
        a.SetTrigger("Die");
        host.Step(0.1f);
        // The step that entered Dead left it at 0, and 0.5 s plus 0.1 s of a 1 s state make 0.6. A
        // restart would have put it back near 0.
        Assert.Equal(0.6f, a.NormalizedTime(), 0.01f);
        // No transition took the second Die, so it is still set.
        Assert.True(a.GetTrigger("Die"));
    }

    [Fact]
    public void Play_jumps_to_a_state_at_a_normalised_time_and_an_unknown_one_is_logged()
    {
        var (host, a) = Setup();
        a.Play("Dead", 0, 0.3f);
        // Play takes effect at once, without waiting for a step.
        Assert.True(a.IsInState("Dead"));
        Assert.Equal(0.3f, a.NormalizedTime(), 0.001f);
        host.Step(0.1f);
        Assert.Equal(0.4f, a.NormalizedTime(), 0.001f);
        // Playing the current state without giving a time does not restart it.
        a.Play("Dead");
        Assert.Equal(0.4f, a.NormalizedTime(), 0.001f);

        // Called twice to show that the unknown name is logged only once and leaves the current
        // state alone.
        a.Play("Gallop");
        a.Play("Gallop");
        Assert.True(a.IsInState("Dead"));
        Assert.Single(host.Log, l => l.Contains("Gallop"));
    }

    [Fact]
    public void Speed_scales_the_rate_of_play_and_a_looping_state_keeps_counting_passes()
    {
        var (host, a) = Setup();
        a.Speed = 2;
        host.Run(1.25f, 0.05f);
        Assert.True(a.IsInState("Idle"));
        // 1.25 s at double speed is 2.5 passes of the 1 s state; the time is not wrapped back to
        // 0.5.
        Assert.Equal(2.5f, a.NormalizedTime(), 0.01f);
    }

    [Fact]
    public void Animators_of_one_controller_keep_their_own_parameters_and_states()
    {
        var shared = Cowboy();
        Animator? first = null, second = null;
        var host = TestWorld.Host(scene =>
        {
            first = Biped.Build(scene, shared, "first");
            second = Biped.Build(scene, shared, "second");
        });
        first!.SetBool("SitOnHorse", true);
        host.Step(0.1f);
        Assert.True(first.IsInState("Ride"));
        Assert.True(second!.IsInState("Idle"));
        Assert.False(second.GetBool("SitOnHorse"));
    }

    [Fact]
    public void A_parameter_the_controller_lacks_is_ignored_and_logged_once()
    {
        var (host, a) = Setup();
        a.SetBool("Riding", true);
        a.SetBool("Riding", true);
        // SitOnHorse exists but as a bool, so setting it as a float is treated like a missing
        // parameter: logged, with the value left false.
        a.SetFloat("SitOnHorse", 1);
        Assert.False(a.GetBool("Riding"));
        Assert.False(a.GetBool("SitOnHorse"));
        Assert.Single(host.Log, l => l.Contains("\"Riding\""));
        Assert.Single(host.Log, l => l.Contains("\"SitOnHorse\""));
    }

    /// <summary>
    /// Each row pairs a piece of the expected message with the one change that causes it. The
    /// states A and B, the trigger Go and the float Level come from the test below, so the names
    /// here must match it.
    /// </summary>
    public static TheoryData<string, Action<AnimatorLayer>> BrokenLayers => new()
    {
        { "neither a condition nor an exit time", l => l.AddTransition("A", "B") },
        { "unknown state", l => l.AddTransition("A", "Nowhere").When("Go") },
        { "unknown parameter", l => l.AddTransition("A", "B").When("Missing") },
        { "Float parameter \"Level\" with If", l => l.AddTransition("A", "B").When("Level") },
        { "Trigger parameter \"Go\" with IfNot", l => l.AddTransition("A", "B").WhenNot("Go") },
    };

    [Theory]
    [MemberData(nameof(BrokenLayers))]
    public void A_broken_controller_is_refused_when_first_used_with_what_is_wrong(string fault, Action<AnimatorLayer> breakIt)
    {
        var c = new AnimatorController("broken").AddTrigger("Go").AddFloat("Level");
        var layer = c.AddLayer("Base");
        layer.AddState("A", 1f);
        layer.AddState("B", 1f);
        breakIt(layer);
        // Assigning the controller must not throw, since this line is outside the assertion; the
        // check comes with the first call that uses it. No scene is needed for that.
        var a = new Animator { Controller = c };
        var e = Assert.Throws<InvalidOperationException>(() => a.SetTrigger("Go"));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void A_controller_in_use_can_no_longer_change()
    {
        var c = Cowboy();
        var (_, a) = Setup(c);
        a.SetTrigger("Throw");
        // Animators that share the controller rely on its parameters and layers, so additions are
        // refused once it has been used.
        Assert.Throws<InvalidOperationException>(() => c.AddBool("Late"));
    }

    [Fact]
    public void A_copied_animator_shares_the_controller_but_starts_from_its_defaults()
    {
        var (host, a) = Setup();
        a.SetBool("SitOnHorse", true);
        a.Speed = 1.5f;
        host.Step(0.1f);
        // The copy is taken while the source is in Ride. Settings such as Controller and Speed
        // carry over, but parameter values and the current state do not, so the copy starts in
        // Idle.
        var copy = host.Scene.Instantiate(a.SceneObject).GetComponent<Animator>()!;
        Assert.Same(a.Controller, copy.Controller);
        Assert.Equal(1.5f, copy.Speed);
        Assert.False(copy.GetBool("SitOnHorse"));
        Assert.True(copy.IsInState("Idle"));
        Assert.True(a.IsInState("Ride"));
    }
}
