/*
 * Checks how the cowboy picks targets, draws, fires and switches guns. Targets are dummies that
 * never shoot back, recognised by their tag, and Arm gives him his guns. As with the gunfighters,
 * a change of bulletIndex counts as a shot, and ShotTimes collects these while stepping. The index
 * is shared by the three guns, so tests that switch or fire by hand depend on its value. The draw
 * is seen through shootDelta, which returns to 0.3 when the guns go away.
 */
using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Combat;

public class PlayerShootingTests
{
    /// <summary>
    /// The two targets stand mirrored at the same distance, about 6.3 units, so neither is nearer.
    /// Tests that need a certain target move the other one away.
    /// </summary>
    private static (Fight Fight, SceneObject A, SceneObject B) TwoTargets(string tag = "Enemy")
    {
        SceneObject a = null!, b = null!;
        var fight = Fight.Start(f =>
        {
            f.Arm();
            a = f.Dummy(new Vector3(-2, 0, 6), tag, "TargetA");
            b = f.Dummy(new Vector3(2, 0, 6), tag, "TargetB");
        }, withManagers: true);
        return (fight, a, b);
    }

    /// <summary>
    /// Times are the start of the frame in which the index changed, counted from this call and not
    /// from the start of the fight. The call also advances the fight, so some tests use it simply
    /// to let time pass.
    /// </summary>
    private static List<float> ShotTimes(Fight fight, float seconds)
    {
        var shots = new List<float>();
        var last = fight.Player.bulletIndex;
        for (var t = 0f; t < seconds; t += Fight.Frame)
        {
            fight.Host.Step(Fight.Frame);
            if (fight.Player.bulletIndex != last) shots.Add(t);
            last = fight.Player.bulletIndex;
        }
        return shots;
    }

    [Fact]
    public void A_target_that_dies_stops_the_fire_next_frame_and_the_next_one_is_fired_at_after_the_draw()
    {
        var (fight, a, b) = TwoTargets();
        // At 60 units B is out of reach, which leaves A as the only target.
        b.Transform.Position = new Vector3(2, 0, 60);
        Assert.NotEmpty(ShotTimes(fight, 1f));
        Assert.Same(a, fight.Player.shootTargetT);
        // Losing the enemy tag is how a dying gunfighter stops being a target, so changing the tag
        // stands for a death.
        a.Tag = "Untagged";
        fight.Host.Step(Fight.Frame);
        Assert.False(fight.Player.shooting);
        Assert.False(fight.Player.enemyIsNear);
        Assert.Equal(0.3f, fight.Player.shootDelta, 4);
        Assert.Empty(ShotTimes(fight, 0.5f));

        b.Transform.Position = new Vector3(2, 0, 6);
        var shots = ShotTimes(fight, 0.6f);
        Assert.Same(b, fight.Player.shootTargetT);
        // The first shot needs the full 0.3 second draw again; the extra frames allow for noticing
        // the new target.
        Assert.InRange(shots[0], 0.3f - Fight.Frame, 0.3f + 4 * Fight.Frame);
    }

    [Fact]
    public void One_of_two_targets_leaving_puts_the_guns_away_for_a_moment()
    {
        var (fight, a, b) = TwoTargets();
        ShotTimes(fight, 1f);
        a.Transform.Position = new Vector3(-2, 0, 60);
        var sawTheDrawAgain = false;
        // The delay starts to run down at once, so it is checked after each step. A value above
        // 0.25 shows that it was set back to the draw time.
        for (var i = 0; i < 6 && !sawTheDrawAgain; i++)
        {
            fight.Host.Step(Fight.Frame);
            sawTheDrawAgain = fight.Player.shootDelta > 0.25f;
        }
        Assert.True(sawTheDrawAgain);
        fight.Run(0.5f);
        Assert.Same(b, fight.Player.shootTargetT);
        Assert.True(fight.Player.shooting);
    }

    [Fact]
    public void With_meat_full_buffalo_are_left_alone_and_the_full_panel_shows_for_four_seconds()
    {
        SceneObject panel = null!;
        var fight = Fight.Start(f =>
        {
            f.Arm();
            panel = f.Scene.CreateObject("FullCapacityPanel");
            panel.SetActive(false);
            f.Game!.fullCapacityPanel = panel;
        }, withManagers: true);
        fight.Frames(2);
        // The store is marked full before the buffalo appears, so there is no frame in which it
        // would be a valid target.
        fight.Game!.meatAmountIsMax = true;
        fight.Dummy(new Vector3(0, 0, 6), "Buffalo", "Buffalo");
        // Stopping at 3.8 and again at 4.2 seconds brackets the four seconds of the panel.
        fight.Run(3.8f);
        Assert.True(panel.ActiveSelf);
        Assert.False(fight.Player.enemyIsNear);
        Assert.Equal(0, fight.Player.bulletIndex);
        fight.Run(0.4f);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_target_is_chosen_while_the_lasso_is_out_or_a_body_is_carried(bool rope, bool carrying)
    {
        var fight = Fight.Start(f => f.Arm(), withManagers: true);
        // The flags are set before the target exists, and each case sets just one, so each must
        // block the choice alone.
        fight.Player.rotatingRope = rope;
        fight.Player.isCarrying = carrying;
        fight.Dummy(new Vector3(0, 0, 6), "Enemy");
        fight.Run(1f);
        Assert.False(fight.Player.enemyIsNear);
        Assert.Null(fight.Player.shootTargetT);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void Only_the_shotgun_takes_the_shotgun_pose(int gun, bool pose)
    {
        var fight = Fight.Start(f => f.Arm(), withManagers: true);
        // Taking the shotgun first sets the pose, so the other two guns have to clear it rather
        // than merely leave it unset.
        fight.Player.ChangeGun(2);
        fight.Player.ChangeGun(gun);
        Assert.Equal(pose, fight.Player.animator!.GetBool(PlayerController.ShotgunPoseParameter));
        for (var i = 0; i < 3; i++) Assert.Equal(i == gun, fight.Player.gunTypes[i].ActiveSelf);
    }

    [Fact]
    public void Switching_guns_goes_on_counting_through_the_shared_pool_index()
    {
        var (fight, _, _) = TwoTargets();
        while (fight.Player.bulletIndex < 3) fight.Host.Step(Fight.Frame);
        fight.Player.ChangeGun(PlayerController.Shotgun);
        // Three revolver shots used entries 0 to 2, so the next shot takes entry 3 of whichever
        // pool is in hand, here the shotgun's.
        var volley = fight.Player.bulletInsesShotgun[3];
        Assert.False(volley.ActiveSelf);
        while (fight.Player.bulletIndex == 3) fight.Host.Step(Fight.Frame);
        Assert.True(volley.ActiveSelf);
        Assert.Equal(4, fight.Player.bulletIndex);
        Assert.All(new[] { fight.Player.bulletInsesRevolver.Count, fight.Player.bulletInsesDoubleBul.Count, fight.Player.bulletInsesShotgun.Count }, n => Assert.Equal(20, n));
    }

    [Fact]
    public void A_gun_index_outside_the_three_guns_never_fires()
    {
        var (fight, _, _) = TwoTargets();
        // Valid guns are 0 to 2. The field is set directly, without ChangeGun, and a target is
        // still noticed, so only the firing is missing.
        fight.Player.gunIndex = 3;
        fight.Run(1.5f);
        Assert.True(fight.Player.enemyIsNear);
        Assert.Equal(0, fight.Player.bulletIndex);
    }

    [Fact]
    public void The_revolver_kicks_forty_degrees_at_each_shot_and_swings_back_at_a_hundred_a_second()
    {
        var (fight, _, _) = TwoTargets();
        while (fight.Player.bulletIndex == 0) fight.Host.Step(Fight.Frame);
        var kick = fight.Player.gunShake;
        // The shot may have happened up to two frames earlier, and the kick has been falling at
        // 100 degrees a second since.
        Assert.InRange(kick, 40f - 100f * 2 * Fight.Frame, 40f);
        // Six frames must end before the next shot, which would raise the kick again and spoil the
        // subtraction.
        fight.Frames(6);
        Assert.Equal(kick - 100f * 6 * Fight.Frame, fight.Player.gunShake, 2);
        var z = Platform.Maths.Mathx.ToEuler(fight.Player.gunTypes[0].Transform.LocalRotation).Z;
        Assert.Equal(fight.Player.gunShake, z, 1);
    }

    [Fact]
    public void A_volley_fired_again_comes_back_whole_even_when_its_bullets_met_nothing()
    {
        var fight = Fight.Start(f => f.Arm(), withManagers: true);
        fight.Frames(1);
        var volley = fight.Player.bulletInsesShotgun[0];
        var parent = volley.GetComponent<TwoBulletParent>()!;
        fight.Player.gunIndex = PlayerController.Shotgun;
        fight.Player.bulletTargetLook = Quaternion.Identity;
        // A negative delay marks the wait as over, so the direct call below fires at once.
        fight.Player.shootDelta = -1;
        fight.Player.ShootWithShotgun();
        Assert.True(volley.ActiveSelf);
        fight.Run(1f);
        Assert.All(parent.bullets, b => Assert.True(b.Transform.LocalPosition.Z > 10));
        // One bullet is hidden as if it had hit something while the others are far out, so the
        // next volley has to repair both states.
        parent.bullets[1].SetActive(false);

        // Setting the index back to 0 makes the second shot reuse the same volley.
        fight.Player.bulletIndex = 0;
        fight.Player.shootDelta = -1;
        fight.Player.ShootWithShotgun();
        for (var i = 0; i < parent.bullets.Count; i++)
        {
            Assert.True(parent.bullets[i].ActiveSelf);
            // Each bullet must be back at its own sideways offset, with no forward distance left
            // from the first flight.
            Assert.Equal(new Vector3(parent.bullets[i].GetComponent<TwoBulletController>()!.xPos, 0, 0), parent.bullets[i].Transform.LocalPosition);
        }
    }
}
