using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

public sealed record BuffaloParts(Rig Rig, SceneObject Carcass, SceneObject Meats, IReadOnlyList<SceneObject> MeatPieces, SceneObject ExplosionDust, SceneObject Detector);

/// <summary>
/// Builds a buffalo: its living "Model", the "Carcass" shown at death (hidden), the "Meats" it drops
/// (hidden, three pieces), the dust of its fall (hidden) and "BuffaloDetector", the herd's alarm volume.
/// </summary>
public static class BuffaloRig
{
    public const string CarcassName = "Carcass";
    public const string MeatsName = "Meats";
    public const string ExplosionDustName = "ExplosionDust";
    public const string DetectorName = "BuffaloDetector";
    public const int MeatCount = 3;

    public static BuffaloParts Build(Scene scene, string name, SceneObject? parent = null, Vector3 position = default, float yaw = 0)
    {
        var rig = AnimalRig.Build(scene, name, AnimalModels.Buffalo, parent, position, yaw);
        var carcass = scene.CreateObject(CarcassName, rig.Root);
        carcass.AddComponent<Renderer>().Model = GearModels.BuffaloCarcass;
        carcass.SetActive(false);
        var meats = scene.CreateObject(MeatsName, rig.Root);
        meats.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        meats.SetActive(false);
        var pieces = new SceneObject[MeatCount];
        for (var i = 0; i < MeatCount; i++)
        {
            pieces[i] = scene.CreateObject($"Meat_{i}", meats);
            pieces[i].Transform.LocalPosition = new Vector3((i - 1) * 0.5f, 0, (i % 2) * 0.3f);
            pieces[i].AddComponent<Renderer>().Model = PickupModels.MeatPiece;
        }
        var dust = scene.CreateObject(ExplosionDustName, rig.Root);
        FallDust(dust);
        dust.SetActive(false);
        var detector = scene.CreateObject(DetectorName, rig.Root);
        detector.Transform.LocalPosition = new Vector3(0, 1, 0);
        return new BuffaloParts(rig, carcass, meats, pieces, dust, detector);
    }

    /// <summary>
    /// The cloud the buffalo raises as it falls: soft puffs that spread, drift up and fade within a
    /// second and a half, then the effect hides itself. A solid model here read as grey boulders
    /// lying by the carcass.
    /// </summary>
    private static void FallDust(SceneObject dust)
    {
        var puffs = dust.AddComponent<Dustwater.Platform.Effects.ParticleEffect>();
        puffs.BurstCount = 28;
        puffs.MaxParticles = 28;
        puffs.EmissionRate = 0;
        puffs.Duration = 0.2f;
        puffs.Lifetime = 1.5f;
        puffs.Speed = 1.6f;
        puffs.Spread = 80f;
        puffs.EmitterRadius = 1.2f;
        puffs.Gravity = new Vector3(0, 0.4f, 0);
        puffs.StartSize = 0.5f;
        puffs.EndSize = 1.3f;
        puffs.StartColor = new Rgba(214, 190, 150, 170);
        puffs.EndColor = new Rgba(214, 190, 150, 0);
        puffs.HideWhenDone = true;
    }
}
