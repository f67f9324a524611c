using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Scenes;

namespace Dustwater.Bench;

/// <summary>
/// The cowboy against ten gunmen in the game's own scene: everybody fires, bullets fly and hit, bars
/// and flashes come and go. Nobody dies (health is made large), so every frame is the steady state of
/// a fight. One operation is 30 simulated seconds (1,800 frames of 1/60 s).
/// </summary>
[MemoryDiagnoser]
public class FightBench
{
    public const int FramesPerRun = 1800;
    public const int Gunmen = 10;
    private const float Frame = 1f / 60f;

    private HeadlessHost host = null!;

    /// <summary>A fight in the game's scene, warmed up past its first shots; returns the host.</summary>
    public static HeadlessHost StartFight()
    {
        var host = new HeadlessHost(GameScenes.Create(), rethrowHookErrors: true);
        host.Load(0);
        host.Frames(2);
        var player = host.Find<PlayerController>();
        player.maxHealth = 1e9f;
        var manager = host.Find<EnemyManager>();
        var centre = new Vector3(-20, 0, 20);
        player.playerRb!.MovePosition(centre);
        for (var i = 0; i < Gunmen; i++)
        {
            var a = MathF.Tau * i / Gunmen;
            var at = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 8f;
            var man = host.Scene.Instantiate(manager.enemies[i % manager.enemies.Count], at, Quaternion.Identity);
            man.SetActive(true);
            var g = man.GetComponent<EnemyController>()!;
            g.maxHealth = 1e9f;
            g.walker = false;
        }
        host.Frames(300);
        return host;
    }

    [GlobalSetup]
    public void Setup() => host = StartFight();

    [Benchmark(Description = "30 s of the cowboy against ten gunmen")]
    public void ThirtySecondsOfFight() => host.Frames(FramesPerRun, Frame);
}
