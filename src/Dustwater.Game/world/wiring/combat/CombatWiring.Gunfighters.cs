/*
 * Turns a root object and a model into a working gunfighter of type T. Build makes a plain root,
 * model, muzzles and money group itself, while the public Equip takes them from a built
 * GunmanParts; both end in the private Equip, which does the assembly. There the body and animator
 * come first, then the behaviour, then the sensor, ragdoll, muzzle flashes, hit effects and health
 * bar, since the later steps need the earlier objects. AddBody, AddRagdoll, AddHitEffects and
 * CatchFallenCoins take no Gunfighter, so other wiring can use them for people of another type.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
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
    private static readonly Vector3 HealthBarOffset = new(0, 2.3f, 0);
    private static readonly Vector3 RevolverMuzzle = new(0.25f, 1.35f, 0.55f);
    /// <summary>
    /// Same side and height as the revolver's muzzle but 0.25 further forward, at z 0.8 against
    /// 0.55.
    /// </summary>
    private static readonly Vector3 ShotgunMuzzle = new(0.25f, 1.35f, 0.8f);

    /// <summary>A gunfighter of its own making: a plain ragdoll model, muzzles and an empty money group.</summary>
    public static T Build<T>(Scene scene, string name, Vector3 position, SceneObject player, CombatKit kit, SceneObject? parent = null)
        where T : Gunfighter, new()
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.Position = position;
        var model = scene.CreateObject("Model", root);
        var muzzles = new List<SceneObject>();
        // The order here becomes the order of gunOutputs: index 0 is the revolver's muzzle and
        // index 1 the shotgun's.
        foreach (var (label, at) in new[] { ("RevolverOutput", RevolverMuzzle), ("ShotgunOutput", ShotgunMuzzle) })
        {
            var muzzle = scene.CreateObject(label, root);
            muzzle.Transform.LocalPosition = at;
            muzzles.Add(muzzle);
        }
        var moneys = scene.CreateObject("Moneys", root);
        moneys.Transform.LocalPosition = new Vector3(0, 1f, 0);
        // The group has no children at this point, so the CatchFallenCoins call in Equip finds
        // nothing to do for it.
        moneys.SetActive(false);
        // The two nulls are the health bar point and the bones: the bar then hangs above the root,
        // and the ragdoll gets no skin and the gunfighter no body or face renderer.
        return Equip<T>(scene, root, model, muzzles, moneys, null, null, player, kit);
    }

    /// <summary>Makes a gunfighter of a built armed man: his rig's bones ride on the ragdoll when he falls.</summary>
    public static T Equip<T>(Scene scene, GunmanParts man, SceneObject player, CombatKit kit) where T : Gunfighter, new() =>
        Equip<T>(scene, man.Rig.Root, man.Rig.Model, man.Muzzles, man.Moneys, man.HealthBarPoint, man.Rig.Bones, player, kit);

    /// <summary>
    /// Reuses a NavAgent or Body already on the root, but adds the behaviour, capsule, sensor,
    /// ragdoll, effects and health bar without looking for earlier ones, so call it once per root.
    /// </summary>
    private static T Equip<T>(Scene scene, SceneObject root, SceneObject model, IReadOnlyList<SceneObject> muzzles, SceneObject? moneys,
        SceneObject? healthBarPoint, IReadOnlyDictionary<string, SceneObject>? bones, SceneObject player, CombatKit kit)
        where T : Gunfighter, new()
    {
        root.Tag = Gunfighter.EnemyTag;
        var main = AddBody(root);
        var agent = root.GetComponent<NavAgent>() ?? root.AddComponent<NavAgent>();
        // The agent starts with no speed; the walking and running speeds are stored on the
        // gunfighter below instead.
        agent.Speed = 0;
        var animator = ModelAnimator.AddTo(root, GunfighterAnimation.Controller);

        var g = root.AddComponent<T>();
        g.playerT = player;
        g.walkSpeed = WalkSpeed;
        g.runSpeed = RunSpeed;
        // Order matters: the ordinary bullet is index 0 and the shotgun bullet index 1, the same
        // order in which Build lists its revolver and shotgun muzzles.
        g.bullets.Add(kit.EnemyBullet);
        g.bullets.Add(kit.EnemyShotgunBullet);
        g.shinyMaterial = kit.HitFlash;
        g.shootingSensor = AddSensor(scene, root, g);
        AddModel(root, model, bones, g, main, animator);
        // Each muzzle adds one entry to both lists, so on lists that start empty gunOutputs[i] and
        // shootParticles[i] belong to the same muzzle.
        for (var i = 0; i < muzzles.Count; i++)
        {
            g.gunOutputs.Add(muzzles[i]);
            g.shootParticles.Add(CombatKit.MuzzleFlash(scene, muzzles[i]));
        }
        AddHitEffects(scene, root, g.damageParticles, g.bulletExplosionParticle);
        AddHealthBar(scene, root, healthBarPoint, g);
        g.moneys = moneys;
        if (moneys is not null) CatchFallenCoins(moneys);
        return g;
    }

    /// <summary>A dropped coin that falls off the map hides itself in the catcher below it.</summary>
    internal static void CatchFallenCoins(SceneObject coins)
    {
        var children = coins.Transform.Children;
        // Looks at direct children only, and skips a coin that already has a Deactivator, so a
        // second call on the same group adds nothing.
        for (var i = 0; i < children.Count; i++)
            if (children[i].SceneObject.GetComponent<Deactivator>() is null) children[i].SceneObject.AddComponent<Deactivator>();
    }

    private static Collider AddSensor(Scene scene, SceneObject root, Gunfighter g)
    {
        var so = scene.CreateObject("ShootingSensor", root);
        so.Layer = CombatLayers.Sensor;
        var sphere = so.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = SensorRadius;
        // Each kind of gunfighter has its own sensor class with its own field for the owner, so
        // the type of g picks both: a HorseThiefController gets a ShootingSensorHorseThief whose
        // horseThiefController is g. A new Gunfighter subclass that derives from none of these
        // four needs an arm here, or wiring it throws.
        GunfighterSensor sensor = g switch
        {
            EnemyController e => Attach(so.AddComponent<ShootingSensorEnemy>(), s => s.enemyController = e),
            CowThiefController c => Attach(so.AddComponent<ShootingSensorCowThief>(), s => s.cowThiefController = c),
            FarmThiefController f => Attach(so.AddComponent<ShootingSensorFarmThief>(), s => s.farmThiefController = f),
            HorseThiefController h => Attach(so.AddComponent<ShootingSensorHorseThief>(), s => s.horseThiefController = h),
            _ => throw new ArgumentException($"No shooting sensor serves {g.GetType().Name}.", nameof(g)),
        };
        // The sensor and the gunfighter's shootingSensor field hold the same sphere, so a change
        // to it through one is seen by the other.
        sensor.shootingCollider = sphere;
        return sphere;
    }

    /// <summary>
    /// Lets a switch arm add a sensor and set its owner in one expression, handing the sensor back
    /// as the arm's value.
    /// </summary>
    private static TSensor Attach<TSensor>(TSensor sensor, Action<TSensor> bind)
    {
        bind(sensor);
        return sensor;
    }

    /// <summary>An armed person's own body: kinematic, on the gunfighters' layer, with the solid capsule that takes the bullets.</summary>
    internal static CapsuleCollider AddBody(SceneObject root)
    {
        root.Layer = CombatLayers.Gunfighter;
        var body = root.GetComponent<Body>() ?? root.AddComponent<Body>();
        // Being kinematic, the body is moved by code and not by forces or collisions, which leaves
        // navigation in charge of its place.
        body.IsKinematic = true;
        body.UseGravity = false;
        var main = root.AddComponent<CapsuleCollider>();
        main.Radius = BodyRadius;
        main.Height = BodyHeight;
        // The capsule is centred on its own middle, so it is raised by half its height: 1.8 / 2 =
        // 0.9 puts its bottom at the root's origin, at the feet.
        main.Center = new Vector3(0, BodyHeight / 2, 0);
        return main;
    }

    /// <summary>The model: the jointed parts of a person, animated until death, with the controller that makes them limp.</summary>
    private static void AddModel(SceneObject root, SceneObject model, IReadOnlyDictionary<string, SceneObject>? bones, Gunfighter g, Collider main, Animator animator)
    {
        g.ragdollController = AddRagdoll(model, bones, main, animator);
        // Without bones, or without a Renderer on the Spine, bodyRend is null and normalMaterial
        // becomes null with it.
        g.bodyRend = bones?.GetValueOrDefault("Spine")?.GetComponent<Renderer>();
        g.faceRend = bones?.GetValueOrDefault("Head")?.GetComponent<Renderer>();
        g.normalMaterial = g.bodyRend?.Material;
        _ = root;
    }

    /// <summary>A person's ragdoll on the model; the rig's bones, when given, ride on its parts while limp.</summary>
    internal static RagdollController AddRagdoll(SceneObject model, IReadOnlyDictionary<string, SceneObject>? bones, Collider main, Animator animator)
    {
        var ragdoll = model.AddComponent<Ragdoll>();
        // The parts exist only after Build, so it has to run before the Pelvis lookup and before
        // the bones are paired.
        ragdoll.Build(RagdollBuilders.Person());
        var controller = model.AddComponent<RagdollController>();
        controller.animator = animator;
        // The controller gets the living body's capsule and animator, so that going limp can deal
        // with both.
        controller.mainCollider = main;
        controller.pelvis = ragdoll.Part("Pelvis");
        controller.playerPower = DeathPush;
        controller.ragdoll = ragdoll;
        // With no bones the controller's skin is not set here, and the ragdoll parts have no rig
        // to carry.
        if (bones is not null) RagdollBones.Pair(controller, ragdoll, bones);
        return controller;
    }

    /// <summary>The ring of four hit sprays and puffs of a person who takes bullets.</summary>
    internal static void AddHitEffects(Scene scene, SceneObject root, List<ParticleEffect> damageParticles, List<SceneObject> explosions)
    {
        // Each pass appends one spray and one hidden puff, so on lists that start empty index i,
        // from 0 to 3, names a matching pair. Having four lets several hits in quick succession
        // each show their own effect.
        for (var i = 0; i < 4; i++)
        {
            var spray = scene.CreateObject($"DamageParticle{i}", root);
            spray.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
            var effect = spray.AddComponent<ParticleEffect>();
            // The spray's object stays active, unlike the puff's, so the spray waits for an
            // explicit play and not for being shown.
            effect.PlayOnShow = false;
            effect.BurstCount = 10;
            effect.EmissionRate = 0;
            effect.Duration = 0.1f;
            effect.Lifetime = 0.4f;
            effect.StartColor = new Rgba(170, 30, 30);
            effect.Gravity = new Vector3(0, -6, 0);
            damageParticles.Add(effect);
            explosions.Add(CombatKit.HitEffect(scene, root));
        }
    }

    private static void AddHealthBar(Scene scene, SceneObject root, SceneObject? point, Gunfighter g)
    {
        var canvasObject = scene.CreateObject("HealthCanvas", root);
        canvasObject.AddComponent<UiCanvas>().GivesWay = true;
        var rect = canvasObject.AddComponent<UiRect>();
        rect.FollowWorld = (point ?? root).Transform;
        // A given point already marks the bar's place, so nothing is added; otherwise the bar
        // floats 2.3 above the root's origin, which clears the 1.8 tall body by 0.5.
        rect.FollowOffset = point is null ? HealthBarOffset : Vector3.Zero;
        rect.Size = new Vector2(70, 9);
        var barObject = scene.CreateObject("HealthBar", canvasObject);
        barObject.AddComponent<UiRect>().Stretch();
        var bar = barObject.AddComponent<UiBar>();
        // Starts from the gunfighter's current health; later changes have to go through
        // g.healthBar, set below.
        bar.Fill = g.healthAmount;
        bar.FillColor = new Rgba(210, 50, 40);
        g.healthCanvas = canvasObject;
        g.healthBar = bar;
    }
}
