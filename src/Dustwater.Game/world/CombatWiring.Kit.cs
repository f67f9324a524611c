/*
 * The constructor builds the templates under one hidden root: SingleBullet and Volley shape them,
 * and both get the flying body from BulletBody. A single bullet has its own BulletController and
 * hit effect, while the bullets of a volley are tied to one TwoBulletParent. GunfighterAssembly
 * takes the enemy bullets and the flash material from a kit, and calls the static HitEffect and
 * MuzzleFlash for each gunfighter it builds. The templates belong to the scene given to the
 * constructor, so a kit serves that scene.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The bullet templates and looks the fight shares in one scene. Templates are hidden objects, so pooled
/// copies wait hidden until fired; they sit under a hidden root of their own.
/// </summary>
internal sealed class CombatKit
{
    /// <summary>Length of a bullet's trigger box behind its tip: more than it flies between two physics steps.</summary>
    public const float BulletReach = 2.5f;

    /// <summary>
    /// Being static, this one material is shared by all kits, so changing it at run time changes
    /// the flash in every scene.
    /// </summary>
    private static readonly Material Shiny = new("HitFlash", new Rgba(255, 255, 255), emission: 1f);

    public CombatKit(Scene scene)
    {
        // Root comes first because SingleBullet and Volley read it as the parent of their
        // templates.
        Root = scene.CreateObject("CombatTemplates");
        Root.SetActive(false);
        EnemyBullet = SingleBullet(scene, "EnemyBullet", CombatLayers.EnemyBullet, new Rgba(250, 210, 90));
        EnemyShotgunBullet = SingleBullet(scene, "EnemyShotgunBullet", CombatLayers.EnemyBullet, new Rgba(250, 170, 70));
        PlayerBullet = SingleBullet(scene, "PlayerBullet", CombatLayers.PlayerBullet, new Rgba(255, 240, 160));
        // The yaws lie evenly around 0, which keeps a volley centred on the aim; the shotgun's
        // five run from -12 to 12 in steps of 6.
        DoubleBulVolley = Volley(scene, "DoubleBulVolley", [-3f, 3f]);
        ShotgunVolley = Volley(scene, "ShotgunVolley", [-12f, -6f, 0f, 6f, 12f]);
    }

    public SceneObject Root { get; }
    public SceneObject EnemyBullet { get; }
    public SceneObject EnemyShotgunBullet { get; }
    public SceneObject PlayerBullet { get; }
    public SceneObject DoubleBulVolley { get; }
    public SceneObject ShotgunVolley { get; }
    public Material HitFlash => Shiny;

    private SceneObject SingleBullet(Scene scene, string name, int layer, Rgba color)
    {
        var bullet = BulletBody(scene, name, Root, layer, color);
        var controller = bullet.AddComponent<BulletController>();
        controller.hitParticle = HitEffect(scene, bullet);
        // The hidden root already hides the template, but a copy placed elsewhere depends on its
        // own flag, which must be off as well.
        bullet.SetActive(false);
        return bullet;
    }

    /// <summary>A volley: bullets side by side at the muzzle, each turned outward by its own yaw.</summary>
    private SceneObject Volley(Scene scene, string name, float[] yaws)
    {
        var volley = scene.CreateObject(name, Root);
        volley.Tag = PlayerController.BulletTag;
        volley.Layer = CombatLayers.PlayerBullet;
        var parent = volley.AddComponent<TwoBulletParent>();
        parent.totalBullets = yaws.Length;
        for (var i = 0; i < yaws.Length; i++)
        {
            // Centres the row on the muzzle with 0.08 between neighbours: five bullets stand at
            // -0.16, -0.08, 0, 0.08 and 0.16, two at -0.04 and 0.04. Dividing by 2f keeps the half
            // step an even count needs. The controller gets the same offset as the transform.
            var xPos = (i - (yaws.Length - 1) / 2f) * 0.08f;
            var bullet = BulletBody(scene, $"{name}.{i}", volley, CombatLayers.PlayerBullet, new Rgba(255, 230, 150));
            bullet.Transform.LocalPosition = new Vector3(xPos, 0, 0);
            bullet.Transform.LocalRotation = Platform.Maths.Mathx.FromEuler(0, yaws[i], 0);
            var controller = bullet.AddComponent<TwoBulletController>();
            controller.twoBulletParent = parent;
            controller.xPos = xPos;
            // Each bullet is hidden by its own flag too, so showing the volley alone does not show
            // its bullets.
            bullet.SetActive(false);
            parent.bullets.Add(bullet);
        }
        volley.SetActive(false);
        return volley;
    }

    private static SceneObject BulletBody(Scene scene, string name, SceneObject parent, int layer, Rgba color)
    {
        var bullet = scene.CreateObject(name, parent);
        bullet.Tag = PlayerController.BulletTag;
        bullet.Layer = layer;
        var body = bullet.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = bullet.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.2f, 0.2f, BulletReach);
        // The centre falls at -1.15, so the box spans -2.4 to 0.1 along Z: a little ahead of the
        // bullet's origin and the rest behind it. The long tail covers the path just flown, so a
        // thin target between two steps is still met.
        box.Center = new Vector3(0, 0, -BulletReach / 2 + 0.1f);
        bullet.AddComponent<Renderer>().Model = new Model($"{name}.Look",
            new ModelPart(Shape.Capsule, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.35f), color, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)));
        return bullet;
    }

    /// <summary>A small burst that shows at a hit and hides itself when done.</summary>
    internal static SceneObject HitEffect(Scene scene, SceneObject parent)
    {
        var effect = scene.CreateObject("HitEffect", parent);
        var particles = effect.AddComponent<ParticleEffect>();
        particles.BurstCount = 8;
        particles.EmissionRate = 0;
        particles.Duration = 0.2f;
        particles.Lifetime = 0.35f;
        particles.Speed = 3f;
        particles.Spread = 70f;
        particles.StartColor = new Rgba(255, 220, 140);
        // PlayOnShow is not turned off here as it is in MuzzleFlash: showing the object starts the
        // burst, and hiding it afterwards readies it for the next hit.
        particles.HideWhenDone = true;
        effect.SetActive(false);
        return effect;
    }

    /// <summary>A muzzle flash that plays when told to, at a muzzle point.</summary>
    internal static ParticleEffect MuzzleFlash(Scene scene, SceneObject muzzle)
    {
        var flash = scene.CreateObject("MuzzleFlash", muzzle).AddComponent<ParticleEffect>();
        flash.PlayOnShow = false;
        flash.BurstCount = 6;
        flash.EmissionRate = 0;
        flash.Duration = 0.05f;
        flash.Lifetime = 0.12f;
        flash.Speed = 4f;
        flash.Spread = 20f;
        // Forward is positive Z, the side of the root on which the muzzles lie, so the flash
        // leaves the barrel as the gunfighter turns.
        flash.Direction = Vector3.UnitZ;
        flash.StartColor = new Rgba(255, 200, 80);
        return flash;
    }
}
