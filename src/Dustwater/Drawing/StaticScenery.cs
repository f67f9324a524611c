using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Raylib_cs;

namespace Dustwater.Drawing;

/// <summary>
/// Draws the scene's static renderers (<see cref="Renderer.Static"/>: buildings, fences, props, the
/// ground) in a few merged meshes instead of one call each. The map is cut into square cells; the
/// shown static renderers of a cell that share a look make one chunk, culled to the view as a whole.
/// A renderer that is hidden, destroyed or no longer static leaves its chunk; one that is shown joins
/// one; one that moves or changes its look leaves and is drawn on its own until it has held still for
/// <see cref="SettleFrames"/> frames. A chunk is rebuilt only in a frame its members changed, which is
/// rare (a place unlocked, a building revealed), so a steady frame allocates nothing.
/// </summary>
internal sealed class StaticScenery(ModelMeshCache meshes) : IDisposable
{
    /// <summary>The side of a cell of the map, in metres.</summary>
    public const float CellSize = 40f;

    /// <summary>Frames a static renderer that moved must hold still before it is batched again.</summary>
    public const int SettleFrames = 30;

    /// <summary>The cell of things larger than a cell (the ground, wide patches): they share chunks of their own.</summary>
    private const int LargeCell = int.MinValue;

    private readonly Dictionary<Renderer, StaticEntry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ChunkKey, StaticChunk> chunks = new();
    private readonly List<StaticChunk> chunkList = new();
    private readonly List<Renderer> gone = new();
    private readonly List<StaticEntry> floors = new();
    private readonly List<ChunkInView> inView = new();
    private readonly ChunkMeshBuilder builder = new();
    private Scene? scene;
    private long frame;

    /// <summary>Static renderers drawn by a chunk now.</summary>
    public int BatchedCount { get; private set; }

    public IReadOnlyList<StaticChunk> Chunks => chunkList;

    /// <summary>Starts a frame of a scene; another scene than last frame's drops every chunk.</summary>
    public void BeginFrame(Scene active)
    {
        if (!ReferenceEquals(active, scene))
        {
            Clear();
            scene = active;
        }
        frame++;
    }

    /// <summary>
    /// Takes a shown static renderer for this frame; true when a chunk draws it, false when the caller
    /// must draw it on its own (it moved lately, or it is see-through).
    /// </summary>
    public bool Take(Renderer renderer)
    {
        if (!entries.TryGetValue(renderer, out var entry))
        {
            entry = new StaticEntry(renderer);
            entries.Add(renderer, entry);
            entry.Capture(meshes);
            if (CanBatch(entry)) Join(entry);
        }
        else if (entry.HasChanged())
        {
            Leave(entry);
            entry.Capture(meshes);
            entry.StillFrames = 0;
        }
        else if (entry.Chunk is null && ++entry.StillFrames >= SettleFrames && CanBatch(entry))
        {
            Join(entry);
        }
        entry.SeenFrame = frame;
        return entry.Chunk is not null;
    }

    /// <summary>Lets go of the renderers not taken this frame and rebuilds the chunks that changed.</summary>
    public void EndFrame(SceneLighting light)
    {
        gone.Clear();
        foreach (var (renderer, entry) in entries)
            if (entry.SeenFrame != frame) gone.Add(renderer);
        for (var i = 0; i < gone.Count; i++)
        {
            Leave(entries[gone[i]]);
            entries.Remove(gone[i]);
        }
        var batched = 0;
        for (var i = 0; i < chunkList.Count; i++)
        {
            chunkList[i].Refresh(builder, light);
            batched += chunkList[i].MemberCount;
        }
        BatchedCount = batched;
    }

    /// <summary>
    /// Draws the chunks in view, nearest first and the wide ground chunks last, and hands their
    /// shadows to the shadow batch. Near to far lets the depth test skip the shading of whatever
    /// lies behind what is already drawn: the ground under the buildings, the sand under a street.
    /// </summary>
    public void Draw(in ViewCamera view, LitShader shader, ShadowDrawer shadows, DrawStats stats)
    {
        inView.Clear();
        for (var i = 0; i < chunkList.Count; i++)
        {
            var chunk = chunkList[i];
            if (!chunk.HasMesh) continue;
            if (!view.Frustum.BoxVisible(chunk.BoundsMin, chunk.BoundsMax)) { stats.Culled++; continue; }
            var order = chunk.Key.CellX == LargeCell ? float.MaxValue : Vector3.DistanceSquared(view.Position, (chunk.BoundsMin + chunk.BoundsMax) * 0.5f);
            inView.Add(new ChunkInView(chunk, order));
        }
        inView.Sort(NearestFirst);
        for (var i = 0; i < inView.Count; i++)
        {
            var chunk = inView[i].Chunk;
            shader.SetLook(chunk.Key.Ground, chunk.Key.Tint, chunk.Key.Emission);
            Raylib.DrawMesh(chunk.Mesh, shader.For(chunk.Key.Ground), Matrix4x4.Identity);
            stats.MeshDraws++;
            stats.ChunkDraws++;
            stats.Vertices += chunk.Mesh.VertexCount;
            var casters = chunk.Shadows;
            for (var s = 0; s < casters.Count; s++) shadows.Add(casters[s]);
        }
    }

    private static bool CanBatch(StaticEntry entry) => entry.Tint.A == 255 && !entry.Model.IsEmpty;

    private void Join(StaticEntry entry)
    {
        var centre = entry.WorldCentre;
        var large = entry.WorldRadius > CellSize;
        var key = new ChunkKey(
            large ? LargeCell : (int)MathF.Floor(centre.X / CellSize),
            large ? LargeCell : (int)MathF.Floor(centre.Z / CellSize),
            entry.Tint,
            entry.Emission,
            entry.Model.IsGround);
        if (!chunks.TryGetValue(key, out var chunk))
        {
            chunk = new StaticChunk(key);
            chunks.Add(key, chunk);
            chunkList.Add(chunk);
        }
        chunk.Join(entry);
        if (entry.Floor is not null) floors.Add(entry);
    }

    private void Leave(StaticEntry entry)
    {
        if (entry.Chunk is not { } chunk) return;
        chunk.Leave(entry);
        if (entry.Floor is not null) floors.Remove(entry);
    }

    /// <summary>Whether one batched piece of floor fills the whole view, so nothing behind it (the sky) can show.</summary>
    public bool FloorFillsView(in ViewCamera view)
    {
        for (var i = 0; i < floors.Count; i++)
            if (floors[i].Floor!.Value.FillsView(view)) return true;
        return false;
    }

    private void Clear()
    {
        for (var i = 0; i < chunkList.Count; i++) chunkList[i].Release();
        chunkList.Clear();
        chunks.Clear();
        entries.Clear();
        floors.Clear();
        BatchedCount = 0;
    }

    public void Dispose() => Clear();

    /// <summary>A chunk to draw this frame and where it comes in the order.</summary>
    private readonly record struct ChunkInView(StaticChunk Chunk, float Order);

    // A delegate made once: sorting through an IComparer would wrap it in a new delegate every frame.
    private static readonly Comparison<ChunkInView> NearestFirst = (a, b) => a.Order.CompareTo(b.Order);
}
