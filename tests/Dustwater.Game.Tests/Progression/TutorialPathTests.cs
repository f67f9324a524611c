/*
 * Follows the tutorial's arrow and hint line through starts at each level, through fights and a
 * bounty, and on into play after the last lesson. Most tests start a GameRun from a saved level,
 * step the headless host and compare tutorial.target and tutorial.hint; the bounty test uses
 * ContractScene and the taming test HorseRun. The tutorial picks up many changes during a frame,
 * so an event is followed by at least one step before the arrow is read. Reachability is judged
 * with the same navigation map that the autopilot steers by.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Game.Tests.Horses;
using Dustwater.Game.Tests.Outlaws;
using Dustwater.Game.Tests.Progression.Autopilot;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Navigation;

namespace Dustwater.Game.Tests.Progression;

/// <summary>
/// What a returning player finds at each level, and the steps of a lesson that keep the arrow on
/// something to do: a goal he can walk to, and a line at the top of the screen saying what it is.
/// </summary>
public class TutorialPathTests
{
    /// <summary>
    /// One row for each level that has a lesson at its start; level 7 has none and is covered by
    /// the tests of play after the tutorial.
    /// </summary>
    public static TheoryData<int, string> LevelStarts => new()
    {
        { 1, TutorialHints.BeatTheBandits },
        { 2, TutorialHints.TakeTheLasso },
        { 3, TutorialHints.GetOnYourHorse },
        { 4, TutorialHints.BuyTheSheriff },
        { 5, TutorialHints.BuyTheShop },
        { 6, TutorialHints.HuntABuffalo },
    };

    [Theory]
    [MemberData(nameof(LevelStarts))]
    public void Every_level_starts_with_the_arrow_on_a_goal_that_can_be_walked_to_and_says_what_it_is(int level, string hint)
    {
        // Level 1 is started without a save. The 40 coins are replaced by fixed money at levels 2
        // to 4, so they count only from level 5 on.
        var run = GameRun.Start(level == 1 ? null : GameRun.SavedAt(level, more: (StoreKeys.MoneyAmount, 40)));
        var tutorial = run.Tutorial;
        run.Host.Frames(2);

        Assert.True(tutorial.tutorialArrowIsShowing, $"no arrow at level {level}");
        Assert.True(tutorial.tutorialArrow!.ActiveInHierarchy);
        // The target's own position may not be the spot to walk to, so the goal comes from the
        // autopilot's rule for it.
        var goal = Autopilot.Autopilot.PlaceToGo(tutorial.target!);
        var way = new List<Vector3>();
        Assert.True(run.Host.Scene.GetSystem<NavigationSystem>().FindPath(run.Player.Transform.Position, goal, 0.45f, way));
        // A path being found is not enough: its last corner must also end within 1.5 units of the
        // goal, measured on the ground without height.
        Assert.True(Mathx.Flat(way[^1] - goal).Length() < 1.5f, $"{tutorial.target!.Name} at {goal} cannot be walked to at level {level}");
        Assert.Equal(hint, tutorial.hint);
        Assert.True(tutorial.hintPanel!.ActiveInHierarchy);
        Assert.Equal(hint, tutorial.hintText!.Text);
    }

    [Fact]
    public void Once_the_tutorial_is_over_the_arrow_and_the_hint_line_stay_off_but_for_the_cow_lesson_of_a_ranch_bought()
    {
        // The cow lesson is marked as given here, so nothing is left to point at. The second run
        // below has the ranch bought but no such mark, which brings the arrow back.
        var done = GameRun.Start(GameRun.SavedAt(7, more: (StoreKeys.GettingCowTut, 1)));
        done.Host.Run(3f);
        Assert.False(done.Tutorial.tutorialArrowIsShowing);
        Assert.False(done.Tutorial.hintPanel!.ActiveInHierarchy);

        var ranch = GameRun.Start(GameRun.SavedAt(7, more: (StoreKeys.RnechUnlocked, 1)));
        ranch.Host.Frames(2);
        Assert.True(ranch.Tutorial.tutorialArrowIsShowing);
        Assert.Equal(TutorialHints.HerdTheCow, ranch.Tutorial.hint);
    }

    [Fact]
    public void After_the_tutorial_raids_and_gunmen_come_and_the_duel_is_offered_with_the_arrow_and_the_hint_line_off()
    {
        // With the field and the ranch bought and the cow lesson given, raids have something to go
        // for and no lesson remains that could rightly show the arrow.
        var run = GameRun.Start(GameRun.SavedAt(7, more: [(StoreKeys.PumpkinFieldUnlocked, 1), (StoreKeys.RnechUnlocked, 1), (StoreKeys.GettingCowTut, 1)]));
        var tutorial = run.Tutorial;
        var thieves = run.Host.Find<ThivesManager>();
        var gunmen = run.Host.Find<EnemyManager>();
        var arrowShown = false;
        var hinted = false;
        // 7200 frames, two minutes at 60 a second. Both flags are gathered in every frame, so an
        // arrow or hint that shows for a single frame still fails the test.
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            run.Host.Step();
            arrowShown |= tutorial.tutorialArrowIsShowing;
            hinted |= tutorial.hint.Length > 0;
        }

        Assert.NotNull(thieves.thiefIns);
        Assert.NotEmpty(gunmen.enemiesOnTheGround);
        Assert.True(run.Host.Object("DuelZone").ActiveInHierarchy);
        Assert.False(arrowShown, "the arrow came back after the tutorial");
        Assert.False(hinted, $"the hint line came back after the tutorial: {tutorial.hint}");
        Assert.Equal(7, run.Store.Saved[StoreKeys.TutLevel]);
    }

    [Fact]
    public void At_level_six_the_herd_is_pointed_at_twice_the_camera_shows_it_once_and_the_meat_starts_empty_and_open()
    {
        // Nine pieces of meat are saved on purpose: the level must set them to 0 both in the game
        // and in the store.
        var run = GameRun.Start(GameRun.SavedAt(6, more: [(StoreKeys.MeatAmount, 9)]));
        var tutorial = run.Tutorial;

        Assert.Equal(0, run.Game.meatAmount);
        Assert.False(run.Game.meatAmountIsMax);
        Assert.Equal(0, run.Store.Saved[StoreKeys.MeatAmount]);
        Assert.Same(tutorial.buffalos!.Transform.GetChild(0).SceneObject, tutorial.target);
        Assert.True(tutorial.tutorialArrowIsShowing);
        // One show flies to the herd and comes back; the second request found the camera busy and is gone.
        var shows = 0;
        var wasShowing = false;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            run.Host.Step();
            // Counts only the change from cowboy to target: frames reading off, on, on, off make
            // one show, and a second flight after the return would make two.
            if (run.Camera.notShowingPlayer && !wasShowing) shows++;
            wasShowing = run.Camera.notShowingPlayer;
        }
        Assert.Equal(1, shows);
    }

    [Fact]
    public void Selling_meat_after_the_tutorial_changes_nothing_in_it()
    {
        // The 4 pieces of meat and 10 coins give the sale its sum below: 18 coins, so 2 for each
        // piece.
        var run = GameRun.Start(GameRun.SavedAt(7, more: [(StoreKeys.MeatAmount, 4), (StoreKeys.GettingCowTut, 1), (StoreKeys.MoneyAmount, 10)]));
        var tutorial = run.Tutorial;
        string[] keys = [StoreKeys.TutLevel, StoreKeys.MeatSellTut, StoreKeys.GettingCowTut, StoreKeys.RenchUnlockIsShown, StoreKeys.SaloonUnlockIsShown, StoreKeys.ThiefIsShown];
        // A key not in the store reads as 0, so the comparison works for keys this save never had.
        var before = Array.ConvertAll(keys, k => run.Store.Saved.GetValueOrDefault(k));
        // He is put straight into the shop's zone, and the frames after it give the panel time to
        // open before its button is pressed.
        run.Player.playerRb!.MovePosition(run.Host.Object("ShopPanelZone").Transform.Position);
        run.Host.Frames(20);
        Assert.False(tutorial.meatSellArrow!.ActiveInHierarchy);

        run.Host.Press(nameof(GameManager.MeatSellButton));
        run.Host.Frames(2);

        Assert.Equal(18, run.Game.moneyAmount);
        Assert.Equal(7, tutorial.tutLevel);
        Assert.Equal(before, Array.ConvertAll(keys, k => run.Store.Saved.GetValueOrDefault(k)));
        Assert.False(tutorial.tutorialArrowIsShowing);
        Assert.Equal("", tutorial.hint);
    }

    [Fact]
    public void A_fallen_bandit_passes_the_arrow_to_the_one_still_standing_and_the_last_to_the_wagon()
    {
        var run = GameRun.Start();
        var tutorial = run.Tutorial;
        var bandits = new List<EnemyController>();
        tutorial.firstEnemies!.GetComponentsInChildren(bandits);
        // Which bandit is pointed at first is read from the tutorial, so the test does not depend
        // on their order. It does need exactly two, since the second to fall must pass the arrow
        // to the wagon.
        var pointedAt = bandits.Find(b => b.SceneObject == tutorial.target)!;
        var other = bandits.Find(b => b != pointedAt)!;

        Fell(pointedAt);
        run.Host.Step();
        Assert.Same(other.SceneObject, tutorial.target);
        Assert.Equal(TutorialHints.BeatTheBandits, tutorial.hint);

        Fell(other);
        run.Host.Step();
        Assert.Same(tutorial.wagon, tutorial.target);
        Assert.Equal(TutorialHints.BuyTheWagon, tutorial.hint);
    }

    /// <summary>The two hits that fell a bandit.</summary>
    private static void Fell(EnemyController bandit)
    {
        // Stops early once he is dead, so he is not hit again; if two hits are not enough, the
        // assert after the loop fails.
        for (var hit = 0; hit < 2 && !bandit.enemyIsDead; hit++) bandit.ReduceHealth(Gunfighter.BulletDamage);
        Assert.True(bandit.enemyIsDead);
    }

    [Fact]
    public void In_the_bounty_lesson_the_arrow_goes_from_the_gang_to_the_wanted_mans_body_and_with_it_to_the_sheriff()
    {
        var host = ContractScene.Sheriff(tutLevel: 4);
        var tutorial = host.Find<TutorialManager>();
        // The sheriff's place has to be unlocked before a contract can be accepted from him.
        host.Find<SheriffUnlockManager>().SheriffGetsUnlocked();
        var gang = host.Accept();
        host.Step();
        Assert.Same(gang, tutorial.target);
        Assert.Equal(TutorialHints.BeatTheGang, tutorial.hint);

        var wanted = host.Wanted();
        wanted.Kill();
        // The arrow goes to the sensor on the body, not to the man himself, and is read two frames
        // after the kill.
        host.Frames(2);
        Assert.Same(wanted.wantedSensor, tutorial.target);
        Assert.True(tutorial.tutorialArrowIsShowing);
        Assert.Equal(TutorialHints.PickUpTheWanted, tutorial.hint);

        host.TakeTheBody();
        host.Step();
        Assert.Same(tutorial.wantedReceiver, tutorial.target);
        Assert.Equal(TutorialHints.CarryTheWanted, tutorial.hint);
    }

    [Fact]
    public void A_horse_that_throws_the_cowboy_in_the_first_horse_lesson_takes_the_arrow_to_be_tried_again()
    {
        var h = HorseRun.AtLevel(2);
        var tutorial = h.Run.Tutorial;
        var horse = h.RopeAHorse();
        // The roped horse must be following him before he walks up to mount it.
        Assert.True(h.WaitFor(() => horse.trackingPlayer, 2f));
        Assert.True(h.SteerTo(horse.Transform.Position, () => h.Player.playerIsDomestcizing, 8f), "the cowboy never sat on the horse");
        Assert.False(tutorial.tutorialArrowIsShowing);

        // No taps: the bar drains and he is thrown.
        Assert.True(h.WaitFor(() => !h.Player.playerIsDomestcizing, 3f));
        // One more frame lets the tutorial notice the fall and bring back the arrow, which was
        // hidden while he sat on the horse.
        h.Host.Step();

        Assert.True(tutorial.tutorialArrowIsShowing);
        Assert.Same(horse.SceneObject, tutorial.target);
        Assert.Equal(TutorialHints.TameTheHorse, tutorial.hint);
    }
}
