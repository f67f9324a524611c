using System.Numerics;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;

namespace Dustwater.Game.Tests.Horses;

/// <summary>The game's middle as a new player meets it, with the joystick, the touch and the buttons alone.</summary>
public class HorseMiddleTests
{
    private static readonly Vector3 StreetWest = new(-40, 0, -1);
    private static readonly Vector3 StreetMiddle = new(0, 0, -1);
    private static readonly Vector3 StreetEast = new(76, 0, -1);

    [Fact]
    public void From_the_rebuilt_wagon_he_takes_the_lasso_tames_his_horse_buys_the_stable_and_sells_a_horse_to_its_coins()
    {
        var h = HorseRun.Over(GameRun.Start(GameRun.SavedAt(2)));
        var run = h.Run;
        var player = h.Player;
        var tutorial = run.Tutorial;
        var game = run.Game;

        // The wagon's panel and its lasso; walking off shows the herd.
        Assert.True(h.SteerTo(run.Host.Object("WagonPanelZone").Transform.Position, () => run.Host.Object("WagonPanel").ActiveSelf, 15f));
        h.WaitFor(() => false, 0.2f);
        run.Host.Press(nameof(TutorialManager.ClaimTheRope));
        Assert.True(h.SteerTo(StreetMiddle, reach: 1.5f));
        Assert.True(tutorial.horses!.ActiveSelf);

        // The first horse: roped at the herd and tamed with clicks; he rides it from then on.
        Assert.True(h.SteerTo(StreetEast, reach: 2f));
        Assert.True(h.SteerTo(h.Meadow, () => player.rotatingRope, 30f), "the lasso never swung");
        var first = player.wildHorseT!.GetComponent<WildHorse>()!;
        Assert.True(h.WaitFor(() => first.trackingPlayer, 4f), "the first horse was not roped");
        Assert.True(h.SteerTo(first.Transform.Position, () => player.playerIsDomestcizing, 10f));
        for (var frame = 0; frame < 60 * 10 && player.playerIsDomestcizing; frame++)
        {
            run.Host.Input.SetTouch(frame % 2 == 0);
            run.Host.Step();
        }
        Assert.True(player.riding);
        Assert.Same(first, player.playerHorse);
        Assert.True(tutorial.secondEnemies!.ActiveSelf);

        // The second bandits, from the saddle, open the stable lesson.
        var bandits = run.Host.Object("SecondEnemies").Transform.Position;
        Assert.True(h.SteerTo(StreetEast, reach: 3f));
        // They come out to meet him on his way back to town, or he rides on to them.
        if (!h.SteerTo(StreetMiddle, () => tutorial.numberOfDeadEnemies >= 5, 30f))
            h.SteerTo(bandits + new Vector3(0, 0, 8), () => tutorial.numberOfDeadEnemies >= 5, 40f);
        Assert.True(h.WaitFor(() => tutorial.numberOfDeadEnemies >= 5, 20f), "the second bandits still stand");
        Assert.Equal(3, tutorial.tutLevel);
        h.WaitFor(() => false, 5f);

        // The stable, paid for from the saddle.
        Assert.True(h.SteerTo(StreetWest, reach: 2f));
        var stable = run.Host.Object("Stable");
        h.SteerTo(run.Host.Object("StableZone").Transform.Position, () => stable.ActiveSelf, 30f);
        Assert.True(h.WaitFor(() => stable.ActiveSelf, 10f), "the stable was not paid for");

        // A second horse roped at the herd, led in and tamed in the stable; its buyer pays the pile.
        Assert.True(h.SteerTo(StreetWest, reach: 2f));
        Assert.True(h.SteerTo(StreetEast, reach: 3f));
        Assert.True(h.SteerTo(h.Meadow, () => player.rotatingRope, 30f));
        var sold = player.wildHorseT!.GetComponent<WildHorse>()!;
        Assert.True(h.WaitFor(() => sold.trackingPlayer, 4f));
        h.LeadTo(sold, StreetEast);
        h.LeadTo(sold, new Vector3(-55, 0, -1));
        h.LeadTo(sold, run.Host.Object("StableFirstTarget").Transform.Position + new Vector3(6, 0, 3));
        Assert.True(h.WaitFor(() => sold.horseIsInStable, 15f), "the horse was not taken into the stable");
        run.Host.Press(nameof(PlayerController.DisamountOfHorse));
        h.TameByTab(sold);
        var pile = h.Stable.moneyManager!;
        Assert.True(h.WaitFor(() => pile.moneyIndex > 0, 90f), "no customer came");
        var money = game.moneyAmount;
        Assert.True(h.SteerTo(run.Host.Object("StableCoinPile").Transform.Position, () => pile.moneyIndex == 0, 20f));
        Assert.True(h.WaitFor(() => game.moneyAmount == money + StableManager.HorsePrice, 5f));
        Assert.Equal(4, tutorial.tutLevel);
    }
}
