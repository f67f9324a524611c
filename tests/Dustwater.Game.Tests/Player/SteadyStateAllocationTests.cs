using System.Numerics;
using Dustwater.Game.Tests.Hunting;

namespace Dustwater.Game.Tests.Player;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Walking_and_riding_with_the_tutorial_arrow_turning_allocate_nothing_once_warmed_up()
    {
        var run = GameRun.Start(GameRun.SavedAt(4, playerHorseType: 1));
        // Each round goes out and back over the same ground, so the second meets nothing the first did not.
        void Round(Vector2 way)
        {
            run.Push(way, 1f);
            run.Release(0.5f);
            run.Push(-way, 1f);
            run.Release(0.5f);
        }

        var walkingWay = new Vector2(0.6f, 0.8f);
        Round(walkingWay);
        var walking = SteadyStateTests.AllocatedPerStretch(() => Round(walkingWay));

        run.RideInto(run.Game.playerHorses[0]);
        var ridingWay = new Vector2(-1, 0);
        Round(ridingWay);
        var riding = SteadyStateTests.AllocatedPerStretch(() => Round(ridingWay));

        Assert.True(run.Player.riding);
        Assert.True(run.Tutorial.tutorialArrowIsShowing);
        Assert.Equal(0, walking);
        Assert.Equal(0, riding);
    }
}
