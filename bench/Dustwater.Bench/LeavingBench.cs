using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Game.Combat;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;

namespace Dustwater.Bench;

/// <summary>
/// A gunman sent for once leaving the game's own scene for good, as his corpse does once it has sunk:
/// the object with its rig, its two bullet pools (forty bullets at the root) and its coins. Twelve
/// are made, shown and started before each operation; the operation destroys them, so the figure is
/// per gunman.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class LeavingBench
{
    private const int Gunmen = 12;

    private readonly List<SceneObject> sent = new();
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup() => host = SpawnBench.AfterTheTutorial();

    [IterationSetup]
    public void SendThem()
    {
        var spawner = host.Find<EnemyManager>();
        sent.Clear();
        for (var i = 0; i < Gunmen; i++)
        {
            var man = spawner.Instantiate(spawner.enemies[i % EnemyManager.TemplatesDrawn], new Vector3(100, 0, 100 + 3 * i), Quaternion.Identity);
            Gunfighter.MarkSentForOnce(man);
            man.SetActive(true);
            sent.Add(man);
        }
        host.Frames(2);
    }

    [Benchmark(Description = "a gunman sent for once leaves the scene with his bullets", OperationsPerInvoke = Gunmen)]
    public void TheyLeave()
    {
        for (var i = 0; i < sent.Count; i++) sent[i].GetComponent<Gunfighter>()!.Leave();
    }
}
