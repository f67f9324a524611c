/*
 * Checks tweens by running a headless host in steps of 0.1 s and reading the transform afterwards.
 * Setup gives each test a coin at (0, 1, 0) and a second, empty scene to load. A tween moves only
 * while the host runs, so starting one, stepping the host and asserting always come in that order.
 * Runs that should finish a tween usually last a step longer than it does, so the sum of the float
 * steps need not hit the end exactly.
 */
using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Tests.Core;
using Dustwater.Platform.Tweens;

namespace Dustwater.Platform.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// The coin is assigned inside the first scene's build callback, so it is set only if that
    /// scene has been built by the time Host returns.
    /// </summary>
    private static (Hosting.HeadlessHost Host, Transform Coin) Setup()
    {
        Transform? coin = null;
        var host = TestWorld.Host(
            scene => coin = scene.CreateObject("Coin", new Vector3(0, 1, 0)).Transform,
            scene => scene.CreateObject("Empty"));
        return (host, coin!);
    }

    /// <summary>
    /// The second value is the share of the way covered at half time: InQuad gives 0.25, so x is
    /// 2.5 of 10, while OutBack overshoots to about 10.88 before it settles.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    public void A_move_follows_its_ease_and_ends_on_the_target_at_its_duration_calling_back_once(Ease ease, float halfway)
    {
        var (host, coin) = Setup();
        var calls = 0;
        var tween = Tween.Move(coin, new Vector3(10, 1, 0), 1f, ease, () => calls++);
        host.Run(0.5f, 0.1f);
        Assert.Equal(10 * halfway, coin.Position.X, 0.01f);
        host.Run(0.4f, 0.1f);
        // After 0.9 s the coin must not be on the target yet, so the next step is the one that
        // both lands it and makes the call.
        Assert.NotEqual(10, coin.Position.X);
        Assert.Equal(0, calls);
        host.Step(0.1f);
        Assert.Equal(new Vector3(10, 1, 0), coin.Position);
        Assert.Equal(1, calls);
        Assert.False(tween.IsActive);
        host.Run(1f, 0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Local_tweens_work_in_the_parent_frame_and_world_ones_in_the_world()
    {
        var (host, coin) = Setup();
        var parent = host.Scene.CreateObject("Rack", new Vector3(5, 0, 0));
        parent.Transform.LocalScale = new Vector3(2);
        coin.SetParent(parent.Transform, keepWorldPose: false);
        coin.LocalPosition = Vector3.Zero;
        var turn = Mathx.FromEuler(0, 90, 0);
        Tween.MoveLocal(coin, new Vector3(1, 0, 0), 0.5f);
        Tween.RotateLocal(coin, turn, 0.5f);
        Tween.Scale(coin, new Vector3(0.5f), 0.5f);
        host.Run(0.6f, 0.1f);
        // The parent sits at x = 5 with scale 2, so local x = 1 becomes 5 + 2 * 1 = 7, and the
        // local scale 0.5 becomes 1 in the world.
        Assert.Equal(new Vector3(7, 0, 0), coin.Position);
        Assert.True(Mathx.Angle(coin.LocalRotation, turn) < 0.01f);
        Assert.Equal(new Vector3(1), coin.LossyScale);

        Tween.Move(coin, new Vector3(0, 3, 0), 0.5f);
        Tween.ScaleWorld(coin, new Vector3(4), 0.5f);
        Tween.Rotate(coin, Quaternion.Identity, 0.5f);
        host.Run(0.6f, 0.1f);
        Assert.True(Vector3.Distance(new Vector3(0, 3, 0), coin.Position) < 1e-5f);
        // The world scale 4 under a parent of scale 2 has to be stored as the local scale 2.
        Assert.Equal(new Vector3(2), coin.LocalScale);
        Assert.True(Mathx.Angle(coin.Rotation, Quaternion.Identity) < 0.01f);
    }

    [Fact]
    public void A_tween_ends_without_its_call_when_its_object_is_destroyed_or_the_scene_loads()
    {
        var (host, coin) = Setup();
        var calls = 0;
        var tween = Tween.Move(coin, new Vector3(10, 0, 0), 1f, onComplete: () => calls++);
        host.Run(0.3f, 0.1f);
        coin.SceneObject.Destroy();
        // Runs well past the tween's full second, so a completion call that was only delayed would
        // show up too.
        host.Run(1f, 0.1f);
        Assert.False(tween.IsActive);
        Assert.Equal(0, calls);

        var other = host.Scene.CreateObject("Other").Transform;
        var second = Tween.Scale(other, Vector3.Zero, 1f, onComplete: () => calls++);
        // Here the object is not destroyed directly; loading the other scene has to end the tween
        // just as silently.
        host.Engine.LoadScene(1);
        host.Run(1.5f, 0.1f);
        Assert.False(second.IsActive);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_tween_of_a_hidden_object_keeps_running_and_still_calls_back()
    {
        var (host, coin) = Setup();
        var calls = 0;
        Tween.Move(coin, new Vector3(4, 1, 0), 0.5f, onComplete: () => calls++);
        host.Step(0.1f);
        coin.SceneObject.SetActive(false);
        host.Run(0.5f, 0.1f);
        Assert.Equal(new Vector3(4, 1, 0), coin.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Killing_stops_a_tween_where_it_is_and_a_newer_one_of_the_same_kind_replaces_it()
    {
        var (host, coin) = Setup();
        var calls = 0;
        var first = Tween.Move(coin, new Vector3(10, 1, 0), 1f, onComplete: () => calls++);
        var spin = Tween.Rotate(coin, Mathx.FromEuler(0, 180, 0), 1f);
        host.Run(0.5f, 0.1f);
        // Replaces the first move because both drive the position; the rotation is another kind
        // and carries on.
        var second = Tween.Move(coin, new Vector3(0, 1, 0), 0.5f);
        Assert.False(first.IsActive);
        Assert.True(spin.IsActive);
        host.Run(0.6f, 0.1f);
        Assert.Equal(new Vector3(0, 1, 0), coin.Position);
        // More than the first move's full second has passed by now, so its call was dropped and
        // not just postponed.
        Assert.Equal(0, calls);

        Tween.Scale(coin, new Vector3(3), 1f);
        Tween.Move(coin, new Vector3(5, 1, 0), 1f);
        host.Run(0.5f, 0.1f);
        Tween.KillAll(coin);
        var held = coin.Position;
        host.Run(1f, 0.1f);
        Assert.Equal(held, coin.Position);
        // Killed at half time, the scale stays halfway between 1 and 3.
        Assert.Equal(2f, coin.LocalScale.X, 0.01f);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void Tweens_wait_while_time_is_frozen()
    {
        var (host, coin) = Setup();
        Tween.Move(coin, new Vector3(10, 1, 0), 1f);
        host.Run(0.5f, 0.1f);
        // The move is halfway, at x = 5, when time stops; the two seconds of frames that follow
        // must not add to it.
        host.Engine.Time.TimeScale = 0;
        host.Run(2f, 0.1f);
        Assert.Equal(5f, coin.Position.X, 0.01f);
    }

    [Fact]
    public void A_completion_call_may_start_the_next_tween()
    {
        var (host, coin) = Setup();
        // The new move is of the same kind on the same transform and starts while the old one is
        // finishing, so clearing away the old one must not take the new one with it. Together they
        // need 0.4 s.
        Tween.Move(coin, new Vector3(2, 1, 0), 0.2f, onComplete: () => Tween.Move(coin, new Vector3(2, 5, 0), 0.2f));
        host.Run(0.5f, 0.1f);
        Assert.Equal(new Vector3(2, 5, 0), coin.Position);
    }
}
