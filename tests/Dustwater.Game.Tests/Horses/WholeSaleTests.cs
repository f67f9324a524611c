using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Xunit.Abstractions;

namespace Dustwater.Game.Tests.Horses;

public class WholeSaleTests(ITestOutputHelper output)
{
    /// <summary>Along the middle of the street, clear of its lamps, troughs and signs.</summary>
    private static readonly Vector3 StreetEast = new(76, 0, -1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_roped_horse_led_into_the_stable_is_tamed_there_bought_by_a_customer_and_paid_for_in_coins_the_cowboy_collects(bool madeByTheHerd)
    {
        var h = HorseRun.AtLevel(3);
        var run = h.Run;
        var player = h.Player;
        var game = run.Game;
        var tutorial = run.Tutorial;

        // His horse stands at the hitching rail; he rides it to the stable's zone and pays for the stable.
        run.RideInto(game.playerHorses[0]);
        Assert.True(player.riding);
        var stableZone = run.Host.Object("StableZone").Transform.Position;
        Assert.True(h.SteerTo(new Vector3(-40, 0, -1), reach: 2f));
        Assert.True(h.SteerTo(stableZone, () => run.Host.Object("Stable").ActiveSelf, 20f), "the stable was never paid for");
        var moneyAfterStable = game.moneyAmount;

        // Out to the herd along the street, and the lasso at the first horse that comes in range.
        Assert.True(h.SteerTo(new Vector3(-40, 0, -1), reach: 2f));
        Assert.True(h.SteerTo(StreetEast, reach: 3f));
        Assert.True(h.SteerTo(h.Meadow, () => player.rotatingRope, 20f), "the lasso never swung");
        var horse = player.wildHorseT!.GetComponent<WildHorse>()!;
        // As a horse of a later herd, copied by the refill, would be.
        horse.madeByTheHerd = madeByTheHerd;
        Assert.True(h.WaitFor(() => horse.trackingPlayer, 4f), "the roped horse does not follow");
        Assert.Same(tutorial.stableZone, tutorial.target);

        // Back to town at the roped horse's pace, and in through the stable's entrance.
        h.LeadTo(horse, StreetEast);
        h.LeadTo(horse, new Vector3(-55, 0, -1));
        h.LeadTo(horse, run.Host.Object("StableFirstTarget").Transform.Position + new Vector3(6, 0, 3));
        Assert.True(h.WaitFor(() => horse.horseIsInStable, 15f), $"the horse is not taken in: it stands at {horse.Transform.Position}");
        Assert.Equal(WildHorse.CapturedTag, horse.Tag);
        Assert.False(player.heHasAhorse);
        Assert.True(tutorial.horseButtonArrow!.ActiveSelf);

        // Off his own horse, into the roped one, and the taming won with the "Tab" key.
        run.Host.Press(nameof(PlayerController.DisamountOfHorse));
        Assert.True(h.SteerTo(horse.Transform.Position, () => player.playerIsDomestcizing, 10f), "the cowboy never sat on the horse in the stable");
        run.Host.Input.TapKey(InputKeys.Tab);
        run.Host.Step();
        Assert.False(player.playerIsDomestcizing);
        Assert.False(player.riding);
        Assert.Equal(WildHorse.UntaggedTag, horse.Tag);

        // It walks to its stall, a customer comes for it, pays twelve coins onto the pile and leads it away.
        var pile = h.Stable.moneyManager!;
        Assert.True(h.WaitFor(() => pile.moneyIndex > 0, 90f), "no customer paid");
        Assert.Equal(StableManager.HorsePrice, pile.moneyIndex);
        Assert.True(horse.trackingCustomer);
        Assert.Same(tutorial.moneysInStable, tutorial.target);

        var coins = run.Host.Object("StableCoinPile").Transform.Position;
        Assert.True(h.SteerTo(coins, () => pile.moneyIndex == 0, 20f), "the coins were not collected");
        Assert.True(h.WaitFor(() => game.moneyAmount == moneyAfterStable + StableManager.HorsePrice, 5f), $"money {game.moneyAmount}");
        Assert.Equal(4, tutorial.tutLevel);
        Assert.True(h.WaitFor(() => !horse.SceneObject.ActiveSelf, 60f), "the customer never got home with the horse");
        // Sold for good: a copy of the refill leaves the scene, one of the first herd stays hidden.
        Assert.Equal(madeByTheHerd, horse.SceneObject.IsDestroyed);
        output.WriteLine($"game time {run.Host.Engine.Time.Time:0.0}");
    }
}
