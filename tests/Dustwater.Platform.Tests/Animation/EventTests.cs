/*
 * Tests that events placed on an animation state call the methods of that name on a behaviour
 * beside the animator. Setup builds a one-state controller, a biped and a Thrower, whose methods
 * record each call. The tests run the host in steps of 0.05 s and then read the records or the
 * host's log.
 */
using Dustwater.Platform.Animation;
using Dustwater.Platform.Tests.Core;

namespace Dustwater.Platform.Tests.Animation;

public class EventTests
{
    private sealed class Thrower : Dustwater.Platform.Scenes.Behaviour
    {
        public Animator Animator = null!;
        public List<float> FiredAt = new();
        public List<int> Numbers = new();
        public List<string> Words = new();

        /// <summary>
        /// The normalised time keeps counting across loops, so the calls of a looping state record
        /// about 0.5, 1.5, 2.5 and so on.
        /// </summary>
        public void ThrowTheBomb() => FiredAt.Add(Animator.NormalizedTime());
        public void Count(int n) => Numbers.Add(n);
        public void Say(string word) => Words.Add(word);
    }

    private static (Hosting.HeadlessHost, Thrower) Setup(bool loop, params AnimationEvent[] events)
    {
        var controller = new AnimatorController("thrower");
        var state = controller.AddLayer("Base").AddState("Throw", 1f, loop);
        // Events are added before the biped is built, since a controller that is in use refuses
        // changes.
        foreach (var e in events) state.AddEvent(e);
        Thrower? thrower = null;
        var host = TestWorld.Host(scene =>
        {
            var animator = Biped.Build(scene, controller);
            thrower = animator.SceneObject.AddComponent<Thrower>();
            thrower.Animator = animator;
        });
        return (host, thrower!);
    }

    /// <summary>
    /// The state lasts 1 s with its event at 0.5. Without looping it is passed once in 3 s; looping
    /// for 3.25 s passes 0.5, 1.5 and 2.5, and 3.75 s also passes 3.5.
    /// </summary>
    [Theory]
    [InlineData(false, 3.0f, 1)]
    [InlineData(true, 3.25f, 3)]
    [InlineData(true, 3.75f, 4)]
    public void An_event_fires_once_per_pass_through_its_point(bool loop, float seconds, int expected)
    {
        var (host, thrower) = Setup(loop, new AnimationEvent(0.5f, nameof(Thrower.ThrowTheBomb)));
        host.Run(seconds, 0.05f);
        Assert.Equal(expected, thrower.FiredAt.Count);
        // Each call comes in the frame that passes the point, not later.
        for (var i = 0; i < thrower.FiredAt.Count; i++)
            Assert.InRange(thrower.FiredAt[i] - i - 0.5f, 0f, 0.051f);
    }

    [Fact]
    public void Events_at_the_start_and_with_arguments_reach_the_matching_methods()
    {
        // These are the two edges of a state that does not loop: an event at 0 must fire although
        // play starts on it, and one at 1 although play ends there. Each must fire exactly once in
        // 2 s.
        var (host, thrower) = Setup(false,
            AnimationEvent.WithInt(0f, nameof(Thrower.Count), 7),
            AnimationEvent.WithString(1f, nameof(Thrower.Say), "done"));
        host.Run(2f, 0.05f);
        Assert.Equal([7], thrower.Numbers);
        Assert.Equal(["done"], thrower.Words);
    }

    [Fact]
    public void An_event_without_a_receiver_is_logged_once()
    {
        // The looping state passes the event about three times in 3 s, yet only one message may
        // name the missing method.
        var (host, _) = Setup(true, new AnimationEvent(0.5f, "NobodyHasThis"));
        host.Run(3f, 0.05f);
        Assert.Single(host.Log, l => l.Contains("NobodyHasThis"));
    }
}
