/*
 * Checks when the duel panel opens and closes, by placing the cowboy in or out of the zone and
 * stepping a few frames so that the physics can report it. No duel is accepted here.
 */
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Duel;

/// <summary>The offer at the duel zone: opened by walking in, shut by walking off, and not made to a cowboy who is busy.</summary>
public class DuelOfferTests
{
    [Fact]
    public void The_offer_shows_the_level_and_prize_in_the_zone_and_closes_when_he_walks_off()
    {
        var duel = DuelRun.Start(duelLevel: 2);
        duel.EnterZone();
        Assert.True(duel.Host.Object("DuelPanel").ActiveInHierarchy);
        Assert.Equal(("level 2", "30 $"), (duel.Host.LabelText("DuelLevelText"), duel.Host.LabelText("DuelRewardText")));

        // The return place lies outside the zone, so a cowboy put there after a duel is not met by
        // the offer again.
        duel.Player.Transform.Position = duel.Host.Object("DuelReturnPlace").Transform.Position;
        duel.Host.Frames(3);
        Assert.False(duel.Host.Object("DuelPanel").ActiveInHierarchy);
        Assert.False(duel.Host.Object("DuelLevelPanel").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("in a fight")]
    [InlineData("with the lasso out")]
    [InlineData("with a body on his shoulder")]
    public void No_duel_is_offered_to_a_busy_cowboy(string busy)
    {
        var duel = DuelRun.Start();
        // The state must be set before he enters, because the offer is made on entering.
        Busy(duel.Player, busy);
        duel.EnterZone();
        Assert.False(duel.Host.Object("DuelPanel").ActiveInHierarchy);
    }

    private static void Busy(PlayerController player, string how)
    {
        // Each text sets one flag alone, so each is shown to block the offer by itself. An unknown
        // text falls to the carrying case.
        switch (how)
        {
            case "in a fight": player.enemyIsNear = true; break;
            case "with the lasso out": player.rotatingRope = true; break;
            default: player.isCarrying = true; break;
        }
    }
}
