using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Horses;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Economy;

/// <summary>
/// A small world for the economy: the game manager and the tutorial, a cowboy with a kinematic body,
/// the eight paid zones in a row, the shop and gun panel zones, and the real interface of counters and
/// panels. The cowboy walks by being put somewhere; each walk runs one frame, so the zones report.
/// </summary>
internal sealed class EconomyWorld
{
    public static readonly Vector3 FarAway = new(0, 0, -60);
    private const float ZoneSpacing = 30;

    private EconomyWorld(HeadlessHost host, MemoryStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }
    public GameManager Game => Host.Find<GameManager>();
    public TutorialManager Tutorial => Host.Find<TutorialManager>();
    public PlayerController Cowboy => Host.Find<PlayerController>();
    public SceneObject Player => Host.Object("Player");

    /// <summary>Starts a run from a store and runs its first frame.</summary>
    public static EconomyWorld Start(MemoryStore? store = null)
    {
        store ??= new MemoryStore();
        var host = new HeadlessHost(new SceneRegistry().Add(0, "economy", Build), store);
        host.Load(0);
        host.Step();
        return new EconomyWorld(host, store);
    }

    /// <summary>A store as a returning player leaves it: a later run at a tutorial level, with extra keys.</summary>
    public static MemoryStore LaterRun(int tutLevel, params (string Key, int Value)[] keys)
    {
        var values = new Dictionary<string, int>
        {
            [StoreKeys.LevelNumber] = 1,
            [StoreKeys.TutLevel] = tutLevel,
            [StoreKeys.PlayerHorseType] = 1,
            [StoreKeys.GunIndex] = 0,
            [StoreKeys.GunInEquipments(0)] = 1,
        };
        foreach (var (key, value) in keys) values[key] = value;
        return new MemoryStore(values);
    }

    /// <summary>What a new process would find: only what was saved.</summary>
    public EconomyWorld Restart() => Start(Store.Reopen());

    public void Run(float seconds) => Host.Run(seconds);

    public SceneObject Zone(PaidPlace place) => Host.Object(place + "Zone");

    public SceneObject PayPoint(PaidPlace place) => Host.Object(place + "PayPoint");

    public string ZoneLabel(PaidPlace place) => Host.Object(place + "Label").GetComponent<UiLabel>()!.Text;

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

    public int Saved(string key) => Store.Saved.TryGetValue(key, out var v) ? v : 0;

    public bool IsSaved(string key) => Store.Saved.ContainsKey(key);

    private static void Build(Scene scene)
    {
        scene.GetSystem<PhysicsWorld>().Gravity = Vector3.Zero;
        var tutorialObject = scene.CreateObject("TutorialManager");
        var tutorial = tutorialObject.AddComponent<TutorialManager>();
        var gameObject = scene.CreateObject("GameManager");
        var game = gameObject.AddComponent<GameManager>();
        tutorial.gameManager = game;

        var player = scene.CreateObject("Player", FarAway);
        player.Tag = PlaceUnlockManager.PlayerTag;
        player.AddComponent<Body>().IsKinematic = true;
        player.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.8f, 0.8f);
        var cowboy = player.AddComponent<PlayerController>();
        for (var gun = 0; gun < 3; gun++)
        {
            var model = player.AddChild("GunModel" + gun);
            model.SetActive(gun == 0);
            cowboy.gunTypes.Add(model);
        }
        game.playerController = cowboy;
        var horse = scene.CreateObject("PlayerHorse", new Vector3(-10, 0, -60));
        horse.AddComponent<WildHorse>();
        horse.SetActive(false);
        game.playerHorses.Add(horse);
        game.middleOfPlayer = player.AddChild("MiddleOfPlayer", new Vector3(0, 1, 0));
        for (var i = 0; i < 6; i++)
        {
            var coin = scene.CreateObject("FlyingCoin" + i);
            coin.SetActive(false);
            game.moneyIcons3D.Add(coin);
        }

        var ui = EconomyWiring.BuildInterface(scene, game, tutorial, EconomyWiring.DefaultGunPrices);
        PanelZone(scene, "ShopPanelZone", new Vector3(0, 0, 40), ui.Shop.Panel);
        PanelZone(scene, "GunPanelZone", new Vector3(30, 0, 40), ui.GunPanel);
        BuildPlaces(scene, game, tutorial, ui);
    }

    private static void PanelZone(Scene scene, string name, Vector3 position, SceneObject panel)
    {
        var zone = scene.CreateObject(name, position);
        Trigger(zone);
        zone.AddComponent<PanelManager>().panel = panel;
    }

    private static void BuildPlaces(Scene scene, GameManager game, TutorialManager tutorial, EconomyInterface ui)
    {
        var wagon = Zone<WagonUnlockManager>(scene, game, PaidPlace.Wagon, null);
        wagon.tutorialManager = tutorial;
        wagon.destroyedWagon = scene.CreateObject("DestroyedWagon");
        wagon.newWagon = Hidden(scene, "NewWagon");
        wagon.unlockParticle = Hidden(scene, "UnlockParticle");
        wagon.zoneParticle = Hidden(scene, "ZoneParticle");
        game.wagonUnlockManager = wagon;

        var stable = Zone<StableUnlockManager>(scene, game, PaidPlace.Stable, null);
        stable.tutorialManager = tutorial;
        stable.stable = Hidden(scene, "Stable");
        stable.bringMoreHorsesPanel = Hidden(scene, "BringMoreHorsesPanel");
        game.stableUnlockManager = stable;

        var sheriff = Zone<SheriffUnlockManager>(scene, game, PaidPlace.Sheriff, null);
        sheriff.tutorialManager = tutorial;
        sheriff.sheriff = Hidden(scene, "Sheriff");
        game.sheriffUnlockManager = sheriff;

        var shop = Zone<ShopUnlockManager>(scene, game, PaidPlace.Shop, null);
        shop.tutorialManager = tutorial;
        shop.shop = Hidden(scene, "Shop");
        game.shopUnlockManager = shop;

        var pumpkin = Zone<PumpkinUnlockManager>(scene, game, PaidPlace.PumpkinField, null);
        pumpkin.pumpkinField = Hidden(scene, "PumpkinField");
        pumpkin.pumpkinIcon = ui.PumpkinCounter;
        pumpkin.pumpkinCoverInShopPanel = ui.Shop.PumpkinCover;
        pumpkin.tomatoConInShopPanel = ui.Shop.TomatoEntry;
        pumpkin.tomatoField = Hidden(scene, "TomatoArea");
        game.pumpkinUnlockManager = pumpkin;

        var tomato = Zone<TomatoUnlockManager>(scene, game, PaidPlace.TomatoField, pumpkin.tomatoField);
        tomato.tomatoField = Hidden(scene, "TomatoField");
        tomato.tomatoIcon = ui.TomatoCounter;
        tomato.tomatoCoverInShopPanel = ui.Shop.TomatoCover;
        game.tomatoUnlockManager = tomato;

        var rench = Zone<RenchUnlockManager>(scene, game, PaidPlace.Rench, null);
        rench.tutorialManager = tutorial;
        rench.rench = Hidden(scene, "Rench");
        rench.cows = Hidden(scene, "Cows");
        rench.firstCowForTut = scene.CreateObject("FirstCow");
        rench.milkIcon = ui.MilkCounter;
        rench.milkCoverInShopPanel = ui.Shop.MilkCover;
        game.renchUnlockManager = rench;

        var saloon = Zone<SaloonUnlockManager>(scene, game, PaidPlace.Saloon, null);
        saloon.saloon = Hidden(scene, "Saloon");
        game.saloonUnlockManager = saloon;
    }

    /// <summary>A paid zone in the row: trigger, manager, pay point, and its label on the canvas.</summary>
    private static T Zone<T>(Scene scene, GameManager game, PaidPlace place, SceneObject? parent) where T : PlaceUnlockManager, new()
    {
        var zone = scene.CreateObject(place + "Zone", new Vector3((int)place * ZoneSpacing, 0, 0), parent);
        Trigger(zone);
        var manager = zone.AddComponent<T>();
        manager.gameManager = game;
        manager.powerPlace = zone.AddChild(place + "PayPoint", new Vector3(0, 0, 3));
        var labelObject = zone.AddChild(place + "Label");
        labelObject.AddComponent<UiRect>();
        var label = labelObject.AddComponent<UiLabel>();
        label.Text = "0/" + game.CostOf(place);
        game.AmountTextOf(place) = label;
        return manager;
    }

    private static void Trigger(SceneObject zone)
    {
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 3, 4);
        box.IsTrigger = true;
    }

    private static SceneObject Hidden(Scene scene, string name)
    {
        var so = scene.CreateObject(name);
        so.SetActive(false);
        return so;
    }
}
