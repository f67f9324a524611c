using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Farm;

/// <summary>The game's own scene in free play with the farm's places bought, and what the farm's tests look at in it.</summary>
internal static class FarmScene
{
    /// <summary>Free play with the ranch bought, and any further saved keys (a "CowsCount", say).</summary>
    public static HeadlessHost Ranch(params (string Key, int Value)[] keys) => Quiet(GameScene.Start(RanchStore(keys)));

    public static MemoryStore RanchStore(params (string Key, int Value)[] keys) =>
        GameScene.LaterRunStore(7, [(StoreKeys.RnechUnlocked, 1), (StoreKeys.GettingCowTut, 1), .. keys]);

    /// <summary>Free play with both crop fields bought: their farmers set out at once.</summary>
    public static HeadlessHost Fields(params (string Key, int Value)[] keys) =>
        Quiet(GameScene.LaterRun(7, [(StoreKeys.PumpkinFieldUnlocked, 1), (StoreKeys.TomatoFieldUnlocked, 1), .. keys]));

    /// <summary>
    /// Keeps the gunmen and thieves of free play away: they come every minute or so and would turn
    /// a long look at the farm into a fight. The farm's own play test lets them come.
    /// </summary>
    public static HeadlessHost Quiet(HeadlessHost host)
    {
        host.Find<EnemyManager>().SceneObject.SetActive(false);
        host.Find<ThivesManager>().SceneObject.SetActive(false);
        return host;
    }

    public static CowController FreeCow(this HeadlessHost host, int i) => host.Object($"FreeCow_{i}").GetComponent<CowController>()!;

    public static FarmerController Farmer(this HeadlessHost host, string crop) => host.Object(crop + "Farmer").GetComponent<FarmerController>()!;

    public static FruitManager Spot(this HeadlessHost host, string crop, int row, int column) =>
        host.Object($"{crop}Spot_{row}_{column}").GetComponent<FruitManager>()!;

    /// <summary>Runs frames until the condition holds, at most for the given seconds; returns the seconds it took.</summary>
    public static float RunUntil(this HeadlessHost host, Func<bool> done, float maxSeconds, string what)
    {
        var t = 0f;
        while (!done())
        {
            Assert.True(t < maxSeconds, $"{what} did not happen within {maxSeconds} s");
            host.Step();
            t += HeadlessHost.DefaultFrameSeconds;
        }
        return t;
    }

    /// <summary>Puts a cow down somewhere, its agent with it.</summary>
    public static void Put(this CowController cow, Vector3 at) => cow.agent!.Warp(at);
}
