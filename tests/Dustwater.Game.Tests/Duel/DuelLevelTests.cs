/*
 * Checks the duel's level and prize as numbers, as shown text and as saved values. Only the level
 * is read back from the store here, and the prize is worked out again on loading, by a different
 * rule from the one used as duels are played. The tests therefore cover both ways to a level and
 * the gap between them.
 */
using Dustwater.Game.Core;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Duel;

/// <summary>The level and its prize: saved, shown, grown within a run, and rebuilt by one step on loading.</summary>
public class DuelLevelTests
{
    [Fact]
    public void A_first_run_starts_at_level_one_for_twenty_and_saves_the_level()
    {
        var duel = DuelRun.Start();
        Assert.Equal((1, 20), (duel.Duel.duelLevel, duel.Duel.duelReward));
        Assert.Equal(("level 1", "20 $"), (duel.Duel.duelLevelText!.Text, duel.Duel.duelRewardText!.Text));
        Assert.Equal(1, duel.Store.Reopen().GetInt(StoreKeys.DuelLevel));
    }

    [Fact]
    public void Each_duel_raises_the_level_and_the_prize_grows_up_to_level_five_then_stays()
    {
        var duel = DuelRun.Start();
        var seen = new List<(string Level, string Prize)>();
        // Within a run the step itself grows: 20 + 10 = 30, + 20 = 50, + 30 = 80, + 40 = 120. From
        // level 5 on nothing is added.
        for (var i = 0; i < 6; i++)
        {
            duel.FightAndLose();
            seen.Add((duel.Duel.duelLevelText!.Text, duel.Duel.duelRewardText!.Text));
        }

        Assert.Equal([("level 2", "30 $"), ("level 3", "50 $"), ("level 4", "80 $"), ("level 5", "120 $"), ("level 6", "120 $"), ("level 7", "120 $")], seen);
        Assert.Equal(7, duel.Store.Reopen().GetInt(StoreKeys.DuelLevel));
    }

    /// <summary>
    /// On loading, levels 1 to 5 give 20 plus 10 for each level above the first, so level 4 gives
    /// 20 + 30 = 50.
    /// </summary>
    [Theory]
    [InlineData(1, 20, "20 $")]
    [InlineData(2, 30, "30 $")]
    [InlineData(3, 40, "40 $")]
    [InlineData(4, 50, "50 $")]
    [InlineData(5, 60, "60 $")]
    // Past level 5 the prize is the default again, and its text is the one the scene was made with.
    [InlineData(6, 20, "20 $")]
    [InlineData(12, 20, "20 $")]
    public void A_saved_level_comes_back_with_its_prize_rebuilt_by_one_step(int level, int prize, string prizeText)
    {
        var duel = DuelRun.Start(duelLevel: level);
        Assert.Equal((level, prize), (duel.Duel.duelLevel, duel.Duel.duelReward));
        Assert.Equal(("level " + level, prizeText), (duel.Duel.duelLevelText!.Text, duel.Duel.duelRewardText!.Text));
    }

    [Fact]
    public void After_a_restart_from_level_three_the_prize_is_below_what_the_run_before_reached()
    {
        var duel = DuelRun.Start();
        duel.FightAndLose();
        duel.FightAndLose();
        Assert.Equal((3, 50), (duel.Duel.duelLevel, duel.Duel.duelReward));

        // The new run sees level 3 alone and rebuilds 20 + 20 = 40, where the run before had added
        // 10 and then 20 to reach 50.
        var again = DuelRun.Start(store: duel.Store.Reopen());
        Assert.Equal((3, 40), (again.Duel.duelLevel, again.Duel.duelReward));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-7, 1)]
    [InlineData(int.MaxValue, 99_999)]
    public void A_stored_level_out_of_range_is_brought_into_it(int stored, int level)
    {
        // The level goes into the store unchecked, so the limits of 1 and 99,999 are applied when
        // the game loads it.
        var duel = DuelRun.Start(duelLevel: stored);
        Assert.Equal(level, duel.Duel.duelLevel);
        Assert.Equal("level " + level, duel.Duel.duelLevelText!.Text);
    }
}
