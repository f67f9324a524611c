/*
 * Plays the horse lessons on a headless game started from a saved tutorial level, with the cowboy
 * walked into zones and buttons pressed by operation name, so that panels and lessons react as
 * they would in play. HorseRun wraps a GameRun and gives steering and waiting with a time limit;
 * both return whether the condition came true, which the asserts check. Each test builds its own
 * run, and the order inside it matters: the lasso is claimed before the panel is left, and the
 * horse is mounted before the taming key is tapped.
 */
using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Game.Progression;
using Dustwater.Game.Tests.Horses;

namespace Dustwater.Game.Tests.Progression;

/// <summary>The tutorial's horse lessons: the lasso at the wagon, the first horse, and the stable's first sale.</summary>
public class HorseLessonTests
{
    [Fact]
    public void At_level_two_the_rebuilt_wagons_panel_gives_the_lasso_and_leaving_it_shows_the_herd_and_the_first_wild_horse()
    {
        var run = GameRun.Start(GameRun.SavedAt(2));
        var tutorial = run.Tutorial;
        var h = HorseRun.Over(run);
        Assert.Same(tutorial.wagonManager, tutorial.target);
        Assert.False(tutorial.horses!.ActiveSelf);

        Assert.True(h.SteerTo(run.Host.Object("WagonPanelZone").Transform.Position, () => run.Host.Object("WagonPanel").ActiveSelf, 15f), "the wagon's panel never opened");
        // The condition never holds, so this only lets a tenth of a second pass before the buttons
        // are looked at.
        h.WaitFor(() => false, 0.1f);
        Assert.True(tutorial.buyRopeButton!.ActiveInHierarchy);
        Assert.False(tutorial.equippedopeButton!.ActiveInHierarchy);
        run.Host.Press(nameof(TutorialManager.ClaimTheRope));
        Assert.True(tutorial.ropeIsClaimed);
        Assert.False(tutorial.buyRopeButton.ActiveSelf);
        Assert.True(tutorial.equippedopeButton.ActiveInHierarchy);

        // The goal is fixed before he sets off, 10 units away (6 and 8 along the two ground axes),
        // far enough to leave the zone.
        Assert.True(h.SteerTo(run.Player.Transform.Position + new Vector3(6, 0, 8), () => !run.Host.Object("WagonPanel").ActiveSelf, 15f), "the panel stayed open");
        Assert.True(tutorial.horses.ActiveSelf);
        Assert.Equal(WildHorse.WildHorseTag, tutorial.target!.Tag);
        Assert.Same(tutorial.horses, tutorial.target.Parent);
        run.Host.Run(1f);
        Assert.True(run.Camera.notShowingPlayer, "the camera did not fly to the herd");
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void From_level_three_on_the_wagons_panel_shows_the_lasso_as_taken(int level, bool taken)
    {
        // Nothing is pressed here: the lasso's state comes from the saved level alone, so level 2
        // still offers the button while 3 and 5 show it as taken.
        var run = GameRun.Start(GameRun.SavedAt(level));
        Assert.Equal(taken, run.Tutorial.ropeIsClaimed);
        Assert.Equal(!taken, run.Tutorial.buyRopeButton!.ActiveSelf);
        Assert.Equal(taken, run.Tutorial.equippedopeButton!.ActiveSelf);
    }

    [Fact]
    public void During_the_stable_lesson_the_contest_hides_the_arrow_and_the_horse_tamed_in_the_stable_is_shown_and_then_its_coins()
    {
        var h = HorseRun.AtLevel(3);
        var tutorial = h.Run.Tutorial;
        h.Run.Game.stableUnlockManager!.StableGetsUnlocked();
        var horse = h.HorseInTheStable();
        Assert.Same(horse.SceneObject, tutorial.horseInStableT);
        Assert.True(tutorial.horseButtonArrow!.ActiveSelf);
        Assert.True(h.Player.horseButtons!.ActiveSelf);

        Assert.True(h.SteerTo(horse.Transform.Position, () => h.Player.playerIsDomestcizing, 8f));
        Assert.False(tutorial.tutorialArrowIsShowing);
        // The steering finger is lifted first, so the key tap is the only input in the next step.
        h.Host.Input.SetTouch(false);
        h.Host.Input.TapKey(Dustwater.Game.Core.InputKeys.Tab);
        h.Host.Step();

        h.Host.Run(1f);
        Assert.True(h.Run.Camera.notShowingPlayer, "the camera does not show the horse walking to its stall");
        Assert.True(h.WaitFor(() => tutorial.horseButtonTut, 20f), "the lesson never turned to the stable's coins");
        Assert.Same(tutorial.moneysInStable, tutorial.target);
        Assert.True(tutorial.tutorialArrowIsShowing);
    }
}
