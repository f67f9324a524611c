namespace Dustwater.Drawing;

/// <summary>What the last frame drew, for the overlay and the benchmark.</summary>
internal sealed class DrawStats
{
    /// <summary>Mesh draws: a renderer drawn on its own, or a chunk of static scenery.</summary>
    public int MeshDraws;

    /// <summary>Of the mesh draws, those of scenery chunks.</summary>
    public int ChunkDraws;

    /// <summary>Vertices sent by the mesh draws.</summary>
    public int Vertices;

    /// <summary>Renderers and chunks skipped because they were outside the view.</summary>
    public int Culled;

    /// <summary>Batched immediate draws (sky, shadows, particles, ropes, interface): each flush is one draw call.</summary>
    public int Batches;

    public int Shadows;

    /// <summary>Particles drawn.</summary>
    public int Particles;

    /// <summary>Whether the sky was drawn (it is left out when the ground fills the view).</summary>
    public bool SkyDrawn;

    public int DrawCalls => MeshDraws + Batches;

    public void Reset()
    {
        MeshDraws = 0;
        ChunkDraws = 0;
        Vertices = 0;
        Culled = 0;
        Batches = 0;
        Shadows = 0;
        Particles = 0;
        SkyDrawn = false;
    }
}
