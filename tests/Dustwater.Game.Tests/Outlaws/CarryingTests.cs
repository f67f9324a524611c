/*
 * Checks where the wanted man's body hangs, what the cowboy's arms do and what a delivery changes,
 * each test in a scene of its own. ShotWanted brings a scene to the point where the body can be
 * taken, Mount puts the cowboy in the saddle, and OnTheHorse reads the body's pose. The order of
 * taking and mounting is what several tests vary. The moves shared with other contract tests, such
 * as TakeTheBody and Deliver, come from ContractScene as extension methods on the host.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>The cowboy's side of a bounty: the body over his shoulders or across his horse, and handing it over.</summary>
public class CarryingTests
{
    /// <summary>A contract taken and its gang shot, the cowboy standing by the wanted man's body.</summary>
    private static (Platform.Hosting.HeadlessHost Host, PlayerController Player, EnemyController Wanted) ShotWanted(int tutLevel = 7)
    {
        // The contract must be accepted before Wanted is asked for, since the gang list it reads
        // is filled by accepting. All members are killed so that nobody is left to fight the
        // cowboy during the test.
        var host = ContractScene.Sheriff(tutLevel);
        host.Accept();
        var wanted = host.Wanted();
        foreach (var member in host.Find<Game.Core.GameManager>().wantedGuysControllers) member.Kill();
        host.Run(1f);
        host.WalkTo(wanted.wantedSensor!.Transform.Position + new Vector3(3, 0, 0));
        return (host, host.Find<PlayerController>(), wanted);
    }

    /// <summary>
    /// Warps the first horse to 2 units from the cowboy and sends the trigger between his sensor
    /// and the horse's collider by hand, so mounting does not depend on steering him into it. The
    /// final assert stops a test that failed to mount from going on.
    /// </summary>
    private static void Mount(Platform.Hosting.HeadlessHost host, PlayerController player)
    {
        var horse = host.Find<Game.Core.GameManager>().playerHorses[0];
        horse.GetComponent<Game.Horses.WildHorse>()!.agent!.Warp(player.Transform.Position + new Vector3(0, 0, 2));
        host.Step();
        var touch = player.GetComponentInChildren<PlayerSensor>()!;
        host.Scene.SendTrigger(touch.SceneObject, TriggerPhase.Enter, horse.GetComponent<Collider>()!);
        host.Frames(2);
        Assert.True(player.riding);
    }

    /// <summary>Where the body lies in the frame of the horse's spine.</summary>
    private static (Vector3 Position, Quaternion Rotation) OnTheHorse(SceneObject body, PlayerController player)
    {
        // The parent is checked first because a local pose means something only relative to the
        // spine. That also makes poses from two different scenes comparable, wherever the horses
        // stand.
        var spine = player.horseSpineT!.Transform;
        Assert.Same(spine, body.Transform.Parent);
        return (body.Transform.LocalPosition, body.Transform.LocalRotation);
    }

    [Fact]
    public void Taken_on_foot_the_body_lies_over_his_shoulders_limp_no_more_and_his_arms_hold_it_while_the_drop_off_replaces_the_contract_zone()
    {
        var (host, player, wanted) = ShotWanted();
        host.TakeTheBody();

        Assert.True(player.isCarrying);
        Assert.Same(wanted.SceneObject, player.wantedCorpse);
        Assert.Same(player.playerSpine!.Transform, wanted.Transform.Parent);
        Assert.Equal(PlayerController.CarryOnFootPosition, wanted.Transform.LocalPosition);
        Assert.False(wanted.wantedSensor!.ActiveSelf);
        // An enabled animator together with kinematic ragdoll bodies means that animation, not
        // physics, now poses the corpse.
        Assert.True(wanted.animator!.Enabled);
        Assert.All(wanted.ragdollController!.ragBodies, b => Assert.True(b.IsKinematic));
        Assert.True(host.Object("SheriffDropOff").ActiveInHierarchy);
        Assert.False(host.Object("SheriffContractZone").ActiveSelf);
        // The animation states are read only after 30 frames, which gives the animators time to
        // reach them.
        host.Frames(30);
        Assert.Equal(CowboyAnimations.HoldBodyState, player.animator!.CurrentStateName(CowboyAnimations.CarryLayer));
        Assert.Equal("Carried", wanted.animator.CurrentStateName(0));

        host.Deliver();
        host.Frames(30);
        Assert.Equal(CowboyAnimations.ArmsFreeState, player.animator.CurrentStateName(CowboyAnimations.CarryLayer));
        Assert.Null(wanted.Transform.Parent);
    }

    [Fact]
    public void A_body_taken_on_foot_and_carried_onto_the_horse_lies_where_one_taken_from_the_saddle_does()
    {
        // Two separate scenes take the two routes to the same end: body first and then horse here,
        // horse first and then body below.
        var (onFootHost, onFoot, onFootBody) = ShotWanted();
        onFootHost.TakeTheBody();
        Mount(onFootHost, onFoot);
        var moved = OnTheHorse(onFootBody.SceneObject, onFoot);

        var (saddleHost, rider, saddleBody) = ShotWanted();
        Mount(saddleHost, rider);
        saddleHost.TakeTheBody();
        Assert.True(rider.isCarrying);
        var taken = OnTheHorse(saddleBody.SceneObject, rider);

        Assert.Equal(taken.Position, moved.Position);
        Assert.True(Mathx.Angle(taken.Rotation, moved.Rotation) < 0.01f);
        Assert.Equal(PlayerController.CarryOnHorsePosition, taken.Position);
        saddleHost.Frames(30);
        // With the body on the horse the carry layer stays in its free state, unlike on foot,
        // where it reaches the holding state.
        Assert.Equal(CowboyAnimations.ArmsFreeState, rider.animator!.CurrentStateName(CowboyAnimations.CarryLayer));
    }

    [Fact]
    public void Getting_off_leaves_the_body_on_the_horse_still_carried_and_the_delivery_hides_it_where_it_is()
    {
        var (host, player, wanted) = ShotWanted();
        Mount(host, player);
        host.TakeTheBody();
        host.Press(nameof(PlayerController.DisamountOfHorse));
        host.Frames(2);
        Assert.False(player.riding);
        Assert.True(player.isCarrying);
        // Still parented to the horse's spine, so isCarrying does not imply that the body is on
        // his shoulders.
        Assert.Same(player.horseSpineT!.Transform, wanted.Transform.Parent);

        host.Deliver();
        Assert.False(player.isCarrying);
        Assert.False(wanted.SceneObject.ActiveSelf);
        Assert.Equal(WantedReciever.DefaultReward, host.SheriffPile().moneyIndex);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(7, false)]
    public void Delivering_during_the_bounty_lesson_points_the_arrow_at_the_sheriffs_coins_and_at_any_other_level_puts_it_away(int tutLevel, bool pointsAtCoins)
    {
        var (host, _, _) = ShotWanted(tutLevel);
        var tutorial = host.Find<Game.Progression.TutorialManager>();
        host.TakeTheBody();
        // Up to the delivery each tested level behaves alike, with the arrow on the drop-off; only
        // what follows depends on the level.
        Assert.True(tutorial.tutorialArrowIsShowing);
        Assert.Same(host.Object("SheriffDropOff"), tutorial.target);

        host.Deliver();
        Assert.Equal(pointsAtCoins, tutorial.tutorialArrowIsShowing);
        if (pointsAtCoins) Assert.Same(host.Object("SheriffCoinPile"), tutorial.target);
        // The delivery itself leaves the level alone, so at level 4 the lesson is still open while
        // the coins lie on the pile.
        Assert.Equal(tutLevel, tutorial.tutLevel);
    }

    [Fact]
    public void A_fall_does_not_drop_the_body_he_gets_up_holding_it_and_can_still_hand_it_over()
    {
        var (host, player, wanted) = ShotWanted();
        host.TakeTheBody();
        // The state is checked twice, once 3 seconds after the fall and again after the reset
        // button, because either step could detach the body or break its animation.
        player.PlayerDies();
        host.Run(3f);
        Assert.True(player.isCarrying);
        Assert.Same(player.playerSpine!.Transform, wanted.Transform.Parent);
        Assert.Equal("Carried", wanted.animator!.CurrentStateName(0));

        host.Press(nameof(Game.Core.ResetPanel.ResetGame));
        host.Frames(30);
        Assert.True(player.isCarrying);
        Assert.Equal(CowboyAnimations.HoldBodyState, player.animator!.CurrentStateName(CowboyAnimations.CarryLayer));
        Assert.Equal("Carried", wanted.animator.CurrentStateName(0));
        host.Deliver();
        Assert.Equal(WantedReciever.DefaultReward, host.SheriffPile().moneyIndex);
    }
}
