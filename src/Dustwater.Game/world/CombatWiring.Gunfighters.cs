/*
 * Build creates the root object with its physics, navigation and animation parts, adds the
 * behaviour T, and then passes that behaviour to private helpers, which create child objects and
 * store them in its fields. The root, main collider and animator must exist before AddModel runs,
 * because the ragdoll controller takes references to them. No state is kept here between calls:
 * bullet templates and the flash material come from the caller's CombatKit, so gunfighters built
 * with one kit share them. A new kind of Gunfighter also needs an arm in AddSensor, or Build
 * throws.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Physics.Ragdolls;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Puts a whole gunfighter together: the behaviour on a kinematic body with its main collider, its
/// navigation agent and animator, a shooting sensor child, a ragdoll model, muzzle points with flashes,
/// the ring of four hit effects, the health bar over the head and the hidden money it drops.
/// </summary>
internal static class GunfighterAssembly
{
    public const float SensorRadius = 12f;
    public const float BodyRadius = 0.35f;
    public const float BodyHeight = 1.8f;
    public const float DeathPush = 60f;
    public const float WalkSpeed = 2f;
    public const float RunSpeed = 4.5f;
    /// <summary>
    /// Measured from the root, which lies at the feet: the capsule ends at 1.8, so the bar floats
    /// 0.5 above it.
    /// </summary>
    private static readonly Vector3 HealthBarOffset = new(0, 2.3f, 0);
    private static readonly Vector3 RevolverMuzzle = new(0.25f, 1.35f, 0.55f);
    private static readonly Vector3 ShotgunMuzzle = new(0.25f, 1.35f, 0.8f);

    /// <summary>
    /// The position is set as Transform.Position after parenting, so it is a world position even
    /// when a parent is given. T must be, or derive from, one of the four kinds AddSensor knows.
    /// </summary>
    public static T Build<T>(Scene scene, string name, Vector3 position, SceneObject player, CombatKit kit, SceneObject? parent = null, Material? normalLook = null)
        where T : Gunfighter, new()
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.Position = position;
        root.Tag = Gunfighter.EnemyTag;
        root.Layer = CombatLayers.Gunfighter;
        var body = root.AddComponent<Body>();
        // Forces and gravity do not move a kinematic body, so the root moves only when code or its
        // agent moves it.
        body.IsKinematic = true;
        body.UseGravity = false;
        var main = root.AddComponent<CapsuleCollider>();
        main.Radius = BodyRadius;
        main.Height = BodyHeight;
        // Half of 1.8 puts the centre at 0.9, so the capsule spans 0 to 1.8 and the root's origin
        // is at the feet.
        main.Center = new Vector3(0, BodyHeight / 2, 0);
        var agent = root.AddComponent<NavAgent>();
        // At speed 0 the agent carries the gunfighter nowhere until other code raises it.
        agent.Speed = 0;
        var animator = root.AddComponent<Animator>();
        animator.Controller = GunfighterAnimation.Controller;

        var g = root.AddComponent<T>();
        g.playerT = player;
        g.walkSpeed = WalkSpeed;
        g.runSpeed = RunSpeed;
        // The order matters: revolver bullet at index 0, shotgun bullet at index 1, as AddMuzzles
        // orders gunOutputs and shootParticles.
        g.bullets.Add(kit.EnemyBullet);
        g.bullets.Add(kit.EnemyShotgunBullet);
        g.normalMaterial = normalLook;
        g.shinyMaterial = kit.HitFlash;
        g.shootingSensor = AddSensor(scene, root, g);
        AddModel(scene, root, g, main, animator);
        AddMuzzles(scene, root, g);
        AddHitEffects(scene, root, g);
        AddHealthBar(scene, root, g);
        g.moneys = scene.CreateObject("Moneys", root);
        g.moneys.Transform.LocalPosition = new Vector3(0, 1f, 0);
        g.moneys.SetActive(false);
        return g;
    }

    private static Collider AddSensor(Scene scene, SceneObject root, Gunfighter g)
    {
        var so = scene.CreateObject("ShootingSensor", root);
        so.Layer = CombatLayers.Sensor;
        var sphere = so.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = SensorRadius;
        // The runtime type of g picks the arm, so a class derived from EnemyController gets the
        // enemy's sensor. Each sensor keeps its owner in a field of the owner's own type, so the
        // binding has to happen inside the arm.
        GunfighterSensor sensor = g switch
        {
            EnemyController e => Attach(so.AddComponent<ShootingSensorEnemy>(), s => s.enemyController = e),
            CowThiefController c => Attach(so.AddComponent<ShootingSensorCowThief>(), s => s.cowThiefController = c),
            FarmThiefController f => Attach(so.AddComponent<ShootingSensorFarmThief>(), s => s.farmThiefController = f),
            HorseThiefController h => Attach(so.AddComponent<ShootingSensorHorseThief>(), s => s.horseThiefController = h),
            _ => throw new ArgumentException($"No shooting sensor serves {g.GetType().Name}.", nameof(g)),
        };
        sensor.shootingCollider = sphere;
        return sphere;
    }

    /// <summary>
    /// A switch arm must be a single expression; this lets it add a sensor, fill its field and
    /// yield it. TSensor keeps the concrete type, so the lambda can reach that field.
    /// </summary>
    private static TSensor Attach<TSensor>(TSensor sensor, Action<TSensor> bind)
    {
        bind(sensor);
        return sensor;
    }

    /// <summary>The model: the jointed parts of a person, animated until death, with the controller that makes them limp.</summary>
    private static void AddModel(Scene scene, SceneObject root, Gunfighter g, Collider main, Animator animator)
    {
        var model = scene.CreateObject("Model", root);
        var ragdoll = model.AddComponent<Ragdoll>();
        // The parts are built first, since the lookups by name below search among them.
        ragdoll.Build(RagdollBuilders.Person());
        var controller = model.AddComponent<RagdollController>();
        controller.animator = animator;
        controller.mainCollider = main;
        controller.pelvis = ragdoll.Part("Pelvis");
        controller.playerPower = DeathPush;
        controller.ragdoll = ragdoll;
        g.ragdollController = controller;
        // If no "Spine" part is found, bodyRend is left null.
        g.bodyRend = ragdoll.Part("Spine")?.GetComponent<Renderer>();
    }

    private static void AddMuzzles(Scene scene, SceneObject root, Gunfighter g)
    {
        // Each pass adds one muzzle and one flash, so both lists share an index: 0 for the
        // revolver, 1 for the shotgun.
        foreach (var (label, at) in new[] { ("RevolverOutput", RevolverMuzzle), ("ShotgunOutput", ShotgunMuzzle) })
        {
            var muzzle = scene.CreateObject(label, root);
            muzzle.Transform.LocalPosition = at;
            g.gunOutputs.Add(muzzle);
            g.shootParticles.Add(CombatKit.MuzzleFlash(scene, muzzle));
        }
    }

    private static void AddHitEffects(Scene scene, SceneObject root, Gunfighter g)
    {
        // Each pass adds one spray and one hit effect, so the two lists stay equally long. A spray
        // lasts up to about 0.5 (0.1 of duration plus 0.4 of lifetime), and a further hit in that
        // time can use the next copy.
        for (var i = 0; i < 4; i++)
        {
            var spray = scene.CreateObject($"DamageParticle{i}", root);
            spray.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
            var effect = spray.AddComponent<ParticleEffect>();
            effect.PlayOnShow = false;
            effect.BurstCount = 10;
            effect.EmissionRate = 0;
            effect.Duration = 0.1f;
            effect.Lifetime = 0.4f;
            effect.StartColor = new Rgba(170, 30, 30);
            effect.Gravity = new Vector3(0, -6, 0);
            g.damageParticles.Add(effect);
            g.bulletExplosionParticle.Add(CombatKit.HitEffect(scene, root));
        }
    }

    private static void AddHealthBar(Scene scene, SceneObject root, Gunfighter g)
    {
        var canvasObject = scene.CreateObject("HealthCanvas", root);
        // No draw order is set, so the bar stays at the default 0, under the screen's canvases at
        // CanvasOrders.Screen.
        canvasObject.AddComponent<UiCanvas>();
        var rect = canvasObject.AddComponent<UiRect>();
        rect.FollowWorld = root.Transform;
        rect.FollowOffset = HealthBarOffset;
        rect.Size = new Vector2(70, 9);
        var barObject = scene.CreateObject("HealthBar", canvasObject);
        barObject.AddComponent<UiRect>().Stretch();
        var bar = barObject.AddComponent<UiBar>();
        // This reads healthAmount as a new T carries it, so the component must already exist;
        // later changes in health have to be passed to the bar.
        bar.Fill = g.healthAmount;
        bar.FillColor = new Rgba(210, 50, 40);
        g.healthCanvas = canvasObject;
        g.healthBar = bar;
    }
}
