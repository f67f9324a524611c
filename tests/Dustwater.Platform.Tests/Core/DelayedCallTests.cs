/*
 * Tests calls that a behaviour schedules on itself by method name and that fire later in game
 * time. Setup makes one Caller, whose private Ring notes the time at which it ran; the tests then
 * run the host in 0.1 s frames and look at the noted times.
 */
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Core;

public class DelayedCallTests
{
    private sealed class Caller : Behaviour
    {
        public List<double> Fired = new();
        /// <summary>
        /// Rounded to two decimals because the clock is a sum of frame times and need not land
        /// exactly on 0.2 or 0.5.
        /// </summary>
        private void Ring() => Fired.Add(Math.Round(Time.Time, 2));
    }

    private static (Hosting.HeadlessHost, Caller) Setup()
    {
        Caller? c = null;
        var host = TestWorld.Host(scene => c = scene.CreateObject("c").AddComponent<Caller>());
        return (host, c!);
    }

    [Fact]
    public void Several_pending_calls_of_one_name_each_fire_once_at_their_time()
    {
        var (host, c) = Setup();
        c.Invoke("Ring", 0.5f);
        c.Invoke("Ring", 0.2f);
        c.Invoke("Ring", 0.5f);
        Assert.True(c.IsInvoking("Ring"));
        host.Run(1f, 0.1f);
        Assert.Equal([0.2, 0.5, 0.5], c.Fired.Order());
        Assert.False(c.IsInvoking("Ring"));
    }

    [Fact]
    public void A_call_fires_even_after_its_object_was_hidden_but_not_when_cancelled()
    {
        var (host, c) = Setup();
        c.Invoke("Ring", 0.3f);
        c.SceneObject.SetActive(false);
        host.Run(0.5f, 0.1f);
        Assert.Single(c.Fired);

        // The object is still hidden here, and the count stays at the one call fired before, so
        // the cancelled call never ran.
        c.Invoke("Ring", 0.3f);
        c.CancelInvoke("Ring");
        host.Run(0.5f, 0.1f);
        Assert.Single(c.Fired);
    }

    [Fact]
    public void Calls_wait_while_time_is_frozen()
    {
        var (host, c) = Setup();
        c.Invoke("Ring", 0.1f);
        host.Engine.Time.TimeScale = 0;
        host.Run(1f, 0.1f);
        Assert.Empty(c.Fired);
        host.Engine.Time.TimeScale = 1;
        // Two frames for a 0.1 s delay leave one to spare, so a small rounding error in the clock
        // cannot fail the test.
        host.Run(0.2f, 0.1f);
        Assert.Single(c.Fired);
    }

    [Fact]
    public void An_unknown_method_name_is_refused_at_once()
    {
        var (_, c) = Setup();
        var e = Assert.Throws<ArgumentException>(() => c.Invoke("NoSuchMethod", 1));
        Assert.Contains("NoSuchMethod", e.Message);
    }
}
