/*
 * Checks where ViewCamera puts world points on the screen and what its frustum keeps. Most tests
 * use Ahead, a 1280 x 720 view with a 60 degree vertical field, or a turned copy of it, and
 * compare pixels counted from the top left. The last one builds a view from a scene's camera and
 * holds it against that camera's own projection, which the interface uses.
 */
using System.Numerics;
using Dustwater.Drawing;
using Dustwater.Platform.Maths;

namespace Dustwater.Tests.Drawing;

public sealed class ViewCameraTests
{
    // A camera at the origin looking along +z, the game's forward.
    private static ViewCamera Ahead() => ViewCamera.Look(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 500f, 1280, 720);

    [Fact]
    public void The_world_keeps_its_handedness_on_screen()
    {
        var view = Ahead();
        Assert.True(view.WorldToScreen(new Vector3(0, 0, 10), out var centre));
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        view.WorldToScreen(new Vector3(2, 0, 10), out var right);
        view.WorldToScreen(new Vector3(0, 2, 10), out var up);
        Assert.True(right.X > 640f, "the camera's right (+x) is screen right");
        Assert.True(up.Y < 360f, "up (+y) is screen up");
        Assert.False(view.WorldToScreen(new Vector3(0, 0, -10), out _), "a point behind is not on screen");
    }

    [Fact]
    public void The_vertical_field_of_view_reaches_the_screen_edges()
    {
        var view = Ahead();
        // Half of the 60 degrees is above the centre line, so at depth 10 the upper edge lies 10 *
        // tan 30 = 5.77 up and must land on row 0.
        var top = new Vector3(0, MathF.Tan(30f * Mathx.Deg2Rad) * 10f, 10f);
        view.WorldToScreen(top, out var p);
        Assert.Equal(0f, p.Y, 1);
    }

    [Fact]
    public void A_turned_camera_sees_what_it_faces()
    {
        // A yaw of 90 degrees turns the forward axis from +z to +x, so a point 10 further along x
        // lies in the middle of the screen.
        var view = ViewCamera.Look(new Vector3(5, 2, 5), Mathx.FromEuler(0, 90, 0), 60f, 0.1f, 500f, 1280, 720);
        Assert.True(view.WorldToScreen(new Vector3(15, 2, 5), out var p));
        Assert.Equal(640f, p.X, 1);
        Assert.True(view.Frustum.SphereVisible(new Vector3(15, 2, 5), 0.5f));
    }

    /// <summary>
    /// At depth 20 the view reaches about 20.5 to each side, so a sphere at x = 60 is well out. The
    /// one at z = -1 with radius 2 extends to z = 1, past the near plane at 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)]
    [InlineData(0f, 0f, -20f, 1f, false)]    // behind
    [InlineData(0f, 0f, 800f, 1f, false)]    // past the far plane
    [InlineData(60f, 0f, 20f, 1f, false)]    // far off to the side
    [InlineData(0f, 0f, -1f, 2f, true)]      // big enough to reach in front
    public void The_frustum_keeps_what_can_be_seen(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, Ahead().Frustum.SphereVisible(new Vector3(x, y, z), radius));

    [Theory]
    [InlineData(333, 999)]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    [InlineData(200, 150)]
    [InlineData(3840, 540)]
    [InlineData(400, 1600)]
    public void The_drawn_view_of_a_narrow_window_keeps_the_width_of_a_wide_one_and_agrees_with_the_interface(int width, int height)
    {
        var scenes = new Dustwater.Platform.Scenes.SceneRegistry().Add(0, "view", scene =>
        {
            var camera = scene.CreateObject("MainCamera").AddComponent<Dustwater.Platform.Rendering.Camera>();
            scene.MainCamera = camera;
        });
        var host = new Dustwater.Platform.Hosting.HeadlessHost(scenes).Load(0);
        host.ScreenSize = new Vector2(width, height);
        var camera = Dustwater.Platform.Rendering.Camera.MainOf(host.Scene)!;
        var view = ViewCamera.From(camera, width, height);
        // A point at 99% of the half width a 16:9 view has at depth 10: 10.26 * 0.99 = 10.16. In a
        // 400 x 1600 window it stays on screen only if the view grows taller instead of narrower;
        // in a window wider than 16:9 it falls well inside.
        var edge = new Vector3(MathF.Tan(30f * Mathx.Deg2Rad) * 16f / 9f * 10f * 0.99f, 3f, 10f);
        Assert.True(view.WorldToScreen(edge, out var drawn));
        Assert.InRange(drawn.X, 0f, width);
        // The interface's projection puts the point where it is drawn.
        var projected = camera.WorldToScreen(edge).Position;
        Assert.Equal(drawn.X, projected.X, 0.5f);
        Assert.Equal(drawn.Y, projected.Y, 0.5f);
    }
}
