using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Horses;
using Dustwater.Platform.Interface;
using Xunit.Abstractions;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>A whole contract played with the joystick, the touch and the poster's button, from a game at tutorial level 4.</summary>
public class ContractPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void The_sheriff_is_bought_a_contract_taken_its_gang_shot_the_body_carried_back_and_the_bounty_collected()
    {
        var h = HorseRun.Over(GameRun.Start(GameRun.SavedAt(4)));
        var run = h.Run;
        var host = run.Host;
        var game = run.Game;
        var player = h.Player;
        var tutorial = run.Tutorial;

        Assert.True(h.SteerTo(host.Object("SheriffZone").Transform.Position, () => host.Object("SheriffOffice").ActiveSelf, 40f), "the sheriff was never paid for");
        Assert.Same(host.Object("SheriffContractZone"), tutorial.target);
        Assert.True(h.SteerTo(host.Object("SheriffContractZone").Transform.Position, () => host.Object("WantedPanel").ActiveInHierarchy, 10f), "the poster never opened");
        host.Press(nameof(GameManager.WantedAccepted));
        host.Step();
        Assert.True(game.wantedIsAccepted);
        var gang = game.wantedGroupIns!;
        Assert.Same(gang, tutorial.target);
        Assert.True(host.Object("GangMarker_0").ActiveSelf);
        output.WriteLine($"gang at {gang.Transform.Position}");

        // Out to the hideout; the gang notices him and comes for him; he shoots them all.
        var wanted = game.wantedGuysControllers[0];
        Assert.True(h.SteerTo(gang.Transform.Position, () => game.wantedGuysControllers.TrueForAll(m => m.enemyIsDead), 120f),
            $"the gang was not beaten: cowboy at {player.Transform.Position}, {string.Join(", ", game.wantedGuysControllers.Select(m => $"{m.enemyIsDead} {m.Transform.Position}"))}");
        Assert.True(wanted.wanted);
        var pickUp = wanted.wantedSensor!;
        Assert.True(pickUp.ActiveSelf);

        // The body, over his shoulders, to the sheriff's drop-off.
        Assert.True(h.WaitFor(() => !player.enemyIsNear, 3f));
        Assert.True(h.SteerTo(pickUp.Transform.Position, () => player.isCarrying, 20f), "the body was not taken");
        Assert.Same(wanted.SceneObject, player.wantedCorpse);
        // The hideout's edge arrow stands aside while the way is back to the sheriff.
        host.Step();
        var edgeArrow = host.Object("GangMarker_0").GetComponent<OffScreenIndicator>()!;
        Assert.False(edgeArrow.Enabled);
        Assert.True(host.Object("SheriffDropOff").ActiveInHierarchy);
        Assert.False(host.Object("SheriffContractZone").ActiveSelf);
        var pile = host.Object("SheriffCoinPile").GetComponent<MoneyManager>()!;
        Assert.True(h.SteerTo(host.Object("SheriffDropOff").Transform.Position, () => !player.isCarrying, 120f), $"the body was not handed over: cowboy at {player.Transform.Position}");
        Assert.Equal(WantedReciever.DefaultReward, pile.moneyIndex);
        Assert.False(wanted.SceneObject.ActiveSelf);
        // Handed over for good: the body leaves the scene with the bullets he carried.
        Assert.True(wanted.SceneObject.IsDestroyed);
        Assert.False(game.wantedIsAccepted);
        Assert.Same(pile.SceneObject, tutorial.target);

        // The coins on the pile; collecting them ends the sheriff's lesson.
        var money = game.moneyAmount;
        Assert.True(h.SteerTo(pile.Transform.Position, () => pile.moneyIndex == 0, 20f), "the bounty was not collected");
        Assert.True(h.WaitFor(() => game.moneyAmount == money + WantedReciever.DefaultReward, 5f), $"money {game.moneyAmount}");
        Assert.Equal(5, tutorial.tutLevel);
        Assert.Equal(5, run.Store.Reopen().GetInt(StoreKeys.TutLevel));
        output.WriteLine($"game time {host.Engine.Time.Time:0.0}");
    }
}
