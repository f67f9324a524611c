/*
 * Tests how emptying a coin pile advances the tutorial in the game's own scene. PileWithCoins
 * starts a run at the given level, unlocks the stable or the sheriff and fills that place's pile;
 * the test then walks the cowboy in and checks money, level and what the tutorial now shows. The
 * coins are paid out in all rows, but the level moves on only from its own pile and with at least
 * two coins on it.
 */
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Pickups;

/// <summary>The coin piles of the stable and the sheriff in the game's own scene, and the tutorial steps they take.</summary>
public class GameScenePileTests
{
    /// <summary>A run at a tutorial level with the place of its pile bought, and coins put on the pile.</summary>
    private static (HeadlessHost Host, MoneyManager Pile) PileWithCoins(int level, int coins)
    {
        var host = GameScene.LaterRun(level);
        string pileName;
        // Level 4 belongs to the sheriff's pile, and the other levels used here, 3 and 5, take the
        // stable's.
        if (level == 4)
        {
            host.Find<SheriffUnlockManager>().SheriffGetsUnlocked();
            pileName = "SheriffCoinPile";
        }
        else
        {
            host.Find<StableUnlockManager>().StableGetsUnlocked();
            pileName = "StableCoinPile";
        }
        // The unlock gets two frames to take effect before the pile is looked up and expected to
        // be active.
        host.Frames(2);
        var pile = host.Object(pileName).GetComponent<MoneyManager>()!;
        Assert.True(pile.SceneObject.ActiveInHierarchy);
        pile.AddMoney(coins);
        return (host, pile);
    }

    /// <summary>
    /// Two coins are the threshold: at level 3, 12 and 2 both lead to level 4, while 1 is paid out
    /// and the level stays. The row at level 5 shows that the stable's pile moves nothing once its
    /// step is past.
    /// </summary>
    [Theory]
    [InlineData(3, 12, 4)]
    [InlineData(3, 2, 4)]
    [InlineData(3, 1, 3)]
    [InlineData(4, 12, 5)]
    [InlineData(4, 1, 4)]
    [InlineData(5, 12, 5)]
    public void Taking_from_a_pile_that_held_two_coins_or_more_moves_the_tutorial_on(int level, int coins, int levelAfter)
    {
        var (host, pile) = PileWithCoins(level, coins);
        var tutorial = host.Find<TutorialManager>();
        var game = host.Find<GameManager>();
        var moneyBefore = game.moneyAmount;
        host.WalkTo(pile.Transform.Position);
        host.Run(1.5f);

        Assert.Equal(0, pile.moneyIndex);
        Assert.Equal(moneyBefore + coins, game.moneyAmount);
        Assert.Equal(levelAfter, tutorial.tutLevel);
        // The new level has to reach the store too, or a later run would start at the old step.
        Assert.Equal(levelAfter, host.Store.GetInt("TutLevel"));
        if (level == 3 && levelAfter == 4)
        {
            Assert.True(tutorial.sheriff!.ActiveInHierarchy, "the sheriff's place is shown");
            Assert.Same(tutorial.sheriff, tutorial.target);
            Assert.True(tutorial.tutorialArrowIsShowing);
        }
        if (level == 4)
        {
            // Comparing with levelAfter == 5 checks both rows of level 4: with 12 coins the shop
            // and the enemy manager come on, with 1 coin both must stay off.
            Assert.Equal(levelAfter == 5, tutorial.shop!.ActiveInHierarchy);
            Assert.Equal(levelAfter == 5, tutorial.enemyManager!.ActiveInHierarchy);
            if (levelAfter == 5)
            {
                Assert.Same(tutorial.shop, tutorial.target);
                Assert.True(tutorial.tutorialArrowIsShowing);
            }
        }
        Assert.False(host.HasErrors());
    }
}
