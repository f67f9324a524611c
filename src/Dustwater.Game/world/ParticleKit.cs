using System.Numerics;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// The one way the wiring makes a particle effect: a burst at the start of each cycle, then a steady
/// rate, fading to nothing, with room for every particle it can have at once.
/// </summary>
internal static class ParticleKit
{
    /// <summary>An effect on a new child of <paramref name="parent"/> at a local position.</summary>
    public static ParticleEffect Effect(SceneObject parent, string name, Vector3 at, Rgba color, int burst, float rate, float lifetime, float speed, float size) =>
        Effect(parent.AddChild(name, at), color, burst, rate, lifetime, speed, size);

    /// <summary>An effect on an object of its own.</summary>
    public static ParticleEffect Effect(SceneObject so, Rgba color, int burst, float rate, float lifetime, float speed, float size)
    {
        var effect = so.AddComponent<ParticleEffect>();
        effect.BurstCount = burst;
        effect.EmissionRate = rate;
        effect.Lifetime = lifetime;
        effect.Speed = speed;
        effect.StartSize = size;
        effect.EndSize = size * 0.5f;
        effect.StartColor = color;
        effect.EndColor = color.WithAlpha(0);
        effect.MaxParticles = Math.Max(16, burst + (int)(rate * lifetime) + 8);
        return effect;
    }
}
