using System.Numerics;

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
        var walking = Allocated(() => Round(walkingWay));

        run.RideInto(run.Game.playerHorses[0]);
        var ridingWay = new Vector2(-1, 0);
        Round(ridingWay);
        var riding = Allocated(() => Round(ridingWay));

        Assert.True(run.Player.riding);
        Assert.True(run.Tutorial.tutorialArrowIsShowing);
        Assert.Equal(0, walking);
        Assert.Equal(0, riding);
    }

    /// <summary>The least that one of three plays allocates: one-off runtime work (a method recompiled
    /// by the tiered JIT while the whole suite runs) can land in any single play, a per-frame leak in all.</summary>
    private static long Allocated(Action play)
    {
        var least = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
