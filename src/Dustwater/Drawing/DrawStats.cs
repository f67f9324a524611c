namespace Dustwater.Drawing;

/// <summary>What the last frame drew, for the overlay and the benchmark.</summary>
internal sealed class DrawStats
{
    /// <summary>Mesh draws of models (one per shown, visible renderer).</summary>
    public int MeshDraws;

    /// <summary>Renderers skipped because they were outside the view.</summary>
    public int Culled;

    /// <summary>Batched immediate draws (sky, shadows, particles, ropes, interface): each flush is one draw call.</summary>
    public int Batches;

    public int Shadows;

    /// <summary>Particles drawn.</summary>
    public int Particles;

    public int DrawCalls => MeshDraws + Batches;

    public void Reset()
    {
        MeshDraws = 0;
        Culled = 0;
        Batches = 0;
        Shadows = 0;
        Particles = 0;
    }
}
