/*
 * Checks which pinned signs ShownElements leaves out when screen panels or buttons cover them.
 * Make builds a screen canvas with a counter and a button, plus two signs that follow one post:
 * one on a canvas with GivesWay set and one without. PostAt moves the post so that both signs land
 * on a chosen pixel and steps a frame. The tests then look the labels and the board up in the list
 * of shown elements.
 */
using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Interface;

/// <summary>Signs pinned to the world that give way are hidden where the screen's own panels and buttons lie over them.</summary>
public class GivingWayTests
{
    /// <summary>
    /// Holds what the scene lambda creates; Make fills every field before a test sees it.
    /// </summary>
    private sealed class Fixture
    {
        public Hosting.HeadlessHost Host = null!;
        public SceneObject Post = null!;
        public UiLabel Sign = null!, Stubborn = null!, Counter = null!;
        public UiPanel SignBoard = null!;
        public UiCanvas Hud = null!;
    }

    private static Fixture Make()
    {
        var f = new Fixture();
        f.Host = UiTestScene.Make(scene =>
        {
            f.Hud = UiTestScene.Canvas(scene, "Hud");
            // Puts the screen canvas above the pinned ones, which keep their default order; the
            // index comparison in the theory relies on it.
            f.Hud.SortOrder = 10;
            var counter = UiTestScene.Rect(f.Hud.SceneObject, "Counter", Vector2.Zero, new Vector2(20, 20), new Vector2(200, 60));
            counter.SceneObject.AddComponent<UiPanel>();
            f.Counter = counter.SceneObject.AddChild("CounterText").AddComponent<UiLabel>();
            var button = UiTestScene.Rect(f.Hud.SceneObject, "Button", Vector2.One, new Vector2(-20, -20), new Vector2(200, 80));
            button.SceneObject.AddComponent<UiButton>();

            f.Post = scene.CreateObject("Post");
            (f.Sign, f.SignBoard) = Pinned(scene, "Sign", f.Post, givesWay: true);
            f.Stubborn = Pinned(scene, "Stubborn", f.Post, givesWay: false).Label;
        });
        return f;
    }

    /// <summary>
    /// Label and board have no rectangle of their own and take the canvas's 120 by 40 one, so they
    /// are covered or clear together.
    /// </summary>
    private static (UiLabel Label, UiPanel Board) Pinned(Scene scene, string name, SceneObject over, bool givesWay)
    {
        var canvas = scene.CreateObject(name + "Canvas").AddComponent<UiCanvas>();
        canvas.GivesWay = givesWay;
        var rect = canvas.SceneObject.AddComponent<UiRect>();
        rect.FollowWorld = over.Transform;
        rect.Size = new Vector2(120, 40);
        var board = canvas.SceneObject.AddChild(name + "Board").AddComponent<UiPanel>();
        return (canvas.SceneObject.AddChild(name).AddComponent<UiLabel>(), board);
    }

    /// <summary>Puts the post 20 units out on the line of sight through a screen point.</summary>
    private static void PostAt(Fixture f, Vector2 pixel)
    {
        var ray = Camera.MainOf(f.Host.Scene)!.ScreenPointToRay(pixel);
        f.Post.Transform.Position = ray.PointAt(20);
        f.Host.Step();
    }

    /// <summary>
    /// The counter covers X 20 to 220 and Y 20 to 80. With the sign centred on the point, Y 105
    /// puts its top at 85, and it is hidden although 5 pixels clear; Y 125 leaves 25 pixels and it
    /// shows. So near misses count as covered too.
    /// </summary>
    public static TheoryData<string, float, float, bool> Places => new()
    {
        { "in the open middle", 640, 360, true },
        { "on the counter", 120, 50, false },
        { "half over the counter's corner", 260, 90, false },
        { "in the strip between the counter and the screen's top", 120, 0, false },
        { "a hair under the counter", 120, 105, false },
        { "clear below the counter", 120, 125, true },
        { "on the button at the bottom right", 1160, 660, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_sign_that_gives_way_is_hidden_with_its_board_where_the_screen_lies_over_it(string where, float x, float y, bool shown)
    {
        var f = Make();
        PostAt(f, new Vector2(x, y));
        var elements = new List<UiElement>(f.Host.Interface.ShownElements());
        Assert.True(shown == elements.Contains(f.Sign), $"the sign {where}: shown {!shown}");
        Assert.Equal(shown, elements.Contains(f.SignBoard));
        // A canvas that does not give way stays, under the screen's own.
        Assert.Contains(f.Stubborn, elements);
        Assert.True(elements.IndexOf(f.Stubborn) < elements.IndexOf(f.Counter));
    }

    [Fact]
    public void It_comes_back_once_clear_and_stays_while_the_screen_canvas_over_it_is_hidden()
    {
        var f = Make();
        PostAt(f, new Vector2(120, 50));
        Assert.DoesNotContain(f.Sign, f.Host.Interface.ShownElements());
        // A canvas that is switched off covers nothing, so the sign returns without the post
        // having moved.
        f.Hud.SceneObject.SetActive(false);
        Assert.Contains(f.Sign, f.Host.Interface.ShownElements());
        f.Hud.SceneObject.SetActive(true);
        PostAt(f, new Vector2(640, 360));
        Assert.Contains(f.Sign, f.Host.Interface.ShownElements());
    }
}
