using System.Numerics;
using Dustwater.Platform.Rendering;
using Raylib_cs;
using RlModel = Dustwater.Platform.Rendering.Model;

namespace Dustwater.Drawing;

/// <summary>A model's mesh on the graphics card, with its bounds for culling and shadows.</summary>
internal sealed class UploadedModel(Mesh mesh, Vector3 boundsMin, Vector3 boundsMax)
{
    public Mesh Mesh = mesh;
    public Vector3 BoundsMin { get; } = boundsMin;
    public Vector3 BoundsMax { get; } = boundsMax;
    public Vector3 Centre { get; } = (boundsMin + boundsMax) * 0.5f;
    public float Radius { get; } = (boundsMax - boundsMin).Length() * 0.5f;
    public bool IsEmpty => Mesh.VertexCount == 0;
    internal long LastUsedFrame;
}

/// <summary>
/// Uploads each model once, the first time it is drawn, keyed by the model object itself. Models no
/// renderer has drawn for a while (those of an unloaded scene) are released.
/// </summary>
internal sealed unsafe class ModelMeshCache : IDisposable
{
    private const long UnusedFramesBeforeRelease = 600;
    private const long SweepEveryFrames = 300;

    private readonly Dictionary<RlModel, UploadedModel> uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<RlModel> releasable = new();
    private long frame;

    public int Count => uploaded.Count;

    /// <summary>Uploads made so far; a model drawn every frame adds one, once.</summary>
    public int UploadCount { get; private set; }

    public UploadedModel Get(RlModel model)
    {
        if (!uploaded.TryGetValue(model, out var entry))
        {
            entry = Upload(ModelMeshData.Build(model));
            uploaded.Add(model, entry);
            UploadCount++;
        }
        entry.LastUsedFrame = frame;
        return entry;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        releasable.Clear();
        foreach (var (model, entry) in uploaded)
            if (frame - entry.LastUsedFrame > UnusedFramesBeforeRelease) releasable.Add(model);
        foreach (var model in releasable)
        {
            Release(uploaded[model]);
            uploaded.Remove(model);
        }
    }

    private static UploadedModel Upload(ModelMeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        if (data.VertexCount > 0)
        {
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            data.Positions.AsSpan(0, data.VertexCount * 3).CopyTo(mesh.VerticesAs<float>());
            data.Normals.AsSpan(0, data.VertexCount * 3).CopyTo(mesh.NormalsAs<float>());
            data.Colors.AsSpan(0, data.VertexCount * 4).CopyTo(mesh.ColorsAs<byte>());
            Raylib.UploadMesh(ref mesh, false);
        }
        return new UploadedModel(mesh, data.BoundsMin, data.BoundsMax);
    }

    private static void Release(UploadedModel entry)
    {
        if (!entry.IsEmpty) Raylib.UnloadMesh(entry.Mesh);
        entry.Mesh = default;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values) Release(entry);
        uploaded.Clear();
    }
}
