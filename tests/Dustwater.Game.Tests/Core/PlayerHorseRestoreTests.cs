/*
 * Starts the game from stores holding a tutorial level and a horse kind, and checks which horse
 * appears, whose it is, and whether the buttons, the arrow and the first camera view agree with
 * it. Kinds count from 1 while playerHorses counts from 0, so kind 3 is index 2. GameRun.Start has
 * already run one frame, so the asserts read the restored state without stepping further.
 */
namespace Dustwater.Game.Tests.Core;

public class PlayerHorseRestoreTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_saved_kind_shows_the_horse_at_index_kind_minus_one_and_makes_it_the_players(int kind)
    {
        var run = GameRun.Start(GameRun.SavedAt(3, playerHorseType: kind));

        var horses = run.Game.playerHorses;
        // Checks the whole list, so a second horse left showing fails as surely as a missing one.
        for (var i = 0; i < horses.Count; i++) Assert.Equal(i == kind - 1, horses[i].ActiveSelf);
        var player = run.Player;
        Assert.Same(horses[kind - 1], player.horseT);
        Assert.True(player.playerHorseIsChosen);
        Assert.Same(horses[kind - 1].GetComponent<Dustwater.Game.Horses.WildHorse>(), player.playerHorse);
        Assert.True(player.horseButtons!.ActiveSelf);
        Assert.True(player.callHorseButton!.ActiveSelf);
        Assert.False(player.disamountButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void Only_at_tutorial_level_three_does_the_arrow_point_at_the_restored_horse(int level, bool arrowOnHorse)
    {
        // Level 5 restores the horse and shows the arrow as well, so there the false case means
        // only that the arrow has another target.
        var run = GameRun.Start(GameRun.SavedAt(level, playerHorseType: 2));

        var horse = run.Game.playerHorses[1];
        Assert.True(horse.ActiveSelf);
        Assert.Equal(arrowOnHorse, run.Tutorial.target == horse);
        Assert.True(run.Tutorial.tutorialArrowIsShowing);
    }

    [Fact]
    public void A_first_run_has_no_horse_and_no_horse_buttons()
    {
        // Without a store argument the run begins on an empty one, with neither a level nor a kind
        // saved.
        var run = GameRun.Start();

        Assert.All(run.Game.playerHorses, h => Assert.False(h.ActiveSelf));
        Assert.False(run.Player.playerHorseIsChosen);
        Assert.False(run.Player.horseButtons!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(5)]
    public void A_saved_kind_with_no_horse_of_its_own_gives_him_the_first_kind_and_the_rest_of_the_level(int kind)
    {
        // "PlayerHorseType" missing (read as 0), negative or beyond the four kinds: without a horse he could not ride on.
        var run = GameRun.Start(GameRun.SavedAt(5, playerHorseType: kind));

        var horses = run.Game.playerHorses;
        // Taken as kind minus one, 0 and -3 would give negative indices and 5 would give 4, one
        // past the last horse; all three must end at index 0.
        for (var i = 0; i < horses.Count; i++) Assert.Equal(i == 0, horses[i].ActiveSelf);
        Assert.True(run.Player.playerHorseIsChosen);
        Assert.Same(horses[0], run.Player.horseT);
        Assert.Empty(run.Host.Log.FindAll(line => line.StartsWith("error")));
        // These belong to the level and not to the horse: they show that the set-up carried on
        // after the bad kind.
        Assert.True(run.Host.Object("NewWagon").ActiveSelf);
        Assert.True(run.Host.Object("Stable").ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_restored_horse_stands_in_the_first_view_clear_of_the_horse_buttons(int kind)
    {
        var run = GameRun.Start(GameRun.SavedAt(3, playerHorseType: kind));
        var camera = Dustwater.Platform.Rendering.Camera.MainOf(run.Host.Scene)!;
        var screen = new Dustwater.Platform.Interface.PixelRect(0, 0, camera.Viewport.X, camera.Viewport.Y);
        var buttons = run.Player.horseButtons!.GetComponent<Dustwater.Platform.Interface.UiRect>()!.ScreenRect;
        var horse = run.Game.playerHorses[kind - 1].Transform.Position;
        // Its hooves and its back, from the camera where it stands at the start.
        foreach (var point in new[] { horse, horse + new System.Numerics.Vector3(0, 1.6f, 0) })
        {
            var seen = camera.WorldToScreen(point);
            // InFront is needed besides the rectangle, because a point behind the camera can still
            // project to a position within the screen.
            Assert.True(seen.InFront && screen.Contains(seen.Position), $"the horse's {point} shows at {seen.Position}, off the screen");
            Assert.False(buttons.Contains(seen.Position), $"the horse's {point} shows at {seen.Position}, under the horse buttons at {buttons}");
        }
    }
}
