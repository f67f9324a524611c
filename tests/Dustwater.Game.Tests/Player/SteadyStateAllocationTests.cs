using System.Numerics;

namespace Dustwater.Game.Tests.Player;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Walking_and_riding_with_the_tutorial_arrow_turning_allocate_nothing_once_warmed_up()
    {
        var run = GameRun.Start(GameRun.SavedAt(4, playerHorseType: 1));
        run.Push(new Vector2(1, 0), 1f);
        run.Release(0.5f);

        var walking = Allocated(() =>
        {
            run.Push(new Vector2(0.5f, 0.5f), 1f);
            run.Release(1f);
        });

        run.RideInto(run.Game.playerHorses[0]);
        run.Push(new Vector2(-1, 0), 1f);
        run.Release(1f);
        var riding = Allocated(() =>
        {
            run.Push(new Vector2(0, -1), 1f);
            run.Release(1f);
        });

        Assert.True(run.Player.riding);
        Assert.True(run.Tutorial.tutorialArrowIsShowing);
        Assert.Equal(0, walking);
        Assert.Equal(0, riding);
    }

    private static long Allocated(Action play)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        play();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
