using BenchmarkDotNet.Attributes;
using Dustwater.Game.Core;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Bench;

/// <summary>
/// What saving costs: one unit paid into a place (the money and the place's amount set and written to
/// the save file in one transaction), and a whole frame of the game while the cowboy pays into the
/// saloon, a unit every tenth of a second, on a real save file.
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dustwater-bench-" + Guid.NewGuid().ToString("N"));
    private SqliteStore unitStore = null!;
    private SqliteStore sceneStore = null!;
    private HeadlessHost host = null!;
    private int unit;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(folder);
        unitStore = new SqliteStore(Path.Combine(folder, "unit.db"));
        unitStore.SetInt(StoreKeys.MoneyAmount, 0);
        unitStore.SetInt(StoreKeys.SaloonUnlockAmount, 0);
        unitStore.Save();

        sceneStore = new SqliteStore(Path.Combine(folder, "scene.db"));
        foreach (var (key, value) in new[] { (StoreKeys.LevelNumber, 1), (StoreKeys.TutLevel, 7), (StoreKeys.PlayerHorseType, 1), (StoreKeys.MoneyAmount, int.MaxValue) })
            sceneStore.SetInt(key, value);
        sceneStore.Save();
        host = new HeadlessHost(GameScenes.Create(), sceneStore).Load(0);
        host.Frames(2);
        var game = host.Find<GameManager>();
        // A saloon that is never paid off, so every frame of the measurement is a frame of paying.
        game.saloonUnlockCost = int.MaxValue;
        host.Find<Game.Player.PlayerController>().Transform.Position = host.Object("SaloonZone").Transform.Position;
        host.Frames(120);
        if (!game.givingMoney) throw new InvalidOperationException("The cowboy is not paying into the saloon.");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        sceneStore.Dispose();
        unitStore.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Description = "a unit paid: two keys saved in one transaction")]
    public void UnitPaid()
    {
        unit++;
        unitStore.SetInt(StoreKeys.MoneyAmount, -unit);
        unitStore.SetInt(StoreKeys.SaloonUnlockAmount, unit);
        unitStore.Save();
    }

    [Benchmark(Description = "a frame of paying into the saloon, on a save file")]
    public void PayingFrame() => host.Step();
}
