/*
 * Builds a small combat scene in code and drives it frame by frame for the combat tests. Start
 * registers a scene whose callback sets the layer rules, makes the kit, the optional managers and
 * the cowboy, and then hands the half-built fight to the test's own build action; loading the host
 * follows. Arm and Add belong inside that action, because they put objects into the scene under
 * construction, while Hit, Run, Frames and RunUntil work on the loaded scene through Host. The
 * Building flag and buildingScene carry the construction state between these methods.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Progression;
using Dustwater.Game.World;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Combat;

/// <summary>
/// A small fight: the cowboy on a kinematic body (he stays where a test puts him), optionally the game
/// and tutorial managers, and whatever gunfighters a test adds through the real assembly.
/// </summary>
internal sealed class Fight
{
    public const float Frame = 1f / 60f;

    private Fight() { }

    /// <summary>
    /// Filled in by Start only after the scene callback has been registered, so a build action
    /// should use the helpers here rather than Host or Scene.
    /// </summary>
    public HeadlessHost Host { get; private set; } = null!;
    public Scene Scene => Host.Scene;
    public CombatKit Kit { get; private set; } = null!;
    public SceneObject Cowboy { get; private set; } = null!;
    public PlayerController Player { get; private set; } = null!;
    /// <summary>
    /// Stays null, like Tutorial, unless Start is asked for managers.
    /// </summary>
    public GameManager? Game { get; private set; }
    public TutorialManager? Tutorial { get; private set; }

    /// <summary>Builds the scene; <paramref name="build"/> adds the test's own things before the scene starts.</summary>
    public static Fight Start(Action<Fight> build, bool withManagers = false, Vector3 cowboyAt = default, int tutorialLevel = 1)
    {
        // Created before the registry because the callback below captures it and fills in its
        // properties.
        var fight = new Fight();
        var registry = new SceneRegistry().Add(0, "fight", scene =>
        {
            CombatLayers.Apply(Physics.World(scene).Layers);
            // Made before the build action runs, since Arm and Add both pass it on.
            fight.Kit = new CombatKit(scene);
            if (withManagers)
            {
                fight.Game = scene.CreateObject("GameManager").AddComponent<GameManager>();
                fight.Tutorial = scene.CreateObject("TutorialManager").AddComponent<TutorialManager>();
                fight.Tutorial.wagon = scene.CreateObject("Wagon");
                fight.Tutorial.stableManager = scene.CreateObject("StableManager");
                fight.Tutorial.stableManager.SetActive(false);
            }
            fight.BuildCowboy(scene, cowboyAt);
            // Without managers this assigns null, so the cowboy then runs with no tutorial.
            fight.Player.tutorialManager = fight.Tutorial;
            // True only around the build action; Add checks it to refuse late gunfighters.
            fight.Building = true;
            build(fight);
            fight.Building = false;
        });
        var store = new Dustwater.Platform.Store.MemoryStore();
        // Level 1 leaves the store empty, as on a first run. Any other level, say 3, is saved
        // under TutLevel before the host is given the store and loads the scene.
        if (tutorialLevel != 1)
        {
            store.SetInt("TutLevel", tutorialLevel);
            store.Save();
        }
        fight.Host = new HeadlessHost(registry, store);
        fight.Host.Load(0);
        return fight;
    }

    private bool Building { get; set; }
    /// <summary>
    /// Set when the cowboy is built and kept afterwards, so a value here does not mean that
    /// building is still going on; Building tells that.
    /// </summary>
    private Scene? buildingScene;

    private void BuildCowboy(Scene scene, Vector3 at)
    {
        buildingScene = scene;
        Cowboy = scene.CreateObject("Cowboy", at);
        Cowboy.Tag = PlayerController.PlayerTag;
        Cowboy.Layer = CombatLayers.Player;
        var body = Cowboy.AddComponent<Body>();
        body.IsKinematic = true;
        var capsule = Cowboy.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        // The centre at half of the 1.8 height makes the capsule stand on the object's position
        // instead of being sunk halfway into the ground.
        capsule.Center = new Vector3(0, 0.9f, 0);
        Cowboy.AddComponent<Animator>().Controller = CowboyPoses;
        Player = Cowboy.AddComponent<PlayerController>();
        Player.animator = Cowboy.GetComponent<Animator>();
        // Canvas, money display and heal effect are children of the cowboy and so move with him;
        // the reset panel and the two buttons stand on their own in the scene.
        Player.healthCanvas = scene.CreateObject("PlayerHealthCanvas", Cowboy);
        Player.healthCanvas.SetActive(false);
        Player.healthBar = scene.CreateObject("PlayerHealthBar", Player.healthCanvas).AddComponent<UiBar>();
        Player.playerMoneys = scene.CreateObject("PlayerMoneys", Cowboy);
        Player.playerMoneys.SetActive(false);
        Player.resetPanel = scene.CreateObject("ResetPanel");
        Player.resetPanel.SetActive(false);
        Player.healParticle = scene.CreateObject("HealParticle", Cowboy);
        Player.healParticle.SetActive(false);
        Player.callHorseButton = scene.CreateObject("CallHorseButton");
        Player.disamountButton = scene.CreateObject("DisamountButton");
    }

    /// <summary>The cowboy's poses this fight reads.</summary>
    public static AnimatorController CowboyPoses { get; } = MakeCowboyPoses();

    private static AnimatorController MakeCowboyPoses()
    {
        // Declares the parameters by the player's own constants, so a renamed one follows here.
        // The single looping state has no transitions, so setting a parameter changes no pose.
        var c = new AnimatorController("TestCowboy")
            .AddBool(PlayerController.ShootingParameter)
            .AddBool(PlayerController.ShotgunPoseParameter)
            .AddTrigger(PlayerController.DieTrigger)
            .AddTrigger(PlayerController.IdleTrigger);
        c.AddLayer("Base").AddState("Stand", 1f, loop: true);
        return c;
    }

    /// <summary>Gives the cowboy his guns, muzzles and shooting volumes while the scene is being built.</summary>
    public void Arm()
    {
        // Relies on BuildCowboy having run, which Start ensures before it calls the build action.
        var scene = buildingScene!;
        var guns = scene.CreateObject("Guns", Cowboy);
        guns.Transform.LocalPosition = new Vector3(0.3f, 1.3f, 0.3f);
        // The holder starts switched off, so even the first gun, active in itself, is not shown
        // yet.
        guns.SetActive(false);
        var types = new List<SceneObject>();
        var muzzles = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var gun = scene.CreateObject($"GunModel{i}", guns);
            gun.SetActive(i == 0);
            types.Add(gun);
            var muzzle = scene.CreateObject($"Muzzle{i}", gun);
            // With the holder's offset this puts each muzzle at (0.3, 1.3, 0.6) from the cowboy's
            // feet.
            muzzle.Transform.LocalPosition = new Vector3(0, 0, 0.3f);
            muzzles.Add(muzzle);
        }
        CowboyCombat.Equip(scene, Player, guns, types, muzzles, Kit);
    }

    /// <summary>A standing thing the cowboy may shoot at: a solid body with a tag and nothing else.</summary>
    public SceneObject Dummy(Vector3 at, string tag, string name = "Dummy")
    {
        // Works both during the build and after the start, unlike Add.
        var so = (buildingScene ?? Scene).CreateObject(name, at);
        so.Tag = tag;
        so.AddComponent<Body>().IsKinematic = true;
        var capsule = so.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        return so;
    }

    /// <summary>Adds a gunfighter of a kind while the scene is being built.</summary>
    public T Add<T>(Vector3 at, string name = "Gunman") where T : Gunfighter, new()
    {
        // Fails loudly when called after Start has returned, rather than adding a gunfighter to a
        // scene already running.
        if (!Building || buildingScene is null) throw new InvalidOperationException("Gunfighters are added while the fight is built.");
        return GunfighterAssembly.Build<T>(buildingScene, name, at, Cowboy, Kit);
    }

    /// <summary>A bullet-tagged trigger out of everyone's way, to hand to hit reports.</summary>
    public Collider StrayBullet(Vector3 at)
    {
        var so = Scene.CreateObject("StrayBullet", at);
        so.Tag = PlayerController.BulletTag;
        var box = so.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.1f, 0.1f, 0.1f);
        return box;
    }

    /// <summary>
    /// Delivers the trigger message directly, with no bullet flying. An omitted position equals the
    /// zero vector, so passing the origin explicitly also places the bullet at y = -50. Every call
    /// leaves one more stray bullet in the scene.
    /// </summary>
    public void Hit(Behaviour target, Vector3 at = default) =>
        Scene.SendTrigger(target.SceneObject, TriggerPhase.Enter, StrayBullet(at == default ? new Vector3(0, -50, 0) : at));

    public void Run(float seconds) => Host.Run(seconds, Frame);

    public void Frames(int n) => Host.Frames(n, Frame);

    /// <summary>Runs frames until the condition holds or the time is up; returns the seconds it took.</summary>
    public float RunUntil(Func<bool> done, float maxSeconds)
    {
        // The condition is tested before the first frame, so one that already holds returns 0. On
        // a timeout the result can overshoot by part of a frame: a limit of 0.04 runs three frames
        // and returns about 0.05. Tests should check the condition itself afterwards, as the time
        // alone does not prove it was met.
        var t = 0f;
        while (!done() && t < maxSeconds)
        {
            Host.Step(Frame);
            t += Frame;
        }
        return t;
    }
}
