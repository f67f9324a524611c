/*
 * Fills the player's gun lists and hangs two trigger spheres on him, one for each shooting sensor.
 * Equip does the whole job and gets the bare spheres from Volume, then links each sensor back to
 * the player.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// Arms the cowboy: his two shooting volumes (on foot and riding), the bullet templates of his three
/// guns, their muzzle flashes, and the guns and muzzles of his rig by gun index.
/// </summary>
internal static class CowboyCombat
{
    public const float FootSensorRadius = 11f;
    public const float RidingSensorRadius = 13f;

    /// <summary>
    /// Meant to run once per cowboy: the lists are emptied and refilled, but flashes and spheres
    /// are created anew on each call.
    /// </summary>
    public static void Equip(Scene scene, PlayerController player, SceneObject guns, IReadOnlyList<SceneObject> gunTypes, IReadOnlyList<SceneObject> muzzles, CombatKit kit)
    {
        var cowboy = player.SceneObject;
        player.guns = guns;
        player.gunTypes.Clear();
        player.gunTypes.AddRange(gunTypes);
        player.gunOutputs.Clear();
        player.gunOutputs.AddRange(muzzles);
        player.bullets.Clear();
        // These take indexes 0, 1 and 2, so the caller's guns and muzzles must come in the same
        // order.
        player.bullets.Add(kit.PlayerBullet);
        player.bullets.Add(kit.DoubleBulVolley);
        player.bullets.Add(kit.ShotgunVolley);
        player.shootParticles.Clear();
        for (var i = 0; i < muzzles.Count; i++) player.shootParticles.Add(CombatKit.MuzzleFlash(scene, muzzles[i]));
        player.shinyMaterial ??= kit.HitFlash;

        var onFoot = Volume(scene, cowboy, "ShootingSensor", FootSensorRadius).AddComponent<ShootingSensor>();
        onFoot.playerController = player;
        // Copied at this moment, so the player's manager has to be set before Equip runs.
        onFoot.tutorialManager = player.tutorialManager;
        var riding = Volume(scene, cowboy, "ShootingSensorOnHorse", RidingSensorRadius).AddComponent<ShootingSensorOnHorse>();
        riding.playerController = player;
        riding.guns = guns;
    }

    private static SceneObject Volume(Scene scene, SceneObject cowboy, string name, float radius)
    {
        var so = scene.CreateObject(name, cowboy);
        so.Layer = CombatLayers.Sensor;
        // With the centre raised by 1, a radius of 11 reaches about 10.95 at foot level.
        so.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var sphere = so.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = radius;
        return so;
    }
}
