using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.World;

/// <summary>
/// The texts and bars pinned over things of the world (the paying zones' signs, the health bars)
/// slide about the screen as the camera moves; the counters, buttons and panels of the screen must
/// be drawn over them, or a sign passing under the money counter reads as one jumble with it.
/// </summary>
public class InterfaceLayeringTests
{
    [Fact]
    public void Every_screen_element_is_drawn_after_every_element_pinned_to_the_world()
    {
        // Level 7 with a horse: the signs of the ranch, the saloon and the fields stand, the horse buttons show.
        var run = GameRun.Start(GameRun.SavedAt(7));
        var elements = run.Host.Interface.ShownElements();
        var lastPinned = -1;
        var firstOnScreen = int.MaxValue;
        string? lastPinnedName = null, firstOnScreenName = null;
        for (var i = 0; i < elements.Count; i++)
        {
            if (IsPinnedToTheWorld(elements[i].SceneObject))
            {
                lastPinned = i;
                lastPinnedName = elements[i].SceneObject.Name;
            }
            else if (i < firstOnScreen)
            {
                firstOnScreen = i;
                firstOnScreenName = elements[i].SceneObject.Name;
            }
        }
        Assert.True(lastPinned >= 0, "no sign of the world is shown");
        Assert.True(lastPinned < firstOnScreen, $"{lastPinnedName}, pinned to the world, is drawn over {firstOnScreenName}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(333, 999)]
    [InlineData(2560, 1080)]
    public void The_tutorials_hint_line_stays_on_the_screen_beside_the_counters(int width, int height)
    {
        var run = GameRun.Start(GameRun.SavedAt(6, more: (Dustwater.Game.Core.StoreKeys.MeatAmount, 3)));
        run.Host.ScreenSize = new System.Numerics.Vector2(width, height);
        run.Game.ChangeMeatAmount(1);
        run.Host.Step();

        var line = run.Host.Object("TutorialHintPanel").GetComponent<UiPanel>()!.ScreenRect;
        Assert.True(run.Host.Object("TutorialHintPanel").ActiveInHierarchy);
        Assert.True(line.X >= 0 && line.X + line.Width <= width && line.Y >= 0, $"the hint line {line} runs off a {width}x{height} screen");
        foreach (var counter in new[] { "MoneyCounter", "MeatCounter" })
        {
            var box = run.Host.Object(counter).GetComponent<UiRect>()!.ScreenRect;
            var apart = line.X >= box.X + box.Width || box.X >= line.X + line.Width || line.Y >= box.Y + box.Height || box.Y >= line.Y + line.Height;
            Assert.True(apart, $"the hint line {line} covers {counter} {box} on a {width}x{height} screen");
        }
    }

    [Fact]
    public void A_shops_name_sign_slid_under_the_counters_or_the_hint_line_is_hidden_there_and_shown_in_the_open()
    {
        var run = GameRun.Start(GameRun.SavedAt(6, more: (Dustwater.Game.Core.StoreKeys.MeatAmount, 3)));
        run.Game.ChangeMeatAmount(1);
        run.Host.Step();
        Assert.True(run.Host.Object("TutorialHintPanel").ActiveInHierarchy);
        var point = run.Host.Object("ShopNamePoint");
        var camera = Dustwater.Platform.Rendering.Camera.MainOf(run.Host.Scene)!;
        bool SignShownAt(System.Numerics.Vector2 pixel)
        {
            // Twelve units out along the line of sight through the pixel: the sign's middle lands on it.
            point.Transform.Position = camera.ScreenPointToRay(pixel).PointAt(12);
            return run.Host.Interface.FindLabel("ShopNameText") is not null;
        }

        Assert.True(SignShownAt(new System.Numerics.Vector2(640, 400)), "the sign is not shown in the open middle of the screen");
        foreach (var cover in new[] { "MoneyCounter", "TutorialHintPanel" })
        {
            var box = run.Host.Object(cover).GetComponent<UiRect>()!.ScreenRect;
            Assert.False(SignShownAt(box.Center), $"the sign shows through {cover}");
            Assert.Null(run.Host.Interface.FindLabel("ShopNameText"));
        }
        Assert.True(SignShownAt(new System.Numerics.Vector2(640, 400)), "the sign does not come back in the open");
    }

    private static bool IsPinnedToTheWorld(SceneObject element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<UiRect>() is { FollowWorld: not null }) return true;
        return false;
    }

    [Fact]
    public void The_money_counters_coin_is_gold_like_the_coins_that_pay_into_it()
    {
        var run = GameRun.Start(GameRun.SavedAt(7));
        var counterCoin = run.Host.Object("MoneyIcon").GetComponent<UiImage>()!;
        Assert.Equal("coin", counterCoin.Icon);
        Assert.Equal(Dustwater.Game.World.EconomyUi.Gold, counterCoin.Color);
    }
}
