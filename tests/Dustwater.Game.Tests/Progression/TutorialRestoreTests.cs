/*
 * Checks what a start of the game rebuilds from the store: level, money, places, horses, arrow and
 * one-time hints, and what it writes back. Each test hands GameRun.Start a saved level with extra
 * keys, or nothing for a first run, and then compares the live objects with run.Store.Saved, which
 * shows what was really committed. Values set during the start are read at once; camera flights,
 * the arrow's turning and the picking up of money need frames to be run first.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Maths;

namespace Dustwater.Game.Tests.Progression;

public class TutorialRestoreTests
{
    [Fact]
    public void A_first_run_writes_the_tutorials_keys_and_starts_level_one_with_no_money_the_first_enemies_out_and_the_camera_on_the_first_of_them_after_two_seconds()
    {
        var run = GameRun.Start();
        var tutorial = run.Tutorial;

        Assert.Equal(1, tutorial.tutLevel);
        // Keys that a first run must write as 0. Indexing the store fails on a missing key, so
        // this also proves that they were written.
        string[] zero = [StoreKeys.MeatSellTut, StoreKeys.GettingCowTut, StoreKeys.RenchUnlockIsShown, StoreKeys.SaloonUnlockIsShown, StoreKeys.ThiefIsShown];
        Assert.Equal(1, run.Store.Saved[StoreKeys.TutLevel]);
        Assert.Equal(1, run.Store.Saved[StoreKeys.PlayerHorseType]);
        Assert.All(zero, key => Assert.Equal(0, run.Store.Saved[key]));
        Assert.Equal(0, run.Store.Saved[StoreKeys.MoneyAmount]);
        Assert.True(tutorial.firstEnemies!.ActiveSelf);
        Assert.Same(tutorial.firstEnemyA, tutorial.target);
        Assert.True(tutorial.tutorialArrow!.ActiveSelf);
        // Checked just before the two seconds are up; the next run brings the clock to 4.4
        // seconds, time enough for the flight to the enemy.
        run.Host.Run(1.9f);
        Assert.False(run.Camera.showingTarget && run.Camera.notShowingPlayer);
        run.Host.Run(2.5f);
        Assert.True(run.Camera.notShowingPlayer);
        // The camera keeps its offset from whatever it shows, so it should hang at the enemy's
        // position plus that offset, give or take 2 units.
        var enemy = tutorial.firstEnemyA!.Transform.Position + run.Camera.offset;
        Assert.True(Vector3.Distance(run.Camera.Transform.Position, enemy) < 2f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(3, 18)]
    [InlineData(4, 22)]
    [InlineData(5, 50)]
    [InlineData(8, 50)]
    public void The_first_four_levels_start_with_their_fixed_money_saved_and_later_ones_keep_the_saved_money(int level, int money)
    {
        // 50 coins are saved each time, so a level with fixed money shows itself: level 3 turns 50
        // into 18, while levels 5 and 8 leave it alone.
        var run = GameRun.Start(GameRun.SavedAt(level, more: (StoreKeys.MoneyAmount, 50)));

        Assert.Equal(money, run.Game.moneyAmount);
        Assert.Equal(money, run.Store.Saved[StoreKeys.MoneyAmount]);
    }

    [Fact]
    public void Level_four_brings_back_the_stable_and_the_sheriffs_place_with_the_arrow_on_the_sheriff()
    {
        // Horse types count from 1 and the list from 0, so type 2 must bring out playerHorses[1].
        // The 3 saved coins must give way to the level's 22.
        var run = GameRun.Start(GameRun.SavedAt(4, playerHorseType: 2, (StoreKeys.MoneyAmount, 3)));
        var tutorial = run.Tutorial;

        Assert.Equal(22, run.Game.moneyAmount);
        Assert.True(tutorial.stableManager!.ActiveSelf);
        Assert.True(tutorial.horses!.ActiveSelf);
        Assert.True(tutorial.sheriff!.ActiveSelf);
        Assert.Same(tutorial.sheriff, tutorial.target);
        Assert.True(tutorial.tutorialArrowIsShowing);
        Assert.True(tutorial.tutorialArrow!.ActiveSelf);
        Assert.True(tutorial.horseButtonTut);
        Assert.True(tutorial.ropeIsClaimed);
        Assert.True(run.Game.playerHorses[1].ActiveSelf);
    }

    [Fact]
    public void Level_five_come_back_to_with_bounty_left_on_the_sheriffs_pile_points_at_it_before_the_shop()
    {
        // Level 5 keeps the saved money, so he starts with nothing in hand and the bounty still on
        // the pile.
        var run = GameRun.Start(GameRun.SavedAt(5, more: [(StoreKeys.MoneysIndexInSheriff, 20), (StoreKeys.MoneyAmount, 0)]));
        var tutorial = run.Tutorial;
        run.Host.Step();
        Assert.Same(tutorial.moneyInSheriff, tutorial.target);
        Assert.Equal(Dustwater.Game.Progression.TutorialHints.PickUpTheBounty, tutorial.hint);

        var pile = tutorial.moneyInSheriff!.GetComponent<MoneyManager>()!;
        run.Player.Transform.Position = pile.Transform.Position;
        // He stands on the pile while it empties, for at most 20 seconds of game time; if it has
        // not emptied by then, the assert on moneyIndex fails instead of the loop running on.
        for (var t = 0f; pile.moneyIndex > 0 && t < 20f; t += 1f / 60) run.Host.Step();
        // One more frame for the tutorial to see the empty pile and move the arrow to the shop.
        run.Host.Step();
        Assert.Equal(0, pile.moneyIndex);
        Assert.Equal(5, tutorial.tutLevel);
        Assert.Same(tutorial.shop, tutorial.target);
        Assert.True(tutorial.tutorialArrowIsShowing);
    }

    [Fact]
    public void The_arrow_turns_about_the_vertical_only_toward_its_target()
    {
        var run = GameRun.Start(GameRun.SavedAt(4));
        var tutorial = run.Tutorial;

        // Walking changes the direction to the target, so the arrow has to follow and cannot pass
        // with the heading it started with.
        run.Push(new Vector2(1, 0.3f), 1f);

        var arrow = tutorial.tutorialArrow!.Transform;
        // The height difference is dropped, since the arrow stays level and could not match a
        // direction that slopes.
        var toward = Mathx.Flat(tutorial.target!.Transform.Position - arrow.Position);
        Assert.Equal(0, arrow.Forward.Y, 0.001f);
        Assert.True(Mathx.Angle(arrow.Forward, toward) < 1f);
    }

    [Fact]
    public void The_saved_one_time_hints_load_as_given_and_a_hint_given_now_is_saved_at_once()
    {
        var run = GameRun.Start(GameRun.SavedAt(7, more: [(StoreKeys.GettingCowTut, 1), (StoreKeys.ThiefIsShown, 1)]));
        var tutorial = run.Tutorial;
        Assert.True(tutorial.gettingCowTut);
        Assert.True(tutorial.thiefIsShown);
        Assert.False(tutorial.renchUnlockIsShown);

        // No frame is run between this call and the check of the store, so the flag must be
        // committed within the call itself.
        tutorial.ShowRenchUnlockManager();

        Assert.True(tutorial.renchUnlockIsShown);
        Assert.Equal(1, run.Store.Saved[StoreKeys.RenchUnlockIsShown]);
        run.Host.Run(1f);
        Assert.True(run.Camera.notShowingPlayer);
    }
}
