/*
 * Checks the taming contest: how it starts, how the bar drains and fills, and what a loss or a win
 * leaves behind. OnTheRopedHorse ropes a horse, waits until it follows and walks the cowboy into
 * it, and returns in the contest's first moments with the touch lifted. From there the bar starts
 * at 0.4, loses 1 a second and gains 0.04 a tap at 60 frames a second, and the frame counts below
 * are worked out from these numbers. The contest runs on by itself with each frame stepped, so
 * anything a test needs from its start has to be read before stepping.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Horses;

public class TamingTests
{
    /// <summary>Ropes a horse, waits for it to follow, and walks into it until the contest starts.</summary>
    private static (HorseRun Run, WildHorse Horse) OnTheRopedHorse(int level = 5)
    {
        var h = HorseRun.AtLevel(level);
        var horse = h.RopeAHorse();
        Assert.True(h.WaitFor(() => horse.trackingPlayer, 1.5f));
        SitOn(h, horse);
        return (h, horse);
    }

    /// <summary>
    /// Being roped and followed is not required here: the horse only has to be one that starts a
    /// contest when walked into, so a horse from a lost contest works too.
    /// </summary>
    private static void SitOn(HorseRun h, WildHorse horse)
    {
        Assert.True(h.SteerTo(horse.Transform.Position, () => h.Player.playerIsDomestcizing, 8f), "the cowboy never sat on the roped horse");
        // Steering held the touch down, and only a fresh press counts as a tap, so it is lifted
        // before the test begins tapping.
        h.Host.Input.SetTouch(false);
    }

    [Fact]
    public void Walking_into_the_roped_horse_seats_him_for_a_bucking_contest_that_starts_at_four_tenths()
    {
        var (h, horse) = OnTheRopedHorse();
        var player = h.Player;

        Assert.True(player.riding);
        // He hangs on the spine bone rather than on the horse itself, so the bucking carries him
        // along.
        Assert.Same(horse.spine, player.Transform.Parent?.SceneObject);
        Assert.Same(horse.spine, player.horseSpineT);
        Assert.True(horse.animator!.GetBool(WildHorse.GetWildParameter));
        Assert.True(player.huntingHorsePanel!.ActiveSelf);
        Assert.True(player.tapParticle!.ActiveSelf);
        Assert.False(player.joystickPanel!.ActiveSelf);
        // The contest may already have run for a frame or so: one frame drains 1/60, which takes
        // 0.4 to about 0.383, and the lower limit allows three frames.
        Assert.InRange(player.tabBarAmount, 0.35f, 0.4f);
        Assert.Equal(player.tabBarAmount, player.tabBar!.Fill);
        h.Host.Step();
        Assert.Equal(HorseAnimations.BuckState, horse.animator.CurrentStateName(0));
    }

    [Fact]
    public void Without_taps_the_bar_drains_in_four_tenths_of_a_second_and_throws_him_off_over_the_tail()
    {
        var (h, horse) = OnTheRopedHorse();
        var player = h.Player;
        // Seat and tail direction are taken before the throw, because the flight is measured
        // against them.
        var seat = player.Transform.Position;
        var tail = -horse.Transform.Forward;
        // Twenty frames drain 0.33 of the 0.4, so he is still on; six more make 0.43, and the bar
        // is empty.
        h.Host.Frames(20);
        Assert.True(player.playerIsDomestcizing);

        h.Host.Frames(6);

        Assert.False(player.playerIsDomestcizing);
        Assert.Null(player.Transform.Parent);
        Assert.False(player.huntingHorsePanel!.ActiveSelf);
        Assert.True(player.joystickPanel!.ActiveSelf);
        Assert.True(player.ropeIsFree);
        // After a throw the rope is free but heHasAhorse stays set. This pair tells a lost contest
        // from a won one, which clears the flag.
        Assert.True(player.heHasAhorse);
        Assert.True(player.riding, "for a second after the throw he still counts as riding");
        var highest = float.MinValue;
        for (var frame = 0; frame < 20; frame++)
        {
            h.Host.Step();
            highest = MathF.Max(highest, player.Transform.Position.Y - seat.Y);
        }
        Assert.True(highest > 0.5f, $"not thrown up: {highest}");
        var flight = player.Transform.Position - seat;
        // The height is left out, so that only the flight along the ground counts towards the
        // tail.
        Assert.True(Vector3.Dot(flight with { Y = 0 }, tail) > 1f, $"not thrown back over the tail: {flight}");

        // With the twenty frames above this is about a second and a half after the throw, past the
        // second in which he still counts as riding.
        h.Host.Run(1.2f);
        Assert.False(player.riding);
        var upright = player.Transform.EulerAngles;
        Assert.Equal(0f, Platform.Maths.Mathx.Wrap180(upright.X), 1);
        Assert.Equal(0f, Platform.Maths.Mathx.Wrap180(upright.Z), 1);
    }

    [Fact]
    public void A_lost_contest_leaves_the_horse_roped_in_name_without_its_rope_standing_and_walking_into_it_again_starts_a_new_contest()
    {
        var (h, horse) = OnTheRopedHorse();
        var player = h.Player;
        // Waiting for riding rather than for the contest to end lets the throw finish too, so he
        // is back on his feet before he walks.
        h.WaitFor(() => !player.riding, 3f);

        Assert.Equal(WildHorse.CapturedTag, horse.Tag);
        Assert.False(horse.ropeOnHorse!.ActiveSelf);
        Assert.False(horse.trackingPlayer);
        Assert.False(horse.animator!.GetBool(WildHorse.GetWildParameter));
        var stands = horse.Transform.Position;
        // He walks twelve units off and waits a second, time enough for a horse that still
        // followed him to show it.
        h.SteerTo(stands + new Vector3(-12, 0, 0), reach: 1f, seconds: 4f);
        h.WaitFor(() => false, 1f);
        Assert.True(Vector3.Distance(stands, horse.Transform.Position) < 0.5f, "the loose horse followed him");

        SitOn(h, horse);
        Assert.True(player.playerIsDomestcizing);
        // The new contest starts from 0.4 again and not from the empty bar he was thrown with.
        Assert.InRange(player.tabBarAmount, 0.35f, 0.4f);
    }

    [Fact]
    public void A_bucking_horse_plunges_and_kicks_out_behind_but_never_lies_flat_nor_leaves_the_ground()
    {
        var (h, horse) = OnTheRopedHorse();
        var root = horse.SceneObject;
        var spine = horse.spine!.Transform;
        // A horse's leg hangs this far from its joint to the sole of the hoof.
        const float hoofBelowJoint = 1.08f;
        // The extremes are gathered over the whole contest, because no single frame has to show
        // the steepest plunge and the widest kick together.
        var (steepest, widestKick, highestKick) = (0f, 0f, 0f);
        // Tapping every second frame puts in 1.2 a second against 1 drained, so after these sixty
        // frames the bar is near 0.6 and the contest outlasts the loop.
        for (var frame = 0; frame < 60 && h.Player.playerIsDomestcizing; frame++)
        {
            h.Host.Input.SetTouch(frame % 2 == 0);
            h.Host.Step();
            var ground = root.Transform.Position.Y;
            steepest = MathF.Max(steepest, Degrees(spine.Up, Vector3.UnitY));
            var lowest = float.MaxValue;
            foreach (var leg in new[] { AnimalBones.LegFrontL, AnimalBones.LegFrontR, AnimalBones.LegBackL, AnimalBones.LegBackR })
            {
                var bone = root.FindChild(leg)!.Transform;
                // The sole is found by going down the leg's own axis from its joint, so it swings
                // with the bone; its height is then taken above the horse's root.
                var hoof = bone.TransformPoint(new Vector3(0, -hoofBelowJoint, 0)).Y - ground;
                lowest = MathF.Min(lowest, hoof);
                if (leg is AnimalBones.LegBackL or AnimalBones.LegBackR)
                {
                    // A leg hanging straight down measures 0 degrees, so this is how far it swings
                    // out, whichever way it goes.
                    widestKick = MathF.Max(widestKick, Degrees(-bone.Up, -Vector3.UnitY));
                    highestKick = MathF.Max(highestKick, hoof);
                }
            }
            // The lowest of the four hooves has to stay near the ground in each frame, so some leg
            // always carries the horse; a slight dip below it is allowed.
            Assert.InRange(lowest, -0.2f, 0.15f);
        }
        h.Host.Input.SetTouch(false);
        // The lower limit proves that the horse bucks at all, and the upper one keeps it from
        // rearing over or lying flat.
        Assert.InRange(steepest, 8f, 16f);
        Assert.InRange(widestKick, 25f, 55f);
        Assert.True(highestKick > 0.35f, $"the hind hooves rise only {highestKick}: no kick");
    }

    /// <summary>
    /// The angle between two directions, from 0 to 180 degrees; at right angles the product is 0
    /// and the result 90. The clamp matters because rounding can take the product of nearly equal
    /// directions just above 1, where Acos gives NaN.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(2, true)]
    [InlineData(4, false)]
    public void Each_tap_adds_four_hundredths_and_taps_twice_as_fast_as_the_drain_win(int framesPerTap, bool won)
    {
        // One tap every second frame is 30 a second: 1.2 in against 1 drained. Every fourth frame is 0.6.
        var (h, _) = OnTheRopedHorse();
        var player = h.Player;
        // Slow tapping loses 0.4 a second and empties the bar in about one, while fast tapping
        // gains only 0.2 a second, so the limit of five seconds has to leave room for the winner.
        for (var frame = 0; frame < 60 * 5 && player.playerIsDomestcizing; frame++)
        {
            h.Host.Input.SetTouch(frame % framesPerTap == 0);
            h.Host.Step();
        }
        h.Host.Input.SetTouch(false);

        Assert.False(player.playerIsDomestcizing);
        // Either outcome ends the contest; heHasAhorse, cleared only by a win, tells which it was.
        Assert.Equal(won, !player.heHasAhorse);
    }

    [Fact]
    public void A_touch_held_down_is_one_tap_however_long_it_is_held()
    {
        var (h, _) = OnTheRopedHorse();
        var player = h.Player;
        h.Host.Input.SetTouch(true);
        // One tap makes 0.44, of which twenty frames drain 0.33. Ten more make 0.5, more than
        // there was; if holding counted as repeated taps the bar would never run out.
        h.Host.Frames(20);
        Assert.True(player.playerIsDomestcizing);
        h.Host.Frames(10);
        Assert.False(player.playerIsDomestcizing);
        Assert.True(player.heHasAhorse);
    }

    [Fact]
    public void The_tab_key_fills_the_bar_at_once_and_the_tamed_horse_is_saddled_under_him_and_becomes_his_own_saved_horse()
    {
        var (h, horse) = OnTheRopedHorse(level: 2);
        var player = h.Player;
        var store = h.Run.Store;
        // Level two is used because he has no horse of his own yet, and only then does the tamed
        // one become his.
        Assert.False(player.playerHorseIsChosen);

        h.Host.Input.TapKey(InputKeys.Tab);
        h.Host.Step();

        Assert.False(player.playerIsDomestcizing);
        Assert.False(player.heHasAhorse);
        Assert.True(player.ropeIsFree);
        Assert.True(player.riding);
        Assert.Equal(WildHorse.HorseTag, horse.Tag);
        Assert.True(horse.saddle!.ActiveSelf);
        Assert.False(horse.ropeOnHorse!.ActiveSelf);
        Assert.True(horse.horseIsGettingRide);
        Assert.False(horse.trackingPlayer);
        Assert.True(horse.animator!.GetBool(WildHorse.IsRidingParameter));
        Assert.False(player.lineRope!.ActiveSelf);
        Assert.False(player.rope!.ActiveSelf);
        Assert.True(player.catchingRopeScript!.free);
        Assert.True(player.playerHorseIsChosen);
        Assert.Same(horse, player.playerHorse);
        // The store is opened anew, so the horse's type must really have been saved and not just
        // be held in memory.
        Assert.Equal(horse.horseType, store.Reopen().GetInt(StoreKeys.PlayerHorseType));
        // The first tamed horse calls the second group of bandits.
        Assert.True(h.Run.Tutorial.secondEnemies!.ActiveSelf);
        // In the first lessons the horse buttons stay hidden, set for a rider for when they appear.
        Assert.False(player.horseButtons!.ActiveSelf);
        Assert.True(player.disamountButton!.ActiveSelf);
        Assert.False(player.callHorseButton!.ActiveSelf);
    }

    [Fact]
    public void Past_the_first_lessons_a_won_contest_shows_the_dismount_button_and_the_tamed_horse_can_be_ridden()
    {
        var (h, horse) = OnTheRopedHorse(level: 5);
        var player = h.Player;
        // His own horse is remembered before the win, to show afterwards that it is still the one
        // he owns.
        var own = player.playerHorse;
        h.Host.Input.TapKey(InputKeys.Tab);
        h.Host.Step();

        Assert.True(player.horseButtons!.ActiveSelf);
        Assert.True(player.disamountButton!.ActiveSelf);
        Assert.False(player.callHorseButton!.ActiveSelf);
        // He had a horse already: the new one does not take its place.
        Assert.Same(own, player.playerHorse);
        var start = horse.Transform.Position;
        // The goal is 30 units off but he gets only two seconds, so the test asks for movement and
        // not for arrival.
        h.SteerTo(start + new Vector3(0, 0, 30), reach: 1f, seconds: 2f);
        Assert.True(Vector3.Distance(start, horse.Transform.Position) > 8f, "the tamed horse does not carry him");
    }
}
