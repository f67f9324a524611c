/*
 * Checks where the tutorial's arrow, herd and camera go when a lesson step is triggered, mostly by
 * calling TutorialManager directly instead of walking the cowboy into a zone. Each test starts a
 * game at a saved level, brings the tutorial into the state in question, triggers one event and
 * then reads target and the camera's flags. The herd is shown by CheckRopeClaiming only after
 * ClaimTheRope, so the tests that expect it call the two in that order.
 */
using Dustwater.Game.Progression;

namespace Dustwater.Game.Tests.Progression;

public class TutorialHintTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Mounting_the_players_horse_at_level_three_turns_the_arrow_to_the_stable_unless_the_herd_was_shown_this_run(bool herdShown, bool arrowOnStable)
    {
        var run = GameRun.Start(GameRun.SavedAt(3));
        var tutorial = run.Tutorial;
        var horse = run.Game.playerHorses[0];
        if (herdShown) tutorial.ShowMoreHorses();
        // Taken after the herd may have been shown, so the last assert compares with the target
        // that showing left, not with the one the level started with.
        var before = tutorial.target;

        run.RideInto(horse);

        Assert.True(run.Player.riding);
        Assert.Equal(arrowOnStable, tutorial.target == tutorial.stableManager);
        if (!arrowOnStable) Assert.Same(before, tutorial.target);
    }

    [Fact]
    public void Leaving_the_wagon_with_the_lasso_at_level_two_shows_the_herd_and_the_camera_goes_to_its_first_wild_horse()
    {
        var run = GameRun.Start(GameRun.SavedAt(2));
        var tutorial = run.Tutorial;
        tutorial.ClaimTheRope();

        tutorial.CheckRopeClaiming();

        Assert.True(tutorial.horses!.ActiveSelf);
        Assert.True(tutorial.stableManagerTutIsDone);
        var first = tutorial.horses.Transform.GetChild(0).SceneObject;
        Assert.Equal(TutorialManager.WildHorseTag, first.Tag);
        Assert.Same(first, tutorial.target);
        run.Host.Run(1f);
        Assert.True(run.Camera.notShowingPlayer);
    }

    [Fact]
    public void Leaving_a_panel_again_once_the_herd_was_shown_keeps_the_arrow_on_the_horse_of_the_lesson_and_the_camera_on_the_cowboy()
    {
        var run = GameRun.Start(GameRun.SavedAt(2));
        var tutorial = run.Tutorial;
        tutorial.ClaimTheRope();
        tutorial.CheckRopeClaiming();
        // Twelve seconds let the camera finish its first show; otherwise the last assert could not
        // tell a new show from the old one.
        run.Host.Run(12f);
        Assert.False(run.Camera.showingTarget);
        // The fourth horse, not the first that the herd's show points at, so a repeated show would
        // visibly move the arrow.
        var roped = tutorial.horses!.Transform.GetChild(3).SceneObject;
        tutorial.target = roped;

        tutorial.CheckRopeClaiming();
        run.Host.Run(1f);

        Assert.Same(roped, tutorial.target);
        Assert.False(run.Camera.showingTarget);
    }

    [Fact]
    public void Without_the_lasso_or_past_level_two_leaving_the_wagon_shows_nothing()
    {
        var early = GameRun.Start(GameRun.SavedAt(2));
        early.Tutorial.CheckRopeClaiming();
        Assert.False(early.Tutorial.horses!.ActiveSelf);

        var late = GameRun.Start(GameRun.SavedAt(4));
        late.Tutorial.ClaimTheRope();
        // Cleared by hand because showing the herd sets it: if it is still false after the call,
        // nothing was shown at level 4 even with the lasso claimed.
        late.Tutorial.stableManagerTutIsDone = false;
        late.Tutorial.CheckRopeClaiming();
        Assert.False(late.Tutorial.stableManagerTutIsDone);
    }

    [Fact]
    public void Getting_off_before_the_horse_lesson_is_over_points_the_arrow_at_the_horse_in_the_stable()
    {
        var run = GameRun.Start(GameRun.SavedAt(3));
        var tutorial = run.Tutorial;
        var stabled = run.Host.Object("StableFirstTarget");
        // This swaps the guiding arrow for the one on the horse button; getting off below has to
        // swap them back.
        tutorial.ShowHorseButton(stabled);
        Assert.True(tutorial.horseButtonArrow!.ActiveSelf);
        Assert.False(tutorial.tutorialArrowIsShowing);
        run.RideInto(run.Game.playerHorses[0]);

        run.Host.Press(nameof(Game.Player.PlayerController.DisamountOfHorse));

        Assert.False(tutorial.horseButtonArrow.ActiveSelf);
        Assert.Same(stabled, tutorial.target);
        Assert.True(tutorial.tutorialArrowIsShowing);
    }
}
