/*
 * Checks pickups with the wiring of the game's own scene rather than a built-up world: bandits'
 * coins, the stable's pile and the ranch's racks. Each test starts a later run, puts the cowboy by
 * the source, lets time pass and compares the game's totals with what was there to take. The log
 * is checked at the end as well, so an error logged by a script fails a test even when the totals
 * agree.
 */
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;

namespace Dustwater.Game.Tests.Pickups;

/// <summary>The pickups and collection points as the game's own scene wires them.</summary>
public class GameScenePickupTests
{
    [Fact]
    public void The_coins_of_the_first_bandits_fly_to_the_cowboy_once_they_fall()
    {
        var host = GameScene.LaterRun(1);
        var game = host.Find<GameManager>();
        var bandits = new List<EnemyController>();
        host.Find<TutorialManager>().firstEnemies!.GetComponentsInChildren(bandits);
        // The coins are listed while they still hang under their bandits, so the list does not
        // depend on where they go after the fight.
        var coins = bandits.SelectMany(b => b.moneys!.Transform.Children.Select(c => c.SceneObject)).ToList();
        // Assert.All passes on an empty list, so without this check a scene with no coins would
        // pass the assertions on them.
        Assert.NotEmpty(coins);
        Assert.All(coins, c => Assert.NotNull(c.GetComponent<MoneyController>()));

        host.WalkTo(bandits[0].Transform.Position + new System.Numerics.Vector3(0, 0, -7));
        // No shot is ordered here: the cowboy fights by himself once near, and 12 seconds have to
        // cover both the fight and the coins' flight.
        host.Run(12f);

        Assert.All(bandits, b => Assert.True(b.enemyIsDead));
        Assert.All(coins, c => Assert.False(c.ActiveInHierarchy));
        Assert.Equal(coins.Count, game.moneyAmount);
        Assert.False(host.HasErrors());
    }

    [Fact]
    public void Money_put_on_the_stable_pile_comes_to_the_cowboy_as_he_walks_in()
    {
        var host = GameScene.LaterRun(7);
        var game = host.Find<GameManager>();
        var pile = host.Object("StableCoinPile").GetComponent<MoneyManager>()!;
        Assert.True(pile.SceneObject.ActiveInHierarchy);
        pile.AddMoney(12);
        // Read after the coins are put on the pile, so the rise of 12 can come only from
        // collecting them.
        var before = game.moneyAmount;

        host.WalkTo(pile.Transform.Position);
        host.Run(2f);
        Assert.Equal(0, pile.moneyIndex);
        Assert.Equal(before + 12, game.moneyAmount);
        // Collecting in free play leaves the tutorial level alone.
        Assert.Equal(7, host.Find<TutorialManager>().tutLevel);
        Assert.False(host.HasErrors());
    }

    [Fact]
    public void The_ranchs_racks_fill_from_the_cows_and_hand_their_meat_and_milk_to_the_cowboy()
    {
        var host = GameScene.LaterRun(7, (StoreKeys.RnechUnlocked, 1));
        var game = host.Find<GameManager>();
        var meat = host.Find<MeatManager>();
        var milk = host.Find<MilkManager>();
        Assert.True(meat.SceneObject.ActiveInHierarchy);
        for (var i = 0; i < 3; i++) meat.EnableMeat();
        for (var i = 0; i < 4; i++) milk.EnableMilk();

        host.WalkTo(meat.Transform.Position);
        host.Run(2f);
        host.WalkTo(milk.Transform.Position);
        host.Run(2f);

        // Three calls to EnableMeat end as 6 meat, two for each call, while four calls to
        // EnableMilk end as 4 milk.
        Assert.Equal(6, game.meatAmount);
        Assert.Equal(4, game.milkAmount);
        Assert.Equal("6/9", game.meatAmountText!.Text);
        Assert.Equal("4/9", game.milkAmountText!.Text);
        // Both indexes back at zero show that the racks were emptied and not just copied into the
        // totals.
        Assert.Equal(0, meat.meatsIndex);
        Assert.Equal(0, milk.milksIndex);
        Assert.False(host.HasErrors());
    }
}
