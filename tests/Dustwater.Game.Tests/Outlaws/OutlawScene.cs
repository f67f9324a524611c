using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Hosting;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>
/// The game's own scene in free play with the places thieves come for bought, the gunmen kept away and
/// the thieves' spawner held, so that a test sends the thief it wants when it wants.
/// </summary>
internal static class OutlawScene
{
    /// <summary>Far from every spawn point, the ranch, the fields and the stable, on open ground in the south-east.</summary>
    public static readonly Vector3 FarAway = new(60, 0, -40);

    /// <summary>Free play with the pumpkin field (and, if asked, the ranch with cows that are never used up) bought.</summary>
    public static HeadlessHost Raids(bool ranch = true, int cows = 3, params (string Key, int Value)[] keys)
    {
        var saved = new List<(string, int)> { (StoreKeys.PumpkinFieldUnlocked, 1) };
        if (ranch) saved.AddRange([(StoreKeys.RnechUnlocked, 1), (StoreKeys.GettingCowTut, 1), (StoreKeys.CowsCount, cows)]);
        saved.AddRange(keys);
        var host = GameScene.LaterRun(7, [.. saved]);
        host.Find<EnemyManager>().SceneObject.SetActive(false);
        host.Find<ThivesManager>().timeRemaining = 1e4f;
        foreach (var cow in host.Find<RenchWorker>().cowControllers) cow.maxNumberOfMilking = int.MaxValue;
        host.WalkTo(FarAway);
        return host;
    }

    /// <summary>Sends the thief of a template from the next spawn point, as the spawner does.</summary>
    public static T Send<T>(this HeadlessHost host, int template) where T : ThiefController
    {
        var spawner = host.Find<ThivesManager>();
        spawner.thiefIndex = template;
        spawner.CreateEnemy();
        // The raid begins before the thief's first frame.
        host.Step();
        return spawner.thiefIns!.GetComponent<T>()!;
    }

    /// <summary>Puts a thief down somewhere, its agent with it.</summary>
    public static void Put(this ThiefController thief, Vector3 at) => thief.agent!.Warp(at);

    public static bool Within(this Platform.Scenes.Behaviour a, Platform.Scenes.SceneObject b, float distance) =>
        Vector3.Distance(a.Transform.Position, b.Transform.Position) < distance;
}
