/*
 * Plays duels in a headless host, steering touch, pointer and joystick, and checks the crosshair's
 * aim point, colour and shots. A test brings its DuelRun to the aiming stage, then drags with the
 * touch held; letting go after a drag fires. The ray under the crosshair sets bulletDir, which is
 * a point in the world despite its name, and a shot hands that point to the player's
 * duelBulletDir. A bullet may take some frames to appear or to hit, so tests wait with Until or
 * Run before judging.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Duel;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;

namespace Dustwater.Game.Tests.Duel;

/// <summary>The crosshair: what the ray finds, what it keeps when it finds nothing, and how the input moves and fires it.</summary>
public class CrosshairTests
{
    /// <summary>
    /// In pixels from the top left of the 1280 by 720 screen: halfway across and near the upper
    /// edge.
    /// </summary>
    private static readonly Vector2 Sky = new(640, 80);

    /// <summary>
    /// Looks for an active bullet in the revolver's pool, so it tells of a bullet in flight now,
    /// not of one already spent.
    /// </summary>
    private static bool Fired(DuelRun duel) => duel.Player.bulletInsesRevolver.Any(b => b.SceneObject.ActiveSelf);

    [Fact]
    public void It_turns_red_over_a_standing_opponent_and_black_over_the_ground()
    {
        var duel = DuelRun.Start();
        duel.ToTheDraws();
        var opponent = duel.Duel.totalDuelEnemies[0];

        duel.Drag(duel.ScreenPointOf(opponent));
        Assert.Equal(CrosshairController.OverOpponent, duel.Crosshair.mainImage!.Color);
        // The ray stops at the near side of his body and not at its middle, so the point is
        // compared at body height with some room.
        Assert.True(Vector3.Distance(opponent.Transform.Position with { Y = 1.2f }, duel.Crosshair.bulletDir) < 0.6f);

        // Screen Y grows downward, so 160 pixels more aims below him, at ground lying near height
        // 0.
        duel.Drag(duel.ScreenPointOf(opponent) + new Vector2(0, 160));
        Assert.Equal(CrosshairController.Elsewhere, duel.Crosshair.mainImage!.Color);
        Assert.InRange(duel.Crosshair.bulletDir.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Over_the_sky_the_last_point_aimed_at_is_kept_and_fired_at()
    {
        var duel = DuelRun.Start();
        duel.ToTheDraws();
        var opponent = duel.Duel.totalDuelEnemies[0];
        duel.Drag(duel.ScreenPointOf(opponent));
        var onHim = duel.Crosshair.bulletDir;

        duel.DragAndFire(Sky);
        // The sky gives no hit, so the point, the colour and the shot all stay as they were on the
        // opponent, and he falls with the crosshair nowhere near him.
        Assert.Equal(onHim, duel.Crosshair.bulletDir);
        Assert.Equal(CrosshairController.OverOpponent, duel.Crosshair.mainImage!.Color);
        Assert.Equal(onHim, duel.Player.duelBulletDir);
        duel.Until(() => opponent.enemyIsDead, 1f);
        Assert.True(opponent.enemyIsDead);
    }

    [Fact]
    public void A_shot_before_the_ray_has_ever_hit_anything_goes_toward_the_world_origin()
    {
        var duel = DuelRun.Start();
        // Stops short of ToTheDraws so that the mask is narrowed before aiming begins; an earlier
        // hit on the ground would leave a point to keep.
        duel.IntoTheArena();
        // Only opponents can be hit, and the crosshair starts over open ground: the ray finds nothing.
        duel.Crosshair.layerMask = Physics.LayerMask(CombatLayers.Gunfighter);
        duel.Until(() => duel.Aiming, 4f);

        duel.DragAndFire(duel.CrosshairAt);
        duel.Until(() => Fired(duel), 0.5f);
        var bullet = duel.Player.bulletInsesRevolver.First(b => b.SceneObject.ActiveSelf).Transform;
        Assert.Equal(Vector3.Zero, duel.Player.duelBulletDir);
        // The zero is used as a point like any other. The negated position leads from the bullet
        // to the origin, and a dot product above 0.999 allows under three degrees between that and
        // its flight.
        Assert.True(Vector3.Dot(bullet.Forward, Vector3.Normalize(-bullet.Position)) > 0.999f);
    }

    [Fact]
    public void An_opponent_beyond_fifty_units_is_never_under_the_ray()
    {
        var duel = DuelRun.Start();
        var far = duel.Duel.places[0].Transform;
        // Moved before the draws, so that the opponent sent to this place stands beyond the ray's
        // reach: 56 units off along the ground, and a little more from the camera's height.
        far.Position = duel.Host.Object("DuelCamera").Transform.Position with { Y = 0 } + new Vector3(0, 0, 56);
        duel.ToTheDraws();
        duel.Player.playerCollider!.Enabled = false;
        var opponent = duel.Duel.totalDuelEnemies[0];
        // Aims first at nearer ground, well below him, to give the ray a point that it must still
        // hold once it passes over the opponent and finds nothing.
        duel.Drag(duel.ScreenPointOf(opponent) + new Vector2(0, 200));
        var onTheGround = duel.Crosshair.bulletDir;

        duel.DragAndFire(duel.ScreenPointOf(opponent));
        Assert.Equal(CrosshairController.Elsewhere, duel.Crosshair.mainImage!.Color);
        Assert.Equal(onTheGround, duel.Player.duelBulletDir);
        duel.Host.Run(1.5f);
        Assert.False(opponent.enemyIsDead);
    }

    [Fact]
    public void A_fallen_opponent_shot_again_is_not_counted_again()
    {
        var duel = DuelRun.Start(duelLevel: 2);
        duel.ToTheDraws();
        // With his collider off, bullets cannot hit the cowboy and decide the duel during the
        // waits.
        duel.Player.playerCollider!.Enabled = false;
        var first = duel.Duel.totalDuelEnemies[0];
        duel.DragAndFire(duel.ScreenPointOf(first));
        duel.Until(() => first.enemyIsDead, 1f);
        Assert.Equal(1, duel.Duel.remainEnemiesCount);
        duel.Host.Run(0.8f);

        duel.Drag(duel.ScreenPointOf(first) + new Vector2(0, 30));
        Assert.Equal(CrosshairController.Elsewhere, duel.Crosshair.mainImage!.Color);
        duel.Host.Input.SetTouch(false);
        duel.Host.Run(1f);
        // Counting the same man twice would take the 1 left to 0, with another opponent still
        // standing.
        Assert.Equal(1, duel.Duel.remainEnemiesCount);
        Assert.False(duel.Duel.duelIsDecided);
    }

    [Fact]
    public void The_movement_keys_move_it_without_firing_and_a_tap_fires()
    {
        var duel = DuelRun.Start();
        duel.ToTheDraws();
        var start = duel.CrosshairAt;

        // The keys hold the touch while they steer the joystick; letting go of both is no shot.
        duel.Host.Input.SetJoystick(new Vector2(1, 0));
        duel.Host.Input.SetTouch(true);
        duel.Host.Run(0.3f);
        duel.Host.Input.SetJoystick(Vector2.Zero);
        duel.Host.Input.SetTouch(false);
        duel.Host.Run(0.5f);
        // Sideways travel for 0.3 seconds of full stick, roughly 500 to 830 pixels a second.
        Assert.InRange(duel.CrosshairAt.X - start.X, 150, 250);
        Assert.Equal(start.Y, duel.CrosshairAt.Y, 3);
        Assert.False(Fired(duel));

        // A stick alone (no touch) aims too.
        duel.Host.Input.SetJoystick(new Vector2(0, 1));
        duel.Host.Run(0.2f);
        duel.Host.Input.SetJoystick(Vector2.Zero);
        Assert.True(duel.CrosshairAt.Y < start.Y - 80);
        Assert.False(Fired(duel));

        // The same release that fired nothing after the keys must fire here, since the stick rests
        // while the touch is held.
        duel.Host.Input.SetTouch(true);
        duel.Host.Step();
        duel.Host.Input.SetTouch(false);
        duel.Host.Step();
        duel.Until(() => Fired(duel), 0.5f);
        Assert.True(Fired(duel));
    }

    [Fact]
    public void A_drag_moves_it_by_the_pointer_alone_and_keeps_it_inside_the_screen()
    {
        var duel = DuelRun.Start();
        duel.ToTheDraws();
        var start = duel.CrosshairAt;

        // The desktop's floating joystick reads the same drag; only the pointer's movement counts.
        duel.Host.Input.SetTouch(true);
        duel.Host.Step();
        duel.Host.Input.SetJoystick(new Vector2(0.8f, 0));
        duel.Host.Input.SetPointer(new Vector2(400, 400), new Vector2(5, 0));
        duel.Host.Step();
        // The stick stays pushed for another half second, yet the crosshair must rest exactly five
        // axis units from its start: the pointer's movement counts once and the stick not at all.
        duel.Host.Run(0.5f);
        Assert.Equal(start + new Vector2(5 * DuelRun.PixelsPerAxisUnit, 0), duel.CrosshairAt);

        duel.Host.Input.SetPointer(new Vector2(400, 400), new Vector2(1000, -1000));
        duel.Host.Step();
        var margin = CrosshairController.EdgeGap + duel.Crosshair.circleSize;
        // Pointer movement counts upward in Y and the screen downward, so this huge drag ends in
        // the lower right corner, held off both edges by the gap plus the circle's size.
        Assert.Equal(new Vector2(1280 - margin, 720 - margin), duel.CrosshairAt);

        duel.Host.Input.SetJoystick(Vector2.Zero);
        duel.Host.Input.SetTouch(false);
        duel.Host.Step();
        duel.Until(() => Fired(duel), 0.5f);
        // The stick was pushed during this touch too, but the pointer had moved, so the release
        // counts as a shot.
        Assert.True(Fired(duel));
    }
}
