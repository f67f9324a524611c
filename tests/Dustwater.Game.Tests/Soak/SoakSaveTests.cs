using Dustwater.Game.Core;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Soak;

/// <summary>
/// A saved game with every key at once at a value no run of the game writes, then minutes of play by
/// the soak's player: the values are brought into range as they are read, nothing throws, and the
/// stocks stay in range all along.
/// </summary>
public class SoakSaveTests
{
    private const float PlaySeconds = 180f;

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Soak_a_save_with_every_key_at_an_extreme_at_once_plays_on_for_minutes_with_the_stocks_in_range(int value)
    {
        var values = new Dictionary<string, int>();
        foreach (var field in typeof(StoreKeys).GetFields())
            if (field is { IsLiteral: true } && field.GetRawConstantValue() is string key && key != StoreKeys.GunInEquipmentsPrefix) values[key] = value;
        for (var gun = 0; gun < 3; gun++) values[StoreKeys.GunInEquipments(gun)] = value;
        var store = new MemoryStore(values);

        var host = new HeadlessHost(GameScenes.Create(), store);
        host.Load(0);
        host.Step();
        host.RecordSounds = false;
        new SoakPilot(host).Play(PlaySeconds, 60f, () => AssertInRange(host.Find<GameManager>()));

        AssertInRange(host.Find<GameManager>());
        Assert.Empty(host.Log.FindAll(line => line.StartsWith("error", StringComparison.Ordinal)));
    }

    private static void AssertInRange(GameManager game)
    {
        Assert.InRange(game.moneyAmount, 0, int.MaxValue);
        Assert.InRange(game.meatAmount, 0, game.meatMaxAmount);
        Assert.InRange(game.milkAmount, 0, game.milkMaxAmount);
        Assert.InRange(game.pumpkinAmount, 0, game.pumpkinMaxAmount);
        Assert.InRange(game.tomatoAmount, 0, game.tomatoMaxAmount);
    }
}
