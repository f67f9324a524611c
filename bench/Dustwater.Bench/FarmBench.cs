using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Bench;

/// <summary>
/// The farm at full work in the game's own scene: a ranch of ten cows milked cycle after cycle (each
/// cow kept for ever, so the cycles never run out), both farmers sowing and watering their fields
/// (sent out again whenever a cycle ends), and six free cows fleeing the cowboy, held on the spot so
/// that they flee for as long as the benchmark runs. One operation is one frame of 1/60 s.
/// </summary>
[MemoryDiagnoser]
public class FarmBench
{
    public const int RanchCows = 10;
    public const int FleeingCows = 6;

    private HeadlessHost host = null!;
    private CowController[] fleeing = null!;
    private Vector3[] spots = null!;
    private FarmerController[] farmers = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryStore(new Dictionary<string, int>
        {
            [StoreKeys.LevelNumber] = 1,
            [StoreKeys.TutLevel] = 7,
            [StoreKeys.PlayerHorseType] = 1,
            [StoreKeys.GunIndex] = 0,
            [StoreKeys.GunInEquipments(0)] = 1,
            [StoreKeys.RnechUnlocked] = 1,
            [StoreKeys.GettingCowTut] = 1,
            [StoreKeys.CowsCount] = RanchCows,
            [StoreKeys.PumpkinFieldUnlocked] = 1,
            [StoreKeys.TomatoFieldUnlocked] = 1,
        });
        host = new HeadlessHost(GameScenes.Create(), store, rethrowHookErrors: true).Load(0);
        host.Frames(2);
        // The fight's spawners stay shut: this is the farm's cost alone.
        host.Find<EnemyManager>().SceneObject.SetActive(false);
        host.Find<ThivesManager>().SceneObject.SetActive(false);

        var worker = host.Find<RenchWorker>();
        worker.yellingTime = 5f;
        foreach (var cow in worker.cowControllers) cow.maxNumberOfMilking = int.MaxValue;

        var pasture = host.Find<CowsManager>();
        while (pasture.cowControlers.Count < FleeingCows)
        {
            var cow = host.Scene.Instantiate(pasture.freeCow!, pasture.Transform.Position, Quaternion.Identity, pasture.Transform);
            cow.SetActive(true);
            pasture.AddCowToCowsManagerList(cow.GetComponent<CowController>()!);
        }
        var cowboy = pasture.Transform.Position + new Vector3(0, 0, -30);
        fleeing = pasture.cowControlers.ToArray();
        spots = new Vector3[fleeing.Length];
        for (var i = 0; i < fleeing.Length; i++)
        {
            var a = MathF.Tau * i / fleeing.Length;
            spots[i] = cowboy + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 2.2f;
            fleeing[i].agent!.Warp(spots[i]);
        }
        host.Find<PlayerController>().playerRb!.MovePosition(cowboy);
        farmers = [host.Object("PumpkinFarmer").GetComponent<FarmerController>()!, host.Object("TomatoFarmer").GetComponent<FarmerController>()!];
        for (var i = 0; i < 1200; i++) Frame();
    }

    [Benchmark(Description = "one frame: ten cows milked, two farmers at work, six cows fleeing")]
    public void Frame()
    {
        host.Step();
        for (var i = 0; i < fleeing.Length; i++) fleeing[i].Transform.Position = spots[i];
        for (var i = 0; i < farmers.Length; i++)
        {
            var f = farmers[i];
            if (!f.walking && !f.seeding && !f.watering && f.agent!.Speed == 0) f.GoBackToWork();
        }
    }
}
