using System.Numerics;
using Dustwater.Hosting;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Raylib_cs;
using RlModel = Dustwater.Platform.Rendering.Model;

namespace Dustwater.Drawing;

/// <summary>
/// A model baked once: its triangles in memory (which the scenery chunks copy from), its mesh on the
/// graphics card once a renderer draws it on its own, and its bounds for culling and shadows.
/// </summary>
internal sealed class UploadedModel(ModelMeshData data, bool rounded, bool isGround = false, FloorRect? floor = null)
{
    private Mesh mesh;

    public ModelMeshData Data { get; } = data;

    /// <summary>Whether its biggest solid is round (a tree's crown, a boulder), so its shadow is a soft ellipse even when it is wide.</summary>
    public bool Rounded { get; } = rounded;
    /// <summary>Whether it is a piece of ground (sand, road, dirt, grass), drawn with the ground's shading.</summary>
    public bool IsGround { get; } = isGround;

    /// <summary>The open top of its sand slab, when it is a piece of floor.</summary>
    public FloorRect? Floor { get; } = floor;
    public Vector3 BoundsMin => Data.BoundsMin;
    public Vector3 BoundsMax => Data.BoundsMax;
    public Vector3 Centre { get; } = data.BoundsCentre;
    public float Radius { get; } = data.BoundsRadius;
    public bool IsEmpty => Data.VertexCount == 0;
    public bool IsUploaded { get; private set; }
    internal long LastUsedFrame;

    /// <summary>The mesh on the card, uploaded the first time it is asked for.</summary>
    public Mesh Mesh
    {
        get
        {
            if (!IsUploaded)
            {
                mesh = MeshUpload.From(Data.Positions, Data.Normals, Data.Colors, Data.Grounds, Data.VertexCount);
                IsUploaded = true;
            }
            return mesh;
        }
    }

    public void Release()
    {
        MeshUpload.Release(ref mesh);
        IsUploaded = false;
    }
}

/// <summary>
/// Bakes each model once, keyed by the model object itself: all of a scene's at once before its first
/// frame (<see cref="BakeAll"/>, taking what the program's cache kept from an earlier start), or the
/// first time one is drawn. Models no renderer or chunk has asked for in a while (those of an unloaded
/// scene) are released.
/// </summary>
internal sealed class ModelMeshCache : IDisposable
{
    private const long UnusedFramesBeforeRelease = 600;
    private const long SweepEveryFrames = 300;

    /// <summary>The largest cache file read back; the whole map's models take about a tenth of it.</summary>
    private const long MaxCacheFileBytes = 256L << 20;

    private readonly Dictionary<RlModel, UploadedModel> baked = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every bake of this run and the cache's, by the hash of the model's parts.</summary>
    private readonly Dictionary<ulong, ModelMeshData> bakesByKey = new();
    private readonly List<RlModel> releasable = new();
    private long frame;

    public int Count => baked.Count;

    /// <summary>Models baked from their parts by this cache so far.</summary>
    public int BakedCount { get; private set; }

    /// <summary>Bakes taken from the program's cache by <see cref="BakeAll"/>.</summary>
    public int CachedCount { get; private set; }

    /// <summary>Uploads to the card made so far; a model drawn every frame adds one, once.</summary>
    public int UploadCount { get; private set; }

    /// <summary>The model's mesh, ready to draw on its own.</summary>
    public UploadedModel Get(RlModel model)
    {
        var entry = Baked(model);
        if (!entry.IsUploaded && !entry.IsEmpty)
        {
            _ = entry.Mesh;
            UploadCount++;
        }
        return entry;
    }

    /// <summary>The model's triangles and bounds, without putting it on the card.</summary>
    public UploadedModel Baked(RlModel model)
    {
        if (!baked.TryGetValue(model, out var entry))
        {
            var key = BakedModelFile.KeyOf(model);
            if (!bakesByKey.TryGetValue(key, out var data))
            {
                data = ModelMeshData.Build(model);
                bakesByKey.Add(key, data);
                BakedCount++;
            }
            entry = new UploadedModel(data, BiggestPartIsRound(model), IsGround(model), FloorRect.Of(model));
            baked.Add(model, entry);
        }
        entry.LastUsedFrame = frame;
        return entry;
    }

    /// <summary>
    /// Bakes the model of every renderer of a scene, hidden ones included, taking the bakes the
    /// cache holds and writing the cache again when some were missing from it. Needs no graphics, so
    /// it can run before the window is open and off its thread, as long as nothing else uses the
    /// cache meanwhile.
    /// </summary>
    public void BakeAll(Scene scene, ProgramCache cache)
    {
        var stored = BakedModelFile.Read(cache.ReadBytes(BakedModelFile.FileName, MaxCacheFileBytes));
        foreach (var (key, data) in stored) bakesByKey.TryAdd(key, data);
        var bakedBefore = BakedCount;
        var renderers = new List<Renderer>();
        scene.FindAll(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.Model is not { } model || baked.ContainsKey(model)) continue;
            if (stored.ContainsKey(BakedModelFile.KeyOf(model))) CachedCount++;
            Baked(model);
        }
        if (BakedCount == bakedBefore) return;
        var all = new List<KeyValuePair<ulong, ModelMeshData>>(bakesByKey);
        all.Sort((a, b) => a.Key.CompareTo(b.Key));
        cache.WriteBytes(BakedModelFile.FileName, BakedModelFile.Write(all));
    }

    // A model with any ground in it is drawn as ground: its other parts then go without the rim light.
    private static bool IsGround(RlModel model)
    {
        foreach (var part in model.Parts)
            if (part.Surface != Platform.Rendering.Surface.Plain) return true;
        return false;
    }

    private static bool BiggestPartIsRound(RlModel model)
    {
        var biggest = 0f;
        var round = false;
        foreach (var part in model.Parts)
        {
            var volume = MathF.Abs(part.Size.X * part.Size.Y * part.Size.Z);
            if (volume <= biggest) continue;
            biggest = volume;
            round = part.Shape != Platform.Rendering.Shape.Box;
        }
        return round;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        releasable.Clear();
        foreach (var (model, entry) in baked)
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) releasable.Add(model);
        foreach (var model in releasable)
        {
            baked[model].Release();
            baked.Remove(model);
        }
    }

    public void Dispose()
    {
        foreach (var entry in baked.Values) entry.Release();
        baked.Clear();
    }
}
