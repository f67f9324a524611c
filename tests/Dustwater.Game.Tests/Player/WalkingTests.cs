/*
 * Checks how the joystick becomes movement on foot: the speed he builds up, the glide after a
 * release, the turn toward the stick and standing still without input. Each test starts a new
 * game, holds or releases the stick for a set time, and compares the player's speed, body
 * velocity, rotation and animator value with what the smoothing should give. Speed is smoothed per
 * physics step and the animator's magnitude per frame, so their expected falls are computed
 * separately.
 */
using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Platform.Maths;

namespace Dustwater.Game.Tests.Player;

public class WalkingTests
{
    [Theory]
    [InlineData(1f, 6f)]
    [InlineData(0.5f, 3f)]
    public void A_held_deflection_takes_the_speed_toward_six_times_its_length(float deflection, float topSpeed)
    {
        var run = GameRun.Start();
        var start = run.Player.Transform.Position;

        run.Push(new Vector2(0, deflection), 4f);

        var player = run.Player;
        Assert.Equal(topSpeed, player.currentSpeed, 0.05f);
        // The body is set to that speed every step; the ground's friction takes a little off it within the step.
        Assert.Equal(topSpeed, Mathx.Flat(player.playerRb!.Velocity).Length(), 0.3f);
        // Four seconds at full speed would cover 24 units for a top speed of 6; asking for more
        // than 15 allows for the run-up.
        Assert.True(player.Transform.Position.Z - start.Z > topSpeed * 2.5f);
        Assert.Equal(start.X, player.Transform.Position.X, 0.01f);
        Assert.Equal(deflection, player.animator!.GetFloat(PlayerController.MagnitudeParameter), 0.02f);
    }

    [Fact]
    public void On_release_he_glides_on_along_the_last_direction_without_turning_while_speed_and_magnitude_fall()
    {
        var run = GameRun.Start();
        run.Push(new Vector2(1, 0), 2f);
        var player = run.Player;
        var facing = player.Transform.Rotation;
        var speed = player.currentSpeed;
        var magnitude = player.animator!.GetFloat(PlayerController.MagnitudeParameter);
        var x = player.Transform.Position.X;

        run.Release(0.2f);

        // Ten physics steps of Lerp toward 0 at rate 5 with the 0.02 s step: 0.9 each.
        Assert.Equal(speed * MathF.Pow(0.9f, 10), player.currentSpeed, 0.15f);
        // From 6 the ten steps leave about 2.1, so he is still moving when the glide is checked.
        Assert.True(player.currentSpeed > 0.5f);
        Assert.True(player.Transform.Position.X > x + 0.3f);
        Assert.Equal(0, player.playerRb!.Velocity.Z, 0.01f);
        Assert.True(Mathx.Angle(facing, player.Transform.Rotation) < 0.5f);
        // Twelve frames at 60 a second make up the 0.2 s, each keeping 1 - 4/60 of the magnitude:
        // about 0.44 of it remains.
        var frameFall = MathF.Pow(1 - 4f / 60f, 12);
        Assert.Equal(magnitude * frameFall, player.animator.GetFloat(PlayerController.MagnitudeParameter), 0.1f);
    }

    [Fact]
    public void A_deflection_below_a_tenth_slows_him_like_a_release_but_steers_the_glide_its_way()
    {
        var run = GameRun.Start();
        run.Push(new Vector2(1, 0), 2f);
        var player = run.Player;
        var facing = player.Transform.Rotation;
        var speed = player.currentSpeed;

        // At 0.05 the stick is too weak to drive him or turn him, yet the remaining speed switches
        // from east to north.
        run.Push(new Vector2(0, 0.05f), 0.2f);

        Assert.True(player.currentSpeed < speed * 0.5f);
        var velocity = player.playerRb!.Velocity;
        Assert.Equal(0, velocity.X, 0.01f);
        Assert.True(velocity.Z > 0.5f);
        Assert.True(Mathx.Angle(facing, player.Transform.Rotation) < 0.5f);
    }

    [Fact]
    public void Walking_turns_him_toward_the_joystick_and_the_interface_arrow_with_it()
    {
        var run = GameRun.Start();

        run.Push(new Vector2(-1, -1), 2f);

        var player = run.Player;
        var forward = player.Transform.Forward;
        Assert.True(Mathx.Angle(forward, new Vector3(-1, 0, -1)) < 2f);
        // The Euler angle may come back as 225, which wraps to -135.
        Assert.Equal(-135f, Mathx.Wrap180(player.focusJoystick!.Transform.LocalEulerAngles.Z), 0.5f);
    }

    [Fact]
    public void With_no_push_since_the_start_he_stands_still()
    {
        var run = GameRun.Start();
        var start = run.Player.Transform.Position;

        // The finger is down but the stick has no deflection, and no earlier direction exists.
        // Normalising a zero vector gives NaN, which the finite check would catch in his position.
        run.Host.Input.SetTouch(true);
        run.Host.Run(0.5f);
        run.Release(0.5f);

        var player = run.Player;
        Assert.True(float.IsFinite(player.Transform.Position.X));
        Assert.Equal(start.X, player.Transform.Position.X, 0.001f);
        Assert.Equal(start.Z, player.Transform.Position.Z, 0.001f);
    }
}
