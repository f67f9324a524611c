using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Pickups;

/// <summary>The game's own scene, started as a returning player leaves it, and the cowboy put where a test wants him.</summary>
internal static class GameScene
{
    /// <summary>A later run at a tutorial level (7 is free play), with any further saved keys.</summary>
    public static HeadlessHost LaterRun(int tutLevel, params (string Key, int Value)[] keys) => Start(LaterRunStore(tutLevel, keys));

    public static MemoryStore LaterRunStore(int tutLevel, params (string Key, int Value)[] keys) => Tests.LaterRunStore.At(tutLevel, keys);

    /// <summary>Starts the game's scene 0 from a store and runs its first frames.</summary>
    public static HeadlessHost Start(MemoryStore store)
    {
        var host = new HeadlessHost(GameScenes.Create(), store);
        host.Load(0);
        host.Frames(2);
        return host;
    }

    /// <summary>Puts the cowboy somewhere and runs a few frames, so the volumes there notice him.</summary>
    public static void WalkTo(this HeadlessHost host, Vector3 place)
    {
        host.Find<PlayerController>().playerRb!.MovePosition(place);
        host.Frames(3);
    }

    public static bool HasErrors(this HeadlessHost host) => host.Log.Exists(line => line.StartsWith("error in", StringComparison.Ordinal));
}
