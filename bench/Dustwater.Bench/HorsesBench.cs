using System.Numerics;
using BenchmarkDotNet.Attributes;
using Dustwater.Game.Combat;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Bench;

/// <summary>
/// The horses at their busiest in the game's own scene: a herd of ten fleeing round its circuit, one
/// roped horse following the cowboy as he rides circles in the middle of it, two horses standing in
/// the stable and two customers on their way to buy them. One operation is one frame of 1/60 s; the
/// allocation column is the steady state's, which should be 0 B.
/// </summary>
[MemoryDiagnoser]
public class HorsesBench
{
    public const int HerdSize = 10;

    private HeadlessHost host = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemoryStore(new Dictionary<string, int> { ["LevelNumber"] = 1, ["TutLevel"] = 5, ["PlayerHorseType"] = 1 });
        host = new HeadlessHost(GameScenes.Create(), store, rethrowHookErrors: true).Load(0);
        host.Frames(2);
        // The wandering gunmen and the thieves of this level would come and go meanwhile: the horses alone are measured.
        host.Find<EnemyManager>().SceneObject.SetActive(false);
        host.Find<ThivesManager>().SceneObject.SetActive(false);
        var tutorial = host.Find<TutorialManager>();
        tutorial.ClaimTheRope();
        tutorial.horses!.SetActive(true);
        var herd = host.Find<HorsesManager>();
        var stable = host.Find<StableManager>();
        var player = host.Find<PlayerController>();
        var meadow = herd.Transform.Position;

        var stabled = new[] { herd.wildHorseControllers[0], herd.wildHorseControllers[1] };
        var roped = herd.wildHorseControllers[2];
        foreach (var horse in stabled) horse.WildHorseIsCaptured();
        roped.WildHorseIsCaptured();
        for (var i = 0; herd.wildHorseControllers.Count < HerdSize; i++)
        {
            var at = meadow + new Vector3(MathF.Cos(i), 0, MathF.Sin(i)) * 6f;
            var copy = host.Scene.Instantiate(herd.wildHorses[i % herd.wildHorses.Count], at, Quaternion.Identity);
            copy.SetActive(true);
            copy.Transform.SetParent(herd.Transform, keepWorldPose: true);
            herd.AddNewWildHorse(copy.GetComponent<WildHorse>()!);
        }
        host.Frames(70);
        var entry = host.Object("StableEntry").Transform.Position;
        foreach (var horse in stabled)
        {
            horse.horseRb!.MovePosition(entry);
            horse.agent!.Warp(entry);
        }
        for (var i = 0; i < 60 * 10 && !Array.TrueForAll(stabled, s => s.horseIsInStable); i++) host.Step();
        if (!Array.TrueForAll(stabled, s => s.horseIsInStable)) throw new InvalidOperationException("the horses were not taken into the stable");
        for (var i = 0; i < 2; i++)
        {
            // So slow that they are still on their way however long the measurement takes (a walker's cost
            // does not depend on his pace).
            stable.customerScripts[i].walkSpeed = 0.02f;
            stable.SendCustomer(stabled[i], i + 2);
        }

        // In the saddle, so that his circles never walk him into the roped horse (which would start a taming).
        var own = player.playerHorse!;
        player.SitOnPlayerHorse(own.SceneObject);
        own.PlayerAmounts(player.SceneObject);
        own.horseRb!.MovePosition(meadow);
        herd.WarnThemAll();
        for (var i = 0; i < 600; i++) Step();
        if (!herd.theyAreRunning || !roped.trackingPlayer) throw new InvalidOperationException($"the herd stopped ({herd.theyAreRunning}) or the roped horse lost him ({roped.trackingPlayer}, {roped.Tag}, at {roped.Transform.Position}, he at {player.Transform.Position}) during the warm-up");
    }

    /// <summary>The cowboy rides a tight circle round the middle of the herd's circuit.</summary>
    private void Step()
    {
        var a = frame++ * 0.06f;
        host.Input.SetJoystick(new Vector2(MathF.Cos(a), MathF.Sin(a)));
        host.Input.SetTouch(true);
        host.Step();
    }

    [Benchmark(Description = "one frame: ten horses fleeing, one roped, two stabled, two customers walking")]
    public void Frame() => Step();
}
