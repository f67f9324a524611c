using System.Numerics;
using System.Runtime.CompilerServices;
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
    /// <summary>The store each host was started on, for reading what it saved.</summary>
    private static readonly ConditionalWeakTable<HeadlessHost, MemoryStore> Stores = new();

    /// <summary>Free play (tutorial level 7) with the saved keys given; the fight's spawners are kept away.</summary>
    public static HeadlessHost FreePlay(params (string Key, int Value)[] keys)
    {
        var store = GameScene.LaterRunStore(7, keys);
        var host = GameScene.Start(store);
        Stores.Add(host, store);
        return Quiet(host);
    }

    /// <summary>Free play with the ranch bought (its lesson over), and any further saved keys (a "CowsCount", say).</summary>
    public static HeadlessHost Ranch(params (string Key, int Value)[] keys) =>
        FreePlay([(StoreKeys.RnechUnlocked, 1), (StoreKeys.GettingCowTut, 1), .. keys]);

    /// <summary>Free play with both crop fields bought: their farmers set out at once.</summary>
    public static HeadlessHost Fields(params (string Key, int Value)[] keys) =>
        FreePlay([(StoreKeys.PumpkinFieldUnlocked, 1), (StoreKeys.TomatoFieldUnlocked, 1), .. keys]);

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

    /// <summary>What a new process would read from the store: only what was saved.</summary>
    public static MemoryStore Saved(this HeadlessHost host) =>
        Stores.TryGetValue(host, out var store) ? store.Reopen() : throw new InvalidOperationException("The host was not started by FarmScene.");

    public static int MilkCans(this HeadlessHost host) => host.Object("RanchMilkRack").GetComponent<MilkManager>()!.milksIndex;

    public static int MeatPieces(this HeadlessHost host) => host.Object("RanchMeatRack").GetComponent<MeatManager>()!.meatsIndex;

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

    /// <summary>Stops a farmer's work cycle where he stands, for a test to walk him over spots by hand.</summary>
    public static FarmerController HoldStill(this FarmerController farmer)
    {
        farmer.StopAllRoutines();
        farmer.walking = farmer.seeding = farmer.watering = false;
        farmer.agent!.Speed = 0;
        farmer.agent.Warp(farmer.firstPlaceT!.Transform.Position);
        return farmer;
    }

    /// <summary>The held farmer steps onto a spot and off it again, sowing or watering as he goes.</summary>
    public static void PassOver(this HeadlessHost host, FarmerController farmer, FruitManager spot, bool sowing)
    {
        farmer.seeding = sowing;
        farmer.watering = !sowing;
        farmer.agent!.Warp(spot.Transform.Position);
        host.Frames(3);
        // Half-way to the next row: on no spot at all.
        farmer.agent.Warp(spot.Transform.Position + new Vector3(0, 0, -2.5f));
        host.Frames(3);
        farmer.seeding = farmer.watering = false;
    }

    /// <summary>Sows a spot, lets it sprout, waters it and lets it ripen.</summary>
    public static void Ripen(this HeadlessHost host, FarmerController farmer, FruitManager spot)
    {
        host.PassOver(farmer, spot, sowing: true);
        host.Run(spot.growingSeedTime + 0.1f);
        host.PassOver(farmer, spot, sowing: false);
        host.Run(spot.growingFruitTime - 0.4f);
        Assert.True(spot.fruitIsReady);
    }

    /// <summary>Puts a cow down somewhere, its agent with it.</summary>
    public static void Put(this CowController cow, Vector3 at) => cow.agent!.Warp(at);
}
