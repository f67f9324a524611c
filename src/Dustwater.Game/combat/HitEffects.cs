using Dustwater.Game.Core;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// What a shot person shows where a bullet struck: the next of a ring of four sprays and puffs, and a
/// flash of the body and face. Gunfighters and duel opponents share it.
/// </summary>
public static class HitEffects
{
    /// <summary>The ring's length: effect indices run 0, 1, 2, 3 and back to 0.</summary>
    public const int RingSize = 4;

    /// <summary>Plays effect <paramref name="index"/> at the bullet and returns the index of the next one.</summary>
    public static int PlayAt(List<ParticleEffect> damageParticles, List<SceneObject> explosions, int index, SceneObject bullet)
    {
        if (index >= 0 && index < damageParticles.Count) damageParticles[index].Play();
        if (index >= 0 && index < explosions.Count)
        {
            var explosion = explosions[index];
            explosion.Transform.Position = bullet.Transform.Position;
            explosion.SetActive(true);
        }
        return InTurn.Next(index, RingSize);
    }

    /// <summary>Gives body and face one look: the flash, or the normal look again.</summary>
    public static void SetLook(Renderer? body, Renderer? face, Material? material)
    {
        if (body is not null) body.Material = material;
        if (face is not null) face.Material = material;
    }
}
