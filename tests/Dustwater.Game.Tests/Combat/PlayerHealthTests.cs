/*
 * Follows the cowboy's health through hits, death, revival and healing. Alone starts a fight with
 * managers but no enemies, so damage comes only from Fight.Hit or a direct call to PlayerDies.
 * Health is a fraction of 480 points and a bullet takes 65 of them, which most expected values are
 * built from. The tutorial level matters too, because it decides whether dying costs money.
 */
using System.Numerics;
using Dustwater.Game.Player;

namespace Dustwater.Game.Tests.Combat;

public class PlayerHealthTests
{
    /// <summary>
    /// The empty setup adds no gunfighters. By default he stands at the origin at level 1, where
    /// death costs nothing; money tests must ask for a higher level.
    /// </summary>
    private static Fight Alone(int tutorialLevel = 1, Vector3 at = default) =>
        Fight.Start(_ => { }, withManagers: true, cowboyAt: at, tutorialLevel: tutorialLevel);

    [Fact]
    public void Seven_bullets_leave_the_cowboy_alive_and_the_eighth_kills_him()
    {
        var fight = Alone();
        fight.Frames(2);
        // Seven bullets take 455 of 480 points and leave 25. The eighth asks for 65 and kills.
        for (var i = 0; i < 7; i++) fight.Hit(fight.Player);
        Assert.Equal(25f / 480f, fight.Player.healthAmount, 4);
        Assert.Equal("Player", fight.Cowboy.Tag);
        Assert.True(fight.Game!.gameIsRunning);

        fight.Hit(fight.Player);
        Assert.Equal("Untagged", fight.Cowboy.Tag);
        Assert.False(fight.Game.gameIsRunning);
        Assert.True(fight.Player.playerRb!.IsKinematic);
        Assert.False(fight.Player.healthCanvas!.ActiveSelf);
        Assert.Equal(fight.Player.healthAmount, fight.Player.healthBar!.Fill);
        // The two runs bracket the delay: no panel at 1.9 seconds, a panel at 2.1.
        fight.Run(1.9f);
        Assert.False(fight.Player.resetPanel!.ActiveSelf);
        fight.Run(0.2f);
        Assert.True(fight.Player.resetPanel.ActiveSelf);
    }

    /// <summary>
    /// The second value is the length of the countdown, not always the hiding time. With a second
    /// hit at 2.5 the bar hides at 2.5 + 2.5 = 5, with one at 4 it hides at 6.5, and 0 means there
    /// is no second hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(2.5f, 5f)]
    [InlineData(4f, 5f)]
    public void The_bar_shows_five_seconds_after_a_hit_and_overlapping_hits_share_the_drain(float secondHitAt, float hidesAt)
    {
        var fight = Alone();
        fight.Frames(2);
        fight.Hit(fight.Player);
        if (secondHitAt > 0)
        {
            fight.Run(secondHitAt);
            fight.Hit(fight.Player);
        }
        // Two routines drain one countdown: after the second hit the bar hides halfway through its 5 seconds.
        var expected = secondHitAt > 0 ? secondHitAt + (hidesAt / 2f) : hidesAt;
        // RunUntil counts from the latest hit, so the time before the second hit is added back.
        var shownFor = secondHitAt + fight.RunUntil(() => !fight.Player.healthCanvas!.ActiveSelf, 10f);
        Assert.InRange(shownFor, expected - 0.1f, expected + 0.1f);
        Assert.False(fight.Player.healthIsShowing);
    }

    [Fact]
    public void A_hit_flashes_the_cowboy_for_a_tenth_of_a_second()
    {
        var fight = Alone();
        var body = fight.Cowboy.AddComponent<Platform.Rendering.Renderer>();
        fight.Player.bodyRend = body;
        // He gets two distinct materials, so the flash and the return to normal can be told apart.
        fight.Player.normalMaterial = new Platform.Rendering.Material("Normal", Platform.Rendering.Rgba.White);
        fight.Player.shinyMaterial = fight.Kit.HitFlash;
        fight.Frames(2);
        fight.Hit(fight.Player);
        Assert.Same(fight.Kit.HitFlash, body.Material);
        fight.Run(0.15f);
        Assert.Same(fight.Player.normalMaterial, body.Material);
    }

    /// <summary>
    /// At level 5 and above the loss is ten or whatever he has, if less: 7 leaves 0 and 12 leaves
    /// 2. At level 4 the 12 stay and no coins show.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 0, true)]
    [InlineData(5, 12, 2, true)]
    [InlineData(6, 10, 0, true)]
    [InlineData(4, 12, 12, false)]
    public void Death_from_level_five_scatters_his_coins_and_costs_up_to_ten_money(int level, int money, int after, bool coinsShown)
    {
        var fight = Alone(level);
        fight.Frames(2);
        fight.Game!.SetMoneyAmount(money);
        fight.Player.PlayerDies();
        Assert.Equal(after, fight.Game.moneyAmount);
        Assert.Equal(coinsShown, fight.Player.playerMoneys!.ActiveSelf);
    }

    [Fact]
    public void Bullets_reaching_a_dead_cowboy_do_not_kill_him_again()
    {
        // Level 5 makes each death visible as lost money: 30 falls to 20 once, and dying again
        // would make it 10.
        var fight = Alone(5);
        fight.Frames(2);
        fight.Game!.SetMoneyAmount(30);
        for (var i = 0; i < 8; i++) fight.Hit(fight.Player);
        Assert.Equal(20, fight.Game.moneyAmount);
        fight.Hit(fight.Player);
        fight.Hit(fight.Player);
        Assert.Equal(20, fight.Game.moneyAmount);
    }

    [Fact]
    public void In_a_duel_a_bullet_does_not_hurt()
    {
        var fight = Alone();
        fight.Frames(2);
        fight.Player.playerIsDueling = true;
        fight.Hit(fight.Player);
        // Neither health nor the bar may react: the hit is ignored, not just survived.
        Assert.Equal(1f, fight.Player.healthAmount);
        Assert.False(fight.Player.healthCanvas!.ActiveSelf);
    }

    [Fact]
    public void Revival_brings_him_back_where_he_first_stood_whole_and_on_foot()
    {
        var fight = Alone(at: new Vector3(4, 0, -3));
        fight.Frames(2);
        // He dies far from his starting point, so standing at (4, 0, -3) afterwards must come from
        // the revival.
        fight.Cowboy.Transform.Position = new Vector3(30, 0, 30);
        for (var i = 0; i < 8; i++) fight.Hit(fight.Player);
        fight.Run(2.5f);
        fight.Player.MakePlayerAlive();
        Assert.Equal(new Vector3(4, 0, -3), fight.Cowboy.Transform.Position);
        Assert.Equal(1f, fight.Player.healthAmount);
        Assert.Equal(1f, fight.Player.healthBar!.Fill);
        Assert.Equal("Player", fight.Cowboy.Tag);
        Assert.True(fight.Game!.gameIsRunning);
        Assert.False(fight.Player.playerRb!.IsKinematic);
        Assert.False(fight.Player.playerMoneys!.ActiveSelf);
        Assert.True(fight.Player.callHorseButton!.ActiveSelf);
        Assert.False(fight.Player.disamountButton!.ActiveSelf);
    }

    [Fact]
    public void A_heal_at_full_health_fills_the_bar_past_full_for_a_moment_and_leaves_health_at_one()
    {
        var fight = Alone();
        fight.Frames(2);
        fight.Player.IncreaseHealth();
        Assert.Equal(1f, fight.Player.healthAmount);
        // The heal of 35 points goes onto the bar uncapped, giving about 1.073, while the drawn
        // part and the health itself stop at 1.
        Assert.Equal(1f + 35f / 480f, fight.Player.healthBar!.Fill, 5);
        Assert.Equal(1f, fight.Player.healthBar.DrawnFill);
        Assert.False(fight.Player.healthCanvas!.ActiveSelf);
    }
}
