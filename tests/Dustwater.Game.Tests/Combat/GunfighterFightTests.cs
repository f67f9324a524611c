/*
 * Checks how a living gunfighter notices, faces, shoots and chases the cowboy. Duel places one
 * gunman at the origin and the cowboy at a chosen distance, and the distance decides the
 * behaviour: shooting within ten, chasing up to fifteen, giving up beyond. Shots are not observed
 * directly; the tests step frame by frame and take a change of bulletIndex as one shot.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Platform.Maths;

namespace Dustwater.Game.Tests.Combat;

public class GunfighterFightTests
{
    private static (Fight Fight, T Gunman) Duel<T>(Vector3 cowboyAt, float gunmanYaw = 0) where T : Gunfighter, new()
    {
        T gunman = null!;
        var fight = Fight.Start(f =>
        {
            gunman = f.Add<T>(Vector3.Zero);
            gunman.Transform.Rotation = Mathx.FromEuler(0, gunmanYaw, 0);
            // Such a huge maximum keeps the cowboy alive under fire, so his death cannot end the
            // duel early.
            f.Player.maxHealth = 1e6f;
        }, cowboyAt: cowboyAt);
        return (fight, gunman);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(120f)]
    public void Fires_first_after_a_third_of_a_second_of_facing_and_then_five_times_a_second(float startYaw)
    {
        // The cowboy is straight ahead on Z, which is why facing is measured against UnitZ. A
        // start yaw of 120 degrees makes the gunman turn first.
        var (fight, gunman) = Duel<CowThiefController>(new Vector3(0, 0, 6), startYaw);
        var shots = new List<float>();
        float? facingSince = null;
        var t = 0f;
        var lastIndex = gunman.bulletIndex;
        while (t < 1.6f)
        {
            fight.Host.Step(Fight.Frame);
            t += Fight.Frame;
            var facing = Mathx.Angle(gunman.Transform.Forward, Vector3.UnitZ) < Gunfighter.FacingTolerance;
            // Until he faces the cowboy the delay must stay at its full 0.3; turning time does not
            // count towards the first shot. The moment kept is the start of the first frame in
            // which he faces him.
            if (!facing) Assert.Equal(0.3f, gunman.shootDelta, 5);
            else facingSince ??= t - Fight.Frame;
            if (gunman.bulletIndex != lastIndex) shots.Add(t);
            lastIndex = gunman.bulletIndex;
        }
        Assert.True(gunman.playerIsNear);
        Assert.NotNull(facingSince);
        Assert.InRange(shots[0] - facingSince!.Value, 0.3f, 0.3f + 2 * Fight.Frame);
        // Shots only fall on frame boundaries, so the 0.2 second gap is given a frame or two of
        // slack.
        for (var i = 1; i < shots.Count; i++) Assert.InRange(shots[i] - shots[i - 1], 0.2f - Fight.Frame, 0.2f + 2 * Fight.Frame);
        // Facing from the start leaves time for about seven shots, at 0.3, 0.5 and so on to 1.5.
        // Asking for five leaves room for the turn.
        Assert.True(shots.Count >= 5);
    }

    [Fact]
    public void The_twenty_first_shot_takes_the_first_bullet_again_from_the_muzzle()
    {
        var (fight, gunman) = Duel<HorseThiefController>(new Vector3(0, 0, 6));
        var shots = 0;
        var last = gunman.bulletIndex;
        while (shots < 21)
        {
            fight.Host.Step(Fight.Frame);
            if (gunman.bulletIndex != last) shots++;
            last = gunman.bulletIndex;
        }
        Assert.Equal(20, gunman.bulletInsesRevolver.Count);
        // Shot 21 uses bullet 0 again and moves the index on to 1.
        Assert.Equal(1, gunman.bulletIndex);
        var first = gunman.bulletInsesRevolver[0].SceneObject;
        Assert.True(first.ActiveInHierarchy);
        Assert.True(Vector3.Distance(first.Transform.Position, gunman.gunOutputs[0].Transform.Position) < 1.5f);
    }

    [Fact]
    public void A_cowboy_between_ten_and_fifteen_is_chased_and_one_beyond_is_given_up_until_he_comes_back()
    {
        // At 11.5 he is noticed but too far to shoot at, so the gunman runs to him with his
        // shooting sensor off.
        var (fight, gunman) = Duel<FarmThiefController>(new Vector3(0, 0, 11.5f));
        fight.Frames(3);
        Assert.True(gunman.playerIsNear);
        Assert.False(gunman.shootingSensor!.Enabled);
        Assert.True(gunman.isRunning);
        Assert.Equal(gunman.runSpeed, gunman.agent!.Speed);
        Assert.Equal(fight.Cowboy.Transform.Position.X, gunman.agent.Destination.X, 3);
        Assert.Equal(fight.Cowboy.Transform.Position.Z, gunman.agent.Destination.Z, 3);

        // Positions are taken relative to the gunman, who has moved during the chase; 30 is beyond
        // the fifteen at which he gives up.
        fight.Cowboy.Transform.Position = gunman.Transform.Position + new Vector3(0, 0, 30);
        fight.Frames(3);
        Assert.False(gunman.playerIsNear);
        Assert.False(gunman.isRunning);
        Assert.True(gunman.shootingSensor.Enabled);

        fight.Cowboy.Transform.Position = gunman.Transform.Position + new Vector3(0, 0, 8);
        fight.Frames(3);
        Assert.True(gunman.playerIsNear);
        Assert.True(gunman.isShooting);
    }
}
