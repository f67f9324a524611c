/*
 * Runs the game's real scenes without a window, on a store held in memory, and calls
 * GameOperations as the menu would. After each call that changes the scene, the tests run two
 * frames before they look at the engine, the store or the new GameManager.
 */
using Dustwater.Game.Core;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;
using Dustwater.Window;

namespace Dustwater.Tests.Interface;

/// <summary>The menu's Start, Next day and Restart reach the game's own operations on the running scene.</summary>
public sealed class MenuOperationsTests
{
    [Fact]
    public void Next_day_moves_to_the_next_time_of_day_counting_the_level_and_wraps_after_dusk()
    {
        var store = new MemoryStore();
        var host = new HeadlessHost(GameScenes.Create(), store).Load(3);
        host.Frames(2);
        // Read after the scene has run, so that the later +1 measures NextLevel alone.
        var level = store.GetInt(StoreKeys.LevelNumber);

        GameOperations.NextLevel(host.Engine);
        host.Frames(2);
        // Scene 3 is the last time of day, so the next one is 0, and the call after that goes on
        // to 1.
        Assert.Equal(0, host.Engine.ActiveSceneIndex);
        Assert.Equal(level + 1, store.Reopen().GetInt(StoreKeys.LevelNumber));

        GameOperations.NextLevel(host.Engine);
        host.Frames(2);
        Assert.Equal(1, host.Engine.ActiveSceneIndex);
    }

    [Fact]
    public void Restart_loads_the_day_again_from_what_was_saved_and_start_lets_the_game_run()
    {
        var store = new MemoryStore();
        var host = new HeadlessHost(GameScenes.Create(), store).Load(2);
        host.Frames(2);
        var before = host.Find<GameManager>();
        // This changes only the field and not the store, so the amount must be gone after the
        // reload.
        before.moneyAmount = 999;

        GameOperations.ResetTheGame(host.Engine);
        host.Frames(2);
        var after = host.Find<GameManager>();
        Assert.NotSame(before, after);
        Assert.Equal(2, host.Engine.ActiveSceneIndex);
        Assert.Equal(store.GetInt(StoreKeys.MoneyAmount), after.moneyAmount);

        // Switched off first, so that the check can pass only if StartTheGame switches it on,
        // which it does at once, without a frame.
        after.gameIsRunning = false;
        GameOperations.StartTheGame(host.Engine);
        Assert.True(after.gameIsRunning);
    }
}
