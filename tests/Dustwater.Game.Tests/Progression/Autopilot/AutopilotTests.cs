using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Store;
using Xunit.Abstractions;

namespace Dustwater.Game.Tests.Progression.Autopilot;

/// <summary>
/// A new game played from the first bandits to the first meat sold, by following the tutorial with
/// the player's input alone: once in one go, and once quitting and starting again at every level.
/// </summary>
public class AutopilotTests(ITestOutputHelper output)
{
    [Fact]
    public void Autopilot_plays_a_new_game_in_one_go_from_the_first_bandits_to_meat_sold_at_the_general_store()
    {
        var pilot = new Autopilot(new MemoryStore());

        while (pilot.Tutorial.tutLevel < TutorialManager.LastLevel) pilot.PlayThroughLevel();

        pilot.WriteScript();
        output.WriteLine(string.Join("\n", pilot.Log));
        AssertTheTutorialIsOverWithMeatSold(pilot);
    }

    [Fact]
    public void Autopilot_plays_a_new_game_quitting_and_starting_again_at_every_level_to_meat_sold_at_the_general_store()
    {
        var pilot = new Autopilot(new MemoryStore());

        while (pilot.Tutorial.tutLevel < TutorialManager.LastLevel)
        {
            pilot.PlayThroughLevel();
            pilot.Restart();
        }

        pilot.WriteScript();
        output.WriteLine(string.Join("\n", pilot.Log));
        AssertTheTutorialIsOverWithMeatSold(pilot);
    }

    private static void AssertTheTutorialIsOverWithMeatSold(Autopilot pilot)
    {
        var tutorial = pilot.Tutorial;
        Assert.Equal(TutorialManager.LastLevel, tutorial.tutLevel);
        Assert.Equal(TutorialManager.LastLevel, pilot.Store.Saved[StoreKeys.TutLevel]);
        Assert.Equal(0, pilot.Game.meatAmount);
        Assert.False(tutorial.tutorialArrowIsShowing);
        Assert.Equal("", tutorial.hint);
    }
}
