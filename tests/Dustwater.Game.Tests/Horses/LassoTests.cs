/*
 * Follows the lasso from the first swing to a catch, a miss, a horse out of range and the cowboy's
 * death. Tests of the swing start from Swinging, which steers at the herd until rotatingRope is
 * set and returns with the touch still held; the loop flies only when the finger lifts, which
 * HorseRun.WaitFor does as its first act. Tests that need a caught horse use HorseRun.RopeAHorse,
 * and those where no lasso may come out set their flags first and then steer into range
 * themselves.
 */
using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Horses;

public class LassoTests
{
    /// <summary>Walks at the herd until the lasso swings, and holds the touch there.</summary>
    private static (HorseRun Run, WildHorse Horse) Swinging(int level = 5)
    {
        var h = HorseRun.AtLevel(level);
        h.PutCowboy(h.Meadow + new Vector3(-34, 0, 4));
        // Steering ends with the joystick at rest but the touch still down, so nothing is thrown
        // until the caller lifts it.
        Assert.True(h.SteerTo(h.Meadow, () => h.Player.rotatingRope, 20f), "the lasso never swung");
        return (h, h.Player.wildHorseT!.GetComponent<WildHorse>()!);
    }

    [Fact]
    public void A_wild_horse_in_range_swings_the_lasso_and_the_next_lift_of_the_finger_throws_it_and_ropes_the_horse()
    {
        var (h, horse) = Swinging();
        var player = h.Player;
        Assert.True(player.rope!.ActiveSelf);
        Assert.True(player.lineRope!.ActiveSelf);
        Assert.False(player.guns!.ActiveSelf);
        Assert.Equal(1f, player.animator!.GetLayerWeight(PlayerController.LassoLayer));
        Assert.False(player.heHasAhorse);
        // A further frame with the finger down must leave the lasso swinging; holding on is not a
        // throw.
        h.Host.Step();
        Assert.True(player.rotatingRope);

        Assert.True(h.WaitFor(() => horse.SceneObject.CompareTag(WildHorse.CapturedTag), 3f), "the loop never caught the horse");
        // A catch keeps the lasso occupied: heHasAhorse stays set and ropeIsFree unset for as long
        // as the horse is on it, although the swing's animation layer is already back at zero.
        Assert.True(player.heHasAhorse);
        Assert.False(player.ropeIsFree);
        Assert.Equal(0f, player.animator.GetLayerWeight(PlayerController.LassoLayer));
        Assert.True(horse.ropeOnHorse!.ActiveSelf);
        Assert.False(horse.horseDetector!.ActiveSelf);
        Assert.DoesNotContain(horse, h.Herd.wildHorseControllers);
        var loop = player.catchingRopeScript!;
        Assert.True(loop.isOnHorse);
        Assert.False(loop.free);
        Assert.False(loop._renderer!.Visible);
        // The rope line now runs from the hand to the rope point on the horse's neck.
        var line = loop.lineRenderer!;
        // The line is compared after one more frame, so that it has been drawn with its new end.
        h.Host.Step();
        Assert.True(Vector3.Distance(horse.newEndPoint!.Transform.Position, line.GetPoint(line.PointCount - 1)) < 0.3f);

        // Following may begin later than the catch, so it gets its own wait after the tag has
        // changed.
        Assert.True(h.WaitFor(() => horse.trackingPlayer, 1.5f));
        Assert.False(player.rotatingRope);
    }

    [Fact]
    public void The_rope_line_runs_from_the_hand_to_the_loop_and_sags_sideways_along_the_world_x_only()
    {
        var (h, _) = Swinging();
        h.Host.Step();
        var loop = h.Player.catchingRopeScript!;
        var line = loop.lineRenderer!;
        var n = line.PointCount;
        var a = line.GetPoint(0);
        var b = line.GetPoint(n - 1);
        Assert.True(Vector3.Distance(loop.ropeFirstPoint!.Transform.Position, a) < 0.3f);
        Assert.True(Vector3.Distance(loop.ropePoint!.Transform.Position, b) < 0.3f);
        Assert.True(n > 2);
        // The expected sag is sin(πt) times height. At both ends t is 0 or 1 and the sag is
        // nothing, so the line still meets the hand and the loop; halfway, at t = 0.5, it is the
        // full height. With five points, the second has t = 0.25 and about 0.71 of the height.
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)(n - 1);
            var straight = a + t * (b - a);
            var sag = line.GetPoint(i) - straight;
            Assert.Equal(MathF.Sin(MathF.PI * t) * loop.height, sag.X, 3);
            Assert.Equal(0f, sag.Y, 3);
            Assert.Equal(0f, sag.Z, 3);
        }
    }

    [Fact]
    public void A_horse_that_leaves_the_range_before_the_throw_puts_the_lasso_away_and_the_next_lift_does_nothing()
    {
        var (h, horse) = Swinging();
        var player = h.Player;
        // Still holding the touch, he walks straight back out of range.
        Assert.True(h.SteerTo(h.Meadow + new Vector3(-60, 0, 4), () => !player.rotatingRope, 10f), "the lasso stayed out");
        Assert.True(player.guns!.ActiveSelf);
        Assert.False(player.rope!.ActiveSelf);
        Assert.False(player.lineRope!.ActiveSelf);
        Assert.Equal(0f, player.animator!.GetLayerWeight(PlayerController.LassoLayer));

        // A condition that never holds turns WaitFor into a plain wait with the finger lifted.
        // This is the lift that would have thrown the lasso had it still been swinging.
        h.WaitFor(() => false, 2f);

        Assert.False(player.heHasAhorse);
        Assert.False(player.rope.ActiveSelf);
        Assert.Equal(WildHorse.WildHorseTag, horse.Tag);
    }

    [Fact]
    public void Another_horse_of_the_herd_passing_through_the_range_leaves_the_swing_at_its_own_horse()
    {
        var (h, horse) = Swinging();
        // The other horse starts more than 14 units away, so that putting it 4 units from him
        // really brings it close, and sending it home really takes it away again.
        var other = h.Herd.wildHorseControllers.Find(w => w != horse && h.DistanceTo(w.SceneObject) > 14f)!;
        var home = other.Transform.Position;
        HorseRun.PutHorse(other, h.Player.Transform.Position + new Vector3(0, 0, -4));
        h.Host.Frames(3);
        // Its departure is the delicate half: a horse leaving the range may only end the swing if
        // it is the one being swung at.
        HorseRun.PutHorse(other, home);
        h.Host.Frames(3);

        Assert.True(h.Player.rotatingRope);
        Assert.Same(horse.SceneObject, h.Player.wildHorseT);
        Assert.True(h.Player.rope!.ActiveSelf);
    }

    [Fact]
    public void A_horse_running_away_faster_than_the_loop_flies_is_never_roped_and_the_lasso_stays_out()
    {
        var (h, horse) = Swinging();
        var player = h.Player;
        // A third of the horse's gallop, so that no shortcut across its circuit brings the loop within reach.
        player.throwRopePower = horse.runSpeed / 3;
        // The herd is set running while the finger is still down, so the horse is already fleeing
        // when the wait below throws the loop.
        h.Herd.WarnThemAll();

        var before = h.DistanceTo(horse.SceneObject);
        h.WaitFor(() => false, 2f);

        Assert.True(h.DistanceTo(horse.SceneObject) > before + 5f, "the horse did not run away");
        Assert.Equal(WildHorse.WildHorseTag, horse.Tag);
        // The lasso counts as taken from the throw, not from the catch: heHasAhorse is set while
        // the horse still carries the wild tag.
        Assert.True(player.heHasAhorse);
        Assert.True(player.rope!.ActiveSelf);
        Assert.True(player.catchingRopeScript!.ropeIsThrowing);
        Assert.True(Vector3.Distance(player.rope.Transform.Position, horse.Transform.Position) > CatchingRope.CatchDistance);
    }

    /// <summary>
    /// Each row sets one flag alone, so each has to be enough by itself to keep the lasso away.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_wild_horse_coming_in_range_while_he_fights_carries_a_body_or_has_a_horse_on_the_lasso_is_ignored(bool fighting, bool isCarrying, bool heHasAhorse)
    {
        var h = HorseRun.AtLevel(5);
        var player = h.Player;
        h.PutCowboy(h.Meadow + new Vector3(-34, 0, 4));
        if (fighting)
        {
            // A bandit that bullets pass through stays his target: the fight goes on.
            var bandit = h.Host.Scene.CreateObject("Bandit");
            bandit.Tag = ShootingSensor.EnemyTag;
            bandit.Transform.Position = h.Meadow + new Vector3(-20, 0, -20);
            player.enemyIsNear = true;
            player.SetShootTarget(bandit, ShootingSensor.EnemyTag);
        }
        player.isCarrying = isCarrying;
        player.heHasAhorse = heHasAhorse;

        // This point lies 22 units nearer the herd than the start, well past where the lasso comes
        // out in the other tests.
        h.SteerTo(h.Meadow + new Vector3(-12, 0, 4), reach: 1f, seconds: 6f);

        Assert.False(player.rotatingRope);
        Assert.False(player.rope!.ActiveSelf);
    }

    [Fact]
    public void At_level_two_a_cowboy_who_owns_a_horse_gets_no_lasso_and_the_horse_in_range_becomes_the_arrows_target()
    {
        var h = HorseRun.AtLevel(2);
        // A level two save has no horse chosen yet, so the flag is set by hand to get a cowboy who
        // owns one.
        h.Player.playerHorseIsChosen = true;
        h.PutCowboy(h.Meadow + new Vector3(-34, 0, 4));

        h.SteerTo(h.Meadow + new Vector3(-12, 0, 4), reach: 1f, seconds: 6f);

        Assert.False(h.Player.rotatingRope);
        // Which horse comes into range first is not fixed, so any member of the herd will do as
        // the target.
        Assert.Contains(h.Herd.wildHorseControllers, w => w.SceneObject == h.Run.Tutorial.target);
    }

    [Fact]
    public void Roping_at_level_three_with_his_own_horse_chosen_turns_the_arrow_to_the_stables_entrance()
    {
        var h = HorseRun.AtLevel(3);
        // This guards the premise: a level three run starts with his own horse chosen, and the
        // arrow's turn depends on it.
        Assert.True(h.Player.playerHorseIsChosen);

        h.RopeAHorse();

        Assert.Same(h.Run.Tutorial.stableZone, h.Run.Tutorial.target);
    }

    [Fact]
    public void Dying_with_a_horse_on_the_rope_lets_go_of_the_lasso_and_sets_the_horse_loose_and_a_revival_leaves_it_put_away()
    {
        var h = HorseRun.AtLevel(5);
        var horse = h.RopeAHorse();
        var player = h.Player;
        Assert.True(h.WaitFor(() => horse.trackingPlayer, 1.5f));

        // Taking off the full health kills him while the horse is still following.
        player.ReduceHealth(player.maxHealth);

        Assert.False(player.heHasAhorse);
        Assert.True(player.ropeIsFree);
        Assert.False(player.rotatingRope);
        Assert.False(player.rope!.ActiveSelf);
        Assert.False(player.lineRope!.ActiveSelf);
        Assert.False(horse.trackingPlayer);
        Assert.False(horse.ropeOnHorse!.ActiveSelf);
        // The horse keeps the captured tag although it has neither rope nor follower's role, so
        // code that looks for wild horses by tag will not find it.
        Assert.Equal(WildHorse.CapturedTag, horse.Tag);

        player.MakePlayerAlive();
        // Two frames give the lasso's own updates the chance to bring it out again, which they
        // must not do.
        h.Host.Frames(2);
        Assert.False(player.rope.ActiveSelf);
        Assert.True(player.catchingRopeScript!.free);
        Assert.False(player.catchingRopeScript.isOnHorse);
    }
}
