/*
 * Follows saved values through first runs, later runs, scene changes and restarts. A value set in
 * the store can be read back at once, but only flushed values reach the store that Reopen gives,
 * which plays the part of a new process. Reloading a scene keeps the same store, so unflushed
 * values survive it, while fields of the old GameManager are lost.
 */
using Dustwater.Game.Core;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Core;

public class SavedStateTests
{
    [Fact]
    public void A_first_run_saves_the_starting_level_money_meat_gun_and_tutorial_keys_but_not_the_other_stocks()
    {
        var run = GameRun.Start();

        var saved = run.Store.Saved;
        (string Key, int Value)[] written =
        [
            ("LevelNumber", 1), ("MoneyAmount", 0), ("MeatAmount", 0), ("GunIndex", 0), ("GunInEquipments0", 1),
            ("TutLevel", 1), ("PlayerHorseType", 1), ("MeatSellTut", 0), ("GettingCowTut", 0),
            ("RenchUnlockIsShown", 0), ("SaloonUnlockIsShown", 0), ("ThiefIsShown", 0),
        ];
        foreach (var (key, value) in written) Assert.Equal(value, saved[key]);
        // An unwritten key reads as 0 through GetInt, so only ContainsKey can tell a saved zero
        // from no save at all.
        foreach (var key in new[] { "MilkAmount", "PumpkinAmount", "TomatoAmount", "GunInEquipments1", "GunInEquipments2" })
            Assert.False(saved.ContainsKey(key), key);
        Assert.Equal(1, run.Game.currentLevel);
        Assert.True(run.Game.gameIsRunning);
    }

    [Fact]
    public void A_second_run_loads_what_the_first_saved_and_reads_the_unwritten_stocks_as_zero()
    {
        var first = GameRun.Start();
        // Not zero, so that the zero expected at the end differs from what the first run last
        // held.
        first.Game.SetMoneyAmount(12);

        var second = GameRun.Start(first.Store.Reopen());

        Assert.Equal(1, second.Game.currentLevel);
        Assert.Equal(0, second.Store.GetInt(StoreKeys.MilkAmount));
        Assert.Equal(0, second.Store.GetInt(StoreKeys.PumpkinAmount));
        // Level 1 of the tutorial starts every run with no money.
        Assert.Equal(0, second.Game.moneyAmount);
    }

    [Theory]
    [InlineData(37, 37)]
    [InlineData(null, 0)]
    public void A_later_run_past_the_fixed_money_levels_loads_the_saved_money_or_zero_when_none_was_saved(int? saved, int expected)
    {
        // Null leaves the money key out of the store altogether, which is a different case from a
        // saved zero.
        var store = saved is { } money ? GameRun.SavedAt(5, more: (StoreKeys.MoneyAmount, money)) : GameRun.SavedAt(5);

        var run = GameRun.Start(store);

        Assert.Equal(expected, run.Game.moneyAmount);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Game.moneyAmountText!.Text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 0)]
    public void Next_level_loads_the_next_scene_of_the_cycle_and_saves_the_grown_level(int scene, int next)
    {
        var run = GameRun.Start(GameRun.SavedAt(5, more: (StoreKeys.LevelNumber, 4)), scene);

        run.Game.NextLevel();
        run.Host.Step();

        // The scene wraps from 3 to 0 while the level only grows: each case starts at level 4 and
        // ends at 5.
        Assert.Equal(next, run.Host.Engine.ActiveSceneIndex);
        Assert.Equal(5, run.Store.Saved[StoreKeys.LevelNumber]);
        Assert.Equal(5, run.Game.currentLevel);
    }

    [Fact]
    public void Space_restarts_the_scene_keeping_what_was_flushed_and_what_was_set_but_a_new_process_sees_only_the_flushed()
    {
        var run = GameRun.Start(GameRun.SavedAt(5, more: (StoreKeys.MoneyAmount, 40)), scene: 2);
        // GameRun.Game searches the host at each use, so the old manager must be held here to be
        // compared with the new one after the restart.
        var before = run.Game;
        // Paying into a place takes money from the counter before it is saved; a tamed horse's kind is set without a flush.
        before.moneyAmount = 33;
        run.Store.SetInt(StoreKeys.PlayerHorseType, 3);

        run.Host.Input.SetKey(InputKeys.Space, true);
        run.Host.Step();
        run.Host.Input.SetKey(InputKeys.Space, false);
        run.Host.Step();

        Assert.NotSame(before, run.Game);
        Assert.Equal(2, run.Host.Engine.ActiveSceneIndex);
        // The 33 was only in the old manager's field, so the reload reads 40 again. Kind 3 was set
        // in the store and outlives the reload, but it was not flushed, so the reopened store
        // still gives the 1 that SavedAt put there.
        Assert.Equal(40, run.Game.moneyAmount);
        Assert.Equal(3, run.Store.GetInt(StoreKeys.PlayerHorseType));
        var nextProcess = GameRun.Start(run.Store.Reopen());
        Assert.Equal(1, nextProcess.Store.GetInt(StoreKeys.PlayerHorseType));
        Assert.Equal(40, nextProcess.Game.moneyAmount);
    }
}
