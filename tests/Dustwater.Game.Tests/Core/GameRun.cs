using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests;

/// <summary>A run of the real game in the headless host, with the store it reads and the behaviours tests look at.</summary>
internal sealed class GameRun
{
    private GameRun(HeadlessHost host, MemoryStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }
    public GameManager Game => Host.Find<GameManager>();
    public TutorialManager Tutorial => Host.Find<TutorialManager>();
    public PlayerController Player => Host.Find<PlayerController>();
    public CamCam Camera => Host.Find<CamCam>();

    /// <summary>Loads a scene on a store and runs its first frame.</summary>
    public static GameRun Start(MemoryStore? store = null, int scene = 0)
    {
        store ??= new MemoryStore();
        var host = new HeadlessHost(GameScenes.Create(), store);
        host.Load(scene);
        host.Step();
        return new GameRun(host, store);
    }

    /// <summary>A store as a later run finds it: saved by an earlier run at a tutorial level.</summary>
    public static MemoryStore SavedAt(int tutLevel, int playerHorseType = 1, params (string Key, int Value)[] more)
    {
        var values = new Dictionary<string, int>
        {
            [StoreKeys.LevelNumber] = 1,
            [StoreKeys.TutLevel] = tutLevel,
            [StoreKeys.PlayerHorseType] = playerHorseType,
        };
        foreach (var (key, value) in more) values[key] = value;
        return new MemoryStore(values);
    }

    /// <summary>Holds the touch with a joystick deflection for some seconds.</summary>
    public void Push(Vector2 stick, float seconds)
    {
        Host.Input.SetJoystick(stick);
        Host.Input.SetTouch(true);
        Host.Run(seconds);
    }

    /// <summary>Steers the cowboy straight at an object until he rides it (at most four seconds), then lets go.</summary>
    public void RideInto(Platform.Scenes.SceneObject horse)
    {
        var way = horse.Transform.Position - Player.Transform.Position;
        var stick = Vector2.Normalize(new Vector2(way.X, way.Z));
        for (var i = 0; i < 40 && !Player.riding; i++) Push(stick, 0.1f);
        Release(0.6f);
    }

    /// <summary>Lifts the touch for some seconds.</summary>
    public void Release(float seconds)
    {
        Host.Input.SetTouch(false);
        Host.Run(seconds);
    }
}
