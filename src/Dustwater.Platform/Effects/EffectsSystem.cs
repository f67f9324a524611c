using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Effects;

/// <summary>Simulates the scene's shown particle effects in the frame phase, after navigation and animation.</summary>
public sealed class EffectsSystem : SceneSystem
{
    private readonly List<ParticleEffect> effects = new();

    public override int Order => 300;

    public IReadOnlyList<ParticleEffect> Effects => effects;

    internal void Add(ParticleEffect effect)
    {
        if (!effects.Contains(effect)) effects.Add(effect);
    }

    internal void Remove(ParticleEffect effect) => effects.Remove(effect);

    public override void FrameStep(float dt)
    {
        // Backwards: an effect that finishes may hide its object, which takes it off this list.
        for (var i = effects.Count - 1; i >= 0; i--)
            if (i < effects.Count) effects[i].Simulate(dt);
    }
}
