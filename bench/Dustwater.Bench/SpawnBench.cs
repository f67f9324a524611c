using BenchmarkDotNet.Attributes;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Bench;

/// <summary>
/// The enemy spawner sending group after group at the tutorial's last level in the game's own scene:
/// a group every 3 seconds (instead of 45), the cap on living gunmen lifted and the cowboy made
/// unkillable, so every operation sees groups made and coming. One operation is 10 simulated seconds
/// (600 frames of 1/60 s); what it allocates is the gunmen made in it (and their bullet pools): the
/// frames between groups allocate nothing (FightAllocationTests).
/// </summary>
[MemoryDiagnoser]
// Few operations: the gunmen stay in the scene (hidden once dead), so a long run would measure a fuller and fuller scene.
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8, invocationCount: 1)]
public class SpawnBench
{
    public const int FramesPerRun = 600;
    private const float Frame = 1f / 60f;

    private HeadlessHost host = null!;

    /// <summary>Scene 0 of a game saved at the end of the tutorial, its first two frames run.</summary>
    public static HeadlessHost AfterTheTutorial()
    {
        var store = new MemoryStore(new Dictionary<string, int>
        {
            [StoreKeys.LevelNumber] = 1,
            [StoreKeys.TutLevel] = 7,
            [StoreKeys.PlayerHorseType] = 1,
        });
        var host = new HeadlessHost(GameScenes.Create(), store);
        host.Load(0);
        host.Frames(2);
        return host;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = AfterTheTutorial();
        host.Find<PlayerController>().maxHealth = 1e9f;
        var spawner = host.Find<EnemyManager>();
        spawner.quickTimer = 1f;
        spawner.longTimer = 3f;
        spawner.timeRemaining = 0f;
        spawner.maxLivingEnemies = int.MaxValue;
        host.Frames(FramesPerRun);
    }

    [Benchmark(Description = "10 s of the spawner sending a group every 3 s")]
    public void TenSecondsOfGroupsComing() => host.Frames(FramesPerRun, Frame);
}
