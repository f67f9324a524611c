using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Audio;
using Dustwater.Platform.Effects;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using static Dustwater.Game.World.ParticleKit;

namespace Dustwater.Game.World;

/// <summary>The farm's particle effects: the farmer's seed and water, his tears, a burning field's flames and smoke, and the burst of a cleared field.</summary>
internal static class FarmEffects
{
    private static readonly Rgba Seed = new(196, 160, 92);
    private static readonly Rgba Water = new(120, 178, 232);
    private static readonly Rgba Flame = new(255, 150, 40);
    private static readonly Rgba Smoke = new(70, 66, 62, 200);
    private static readonly Rgba Fresh = new(132, 196, 84);

    /// <summary>A handful of seed thrown from the hand, played by each sowing step.</summary>
    public static ParticleEffect SeedHandful(SceneObject hand)
    {
        var effect = Effect(hand, "SeedParticle", Vector3.Zero, Seed, burst: 10, rate: 0, lifetime: 0.7f, speed: 2.2f, size: 0.07f);
        effect.Direction = new Vector3(0.4f, 0.2f, 1);
        effect.Spread = 35;
        effect.Gravity = new Vector3(0, -9, 0);
        effect.PlayOnShow = false;
        return effect;
    }

    /// <summary>The water poured from the can's spout while he waters.</summary>
    public static ParticleEffect WaterStream(SceneObject can)
    {
        var effect = Effect(can, "WaterParticle", new Vector3(0, 0.05f, 0.48f), Water, burst: 0, rate: 40, lifetime: 0.55f, speed: 1.2f, size: 0.08f);
        effect.Looping = true;
        effect.Direction = new Vector3(0, -0.6f, 1);
        effect.Spread = 12;
        effect.Gravity = new Vector3(0, -9, 0);
        effect.PlayOnShow = false;
        return effect;
    }

    /// <summary>Tears dropping from the crying farmer's face, for as long as the tears show.</summary>
    public static void Tears(SceneObject tears)
    {
        var effect = Effect(tears, "TearDrops", new Vector3(0, -0.1f, 0.16f), Water, burst: 2, rate: 6, lifetime: 0.6f, speed: 0.4f, size: 0.06f);
        effect.Looping = true;
        effect.Spread = 40;
        effect.Gravity = new Vector3(0, -6, 0);
    }

    /// <summary>Flames licking up, dark smoke rising and the fire's crackle over a burning field, for as long as its fire shows.</summary>
    public static void FieldFire(SceneObject fire, Vector2 size)
    {
        var flames = Effect(fire, "FireFlames", new Vector3(0, 0.4f, 0), Flame, burst: 20, rate: 60, lifetime: 0.9f, speed: 1.6f, size: 0.45f);
        flames.Looping = true;
        flames.EmitterRadius = MathF.Min(size.X, size.Y) * 0.4f;
        flames.EndColor = new Rgba(200, 40, 20, 0);
        flames.MaxParticles = 96;
        var smoke = Effect(fire, "FireSmoke", new Vector3(0, 1.5f, 0), Smoke, burst: 10, rate: 18, lifetime: 4f, speed: 1.6f, size: 0.9f);
        smoke.Looping = true;
        smoke.EmitterRadius = MathF.Min(size.X, size.Y) * 0.35f;
        smoke.EndSize = 3f;
        smoke.EndColor = Smoke.WithAlpha(0);
        smoke.Spread = 20;
        smoke.MaxParticles = 96;
        var crackle = fire.AddComponent<SoundLoop>();
        crackle.Cue = SoundCues.Fire;
    }

    /// <summary>The burst of fresh green over a cleared field; it hides itself when done.</summary>
    public static SceneObject ClearedBurst(SceneObject field, Vector2 size)
    {
        var burst = field.AddChild("ClearedBurst", new Vector3(0, 0.6f, 0));
        var effect = Effect(burst, Fresh, burst: 80, rate: 0, lifetime: 1.4f, speed: 3.5f, size: 0.3f);
        effect.EmitterRadius = MathF.Min(size.X, size.Y) * 0.4f;
        effect.Spread = 50;
        effect.Gravity = new Vector3(0, -4, 0);
        effect.Duration = 0.2f;
        effect.MaxParticles = 80;
        effect.HideWhenDone = true;
        burst.SetActive(false);
        return burst;
    }
}
