using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Duel;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.Tests.Duel;

/// <summary>Duels played on the real scene with the player's input: the stick, the buttons and the pointer.</summary>
public class DuelPlayTests
{
    [Fact]
    public void A_new_player_walks_to_the_duel_wins_two_and_collects_the_prizes_from_the_pile()
    {
        var duel = DuelRun.Start();
        var host = duel.Host;

        WalkTo(duel, "DuelZone", () => host.Object("DuelPanel").ActiveInHierarchy);
        ClickAccept(duel);
        duel.Until(() => duel.Aiming, 5f);
        Assert.Single(duel.Duel.totalDuelEnemies);
        duel.WinByShootingEach();
        Assert.True(host.Object("DuelWinBanner").ActiveInHierarchy);
        duel.Until(() => duel.BackInTown, 6f);

        WalkTo(duel, "DuelCoinPile", () => duel.Duel.moneyManager!.moneyIndex == 0);
        duel.Until(() => duel.Run.Game.moneyAmount == 20, 4f);
        Assert.Equal(20, duel.Run.Game.moneyAmount);

        // The zone opens again after its cool-down, now with two to beat, each shot in turn.
        duel.Until(() => host.Object("DuelZone").ActiveSelf, 35f);
        WalkTo(duel, "DuelZone", () => host.Object("DuelPanel").ActiveInHierarchy);
        ClickAccept(duel);
        duel.Until(() => duel.Aiming, 5f);
        Assert.Equal(2, duel.Duel.totalDuelEnemies.Count);
        duel.WinByShootingEach();
        Assert.All(duel.Duel.totalDuelEnemies, o => Assert.True(o.enemyIsDead));
        duel.Until(() => duel.BackInTown, 6f);
        Assert.Equal(30, duel.Duel.moneyManager!.moneyIndex);
        // The first bandits of the tutorial have come for him meanwhile; what they dropped counts too.
        var before = duel.Run.Game.moneyAmount;
        WalkTo(duel, "DuelCoinPile", () => duel.Duel.moneyManager!.moneyIndex == 0);
        duel.Until(() => duel.Run.Game.moneyAmount >= before + 30, 4f);

        Assert.True(duel.Run.Game.moneyAmount >= before + 30, $"money {duel.Run.Game.moneyAmount}, {before} before the second prize");
        Assert.Equal(3, duel.Store.Reopen().GetInt(StoreKeys.DuelLevel));
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_duel_brings_back_the_town_and_the_level_the_duel_had()
    {
        var duel = DuelRun.Start(duelLevel: 2);
        duel.ToTheDraws();
        duel.Host.Input.TapKey(InputKeys.Space);
        duel.Host.Frames(2);

        var again = new DuelRun(duel.Run);
        Assert.False(again.Player.playerIsDueling);
        Assert.True(Vector3.Distance(again.Player.playerFirstPosition, again.Player.Transform.Position) < 0.5f);
        Assert.Same(again.Host.Object("MainCamera").GetComponent<Camera>(), again.Host.Scene.MainCamera);
        Assert.True(again.Host.Object("Hud").ActiveSelf);
        Assert.Equal(2, again.Duel.duelLevel);

        // Once the duel is decided the level it earned is kept, though the fade back has not come.
        again.ToTheDraws();
        again.Until(() => again.Duel.duelIsDecided, 3f);
        again.Host.Input.TapKey(InputKeys.Space);
        again.Host.Frames(2);
        Assert.Equal(3, new DuelRun(again.Run).Duel.duelLevel);
        Assert.Equal(3, again.Store.Reopen().GetInt(StoreKeys.DuelLevel));
    }

    /// <summary>Steers the cowboy with the stick straight to an object until something shows he is there, then lets go.</summary>
    private static void WalkTo(DuelRun duel, string place, Func<bool> arrived)
    {
        var host = duel.Host;
        var goal = host.Object(place).Transform.Position;
        host.Input.SetTouch(true);
        for (var frame = 0; frame < 60 * 20 && !arrived(); frame++)
        {
            var way = Vector3.Normalize(Mathx.Flat(goal - duel.Player.Transform.Position));
            host.Input.SetJoystick(new Vector2(way.X, way.Z));
            host.Step();
        }
        host.Input.SetJoystick(Vector2.Zero);
        host.Input.SetTouch(false);
        host.Frames(30);
        Assert.True(arrived(), $"the cowboy did not get to {place}: he stands at {duel.Player.Transform.Position}");
    }

    /// <summary>A click on the accept button where it is drawn.</summary>
    private static void ClickAccept(DuelRun duel)
    {
        var button = duel.Host.Object("DuelAcceptButton").GetComponent<Platform.Interface.UiRect>()!;
        duel.Host.Tap(button.ScreenRect.Center);
        Assert.False(duel.Host.Object("DuelPanel").ActiveSelf);
        Assert.True(duel.Fade.SceneObject.ActiveSelf);
    }
}
