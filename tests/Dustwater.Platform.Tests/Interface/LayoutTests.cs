/*
 * Checks how canvases and rectangles turn layout units into screen pixels, and which elements
 * count as shown and in what order. UiTestScene.Make builds the scenes, a test sets a window size
 * or moves an object, and the expected pixels follow from the canvas scale, which is 1 at 1280 by
 * 720. Rectangles are read again after a change without stepping a frame, so their placement has
 * to be current at the moment of reading.
 */
using System.Numerics;
using Dustwater.Platform.Interface;

namespace Dustwater.Platform.Tests.Interface;

public sealed class LayoutTests
{
    /// <summary>
    /// At 1920 by 720 the width ratio is 1.5 and the height ratio 1. Match 0 takes the first, 1 the
    /// second, and 0.5 their geometric mean, the square root of 1.5. At 333 by 999 that mean would
    /// be about 0.60, but the scale is held down to 333 / 720 = 0.4625.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1)]
    [InlineData(2560, 1440, 0.5f, 2)]
    [InlineData(1920, 720, 0.5f, 1.2247f)]
    [InlineData(1920, 720, 0, 1.5f)]
    [InlineData(1920, 720, 1, 1)]
    [InlineData(333, 999, 0.5f, 0.4625f)] // portrait: a panel 720 wide still fits across
    public void The_canvas_scales_with_the_window(float width, float height, float match, float scale)
    {
        var canvas = new UiCanvas { MatchWidthOrHeight = match };
        Assert.Equal(scale, canvas.ScaleFor(new Vector2(width, height)), 0.001f);
    }

    [Fact]
    public void Rectangles_sit_at_their_anchors_scaled_and_nested()
    {
        UiRect corner = null!, child = null!, stretched = null!;
        var host = UiTestScene.Make(scene =>
        {
            var canvas = UiTestScene.Canvas(scene).SceneObject;
            corner = UiTestScene.Rect(canvas, "Counter", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(200, 100));
            child = UiTestScene.Rect(corner.SceneObject, "Icon", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(40, 40));
            stretched = canvas.AddChild("Fade").AddComponent<UiRect>().Stretch(inset: 10);
        });
        host.ScreenSize = new Vector2(2560, 1440);

        // The scale is 2, so the counter is 400 by 200 with its lower right corner 40 pixels in
        // from (2560, 1440). Its icon starts 20 pixels inside the left edge and is centred on Y
        // 1300.
        Assert.Equal(new PixelRect(2120, 1200, 400, 200), corner.ScreenRect);
        Assert.Equal(new PixelRect(2140, 1260, 80, 80), child.ScreenRect);
        Assert.Equal(new PixelRect(20, 20, 2520, 1400), stretched.ScreenRect);

        // Scaling works about the pivot, so the corner at (2520, 1400) stays put while the size
        // and the child's offset halve.
        corner.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.Equal(new PixelRect(2320, 1300, 200, 100), corner.ScreenRect);
        Assert.Equal(new PixelRect(2330, 1330, 40, 40), child.ScreenRect);
    }

    [Fact]
    public void Setting_the_screen_position_moves_the_pivot_there_inside_a_parent()
    {
        UiRect icon = null!;
        var host = UiTestScene.Make(scene =>
        {
            var panel = UiTestScene.Rect(UiTestScene.Canvas(scene).SceneObject, "Panel", new Vector2(0.5f, 0.5f), new Vector2(100, 50), new Vector2(400, 300));
            icon = UiTestScene.Rect(panel.SceneObject, "Coin", new Vector2(0, 0), Vector2.Zero, new Vector2(30, 30));
        });
        host.ScreenSize = new Vector2(1920, 1080);

        icon.ScreenPosition = new Vector2(123, 456);

        // The pivot is the icon's top left corner, so the position is also where the rectangle
        // starts; the size is 30 times the scale of 1.5.
        Assert.Equal(new Vector2(123, 456), icon.ScreenPosition);
        Assert.Equal(new PixelRect(123, 456, 45, 45), icon.ScreenRect);
    }

    [Fact]
    public void A_rectangle_following_a_world_object_sits_over_it_and_hides_behind_the_camera_and_beyond_its_far_plane()
    {
        UiRect bar = null!;
        UiBar fill = null!;
        Scenes.SceneObject enemy = null!;
        var host = UiTestScene.Make(scene =>
        {
            enemy = scene.CreateObject("Enemy", new Vector3(5, 0, 10));
            var canvas = enemy.AddChild("HealthCanvas").AddComponent<UiCanvas>().SceneObject;
            bar = canvas.AddComponent<UiRect>();
            bar.FollowWorld = enemy.Transform;
            bar.FollowOffset = new Vector3(0, 2, 0);
            bar.Size = new Vector2(80, 10);
            bar.Offset = new Vector2(0, -10);
            fill = canvas.AddChild("Bar").AddComponent<UiBar>();
        });

        // At depth 10 one unit is 36 pixels. FollowOffset is in world units and lifts the bar 72
        // pixels, while Offset is in layout units and adds 10 more.
        Assert.Equal(new Vector2(640 + 5 * 36, 360 - 2 * 36 - 10), bar.ScreenPosition);
        Assert.Equal(bar.ScreenRect, fill.ScreenRect);
        Assert.Contains(fill, host.Interface.ShownElements());

        enemy.Transform.Position = new Vector3(5, 0, -10);
        Assert.False(fill.Placement.IsPlaced);
        Assert.DoesNotContain(fill, host.Interface.ShownElements());

        // A camera that sees only so far (the duel's view of its arena) does not show the health bars of the far-off town.
        var camera = host.Scene.MainCamera!;
        enemy.Transform.Position = new Vector3(0, 0, camera.Far - 1);
        Assert.True(fill.Placement.IsPlaced);
        enemy.Transform.Position = new Vector3(0, 0, camera.Far + 1);
        Assert.False(fill.Placement.IsPlaced);
    }

    [Fact]
    public void Shown_elements_come_in_canvas_order_then_hierarchy_order_without_hidden_ones()
    {
        UiPanel back = null!, front = null!, hud = null!;
        UiLabel title = null!, hiddenLabel = null!, disabledLabel = null!;
        var host = UiTestScene.Make(scene =>
        {
            var popup = UiTestScene.Canvas(scene, "Popup");
            popup.SortOrder = 5;
            back = popup.SceneObject.AddChild("Back").AddComponent<UiPanel>();
            title = back.SceneObject.AddChild("Title").AddComponent<UiLabel>();
            front = popup.SceneObject.AddChild("Front").AddComponent<UiPanel>();
            var hidden = popup.SceneObject.AddChild("Hidden");
            hiddenLabel = hidden.AddChild("Inside").AddComponent<UiLabel>();
            hidden.SetActive(false);
            disabledLabel = popup.SceneObject.AddChild("Off").AddComponent<UiLabel>();
            disabledLabel.Enabled = false;
            hud = UiTestScene.Canvas(scene, "Hud").SceneObject.AddChild("Top").AddComponent<UiPanel>();
            scene.CreateObject("Loose").AddComponent<UiLabel>();
        });

        // The canvas with the lower sort order comes first although it was created later. Within a
        // canvas a child follows its parent, before the next sibling. The label without a canvas
        // is left out as well.
        Assert.Equal(new UiElement[] { hud, back, title, front }, host.Interface.ShownElements());
    }
}
