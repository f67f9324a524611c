using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Hunting;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Hunting;

/// <summary>The game's own scene in free play: the cowboy hunts the herd on its plains and sells the meat.</summary>
public class HuntingPlayTests
{
    /// <summary>The cowboy keeps a few steps behind the first buffalo of the herd for a while, writing down what the meat counter reads.</summary>
    private static void Hunt(HeadlessHost host, float seconds, List<string>? readings = null)
    {
        var player = host.Find<PlayerController>();
        var herd = host.Find<BuffalosManager>();
        var counter = host.Find<GameManager>().meatAmountText!;
        for (var t = 0f; t < seconds; t += HeadlessHost.DefaultFrameSeconds)
        {
            if (herd.buffaloControllers.Count > 0) StandBehind(player, herd.buffaloControllers[0]);
            host.Step();
            if (readings is not null && (readings.Count == 0 || readings[^1] != counter.Text)) readings.Add(counter.Text);
        }
    }

    private static void StandBehind(PlayerController player, BuffaloController buffalo)
    {
        var at = buffalo.Transform.Position - buffalo.Transform.Forward * 6f;
        player.playerRb!.MovePosition(at with { Y = player.Transform.Position.Y });
    }

    [Fact]
    public void The_cowboy_shoots_buffalo_until_his_meat_is_full_then_spares_them_and_sells_the_meat_for_money()
    {
        var host = GameScene.LaterRun(7);
        var game = host.Find<GameManager>();
        var herd = host.Find<BuffalosManager>();
        Assert.True(herd.SceneObject.ActiveInHierarchy, "the herd grazes on its plains in free play");
        Assert.Equal(6, herd.buffaloControllers.Count);

        var readings = new List<string>();
        Hunt(host, 12f, readings);
        // Piece by piece (two landing together count in one frame), up to the maximum and never past it.
        var amounts = readings.Select(r => int.Parse(r.Split('/')[0])).ToArray();
        Assert.All(readings, r => Assert.EndsWith("/9", r));
        Assert.Equal(0, amounts[0]);
        Assert.Equal(9, amounts[^1]);
        Assert.True(amounts.Length >= 5, string.Join(" ", readings));
        for (var i = 1; i < amounts.Length; i++) Assert.InRange(amounts[i] - amounts[i - 1], 1, 3);
        Assert.True(game.meatAmountIsMax);
        Assert.Equal(9, game.meatAmount);

        // The herd is gone; away from its first place it comes back, and with full meat it is spared.
        host.WalkTo(herd.firstZone!.Transform.Position + new Vector3(0, 0, -45));
        host.Run(8f);
        Assert.InRange(herd.buffaloControllers.Count, 6, 10);
        var spared = herd.buffaloControllers.ToArray();
        Hunt(host, 0.5f);
        Assert.True(game.fullCapacityPanel!.ActiveSelf, "a buffalo in range with full meat shows the full-capacity panel");
        Hunt(host, 4f);
        Assert.All(spared, b => Assert.Equal(1f, b.healthAmount));

        var moneyBefore = game.moneyAmount;
        host.WalkTo(host.Object("ShopPanelZone").Transform.Position);
        host.Press(nameof(GameManager.MeatSellButton));
        Assert.Equal(moneyBefore + 18, game.moneyAmount);
        Assert.Equal("0/9", game.meatAmountText!.Text);
        Assert.False(host.HasErrors());
    }
}
