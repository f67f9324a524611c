using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Progression;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests.Pickups;

/// <summary>
/// A small world for pickups and collection points: flat ground, the game manager and the tutorial, a
/// cowboy with a kinematic body and a spine, a camera, and the money and meat counters on a canvas. A
/// test adds the pickups and piles it needs while the scene is built.
/// </summary>
internal sealed class PickupWorld
{
    public const int GroundLayer = 6;
    public const float IconSpeed = 3000f;
    public static readonly Vector3 FarAway = new(0, 0, -60);

    private PickupWorld(HeadlessHost host, MemoryStore store)
    {
        Host = host;
        Store = store;
    }

    public HeadlessHost Host { get; }
    public MemoryStore Store { get; }
    public GameManager Game => Host.Find<GameManager>();
    public TutorialManager Tutorial => Host.Find<TutorialManager>();
    public SceneObject Player => Host.Object("Player");

    /// <summary>Builds the world with the test's own parts and runs its first frame.</summary>
    public static PickupWorld Start(Action<Parts>? more = null, MemoryStore? store = null)
    {
        store ??= new MemoryStore();
        var host = new HeadlessHost(new SceneRegistry().Add(0, "pickups", scene => more?.Invoke(Build(scene))), store);
        host.Load(0);
        host.Step();
        return new PickupWorld(host, store);
    }

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>Puts the cowboy somewhere and runs a frame, so the volumes there report him.</summary>
    public void WalkTo(Vector3 position)
    {
        Player.Transform.Position = position;
        Host.Step();
        Host.Step();
    }

    public void WalkAway() => WalkTo(FarAway);

    public string Text(string labelObject) => Host.Object(labelObject).GetComponent<UiLabel>()!.Text;

    /// <summary>The scene's main parts, handed to a test while it builds its own.</summary>
    internal sealed record Parts(Scene Scene, GameManager Game, TutorialManager Tutorial, SceneObject Player, SceneObject Spine, SceneObject Canvas, SceneObject MoneyCounter)
    {
        /// <summary>A loose pickup at a point: its body, collider and behaviour, hidden until shown.</summary>
        public MoneyController Pickup(string name, Vector3 at, bool money = true, bool meat = false, bool playerMoney = false, SceneObject? parent = null)
        {
            var so = Scene.CreateObject(name, parent);
            so.Transform.Position = at;
            so.Layer = MoneyController.RestingLayer;
            var body = so.AddComponent<Body>();
            var sphere = so.AddComponent<SphereCollider>();
            sphere.Radius = 0.15f;
            var pickup = so.AddComponent<MoneyController>();
            pickup.power = 2f;
            pickup.playerSpine = Spine;
            pickup.gameManager = Game;
            pickup.rb = body;
            pickup._collider = sphere;
            pickup.money = money;
            pickup.meat = meat;
            pickup.playerMoney = playerMoney;
            so.SetActive(false);
            return pickup;
        }

        /// <summary>A coin pile with a trigger, its coins in a column and its icons flying to the money counter.</summary>
        public MoneyManager CoinPile(string name, Vector3 at, int coins, int icons)
        {
            var root = Zone(name, at);
            var pile = root.AddComponent<MoneyManager>();
            pile.tutorialManager = Tutorial;
            for (var i = 0; i < coins; i++) pile.moneys.Add(Item(root, $"{name}Coin_{i}", i));
            for (var i = 0; i < icons; i++) pile.moneyIcons.Add(Icon<MoneyIcon>($"{name}Icon_{i}", icon => icon.moneyIconLastPositionT = MoneyCounter));
            return pile;
        }

        private SceneObject Zone(string name, Vector3 at)
        {
            var root = Scene.CreateObject(name, at);
            var box = root.AddComponent<BoxCollider>();
            box.Size = new Vector3(4, 3, 4);
            box.IsTrigger = true;
            return root;
        }

        private SceneObject Item(SceneObject root, string name, int i)
        {
            var item = root.AddChild(name, new Vector3(0.3f * (i % 10) - 1.5f, 0.5f, 0.3f * (i / 10)));
            item.SetActive(false);
            return item;
        }

        private SceneObject Icon<T>(string name, Action<T> endPoint) where T : StockIcon, new()
        {
            var so = Canvas.AddChild(name);
            so.AddComponent<UiRect>().Size = new Vector2(40, 40);
            so.AddComponent<UiImage>();
            var icon = so.AddComponent<T>();
            icon.movingSpeed = IconSpeed;
            icon.gameManager = Game;
            endPoint(icon);
            so.SetActive(false);
            return so;
        }
    }

    private static Parts Build(Scene scene)
    {
        var physics = scene.GetSystem<PhysicsWorld>();
        PickupLayers.Apply(physics.Layers, GroundLayer);
        var ground = scene.CreateObject("Ground");
        ground.Layer = GroundLayer;
        ground.AddComponent<PlaneGround>();

        var camera = scene.CreateObject("MainCamera", new Vector3(0, 14, -14));
        camera.Transform.LookAt(Vector3.Zero);
        scene.MainCamera = camera.AddComponent<Camera>();

        var tutorial = scene.CreateObject("TutorialManager").AddComponent<TutorialManager>();
        var game = scene.CreateObject("GameManager").AddComponent<GameManager>();
        tutorial.gameManager = game;

        var player = scene.CreateObject("Player", FarAway);
        player.Tag = Dustwater.Game.Player.PlayerController.PlayerTag;
        player.AddComponent<Body>().IsKinematic = true;
        var box = player.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.8f, 1.8f, 0.8f);
        box.Center = new Vector3(0, 0.9f, 0);
        var spine = player.AddChild("Spine", new Vector3(0, 1.2f, 0));

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var money = Counter(canvas, "Money", 0, out game.moneyAmountText);
        Counter(canvas, "Meat", 1, out game.meatAmountText);
        return new Parts(scene, game, tutorial, player, spine, canvas, money);
    }

    private static SceneObject Counter(SceneObject canvas, string stock, int row, out UiLabel? label)
    {
        var counter = canvas.AddChild(stock + "Counter");
        counter.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(20, 20 + row * 60), new Vector2(200, 50));
        label = counter.AddComponent<UiLabel>();
        return counter;
    }
}
