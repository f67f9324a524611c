using Dustwater.Game.Combat;
using Dustwater.Game.Duel;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Animation;
using Dustwater.Platform.Animation.Poses;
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
        var animator = root.GetComponent<Animator>() ?? root.AddComponent<Animator>();
        animator.Controller ??= DuelerAnimation.Controller;
        if (root.GetComponent<PoseRig>() is null) root.AddComponent<PoseRig>();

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
        return root;
    }

    /// <summary>The muzzle flash of a draw, larger than a gunfight's, so each opponent's shot is seen from the cowboy's place.</summary>
    private static Platform.Effects.ParticleEffect DrawFlash(Scene scene, SceneObject muzzle)
    {
        var flash = CombatKit.MuzzleFlash(scene, muzzle);
        flash.BurstCount = 18;
        flash.Lifetime = 0.2f;
        flash.Speed = 6f;
        flash.Spread = 35f;
        return flash;
    }
}
