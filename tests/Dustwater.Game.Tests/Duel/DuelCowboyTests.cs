/*
 * Runs duels in the headless game through DuelRun and checks what they do to the cowboy: his
 * health, his gun, his horse and the speed of game time. Each test builds its own run, steps it to
 * the stage it needs (arena, draws or decision) and reads the live player, duel manager and engine
 * clock. The helpers must be called in that order, since ToTheDraws enters the arena itself and
 * LoseAndReturn waits for a duel already under way.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Duel;

/// <summary>The cowboy in a duel: the revolver in hand, one hit and it is lost, his health untouched, his own gun back after.</summary>
public class DuelCowboyTests
{
    [Fact]
    public void The_first_hit_loses_at_full_health_and_his_health_is_the_same_after()
    {
        // Level 3 puts three opponents against him, yet one bullet is enough to decide the duel.
        var duel = DuelRun.Start(duelLevel: 3);
        Assert.Equal(1f, duel.Player.healthAmount);
        duel.ToTheDraws();
        duel.Until(() => duel.Duel.duelIsDecided, 3f);

        Assert.True(duel.Host.Object("DuelLoseBanner").ActiveInHierarchy);
        Assert.Equal(1f, duel.Player.healthAmount);
        Assert.False(duel.Player.healthCanvas!.ActiveSelf);
        duel.LoseAndReturn();
        Assert.Equal(1f, duel.Player.healthAmount);
        Assert.Equal(PlayerController.PlayerTag, duel.Player.SceneObject.Tag);
    }

    [Fact]
    public void Every_duel_is_fought_with_the_revolver_and_the_gun_he_carried_comes_back()
    {
        // The shotgun is both owned and selected in the store, so the run starts with a gun other
        // than the revolver and a swap can be seen.
        var store = GameRun.SavedAt(7, playerHorseType: 1, (StoreKeys.GunIndex, PlayerController.Shotgun), (StoreKeys.GunInEquipments(PlayerController.Shotgun), 1));
        var duel = DuelRun.Start(store: store);
        var guns = duel.Player.gunTypes;
        Assert.Equal((PlayerController.Shotgun, false, true), (duel.Player.gunIndex, guns[0].ActiveSelf, guns[2].ActiveSelf));

        duel.ToTheDraws();
        Assert.True(duel.Player.guns!.ActiveInHierarchy);
        // The saved choice, gunIndex, stays on the shotgun while only the shown models change:
        // guns[0] on and guns[2] off. Because the index is left alone, it still tells which gun to
        // show after the duel.
        Assert.Equal((PlayerController.Shotgun, true, false), (duel.Player.gunIndex, guns[0].ActiveSelf, guns[2].ActiveSelf));

        duel.WinByShootingEach();
        duel.Until(() => duel.BackInTown, 6f);
        Assert.Equal((PlayerController.Shotgun, false, true), (duel.Player.gunIndex, guns[0].ActiveSelf, guns[2].ActiveSelf));
        Assert.False(duel.Player.guns!.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_shot_from_every_stand_place_reaches_the_cowboy(int place)
    {
        var duel = DuelRun.Start(duelLevel: 5);
        duel.IntoTheArena();
        // Level 5 fills all five places. Making one opponent shoot straight from the arena, before
        // the countdown ends, ties the hit to that place and not to whoever draws first.
        duel.Duel.totalDuelEnemies[place].StartShootingForDuel();
        duel.Until(() => duel.Duel.duelIsDecided, 2f);
        Assert.True(duel.Host.Object("DuelLoseBanner").ActiveInHierarchy);
    }

    [Fact]
    public void A_shot_sets_game_time_back_to_normal_speed()
    {
        var duel = DuelRun.Start();
        duel.ToTheDraws();
        // Both values are moved off normal first, so the check after the shot can only pass if
        // firing resets them.
        duel.Host.Engine.Time.TimeScale = 0.4f;
        duel.Host.Engine.Time.FixedStep = 0.008f;

        duel.DragAndFire(duel.ScreenPointOf(duel.Duel.totalDuelEnemies[0]));
        Assert.Equal((1f, PlayerController.NormalFixedStep), (duel.Host.Engine.Time.TimeScale, duel.Host.Engine.Time.FixedStep));
    }

    [Fact]
    public void Riding_into_the_zone_he_gets_off_for_the_duel_and_finds_his_horse_in_town_after()
    {
        var duel = DuelRun.Start(store: GameRun.SavedAt(4, playerHorseType: 1));
        var horse = duel.Run.Game.playerHorses[0];
        duel.Run.RideInto(horse);
        Assert.True(duel.Player.riding);
        // The horse is moved while the cowboy rides it, and the three frames let the zone notice
        // them before the offer is accepted.
        horse.Transform.Position = duel.Host.Object("DuelZone").Transform.Position;
        duel.Host.Frames(3);

        duel.IntoTheArena();
        Assert.False(duel.Player.riding);
        Assert.Null(duel.Player.Transform.Parent);
        Assert.True(Vector3.Distance(duel.Host.Object("ArenaPlayerPlace").Transform.Position, duel.Player.Transform.Position) < 0.05f);
        Assert.True(Vector3.Distance(duel.Host.Object("DuelZone").Transform.Position, horse.Transform.Position) < 3f);

        // Back in town he is on foot: the button to call the horse shows and the one to get off
        // does not.
        duel.LoseAndReturn();
        Assert.True(duel.Player.horseButtons!.ActiveSelf);
        Assert.True(duel.Player.callHorseButton!.ActiveSelf);
        Assert.False(duel.Player.disamountButton!.ActiveSelf);
    }
}
