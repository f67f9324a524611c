using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Core;

/// <summary>
/// One frame far longer than any other, as after a debugger pause or a laptop waking up: the engine
/// takes at most a tenth of a second of it (five physics steps), so nothing tunnels and nothing jumps.
/// The frame lengths a host may hand over, sound or not.
/// </summary>
public class LongFrameTests
{
    /// <summary>The most of a frame the game lives through: <see cref="Platform.Timing.GameTime.MaxFrameTime"/>.</summary>
    private const float MostOfAFrame = 0.1f;

    public static TheoryData<float> LongFrames => [0.5f, 2f, 30f, float.PositiveInfinity, float.NaN, -1f];

    [Theory]
    [MemberData(nameof(LongFrames))]
    public void A_long_frame_while_walking_moves_the_game_a_tenth_of_a_second_at_most_and_keeps_the_cowboy_on_the_ground(float seconds)
    {
        var host = GameScene.Start(new MemoryStore());
        var player = host.Find<PlayerController>();
        host.Input.SetJoystick(new Vector2(0, -1));
        host.Input.SetTouch(true);
        host.Run(1f);
        var before = player.Transform.Position;
        var clock = host.Engine.Time.Time;

        host.Step(seconds);

        var step = host.Engine.Time.Time - clock;
        Assert.InRange(step, 0, MostOfAFrame + 1e-6);
        var after = player.Transform.Position;
        Assert.InRange(after.Y, -0.05f, 0.5f);
        Assert.True(Mathx.Flat(after - before).Length() < 1f, $"the cowboy jumped from {before} to {after}");
        host.Run(1f);
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.5f);
        Assert.False(host.HasErrors(), string.Join("\n", host.Log));
    }

    [Theory]
    [MemberData(nameof(LongFrames))]
    public void A_long_frame_just_after_a_shot_at_a_post_still_stops_the_bullet_at_the_post(float seconds)
    {
        var host = GameScene.Start(new MemoryStore());
        host.Object("FirstEnemies").SetActive(false);
        host.WalkTo(new Vector3(0, 0, -40));
        var player = host.Find<PlayerController>();
        var post = host.Object("LampPost");
        var box = post.GetComponent<BoxCollider>()!;
        var middle = post.Transform.Position + box.Center;
        var bullet = player.bulletInsesRevolver[0].SceneObject;
        // Two units short of the post: a tenth of a second's flight is six.
        BulletPools.Fire(bullet, middle - new Vector3(0, 0, 2f), Mathx.LookAlong(Vector3.UnitZ));

        host.Step(seconds);
        host.Frames(10);

        var effect = bullet.GetComponent<BulletController>()!.hitParticle!;
        Assert.False(bullet.ActiveSelf, $"the bullet flew on, at {bullet.Transform.Position}");
        Assert.True(MathF.Abs(effect.Transform.Position.Z - middle.Z) < box.Size.Z / 2 + 0.3f, $"the bullet stopped at {effect.Transform.Position}, not at the post at {middle}");
    }
}
