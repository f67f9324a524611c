/*
 * Provides the headless world in which the herd tests run. Start registers a scene whose Build
 * method lays out ground, managers, cowboy, herd and template, loads it and hands back a wrapper
 * round the host. Tests then act through PutPlayer and Shoot, which run a few frames themselves,
 * and through Run, which lets time pass. The real HuntingWiring joins the parts, so the behaviour
 * under test is the game's own and only the surroundings are simplified.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Hunting;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Hunting;

/// <summary>
/// A small plain with a herd wired as the game wires it: the buffalo built on their rigs, their
/// circuit round the herd's centre, the herd's first place at the centre and a hidden template. The
/// cowboy is a kinematic body that a test puts where it wants; bullets are kinematic triggers.
/// </summary>
internal sealed class HerdWorld
{
    public static readonly Vector3 Center = new(0, 0, 40);
    public const float CircuitRadius = 12f;
    public const int CircuitPoints = 4;
    /// <summary>
    /// This is 120 units from the centre, beyond both the 30 that holds back a refill and the 35
    /// that ends a flight.
    /// </summary>
    public static readonly Vector3 FarAway = new(0, 0, -80);
    public static readonly Vector3 DetectorSize = new(16, 3, 16);

    private HerdWorld(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public BuffalosManager Herd => Host.Find<BuffalosManager>();
    public GameManager Game => Host.Find<GameManager>();
    public SceneObject Player => Host.Object("Player");
    /// <summary>
    /// Found by its name in the scene and not by its place in the herd's list, so index 0 still
    /// means the first buffalo after it has died and left the list.
    /// </summary>
    public BuffaloController Buffalo(int i) => Host.Object($"Buffalo_{i}").GetComponent<BuffaloController>()!;

    /// <summary>Builds a herd of buffalo standing at the given places and runs the first frame.</summary>
    public static HerdWorld Start(params Vector3[] grazing)
    {
        // The places are captured here and used when Load calls Build.
        var host = new HeadlessHost(new SceneRegistry().Add(0, "herd", scene => Build(scene, grazing)));
        host.Load(0);
        host.Step();
        return new HerdWorld(host);
    }

    public void Run(float seconds) => Host.Run(seconds);

    public void PutPlayer(Vector3 at)
    {
        Player.Transform.Position = at;
        // The position is set at once, without a walk; the frames let the triggers and the herd
        // notice it before the caller checks anything.
        Host.Frames(2);
    }

    /// <summary>One bullet into a buffalo's body; it vanishes after the step it hit in.</summary>
    public void Shoot(BuffaloController target, int bullets = 1)
    {
        var shots = new List<SceneObject>();
        for (var i = 0; i < bullets; i++)
        {
            var bullet = Host.Scene.CreateObject("Bullet");
            bullet.Tag = PlayerController.BulletTag;
            bullet.Layer = CombatLayers.PlayerBullet;
            // Kinematic, so the bullet hangs where it is put and does not fall.
            bullet.AddComponent<Body>().IsKinematic = true;
            var box = bullet.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.2f, 0.2f, 0.4f);
            // One unit up, inside the body, and 0.1 apart: five bullets span 0.4. They are all
            // placed before a frame runs, so a volley strikes together.
            bullet.Transform.Position = target.Transform.Position + new Vector3(0.1f * i, 1f, 0);
            shots.Add(bullet);
        }
        Host.Frames(3);
        // Bullets are hidden after the hit, so the next call strikes with its own bullets alone.
        foreach (var shot in shots) shot.SetActive(false);
    }

    private static void Build(Scene scene, Vector3[] grazing)
    {
        var layers = scene.GetSystem<PhysicsWorld>().Layers;
        CombatLayers.Apply(layers);
        PickupLayers.Apply(layers, MapLayout.GroundLayer);
        var ground = scene.CreateObject("Ground");
        ground.Layer = MapLayout.GroundLayer;
        ground.AddComponent<PlaneGround>();
        // The walkable square reaches 200 units each way from the origin, which takes in the herd
        // at z 40 and its whole circuit.
        ground.AddComponent<NavArea>().Size = new Vector3(400, 1, 400);

        var tutorial = scene.CreateObject("TutorialManager").AddComponent<TutorialManager>();
        var game = scene.CreateObject("GameManager").AddComponent<GameManager>();
        tutorial.gameManager = game;

        var player = scene.CreateObject("Player", FarAway);
        player.Tag = PlayerController.PlayerTag;
        player.Layer = CombatLayers.Player;
        player.AddComponent<Body>().IsKinematic = true;
        var box = player.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.8f, 1.8f, 0.8f);
        box.Center = new Vector3(0, 0.9f, 0);
        // The controller is present for the code that looks for it, but disabled, so it does not
        // steer the cowboy away from where a test puts him.
        player.AddComponent<PlayerController>().Enabled = false;
        var spine = player.AddChild("Spine", new Vector3(0, 1.2f, 0));

        var parent = scene.CreateObject("Buffalos", Center);
        var spawn = parent.AddChild("BuffaloSpawn");
        var runs = new SceneObject[CircuitPoints];
        for (var i = 0; i < runs.Length; i++)
        {
            // Four points lie a quarter turn apart: offsets of 12 along +x, +z, -x and -z, in that
            // order.
            var a = MathF.Tau * i / CircuitPoints;
            runs[i] = scene.CreateObject($"RunPoint_{i}", Center + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * CircuitRadius);
        }
        var members = new BuffaloParts[grazing.Length];
        // Tests give places in the world, while the rig is placed relative to its parent at the
        // centre, hence the subtraction: Center + (8, 0, 0) becomes (8, 0, 0).
        for (var i = 0; i < members.Length; i++) members[i] = WithDetector(BuffaloRig.Build(scene, $"Buffalo_{i}", parent, grazing[i] - Center));
        var templates = scene.CreateObject("Templates", new Vector3(0, -50, 0));
        templates.SetActive(false);
        // The template gets a detector like the members, so that buffalo copied from it can raise
        // the alarm too.
        var template = WithDetector(BuffaloRig.Build(scene, "BuffaloTemplate", templates));
        template.Rig.Root.SetActive(false);

        var herd = new Herd<BuffaloParts> { Parent = parent, Members = members, Spawn = spawn, RunPoints = runs };
        HuntingWiring.WireHerd(herd, template, player, new LoosePickupKit(spine, game, PickupWiring.PickupThrow));
    }

    private static BuffaloParts WithDetector(BuffaloParts parts)
    {
        var box = parts.Detector.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = DetectorSize;
        // Raised by half its height, the box spans 0 to 3 above the detector's origin and does not
        // reach below it.
        box.Center = new Vector3(0, DetectorSize.Y / 2, 0);
        return parts;
    }
}
