/*
 * Checks single interface elements: the fill bar, the label, the rope line and the icon that flies
 * to a counter. A test either works on an element standing alone or has UiTestScene.Make run its
 * scene lambda, which hands the created elements out through captured locals. Those locals start
 * as null and are filled before Make returns. The test then changes the elements, steps frames
 * where time matters, and reads the outcome from the element or through the host.
 */
using System.Numerics;
using Dustwater.Platform.Interface;

namespace Dustwater.Platform.Tests.Interface;

public sealed class ElementTests
{
    /// <summary>
    /// The raw value stays readable in Fill, while DrawnFill is held to 0..1 and NaN draws as
    /// empty. With 0.25 on a 200 by 20 bar the fill is 50 wide; filling from the bottom it starts
    /// at Y 15, since Y grows downward.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.3f, 1)]
    [InlineData(float.NaN, 0)]
    public void A_bar_keeps_its_fill_and_draws_it_clamped(float fill, float drawn)
    {
        UiBar bar = null!;
        UiTestScene.Make(scene =>
        {
            bar = UiTestScene.Rect(UiTestScene.Canvas(scene).SceneObject, "Health", Vector2.Zero, Vector2.Zero, new Vector2(200, 20)).SceneObject.AddComponent<UiBar>();
        });
        bar.Fill = fill;
        Assert.Equal(fill, bar.Fill);
        Assert.Equal(drawn, bar.DrawnFill);
        Assert.Equal(200 * drawn, bar.FillRect.Width, 0.001f);
        bar.Direction = FillDirection.BottomToTop;
        Assert.Equal(20 * (1 - drawn), bar.FillRect.Y, 0.001f);
    }

    [Fact]
    public void A_label_changes_only_when_its_text_does()
    {
        var label = new UiLabel();
        label.SetCount(5, 20);
        Assert.Equal("5/20", label.Text);
        var shown = label.Text;
        var revision = label.Revision;

        label.SetCount(5, 20);
        // Joined at run time, this is a new string with equal content, so Assert.Same below holds
        // only if the setter compares content and keeps the old instance.
        label.Text = "5/" + 20;
        Assert.Same(shown, label.Text);
        Assert.Equal(revision, label.Revision);

        // The lowest int has no positive counterpart, so formatting that negates first would
        // overflow.
        label.SetNumber(-2147483648);
        Assert.Equal("-2147483648", label.Text);
        label.SetCount(int.MinValue, int.MinValue);
        Assert.Equal("-2147483648/-2147483648", label.Text);
        Assert.Equal(revision + 2, label.Revision);
    }

    [Fact]
    public void The_host_reads_shown_labels_by_object_name()
    {
        Scenes.SceneObject panel = null!;
        var host = UiTestScene.Make(scene =>
        {
            var canvas = UiTestScene.Canvas(scene).SceneObject;
            canvas.AddChild("MoneyText").AddComponent<UiLabel>().Text = "120";
            panel = canvas.AddChild("FullCapacityPanel");
            panel.AddChild("FullText").AddComponent<UiLabel>().Text = "Full!";
        });

        Assert.Equal("120", host.LabelText("MoneyText"));
        Assert.Equal(new[] { "120", "Full!" }, host.Labels().ConvertAll(l => l.Text));
        // Hiding the parent is enough to take its label out of the lookup, and the error names the
        // label asked for.
        panel.SetActive(false);
        Assert.Contains("\"FullText\"", Assert.Throws<InvalidOperationException>(() => host.Label("FullText")).Message);
    }

    [Fact]
    public void A_rope_line_shows_while_its_object_does_and_grows_its_points()
    {
        RopeLine rope = null!;
        var host = UiTestScene.Make(scene => rope = scene.CreateObject("LineRope").AddComponent<RopeLine>());
        rope.PointCount = 5;
        rope.SetPoint(4, new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), rope.Points[4]);
        Assert.Throws<ArgumentOutOfRangeException>(() => rope.SetPoint(5, Vector3.Zero));
        Assert.Same(rope, Assert.Single(host.Interface.ShownRopeLines()));
        rope.SceneObject.SetActive(false);
        Assert.Empty(host.Interface.ShownRopeLines());
    }

    [Fact]
    public void A_flying_icon_glides_to_its_counter_in_game_time_and_arrives_once()
    {
        UiFlyingIcon icon = null!;
        UiRect counter = null!;
        var arrivals = 0;
        var host = UiTestScene.Make(scene =>
        {
            var canvas = UiTestScene.Canvas(scene).SceneObject;
            counter = UiTestScene.Rect(canvas, "MeatCounter", new Vector2(1, 0), new Vector2(-50, 50), new Vector2(60, 60));
            var coin = UiTestScene.Rect(canvas, "MeatIcon", Vector2.Zero, Vector2.Zero, new Vector2(40, 40)).SceneObject;
            coin.AddComponent<UiImage>().Icon = "meat";
            icon = coin.AddComponent<UiFlyingIcon>();
            icon.Duration = 0.5f;
            icon.Arrived = _ => arrivals++;
            coin.SetActive(false);
        });
        var target = counter.ScreenPosition;

        icon.Fly(new Vector2(100, 600), counter);
        Assert.True(icon.SceneObject.ActiveSelf);
        // Fifteen frames of 1/60 s are 0.25 s, half the 0.5 s flight, so X should be midway
        // between 100 and 1230, at 665.
        host.Frames(15, 1 / 60f);
        var halfway = icon.GetComponent<UiRect>()!.ScreenPosition;
        Assert.Equal(Vector2.Lerp(new Vector2(100, 600), target, 0.5f).X, halfway.X, 1f);

        host.Engine.Time.TimeScale = 0;
        host.Frames(30, 1 / 60f);
        Assert.Equal(halfway, icon.GetComponent<UiRect>()!.ScreenPosition);

        host.Engine.Time.TimeScale = 1;
        // Only 0.25 s of flight is left, so the frames beyond it show that arrival is not reported
        // twice.
        host.Frames(30, 1 / 60f);
        Assert.Equal(target, icon.GetComponent<UiRect>()!.ScreenPosition);
        Assert.Equal(1, arrivals);
        Assert.False(icon.SceneObject.ActiveSelf);
        Assert.False(icon.IsFlying);
    }
}
