/*
 * Plays short stretches of the game to check what passes between the cowboy and his horse when he
 * mounts, rides and gets off: parenting, physics, buttons, animation and dust. Every test but the
 * one about dust on foot begins in MountedOnRestoredHorse, which hands over a run with the rider
 * already seated. Pushes on the joystick and button presses then drive the run, and state is read
 * back from the player, the horse and their bodies. Positions and speeds that a dismount alters
 * are captured before it, because the later checks compare against them.
 */
using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Tests.Player;

public class RidingTests
{
    /// <summary>Level 3 restores the horse of kind 1 at the hitching rail; the cowboy walks into it.</summary>
    private static (GameRun Run, WildHorse Horse) MountedOnRestoredHorse()
    {
        var run = GameRun.Start(GameRun.SavedAt(3, playerHorseType: 1));
        var horse = run.Game.playerHorses[0].GetComponent<WildHorse>()!;
        run.RideInto(horse.SceneObject);
        // Stops a test here if mounting failed, so that a later failure concerns the ride itself.
        Assert.True(run.Player.riding);
        return (run, horse);
    }

    [Fact]
    public void From_a_new_game_his_boots_raise_dust_as_he_walks_and_none_while_he_stands()
    {
        var run = GameRun.Start();
        var dust = run.Player.dustParrticle!.GetComponent<Dustwater.Platform.Effects.ParticleEffect>()!;
        Assert.True(dust.SceneObject.ActiveInHierarchy);
        run.Release(1f);
        Assert.Equal(0, dust.ParticleCount);
        run.Push(new Vector2(0.8f, -0.6f), 1.5f);
        Assert.True(dust.ParticleCount > 3, $"only {dust.ParticleCount} puffs after a walk");
        // Two seconds standing gives the puffs already in the air time to disappear; the count
        // covers live particles, not just new ones.
        run.Release(2f);
        Assert.Equal(0, dust.ParticleCount);
    }

    [Fact]
    public void Walking_into_the_tamed_horse_seats_him_on_its_spine_and_swaps_the_horse_buttons()
    {
        var (run, horse) = MountedOnRestoredHorse();

        var player = run.Player;
        Assert.Same(horse.spine, player.SceneObject.Parent);
        Assert.Same(horse.spine, player.horseSpineT);
        // He is a child of the spine by now, so his local position is an offset from the spine and
        // stays fixed while the horse moves.
        Assert.Equal(horse.playerSeat!.Transform.LocalPosition, player.Transform.LocalPosition);
        Assert.True(player.playerRb!.IsKinematic);
        Assert.Same(horse.horseRb, player.horseRb);
        Assert.True(player.disamountButton!.ActiveSelf);
        Assert.False(player.callHorseButton!.ActiveSelf);
        Assert.True(player.animator!.GetBool(PlayerController.SitOnHorseParameter));
        Assert.Equal(1f, player.animator.GetLayerWeight(PlayerController.RidingLayer));
        Assert.True(horse.animator!.GetBool(WildHorse.IsRidingParameter));
        Assert.True(horse.dustParticle!.ActiveSelf);
        Assert.False(player.dustParrticle!.ActiveSelf);
        // Level 3 after a restart: mounting turns the arrow to the stable's locked place.
        Assert.Same(run.Tutorial.stableManager, run.Tutorial.target);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_ridden_horse_leans_positive_into_a_turn_to_its_right_and_negative_to_its_left(float side)
    {
        var (run, horse) = MountedOnRestoredHorse();
        // The push is taken from the horse's own right, so the test holds whichever way the
        // restored horse faces. World X goes to the stick's X and world Z to its Y.
        var toward = horse.Transform.Right * side;

        run.Push(new Vector2(toward.X, toward.Z), 0.1f);

        var lean = run.Player.horseVelocityX;
        Assert.Equal(MathF.Sign(side), MathF.Sign(lean));
        Assert.True(MathF.Abs(lean) > 0.2f);
        Assert.Equal(lean, horse.animator!.GetFloat(PlayerController.HorseVelocityXParameter));
    }

    [Fact]
    public void The_horse_carries_him_at_horse_speed_along_the_joystick()
    {
        var (run, horse) = MountedOnRestoredHorse();
        var start = horse.Transform.Position;

        run.Push(new Vector2(-1, 0), 3f);

        Assert.Equal(run.Player.horseMoveSpeed, run.Player.currentSpeed, 0.3f);
        // More than 20 units in 3 s is an average above 6.7 units a second, which leaves room for
        // the horse to gather speed.
        Assert.True(start.X - horse.Transform.Position.X > 20f);
        Assert.True(Vector3.Distance(horse.spine!.Transform.Position, run.Player.Transform.Position) < 1.5f);
    }

    [Fact]
    public void The_dismount_button_sets_him_three_units_to_his_left_just_over_the_ground_and_the_ground_takes_him()
    {
        var (run, horse) = MountedOnRestoredHorse();
        var player = run.Player;
        // Seat and right are read while he is still mounted, since the press moves him. With right
        // at (1, 0, 0) and the seat at x = 10, he must land at x = 7.
        var seat = player.Transform.Position;
        var right = player.Transform.Right;

        run.Host.Press(nameof(PlayerController.DisamountOfHorse));

        var placed = player.Transform.Position;
        Assert.Equal(seat.X - 3 * right.X, placed.X, 0.001f);
        Assert.Equal(seat.Z - 3 * right.Z, placed.Z, 0.001f);
        Assert.Equal(0.25f, placed.Y, 0.001f);
        Assert.False(player.riding);
        Assert.Null(player.SceneObject.Parent);
        Assert.False(player.playerRb!.IsKinematic);
        Assert.True(player.callHorseButton!.ActiveSelf);
        Assert.False(player.disamountButton!.ActiveSelf);
        Assert.True(player.dustParrticle!.ActiveSelf);
        Assert.False(horse.animator!.GetBool(WildHorse.IsRidingParameter));
        Assert.False(horse.dustParticle!.ActiveSelf);

        // He was placed 0.25 above ground at height 0 and his body is no longer kinematic, so a
        // second of physics brings him down.
        run.Host.Run(1f);
        Assert.Equal(0, player.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_horse_left_at_a_gallop_comes_to_a_stop()
    {
        var (run, horse) = MountedOnRestoredHorse();
        // Ridden over to open ground west of the town, where nothing stands in the way to the north.
        horse.Transform.Position = new Vector3(-60, 0, 45);
        run.Push(new Vector2(0, 1), 1.5f);
        // Sampled before he gets off and without the vertical part; the check that it exceeds 8
        // proves there was a gallop to stop.
        var galloping = Mathx.Flat(horse.horseRb!.Velocity).Length();

        run.Host.Press(nameof(PlayerController.DisamountOfHorse));
        run.Release(2f);

        Assert.True(galloping > 8f);
        Assert.True(Mathx.Flat(horse.horseRb.Velocity).Length() < 0.1f);
    }

    [Fact]
    public void Getting_off_beside_a_hill_sets_him_on_the_hillside_not_inside_it()
    {
        var (run, _) = MountedOnRestoredHorse();
        var player = run.Player;
        // The same three units to his left that the dismount uses, worked out beforehand so that
        // the hill stands there when the button is pressed.
        var spot = player.Transform.Position - 3 * player.Transform.Right;
        var hill = HillUnder(run, Mathx.Flat(spot), tilt: 15f);

        run.Host.Press(nameof(PlayerController.DisamountOfHorse));

        var surface = hill(player.Transform.Position);
        // Flat ground would give a height near 0 here, so this proves that he came down over the
        // hill.
        Assert.True(surface > 1f);
        Assert.Equal(surface + 0.25f, player.Transform.Position.Y, 0.02f);
        run.Host.Run(1f);
        // The surface height is the one under his landing point. On a 15 degree slope a tolerance
        // of 0.15 lets him drift only about half a unit up or down it.
        Assert.Equal(surface, player.Transform.Position.Y, 0.15f);
    }

    [Fact]
    public void The_stable_sets_the_rider_down_upright_even_while_the_game_stands_still_but_the_button_is_refused_then()
    {
        var (run, horse) = MountedOnRestoredHorse();
        var player = run.Player;
        run.Game.gameIsRunning = false;

        // The button's own method does nothing while the game is stopped; MakePlayerDisamount
        // below works regardless.
        player.DisamountOfHorse();
        Assert.True(player.riding);

        // Pitch and roll are put in on purpose: the dismount must clear both and keep the 70
        // degree heading.
        player.Transform.Rotation = Mathx.FromEuler(20, 70, 10);
        player.MakePlayerDisamount(horse.SceneObject);

        Assert.False(player.riding);
        var euler = player.Transform.EulerAngles;
        // An angle a hair below zero may be reported as 359.99; wrapped it is -0.01 and passes.
        Assert.Equal(0, Mathx.Wrap180(euler.X), 0.01f);
        Assert.Equal(0, Mathx.Wrap180(euler.Z), 0.01f);
        Assert.Equal(70, euler.Y, 0.5f);
        Assert.False(horse.animator!.GetBool(WildHorse.IsRidingParameter));
        // Unlike the button's dismount in a running game, this one leaves his walking dust off.
        Assert.False(player.dustParrticle!.ActiveSelf);
    }

    /// <summary>A tilted slab of ground centred under a spot; gives the height of its top surface at any point.</summary>
    private static Func<Vector3, float> HillUnder(GameRun run, Vector3 spot, float tilt)
    {
        var hill = run.Host.Scene.CreateObject("TestHill");
        hill.Layer = MapLayout.GroundLayer;
        hill.Transform.Position = spot + new Vector3(0, 0.5f, 0);
        hill.Transform.Rotation = Mathx.FromEuler(tilt, 0, 0);
        var size = new Vector3(12, 4, 12);
        hill.AddComponent<BoxCollider>().Size = size;
        var normal = hill.Transform.Up;
        var top = hill.Transform.Position + normal * (size.Y / 2);
        // Solves the plane through the top face's centre for Y, so the tilt must stay below 90
        // degrees. At 15 degrees the height over the spot is 0.5 + 2 / cos 15°, about 2.57. The
        // plane has no edges: beyond the slab the result is no longer ground.
        return at => top.Y - (normal.X * (at.X - top.X) + normal.Z * (at.Z - top.Z)) / normal.Y;
    }
}
