using System.Numerics;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The dust kicked up behind boots and hooves: soft sandy puffs that come as the feet cover ground
/// (none while standing), swell and settle as they fade. The cowboy's is small, a galloping horse's
/// larger and denser.
/// </summary>
public static class DustTrail
{
    private static readonly Rgba Puff = new(222, 200, 160, 150);

    public static ParticleEffect Add(SceneObject dust, float scale, float puffsPerUnit)
    {
        var effect = dust.AddComponent<ParticleEffect>();
        effect.Looping = true;
        effect.EmissionRate = 0;
        effect.EmissionPerUnit = puffsPerUnit;
        effect.Lifetime = 0.9f;
        effect.Speed = 0.7f * scale;
        effect.Spread = 70;
        effect.Direction = new Vector3(0, 1, -0.4f);
        effect.EmitterRadius = 0.25f * scale;
        effect.Gravity = new Vector3(0, -0.6f, 0);
        effect.StartSize = 0.22f * scale;
        effect.EndSize = 0.75f * scale;
        effect.StartColor = Puff;
        effect.EndColor = Puff.WithAlpha(0);
        effect.MaxParticles = 48;
        return effect;
    }
}
