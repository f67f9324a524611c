using System.Numerics;
using Dustwater.Interface;
using Dustwater.Platform.Timing;

namespace Dustwater.Tests.Interface;

public sealed class PauseMenuTests
{
    [Fact]
    public void The_menu_freezes_game_time_and_gives_back_the_game_s_own_time_scale()
    {
        var time = new GameTime { TimeScale = 0.5f };
        var menu = new PauseMenu();
        menu.Open(time);
        Assert.Equal(0f, time.TimeScale);
        menu.Open(time); // a second Esc frame must not save the frozen scale
        menu.Close(time);
        Assert.Equal(0.5f, time.TimeScale);
    }

    [Theory]
    [InlineData(0, "Resume")]
    [InlineData(1, "Restart")]
    [InlineData(2, "Quit")]
    public void A_choice_is_made_by_releasing_over_the_button_it_went_down_on(int index, string expected)
    {
        var menu = new PauseMenu();
        menu.Open(new GameTime());
        var r = PauseMenu.ButtonBox(index);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Assert.Equal(PauseChoice.None, menu.Update(centre, wentDown: true, wentUp: false));
        Assert.Equal(Enum.Parse<PauseChoice>(expected), menu.Update(centre, wentDown: false, wentUp: true));
    }

    [Fact]
    public void Sliding_off_the_button_before_release_chooses_nothing()
    {
        var menu = new PauseMenu();
        menu.Open(new GameTime());
        var r = PauseMenu.ButtonBox(2);
        menu.Update(new Vector2(r.X + 5, r.Y + 5), wentDown: true, wentUp: false);
        Assert.Equal(PauseChoice.None, menu.Update(new Vector2(5, 5), wentDown: false, wentUp: true));
    }
}
