/*
 * Gives the player a health bar that follows him in the world, a heal burst and the materials for
 * a hit flash. Equip fills only the PlayerController fields that are still null, so references set
 * beforehand are kept and the wiring adds what is missing. The bar's canvas and the heal object
 * are both left inactive, with the player holding the references needed to show them later.
 */
using System.Numerics;
using Dustwater.Game.Player;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>The cowboy's health bar over his head, his heal effect and his hit flash.</summary>
internal static class CowboyHealth
{
    private static readonly Vector3 BarOffset = new(0, 2.4f, 0);

    public static void Equip(Scene scene, PlayerController player, Rig rig, CombatKit kit)
    {
        var cowboy = player.SceneObject;
        // The canvas alone decides this: when it is already set, healthBar is left as it is, even
        // if null.
        if (player.healthCanvas is null)
        {
            var canvas = scene.CreateObject("PlayerHealthCanvas", cowboy);
            canvas.AddComponent<UiCanvas>();
            var rect = canvas.AddComponent<UiRect>();
            rect.FollowWorld = cowboy.Transform;
            rect.FollowOffset = BarOffset;
            rect.Size = new Vector2(90, 11);
            var barObject = scene.CreateObject("PlayerHealthBar", canvas);
            barObject.AddComponent<UiRect>().Stretch();
            var bar = barObject.AddComponent<UiBar>();
            bar.Fill = player.healthAmount;
            bar.FillColor = new Rgba(80, 200, 80);
            canvas.SetActive(false);
            player.healthCanvas = canvas;
            player.healthBar = bar;
        }
        player.healParticle ??= HealEffect(scene, cowboy);
        // A rig without this bone, or a bone without a Renderer, leaves the field null instead of
        // throwing.
        player.bodyRend ??= rig.Bones.GetValueOrDefault(HumanBones.Spine)?.GetComponent<Renderer>();
        player.faceRend ??= rig.Bones.GetValueOrDefault(HumanBones.Head)?.GetComponent<Renderer>();
        // Must follow the bodyRend line, because the normal look is read from that renderer; with
        // no body renderer it stays null.
        player.normalMaterial ??= player.bodyRend?.Material;
        player.shinyMaterial ??= kit.HitFlash;
    }

    /// <summary>Green sparks rising around him; they hide themselves when done.</summary>
    private static SceneObject HealEffect(Scene scene, SceneObject cowboy)
    {
        var so = scene.CreateObject("HealParticle", cowboy);
        so.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var effect = so.AddComponent<ParticleEffect>();
        effect.BurstCount = 16;
        effect.EmissionRate = 0;
        effect.Duration = 0.5f;
        effect.Lifetime = 0.8f;
        effect.Speed = 1.5f;
        effect.EmitterRadius = 0.5f;
        effect.StartColor = new Rgba(110, 230, 110);
        effect.HideWhenDone = true;
        so.SetActive(false);
        return so;
    }
}
