using System.Numerics;
using Dustwater.Platform.Effects;

namespace Dustwater.Drawing;

/// <summary>
/// Gathers the live particles of a scene's shown effects into one vertex list for a frame. Effects the
/// view cannot see are left out; the rest go far to near, so nearer puffs blend over farther ones. Each
/// particle is the four corners of a quad of its size, in its colour; particles that are fully faded or
/// have no size are skipped. The lists grow when a frame needs more and are kept, so a steady frame
/// allocates nothing.
/// </summary>
internal sealed class ParticleBatch
{
    public const int InitialParticles = 256;

    // Corners of a quad, counter-clockwise from the bottom left along the camera's right and up.
    private static readonly Vector2[] Corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    private ParticleVertex[] vertices = new ParticleVertex[InitialParticles * 4];
    private EffectInView[] effects = new EffectInView[16];
    private int effectCount;

    /// <summary>Particles gathered by the last <see cref="Gather"/>.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Effects that had particles in view at the last <see cref="Gather"/>.</summary>
    public int EffectCount => effectCount;

    /// <summary>Particles the vertex list holds before it has to grow.</summary>
    public int Capacity => vertices.Length / 4;

    /// <summary>Four corners per particle, effect after effect from the farthest.</summary>
    public ReadOnlySpan<ParticleVertex> Vertices => vertices.AsSpan(0, ParticleCount * 4);

    public void Gather(IReadOnlyList<ParticleEffect> shown, in ViewCamera view)
    {
        effectCount = 0;
        ParticleCount = 0;
        var total = 0;
        for (var i = 0; i < shown.Count; i++)
        {
            var effect = shown[i];
            if (!effect.IsActiveAndEnabled || effect.ParticleCount == 0) continue;
            if (!InView(effect.Particles, view, out var depth)) continue;
            AddFarToNear(effect, depth);
            total += effect.ParticleCount;
        }
        EnsureCapacity(total);
        for (var i = 0; i < effectCount; i++) Write(effects[i].Effect.Particles);
    }

    /// <summary>Whether the box around the particles meets the view, and how deep its middle lies.</summary>
    private static bool InView(ReadOnlySpan<Particle> particles, in ViewCamera view, out float depth)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < particles.Length; i++)
        {
            var half = new Vector3(MathF.Max(particles[i].Size, 0f) * 0.5f);
            min = Vector3.Min(min, particles[i].Position - half);
            max = Vector3.Max(max, particles[i].Position + half);
        }
        var centre = (min + max) * 0.5f;
        depth = view.Depth(centre);
        return view.Frustum.SphereVisible(centre, (max - min).Length() * 0.5f);
    }

    private void AddFarToNear(ParticleEffect effect, float depth)
    {
        if (effectCount == effects.Length) Array.Resize(ref effects, effects.Length * 2);
        var at = effectCount++;
        while (at > 0 && effects[at - 1].Depth < depth)
        {
            effects[at] = effects[at - 1];
            at--;
        }
        effects[at] = new EffectInView(effect, depth);
    }

    private void EnsureCapacity(int particles)
    {
        if (particles <= Capacity) return;
        vertices = new ParticleVertex[(int)BitOperations.RoundUpToPowerOf2((uint)particles) * 4];
    }

    private void Write(ReadOnlySpan<Particle> particles)
    {
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Size <= 0f || p.Color.A == 0) continue;
            var half = p.Size * 0.5f;
            var first = ParticleCount++ * 4;
            for (var c = 0; c < 4; c++) vertices[first + c] = new ParticleVertex(p.Position, Corners[c] * half, p.Color);
        }
    }

    private readonly record struct EffectInView(ParticleEffect Effect, float Depth);
}
