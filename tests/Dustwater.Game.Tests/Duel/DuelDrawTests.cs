/*
 * Follows a duel from the end of the countdown to its result and its aftermath in town. ToTheDraws
 * brings each run to the moment the first opponent draws; from there the tests read
 * duelEnemiesInstantiated, the list of those still waiting, against totalDuelEnemies, which holds
 * the whole line-up. Where the timing of draws matters, the player's collider is switched off so
 * that no bullet ends the duel early. Time moves only when the host is stepped, so the waits can
 * sit close to either side of a limit.
 */
using Dustwater.Game.Core;
using Dustwater.Game.Duel;
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Duel;

/// <summary>The draws one by one, the kill that hurries the next, and the end: won, lost, and nothing after.</summary>
public class DuelDrawTests
{
    /// <summary>
    /// An opponent leaves this list when he draws or is shot, so the count falls by one for each
    /// and reaches zero when nobody is left to draw.
    /// </summary>
    private static int Waiting(DuelRun duel) => duel.Duel.duelEnemiesInstantiated.Count;

    /// <summary>
    /// Either state counts, because an opponent who drew earlier may have moved on from Draw to Aim
    /// by the time he is checked.
    /// </summary>
    private static bool Drawing(EnemyDueler opponent) => opponent.animator!.CurrentStateName() is "Draw" or "Aim";

    [Fact]
    public void The_first_opponent_draws_as_the_countdown_ends_and_the_next_four_seconds_later()
    {
        var duel = DuelRun.Start(duelLevel: 3);
        duel.ToTheDraws();
        // Bullets pass him, so the draws run their course.
        duel.Player.playerCollider!.Enabled = false;
        // Three opponents less the one who has just drawn leaves two.
        Assert.Equal(2, Waiting(duel));

        // The interval is closed in on from both sides: at 3.9 seconds nobody new has drawn, at
        // 4.1 the second has, and at 8.1 the third, whose turn comes at 8.
        duel.Host.Run(3.9f);
        Assert.Equal(2, Waiting(duel));
        duel.Host.Run(0.2f);
        Assert.Equal(1, Waiting(duel));
        duel.Host.Run(4f);
        Assert.Equal(0, Waiting(duel));
        Assert.All(duel.Duel.totalDuelEnemies, o => Assert.True(Drawing(o)));
    }

    [Fact]
    public void An_opponent_who_draws_shows_his_mark_until_he_fires()
    {
        var duel = DuelRun.Start(duelLevel: 2);
        duel.ToTheDraws();
        duel.Player.playerCollider!.Enabled = false;
        // Single also checks the start: it throws unless exactly one of the two opponents has left
        // the waiting list.
        var drawing = duel.Duel.totalDuelEnemies.Single(o => !duel.Duel.duelEnemiesInstantiated.Contains(o));
        var waiting = duel.Duel.duelEnemiesInstantiated[0];
        Assert.True(drawing.drawMark!.ActiveInHierarchy);
        Assert.False(waiting.drawMark!.ActiveInHierarchy);

        // bulletIndex goes from 0 to 1 with his first shot, which is the moment the mark must go
        // and bullet 0 must be in flight.
        duel.Until(() => drawing.bulletIndex == 1, 2f);
        Assert.False(drawing.drawMark.ActiveInHierarchy);
        Assert.True(drawing.bulletInsesRevolver[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void Killing_an_opponent_makes_the_next_one_draw_at_once()
    {
        var duel = DuelRun.Start(duelLevel: 3);
        duel.ToTheDraws();
        duel.Player.playerCollider!.Enabled = false;
        // The target is taken from the waiting list, so the one who has already drawn stays alive
        // and the duel goes on after the kill.
        var waiting = duel.Duel.duelEnemiesInstantiated[0];

        duel.DragAndFire(duel.ScreenPointOf(waiting));
        duel.Until(() => waiting.enemyIsDead, 1f);
        Assert.True(waiting.enemyIsDead);
        duel.Host.Frames(2);

        // The one shot leaves the waiting list and the last one draws well before four seconds are out.
        Assert.Equal(0, Waiting(duel));
        // Three less the one killed: the count of those left follows deaths, while the waiting
        // list follows draws.
        Assert.Equal(2, duel.Duel.remainEnemiesCount);
        Assert.False(duel.Duel.duelIsDecided);
    }

    [Fact]
    public void A_loss_raises_the_level_but_pays_nothing_and_leaves_the_zone_open()
    {
        var duel = DuelRun.Start(duelLevel: 3);
        duel.ToTheDraws();
        duel.Until(() => duel.Duel.duelIsDecided, 5f);
        Assert.True(duel.Host.Object("DuelLoseBanner").ActiveInHierarchy);
        Assert.False(duel.Host.Object("DuelWinBanner").ActiveInHierarchy);
        // Taken at the moment of the loss, as a baseline to show that the list stops shrinking
        // afterwards.
        var waitingAtTheLoss = Waiting(duel);

        // The draws end with the duel: nobody else draws in the seconds before the fade.
        duel.Host.Run(1.9f);
        Assert.Equal(waitingAtTheLoss, Waiting(duel));
        duel.LoseAndReturn();

        Assert.False(duel.Host.Object("DuelLoseBanner").ActiveInHierarchy);
        Assert.Equal(4, duel.Duel.duelLevel);
        // Reopen gives only what was saved, so this proves the new level was written to the store
        // and not just held in memory.
        Assert.Equal(4, duel.Store.Reopen().GetInt(StoreKeys.DuelLevel));
        Assert.Equal(0, duel.Duel.moneyManager!.moneyIndex);
        Assert.True(duel.Host.Object("DuelZone").ActiveSelf);
        Assert.False(duel.Host.Object("NextDuelTimer").ActiveSelf);
        // The opponents are not checked at the return itself; this extra time lets their delayed
        // removal run.
        duel.Host.Run(4.5f);
        Assert.All(duel.Duel.totalDuelEnemies, o => Assert.False(o.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_second_hit_in_the_same_duel_changes_nothing()
    {
        var duel = DuelRun.Start(duelLevel: 2);
        duel.ToTheDraws();
        // Both fire: the second bullet reaches him after the first has lost him the duel.
        duel.Host.Run(0.3f);
        // The waiting opponent is made to fire without his four-second wait, so his bullet follows
        // closely on the first one. ToList takes a copy, so the loop holds even if shooting
        // changes the list.
        foreach (var o in duel.Duel.duelEnemiesInstantiated.ToList()) o.StartShootingForDuel();
        var hitAt = duel.Host.Engine.Time.Time;
        duel.Until(() => duel.Duel.totalDuelEnemies.All(o => o.bulletIndex == 1) && !duel.Player.bulletInsesRevolver.Any(b => b.SceneObject.ActiveSelf), 3f);

        duel.LoseAndReturn();
        // Two hits but one step up, from 2 to 3; a second loss counted would give 4.
        Assert.Equal(3, duel.Duel.duelLevel);
        Assert.Equal(3, duel.Store.Reopen().GetInt(StoreKeys.DuelLevel));

        // No second fade follows to set up a duel nobody accepted, and nothing fells him in town.
        duel.Host.Run(5f);
        Assert.False(duel.Fade.SceneObject.ActiveSelf);
        Assert.False(duel.Player.playerIsDueling);
        Assert.Equal(CowboyAnimations.MoveState, duel.Player.animator!.CurrentStateName());
        // More than seven seconds have passed since the second shot, so anything it had set off
        // late would have shown by now.
        Assert.True(duel.Host.Engine.Time.Time - hitAt > 7);
    }

    [Fact]
    public void A_win_puts_the_prize_on_the_duel_pile_and_closes_the_zone_for_thirty_seconds()
    {
        var duel = DuelRun.Start(duelLevel: 2);
        duel.ToTheDraws();
        duel.WinByShootingEach();
        Assert.True(duel.Duel.duelIsDecided);
        Assert.True(duel.Host.Object("DuelWinBanner").ActiveInHierarchy);
        Assert.Equal("30 $", duel.Host.LabelText("DuelWinRewardText"));
        Assert.Equal(30, duel.Duel.moneyManager!.moneyIndex);
        Assert.False(duel.Host.Object("DuelZone").ActiveSelf);

        duel.Until(() => duel.BackInTown, 6f);
        Assert.False(duel.Host.Object("DuelWinBanner").ActiveInHierarchy);
        // The win at level 2 paid 30. The next prize adds 20 to it, giving 50 at level 3.
        Assert.Equal((3, 50), (duel.Duel.duelLevel, duel.Duel.duelReward));
        Assert.True(duel.Host.Object("NextDuelTimer").ActiveInHierarchy);
        var left = int.Parse(duel.Host.LabelText("NextDuelSeconds"));
        // The thirty seconds run from the win, not from the return, so the fade back has already
        // used up some of them when the label is first read.
        Assert.InRange(left, 24, 29);

        // Waits to half a second before the shown time is out, then 1.2 seconds more, which is 0.7
        // past it. The margins allow for a label that shows whole seconds only.
        duel.Host.Run(left - 0.5f);
        Assert.False(duel.Host.Object("DuelZone").ActiveSelf);
        duel.Host.Run(1.2f);
        Assert.True(duel.Host.Object("DuelZone").ActiveSelf);
        Assert.False(duel.Host.Object("NextDuelTimer").ActiveSelf);
    }
}
