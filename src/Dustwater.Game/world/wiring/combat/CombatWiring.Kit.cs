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
    /// <summary>The size of a bullet's trigger box: its own, since the bullet sweeps the way between two steps.</summary>
    public static readonly Vector3 BulletSize = new(FlyingBullet.SweepRadius * 2, FlyingBullet.SweepRadius * 2, 0.4f);

    private static readonly Material Shiny = new("HitFlash", new Rgba(255, 255, 255), emission: 1f);

    /// <summary>A kit of its own making, under a hidden root (a fight without the world).</summary>
    public CombatKit(Scene scene)
    {
        var root = scene.CreateObject("CombatTemplates");
        root.SetActive(false);
        EnemyBullet = SingleBullet(scene, Plain(scene, "EnemyBullet", root, new Rgba(250, 210, 90)), CombatLayers.EnemyBullet);
        EnemyShotgunBullet = SingleBullet(scene, Plain(scene, "EnemyShotgunBullet", root, new Rgba(250, 170, 70)), CombatLayers.EnemyBullet);
        PlayerBullet = SingleBullet(scene, Plain(scene, "PlayerBullet", root, new Rgba(255, 240, 160)), CombatLayers.PlayerBullet);
        DoubleBulVolley = Volley(PlainVolley(scene, "DoubleBulVolley", root, [-3f, 3f]));
        ShotgunVolley = Volley(PlainVolley(scene, "ShotgunVolley", root, [-12f, -6f, 0f, 6f, 12f]));
    }

    /// <summary>The kit made of the world's own templates, given their bodies and behaviours.</summary>
    public CombatKit(Scene scene, TemplatePlaces templates)
    {
        EnemyBullet = SingleBullet(scene, templates.EnemyBullet, CombatLayers.EnemyBullet);
        EnemyShotgunBullet = SingleBullet(scene, templates.EnemyShotgunBullet, CombatLayers.EnemyBullet);
        PlayerBullet = SingleBullet(scene, templates.Bullet, CombatLayers.PlayerBullet);
        DoubleBulVolley = Volley(templates.DoubleBulVolley);
        ShotgunVolley = Volley(templates.ShotgunVolley);
    }

    public SceneObject EnemyBullet { get; }
    public SceneObject EnemyShotgunBullet { get; }
    public SceneObject PlayerBullet { get; }
    public SceneObject DoubleBulVolley { get; }
    public SceneObject ShotgunVolley { get; }
    public Material HitFlash => Shiny;

    private static SceneObject SingleBullet(Scene scene, SceneObject bullet, int layer)
    {
        Fly(bullet, layer);
        var controller = bullet.AddComponent<BulletController>();
        var hit = bullet.FindChild("HitEffect");
        if (hit is not null && hit.GetComponent<ParticleEffect>() is null) Burst(hit);
        controller.hitParticle = hit ?? HitEffect(scene, bullet);
        bullet.SetActive(false);
        return bullet;
    }

    /// <summary>A volley: its children are its bullets, their local x their place and their local yaw their spread.</summary>
    private static SceneObject Volley(SceneObject volley)
    {
        volley.Tag = PlayerController.BulletTag;
        volley.Layer = CombatLayers.PlayerBullet;
        var parent = volley.GetComponent<TwoBulletParent>() ?? volley.AddComponent<TwoBulletParent>();
        parent.bullets.Clear();
        var children = volley.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var bullet = children[i].SceneObject;
            Fly(bullet, CombatLayers.PlayerBullet);
            var controller = bullet.AddComponent<TwoBulletController>();
            controller.twoBulletParent = parent;
            controller.xPos = bullet.Transform.LocalPosition.X;
            bullet.SetActive(false);
            parent.bullets.Add(bullet);
        }
        parent.totalBullets = parent.bullets.Count;
        volley.SetActive(false);
        return volley;
    }

    /// <summary>A kinematic trigger the size of the bullet.</summary>
    private static void Fly(SceneObject bullet, int layer)
    {
        bullet.Tag = PlayerController.BulletTag;
        bullet.Layer = layer;
        var body = bullet.GetComponent<Body>() ?? bullet.AddComponent<Body>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = bullet.GetComponent<BoxCollider>() ?? bullet.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = BulletSize;
        box.Center = Vector3.Zero;
    }

    private static SceneObject Plain(Scene scene, string name, SceneObject parent, Rgba color)
    {
        var bullet = scene.CreateObject(name, parent);
        bullet.AddComponent<Renderer>().Model = new Model($"{name}.Look",
            new ModelPart(Shape.Capsule, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.35f), color, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)));
        return bullet;
    }

    private static SceneObject PlainVolley(Scene scene, string name, SceneObject parent, float[] yaws)
    {
        var volley = scene.CreateObject(name, parent);
        for (var i = 0; i < yaws.Length; i++)
        {
            var bullet = Plain(scene, $"{name}.{i}", volley, new Rgba(255, 230, 150));
            bullet.Transform.LocalPosition = new Vector3((i - (yaws.Length - 1) / 2f) * 0.08f, 0, 0);
            bullet.Transform.LocalRotation = Platform.Maths.Mathx.FromEuler(0, yaws[i], 0);
        }
        return volley;
    }

    /// <summary>A small burst that shows at a hit and hides itself when done.</summary>
    internal static SceneObject HitEffect(Scene scene, SceneObject parent)
    {
        var effect = scene.CreateObject("HitEffect", parent);
        Burst(effect);
        effect.SetActive(false);
        return effect;
    }

    private static void Burst(SceneObject effect)
    {
        var particles = effect.AddComponent<ParticleEffect>();
        particles.BurstCount = 8;
        particles.EmissionRate = 0;
        particles.Duration = 0.2f;
        particles.Lifetime = 0.35f;
        particles.Speed = 3f;
        particles.Spread = 70f;
        particles.StartColor = new Rgba(255, 220, 140);
        particles.HideWhenDone = true;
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
        flash.Direction = Vector3.UnitZ;
        flash.StartColor = new Rgba(255, 200, 80);
        return flash;
    }
}
