/*
 * Checks the mapping between world points and screen pixels in both directions, and how the camera
 * widens its view on narrow screens. The first tests use a bare ViewProjection, with the View
 * helper giving a camera at the origin that can be turned. The last goes through a Camera in a
 * scene, whose vertical angle depends on the screen's shape.
 */
using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Maths;

namespace Dustwater.Platform.Tests.Interface;

public sealed class ProjectionTests
{
    // Field of view 90: at depth 10 one unit to the side is 36 pixels on a 720-pixel-high screen.
    private static ViewProjection View(float yaw = 0) =>
        new(Vector3.Zero, Mathx.FromEuler(0, yaw, 0), 90, 0.1f, 600, new Vector2(1280, 720));

    /// <summary>
    /// Y grows downward, so (0, 10, 10) lands on the top edge. A point behind keeps its side: (10,
    /// 0, -10) gives X 1000, where dividing by the negative depth would give 280. The position is
    /// filled in even for points behind or nearer than the near plane of 0.1, so InFront has to be
    /// read with it.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 640, 360, true)]
    [InlineData(10, 0, 10, 1000, 360, true)]
    [InlineData(0, 10, 10, 640, 0, true)]
    [InlineData(-5, -5, 10, 460, 540, true)]
    [InlineData(0, 0, 0.05f, 640, 360, false)]
    [InlineData(10, 0, -10, 1000, 360, false)]
    public void World_points_land_where_the_camera_sees_them(float x, float y, float z, float sx, float sy, bool inFront)
    {
        var p = View().WorldToScreen(new Vector3(x, y, z));
        Assert.Equal(inFront, p.InFront);
        Assert.Equal(sx, p.Position.X, 0.01f);
        Assert.Equal(sy, p.Position.Y, 0.01f);
    }

    [Fact]
    public void A_turned_camera_sees_along_its_own_forward_with_its_right_as_screen_right()
    {
        var view = View(yaw: 90);
        var ahead = view.WorldToScreen(new Vector3(10, 0, 0));
        Assert.True(ahead.InFront);
        Assert.Equal(new Vector2(640, 360), ahead.Position);
        // Turned to face +x, the camera's right is −z.
        Assert.True(view.WorldToScreen(new Vector3(10, 0, -3)).Position.X > 640);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(640, 360)]
    [InlineData(1279, 719)]
    [InlineData(100, 600)]
    public void A_ray_through_a_screen_point_projects_back_onto_it(float sx, float sy)
    {
        var view = new ViewProjection(new Vector3(3, 8, -12), Mathx.FromEuler(35, 20, 0), 60, 0.3f, 600, new Vector2(1280, 720));
        // The camera is moved and turned, so an error in either part of the inverse shows. The
        // unit direction puts PointAt(25) 25 units away, between the near and far planes.
        var ray = view.ScreenToRay(new Vector2(sx, sy));
        Assert.Equal(1f, ray.Direction.Length(), 0.0001f);
        var back = view.WorldToScreen(ray.PointAt(25));
        Assert.True(back.InFront);
        Assert.Equal(sx, back.Position.X, 0.05f);
        Assert.Equal(sy, back.Position.Y, 0.05f);
    }

    public static TheoryData<int, int> Screens => new() { { 1280, 720 }, { 333, 999 }, { 720, 720 }, { 1024, 768 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_narrow_or_portrait_screen_keeps_at_least_the_horizontal_view_of_a_wide_one(int width, int height)
    {
        // The edges of what a 16:9 screen shows, 10 ahead of a camera with a 60-degree vertical view.
        var halfWidthAt10 = MathF.Tan(30 * Mathx.Deg2Rad) * 16f / 9f * 10f;
        var host = UiTestScene.Make(_ => { }, fieldOfView: 60);
        host.ScreenSize = new Vector2(width, height);
        var camera = Rendering.Camera.MainOf(host.Scene)!;
        // Just inside the edge, so rounding cannot push a point off the screen.
        foreach (var x in new[] { -halfWidthAt10 * 0.99f, halfWidthAt10 * 0.99f })
        {
            var p = camera.WorldToScreen(new Vector3(x, 0, 10));
            Assert.True(p.InFront && p.Position.X >= 0 && p.Position.X <= width, $"{width}x{height}: x {x:0.0} lands at {p.Position.X:0}");
        }
        // The vertical view never closes below its own setting, and a wide screen keeps it as it is.
        var vertical = camera.VerticalFieldOfViewFor(new Vector2(width, height));
        Assert.True(vertical >= 60f - 1e-3f);
        // Whole-number products compare the shape with 16:9 exactly, without a division; 1280 by
        // 720 gives 11520 on both sides and counts as wide.
        if (width * 9 >= height * 16) Assert.Equal(60f, vertical);
    }
}
