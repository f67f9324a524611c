/*
 * Checks where the arrow for an object outside the view is placed, which edge it belongs to and
 * where it points. The first three tests call IndicatorPlacement.For directly with a fixed view;
 * the last reads the result through an OffScreenIndicator in a scene, where canvas, component and
 * camera decide whether there is a marker. Positions are in pixels with Y growing downward, while
 * angles are in degrees from the right with up positive.
 */
using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Maths;

namespace Dustwater.Platform.Tests.Interface;

public sealed class OffScreenIndicatorTests
{
    private static readonly ViewProjection View = new(Vector3.Zero, Quaternion.Identity, 90, 0.1f, 600, new Vector2(1280, 720));

    /// <summary>
    /// The arrow goes from the centre toward the object until it meets the screen shrunk by the
    /// margin, 590 to either side and 310 up and down. For (100, 100, 10) the top is met first, at
    /// X 640 + 310 = 950. Straight behind there is no side to choose, and the bottom is used.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 10, ScreenEdge.Right, 1230, 360, 0)]
    [InlineData(-100, 0, 10, ScreenEdge.Left, 50, 360, 180)]
    [InlineData(0, 100, 10, ScreenEdge.Top, 640, 50, 90)]
    [InlineData(0, -100, 10, ScreenEdge.Bottom, 640, 670, -90)]
    [InlineData(100, 100, 10, ScreenEdge.Top, 950, 50, 45)]
    [InlineData(-100, -30, 10, ScreenEdge.Left, 50, 537, -163.3)]
    // Behind the camera the arrow still points to the side the object is on.
    [InlineData(5, 0, -10, ScreenEdge.Right, 1230, 360, 0)]
    [InlineData(-5, 1, -10, ScreenEdge.Left, 50, 242, 168.69)]
    [InlineData(0, 0, -10, ScreenEdge.Bottom, 640, 670, -90)]
    public void An_off_screen_object_gets_an_arrow_on_its_edge_pointing_at_it(float x, float y, float z, ScreenEdge edge, float sx, float sy, float angle)
    {
        var p = IndicatorPlacement.For(View, new Vector3(x, y, z), marginPixels: 50);
        Assert.True(p.IsShown);
        Assert.Equal(edge, p.Edge);
        Assert.Equal(sx, p.Position.X, 0.5f);
        Assert.Equal(sy, p.Position.Y, 0.5f);
        Assert.Equal(angle, p.AngleDegrees, 0.1f);
    }

    /// <summary>
    /// The top now lies 240 above the centre. A rise of 0.6 would reach 354 at the side, so the
    /// arrow stops at the top, at X 640 + 240 / 0.6 = 1040; a rise of 0.3 reaches only 177 and
    /// meets the side.
    /// </summary>
    [Theory]
    // A band along the top keeps the arrows below it; the other edges keep their margin.
    [InlineData(0, 100, 10, ScreenEdge.Top, 640, 120)]
    [InlineData(100, 100, 10, ScreenEdge.Top, 880, 120)]
    [InlineData(100, 0, 10, ScreenEdge.Right, 1230, 360)]
    [InlineData(0, -100, 10, ScreenEdge.Bottom, 640, 670)]
    // Up and to the side, the arrow meets the side unless the lowered top comes first.
    [InlineData(100, 30, 10, ScreenEdge.Right, 1230, 183)]
    [InlineData(100, 60, 10, ScreenEdge.Top, 1040, 120)]
    public void A_top_margin_of_its_own_keeps_the_arrows_below_a_band_along_the_top(float x, float y, float z, ScreenEdge edge, float sx, float sy)
    {
        var p = IndicatorPlacement.For(View, new Vector3(x, y, z), marginPixels: 50, topMarginPixels: 120);
        Assert.Equal(edge, p.Edge);
        Assert.Equal(sx, p.Position.X, 0.5f);
        Assert.Equal(sy, p.Position.Y, 0.5f);
    }

    /// <summary>
    /// (17, 9, 10) lands at (1252, 36), inside the margin of 50 but on the screen, so being in the
    /// margin alone calls for no arrow.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(17, 9, 10)]
    [InlineData(-17, -9, 10)]
    public void An_object_on_the_screen_has_no_arrow(float x, float y, float z) =>
        Assert.False(IndicatorPlacement.For(View, new Vector3(x, y, z), 50).IsShown);

    [Fact]
    public void The_marker_shows_only_while_enabled_under_a_shown_canvas_and_off_the_screen()
    {
        OffScreenIndicator indicator = null!;
        UiCanvas markers = null!;
        var host = UiTestScene.Make(scene =>
        {
            markers = UiTestScene.Canvas(scene, "IndicatorCanvas");
            var thief = scene.CreateObject("Thief", new Vector3(100, 0, 10));
            indicator = thief.AddComponent<OffScreenIndicator>();
            indicator.Canvas = markers;
            indicator.Margin = 50;
        });
        host.ScreenSize = new Vector2(2560, 1440);

        // The canvas scale of 2 turns the margin of 50 into 100 pixels.
        Assert.Equal(new Vector2(2460, 720), indicator.Placement.Position);
        Assert.Same(indicator, Assert.Single(host.Interface.ShownIndicators()));

        markers.SceneObject.SetActive(false);
        Assert.Empty(host.Interface.ShownIndicators());
        markers.SceneObject.SetActive(true);

        indicator.Enabled = false;
        Assert.Empty(host.Interface.ShownIndicators());
        indicator.Enabled = true;

        indicator.Transform.Position = new Vector3(1, 0, 10);
        Assert.Empty(host.Interface.ShownIndicators());
        host.Scene.MainCamera!.SceneObject.SetActive(false);
        Assert.False(indicator.Placement.IsShown);
    }
}
