using Dustwater.Platform.Effects;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// The particle effects of a scene, drawn in the world after everything solid: every shown effect's
/// live particles as camera-facing soft spots of their colour and size, alpha blended, hidden behind
/// what stands in front of them but writing no depth themselves, all in one draw call.
/// </summary>
internal sealed class ParticleLayer : IWorldLayer, IDisposable
{
    private readonly ParticleBatch batch = new();
    private readonly ParticleShader shader = new();
    private readonly ParticleBuffer buffer;

    public ParticleLayer() => buffer = new ParticleBuffer(shader);

    public void Draw(Scene scene, in ViewCamera view, SceneLighting light, DrawStats stats)
    {
        var effects = scene.TryGetSystem<EffectsSystem>();
        if (effects is null) return;
        batch.Gather(effects.Effects, view);
        if (batch.ParticleCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        shader.Begin(view, light);
        stats.Batches += buffer.Draw(batch.Vertices);
        shader.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        stats.Particles = batch.ParticleCount;
    }

    public void Dispose()
    {
        buffer.Dispose();
        shader.Dispose();
    }
}
