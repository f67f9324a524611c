using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Bench;

/// <summary>
/// The outlaws at once round the cowboy in the game's own scene: the last contract's gang of five and a
/// group of four gunmen in a ring about him, all of them firing and hit (nobody dies: health is made
/// large), and a cow thief on its raid nearby, held on its way to the ranch so that it runs for as long
/// as the benchmark does. One operation is one frame of 1/60 s.
/// </summary>
[MemoryDiagnoser]
public class OutlawsBench
{
    public const int GroupSize = 4;
    public const int LastContract = 2;

    private static readonly Vector3 Centre = new(-20, 0, 20);
    private static readonly Vector3 ThiefSpot = Centre + new Vector3(0, 0, 24);

    private HeadlessHost host = null!;
    private CowThiefController thief = null!;

    /// <summary>The showdown set up and warmed up past its first shots; returns the host and the thief held on its raid.</summary>
    public static (HeadlessHost Host, CowThiefController Thief) StartShowdown()
    {
        var store = new MemoryStore(new Dictionary<string, int>
        {
            [StoreKeys.LevelNumber] = 1,
            [StoreKeys.TutLevel] = 7,
            [StoreKeys.PlayerHorseType] = 1,
            [StoreKeys.GunInEquipments(0)] = 1,
            [StoreKeys.PumpkinFieldUnlocked] = 1,
            [StoreKeys.RnechUnlocked] = 1,
            [StoreKeys.GettingCowTut] = 1,
            [StoreKeys.SheriffUnlockAmount] = 20,
        });
        var host = new HeadlessHost(GameScenes.Create(), store, rethrowHookErrors: true).Load(0);
        host.Frames(2);
        var player = host.Find<PlayerController>();
        player.maxHealth = 1e9f;
        player.playerRb!.MovePosition(Centre);
        var spawner = host.Find<EnemyManager>();
        spawner.timeRemaining = 1e4f;
        var thieves = host.Find<ThivesManager>();
        thieves.timeRemaining = 1e4f;

        var game = host.Find<GameManager>();
        game.wantedReciever!.wantedIndex = LastContract;
        game.WantedAccepted();
        var ring = new List<SceneObject>();
        foreach (var member in game.wantedGuysControllers) ring.Add(member.SceneObject);
        for (var i = 0; i < GroupSize; i++)
        {
            var man = host.Scene.Instantiate(spawner.enemies[i], Centre, Quaternion.Identity);
            man.SetActive(true);
            spawner.enemiesOnTheGround.Add(man);
            ring.Add(man);
        }
        for (var i = 0; i < ring.Count; i++)
        {
            var a = MathF.Tau * i / ring.Count;
            var gunman = ring[i].GetComponent<EnemyController>()!;
            gunman.maxHealth = 1e9f;
            gunman.agent!.Warp(Centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 8f);
        }

        var raid = host.Scene.Instantiate(thieves.thives[ThivesManager.CowThief], ThiefSpot, Quaternion.Identity);
        raid.SetActive(true);
        thieves.thereIsTheif = true;
        var thief = raid.GetComponent<CowThiefController>()!;
        for (var i = 0; i < 300; i++) Frame(host, thief);
        return (host, thief);
    }

    /// <summary>One frame, the thief put back where it runs from.</summary>
    public static void Frame(HeadlessHost host, CowThiefController thief)
    {
        host.Step();
        thief.Transform.Position = ThiefSpot;
    }

    [GlobalSetup]
    public void Setup() => (host, thief) = StartShowdown();

    [Benchmark(Description = "one frame: a gang of five and four gunmen round the cowboy, a cow thief on its raid")]
    public void OneFrame() => Frame(host, thief);
}
