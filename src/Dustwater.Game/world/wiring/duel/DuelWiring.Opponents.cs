using Dustwater.Game.Combat;
using Dustwater.Game.Duel;
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

internal sealed partial class DuelWiring
{
    private static readonly Material HitFlash = new("DuelHitFlash", new Rgba(255, 255, 255), emission: 1f);

    /// <summary>
    /// Makes a duel opponent of a built armed man: the gunfighters' body and capsule (so the cowboy's
    /// bullets hit him and his own pass his neighbours), his draw animation, his revolver's muzzle and a
    /// bright flash on it, the ragdoll he falls into and the ring of hit effects. Returns the template.
    /// </summary>
    private static SceneObject EquipOpponent(Scene scene, GunmanParts man, SceneObject bullet)
    {
        var root = man.Rig.Root;
        root.Tag = DuelManager.DuelEnemyTag;
        var main = GunfighterAssembly.AddBody(root);
        var animator = ModelAnimator.AddTo(root, DuelerAnimation.Controller);

        var dueler = root.AddComponent<EnemyDueler>();
        dueler.bullet = bullet;
        dueler.gunOutput = man.Muzzles[0];
        dueler.shootParticles.Add(DrawFlash(scene, man.Muzzles[0]));
        dueler.ragdollController = GunfighterAssembly.AddRagdoll(man.Rig.Model, man.Rig.Bones, main, animator);
        dueler.bodyRend = man.Rig.Bones.GetValueOrDefault(HumanBones.Spine)?.GetComponent<Renderer>();
        dueler.faceRend = man.Rig.Bones.GetValueOrDefault(HumanBones.Head)?.GetComponent<Renderer>();
        dueler.normalMaterial = dueler.bodyRend?.Material;
        dueler.shinyMaterial = HitFlash;
        GunfighterAssembly.AddHitEffects(scene, root, dueler.damageParticles, dueler.bulletExplosionParticle);
        dueler.drawMark = DrawMark(scene, root, man.HealthBarPoint);
        return root;
    }

    /// <summary>A red "!" over the head, shown while he draws.</summary>
    private static SceneObject DrawMark(Scene scene, SceneObject root, SceneObject overHead)
    {
        var mark = scene.CreateObject("DrawMark", root);
        mark.AddComponent<UiCanvas>();
        var rect = mark.AddComponent<UiRect>();
        rect.FollowWorld = overHead.Transform;
        rect.FollowOffset = new Vector3(0, 0.35f, 0);
        rect.Size = new Vector2(60, 70);
        var label = mark.AddComponent<UiLabel>();
        label.Text = "!";
        label.FontSize = 64;
        label.Color = new Rgba(235, 40, 30);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The muzzle flash of a draw, larger than a gunfight's, so each opponent's shot is seen from the cowboy's place.</summary>
    private static Platform.Effects.ParticleEffect DrawFlash(Scene scene, SceneObject muzzle)
    {
        var flash = CombatKit.MuzzleFlash(scene, muzzle);
        flash.BurstCount = 24;
        flash.Lifetime = 0.25f;
        flash.Speed = 5f;
        flash.Spread = 40f;
        flash.StartSize = 0.45f;
        flash.EndSize = 0.1f;
        flash.StartColor = new Rgba(255, 236, 150);
        return flash;
    }
}
