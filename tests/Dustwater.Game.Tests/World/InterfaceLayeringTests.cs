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
