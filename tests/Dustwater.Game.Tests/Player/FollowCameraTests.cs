/*
 * Exercises the follow camera: its place behind the player, its shows of other targets, its swing
 * while shooting, and the widening of the view on a hit. Most tests start from the same saved
 * level, set the player's state directly and create bare objects with FarPlace as targets. Shows
 * are routines started on the tutorial manager, so they advance only while the host steps. Arrival
 * is measured against the target's position plus the camera's offset, because the camera never
 * aims to sit on the target itself.
 */
using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Player;

public class FollowCameraTests
{
    /// <summary>Level 5 restores no camera show of its own, so the camera is the test's.</summary>
    private static GameRun Run() => GameRun.Start(GameRun.SavedAt(5));

    private static Vector3 CameraPosition(GameRun run) => run.Camera.Transform.Position;

    private static SceneObject FarPlace(GameRun run, string name, Vector3 position) =>
        run.Host.Scene.CreateObject(name, position);

    [Fact]
    public void The_camera_follows_from_behind_and_above_and_rises_by_the_riding_offset_while_he_rides()
    {
        var run = GameRun.Start(GameRun.SavedAt(5, playerHorseType: 1));
        var camCam = run.Camera;
        Assert.Equal(TownLayout.CameraOffset, camCam.offset);

        run.Push(new Vector2(0, 1), 2f);
        // Three seconds without input let the camera catch up, as it trails a moving player.
        run.Release(3f);
        Assert.True(Vector3.Distance(run.Player.Transform.Position + camCam.offset, CameraPosition(run)) < 0.1f);

        // Setting the flag is enough to raise the camera; the ridingOffset is added on top of the
        // normal offset.
        camCam.playerController!.riding = true;
        run.Host.Run(3f);
        var riding = run.Player.Transform.Position + camCam.offset + camCam.ridingOffset;
        Assert.True(Vector3.Distance(riding, CameraPosition(run)) < 0.1f);
    }

    [Fact]
    public void A_show_asked_for_during_a_fight_comes_in_five_second_steps_once_the_fight_is_over_showing_the_last_target_asked_for()
    {
        var run = Run();
        var camCam = run.Camera;
        var player = run.Player;
        var first = FarPlace(run, "FirstAsked", new Vector3(40, 0, 40));
        var last = FarPlace(run, "LastAsked", new Vector3(-40, 0, 40));
        // A fight: a living enemy held as the target (the frame tick drops a fight without one).
        var enemy = FarPlace(run, "Foe", new Vector3(0, 0, 60));
        enemy.Tag = "Enemy";
        player.SetShootTarget(enemy, "Enemy");
        player.enemyIsNear = true;

        run.Tutorial.StartRoutine(camCam.ShowTarget(first, 0));
        run.Host.Run(1f);
        run.Tutorial.StartRoutine(camCam.ShowTarget(last, 0));
        // The clock now stands at 4.8 seconds, just before the first request is tried again.
        run.Host.Run(3.8f);
        Assert.False(camCam.showingTarget);

        // At 5 s the first request's call finds the fight still on and puts itself off again, to 10 s.
        run.Host.Run(0.4f);
        Assert.False(camCam.showingTarget);
        player.enemyIsNear = false;
        // This is 5.9 seconds. The fight ended at about 5.2, yet nothing starts until a waiting
        // request has its turn, five seconds after it was made.
        run.Host.Run(0.7f);
        Assert.False(camCam.showingTarget);
        // At 6 s the second request's call shows the target stored last; at 10 s the first finds the camera busy.
        run.Host.Run(0.2f);
        Assert.True(camCam.showingTarget);
        // The second request was made at 1 second, so its turn comes at 6, and the clock now reads
        // 6.1.
        Assert.Same(last, camCam.lastTarget);

        var nearestToFirst = float.MaxValue;
        var nearestToLast = float.MaxValue;
        // Ten more seconds take the clock past 10, where the first request has its next turn and
        // could still pull the camera away.
        for (var i = 0; i < 600; i++)
        {
            run.Host.Step();
            nearestToFirst = MathF.Min(nearestToFirst, Vector3.Distance(CameraPosition(run), first.Transform.Position + camCam.offset));
            nearestToLast = MathF.Min(nearestToLast, Vector3.Distance(CameraPosition(run), last.Transform.Position + camCam.offset));
        }
        Assert.True(nearestToLast <= 2f);
        // The two targets lie 80 units apart, so a visit to one cannot be mistaken for a visit to
        // the other.
        Assert.True(nearestToFirst > 30f);
    }

    [Fact]
    public void A_show_asked_for_while_another_runs_is_dropped_and_the_camera_comes_back_at_full_rate()
    {
        var run = Run();
        var camCam = run.Camera;
        var shown = FarPlace(run, "Shown", new Vector3(30, 0, 30));
        var dropped = FarPlace(run, "Dropped", new Vector3(-30, 0, 30));

        run.Tutorial.StartRoutine(camCam.ShowTarget(shown, 0.5f));
        // Both requests are made with no frame between them, so the first already holds the camera
        // when the second arrives.
        run.Tutorial.StartRoutine(camCam.ShowTarget(dropped, 0));

        var nearestToDropped = float.MaxValue;
        var reachedShown = false;
        // The first ten steps run whatever the flag says; after that the loop ends with the show,
        // or at 1200 steps.
        for (var i = 0; i < 1200 && (camCam.showingTarget || i < 10); i++)
        {
            run.Host.Step();
            reachedShown |= Vector3.Distance(CameraPosition(run), shown.Transform.Position + camCam.offset) <= 2f;
            nearestToDropped = MathF.Min(nearestToDropped, Vector3.Distance(CameraPosition(run), dropped.Transform.Position + camCam.offset));
        }
        Assert.True(reachedShown);
        Assert.True(nearestToDropped > 30f);
        Assert.False(camCam.showingTarget);
        Assert.False(camCam.notShowingPlayer);
        Assert.Equal(camCam.cameraMaxSpeed, camCam.cameraSpeed);
        // The tolerance is wider than in the plain following test because the check comes right at
        // the end of the show, before the camera has had time to settle.
        Assert.True(Vector3.Distance(run.Player.Transform.Position + camCam.offset, CameraPosition(run)) < 3f);
    }

    [Theory]
    [InlineData(5f, 10f)]
    [InlineData(-3f, -6f)]
    [InlineData(30f, 20f)]
    public void While_shooting_the_camera_swings_toward_a_target_to_the_side_at_most_twenty_degrees(float targetSide, float yaw)
    {
        var run = Run();
        var player = run.Player;
        // The rows expect two degrees of yaw per unit to the side: 5 gives 10 and -3 gives -6,
        // while 30 would give 60 and is held at 20.
        var target = FarPlace(run, "Target", player.Transform.Position + new Vector3(targetSide, 0, 8));
        player.shooting = true;
        player.shootTargetT = target;

        run.Host.Run(5f);

        var euler = run.Camera.Transform.EulerAngles;
        Assert.Equal(45f, euler.X, 0.1f);
        // Wrapping turns an angle such as 354 into -6, so a swing to the left compares with a
        // negative yaw.
        Assert.Equal(yaw, Mathx.Wrap180(euler.Y), 0.1f);
    }

    [Fact]
    public void With_no_target_the_camera_settles_back_to_the_straight_view_even_while_the_game_stands_still()
    {
        var run = Run();
        run.Game.gameIsRunning = false;
        run.Camera.Transform.Rotation = Mathx.FromEuler(45, 18, 0);

        run.Host.Step();
        var turned = Mathx.Angle(run.Camera.Transform.Rotation, Mathx.FromEuler(45, 0, 0));
        // One step of a sixtieth of a second at a rate of 5 removes 5/60 of the 18 degrees, which
        // leaves 16.5.
        Assert.Equal(18f * (1 - 5f / 60f), turned, 0.2f);
        run.Host.Run(2f);
        Assert.True(Mathx.Angle(run.Camera.Transform.Rotation, Mathx.FromEuler(45, 0, 0)) < 0.05f);
    }

    [Fact]
    public void A_hit_widens_the_view_for_a_moment_and_gives_it_back()
    {
        var run = Run();
        var view = run.Host.Scene.MainCamera!;
        var resting = view.FieldOfView;

        run.Camera.ToggleFOV();
        // The maximum is kept step by step, since the view is back at rest by the end of the loop.
        var widest = resting;
        for (var i = 0; i < 60; i++)
        {
            run.Host.Step();
            widest = MathF.Max(widest, view.FieldOfView);
        }

        Assert.True(widest > resting + 3f);
        Assert.Equal(resting, view.FieldOfView, 0.001f);
    }

    [Fact]
    public void A_display_that_faces_the_camera_takes_the_cameras_facing()
    {
        var run = Run();
        var display = run.Host.Scene.CreateObject("Display", new Vector3(3, 2, 3));
        display.AddComponent<FaceWithCamera>();
        run.Camera.Transform.Rotation = Mathx.FromEuler(45, 10, 0);

        run.Host.Step();

        // The camera itself turns back toward the straight view during that step, by about 10 ×
        // 5/60 = 0.8 degrees. With a tolerance of 0.1 the display has to take the camera's
        // rotation after that turn, not before it.
        Assert.True(Mathx.Angle(run.Camera.Transform.Rotation, display.Transform.Rotation) < 0.1f);
    }
}
