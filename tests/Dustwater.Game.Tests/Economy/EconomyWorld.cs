using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Economy;

/// <summary>
/// A run of the real game for the economy's tests: the headless host on the game's scene 0 and the
/// store it reads. The cowboy walks by being put at a place; each walk runs one frame, so the zones
/// report his coming and going.
/// </summary>
internal sealed class EconomyWorld
{
    private EconomyWorld(HeadlessHost host, MemoryStore store)
    {
        Host = host;
        Store = store;
        FarAway = host.Object("PlayerStart").Transform.Position;
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }

    /// <summary>Where the cowboy starts, out of every zone.</summary>
    public Vector3 FarAway { get; }

    public GameManager Game => Host.Find<GameManager>();
    public TutorialManager Tutorial => Host.Find<TutorialManager>();
    public PlayerController Cowboy => Host.Find<PlayerController>();
    public SceneObject Player => Host.Object("Player");

    /// <summary>Starts a run from a store and runs its first frame.</summary>
    public static EconomyWorld Start(MemoryStore? store = null)
    {
        store ??= new MemoryStore();
        var host = new HeadlessHost(GameScenes.Create(), store);
        host.Load(0);
        host.Step();
        return new EconomyWorld(host, store);
    }

    /// <summary>A store as a returning player leaves it: a later run at a tutorial level, with more keys.</summary>
    public static MemoryStore LaterRun(int tutLevel, params (string Key, int Value)[] keys) => LaterRunStore.At(tutLevel, keys);

    /// <summary>What a new process would find: only what was saved.</summary>
    public EconomyWorld Restart() => Start(Store.Reopen());

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>The stem the world names a place's objects by ("Ranch" makes "RanchZone", "RanchLabel", ...).</summary>
    public static string NameOf(PaidPlace place) => place == PaidPlace.Rench ? "Ranch" : place.ToString();

    public SceneObject Zone(PaidPlace place) => Host.Object(NameOf(place) + "Zone");

    public SceneObject PayPoint(PaidPlace place) => Host.Object(NameOf(place) + "PayPoint");

    public string ZoneLabel(PaidPlace place) => Text(NameOf(place) + "LabelText");

    public void WalkInto(PaidPlace place) => WalkTo(Zone(place).Transform.Position);

    public void WalkInto(string zoneName) => WalkTo(Host.Object(zoneName).Transform.Position);

    public void WalkAway() => WalkTo(FarAway);

    public void WalkTo(Vector3 position)
    {
        Player.Transform.Position = position;
        Host.Step();
    }

    public string Text(string labelObject) => Host.Object(labelObject).GetComponent<UiLabel>()!.Text;

    public bool Shown(string objectName) => Host.Object(objectName).ActiveInHierarchy;

    public static bool Shown(SceneObject? thing) => thing is { ActiveInHierarchy: true };

    public int Saved(string key) => Store.Saved.TryGetValue(key, out var v) ? v : 0;

    public bool IsSaved(string key) => Store.Saved.ContainsKey(key);
}
