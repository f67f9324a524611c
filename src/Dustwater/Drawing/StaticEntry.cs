using System.Numerics;
using Dustwater.Platform.Rendering;

namespace Dustwater.Drawing;

/// <summary>
/// What the scenery batch knows of one static renderer: the pose and look it was batched with (so it
/// notices when either changes), the chunk it is in, and how long it has held still since it last
/// moved.
/// </summary>
internal sealed class StaticEntry(Renderer renderer)
{
    public Renderer Renderer { get; } = renderer;
    public UploadedModel Model { get; private set; } = null!;
    public Vector3 Position { get; private set; }
    public Quaternion Rotation { get; private set; }
    public Vector3 Scale { get; private set; }
    public Rgba Tint { get; private set; }
    public float Emission { get; private set; }
    public bool CastsShadow { get; private set; }

    /// <summary>The level top of its sand, where it is floor, at the captured pose.</summary>
    public FloorQuad? Floor { get; private set; }

    /// <summary>The chunk that draws it; null while it is drawn on its own.</summary>
    public StaticChunk? Chunk;

    /// <summary>Frames it has kept its pose and look while drawn on its own.</summary>
    public int StillFrames;

    public long SeenFrame;

    private Platform.Rendering.Model? source;

    /// <summary>Remembers the renderer's pose, look and model as they are now.</summary>
    public void Capture(ModelMeshCache meshes)
    {
        var t = Renderer.Transform;
        Position = t.Position;
        Rotation = t.Rotation;
        Scale = t.LossyScale;
        (Tint, Emission) = Renderer.CurrentLook();
        CastsShadow = Renderer.CastsShadow;
        source = Renderer.Model;
        Model = meshes.Baked(source!);
        Floor = Model.Floor is { } rect ? FloorQuad.Place(rect, Position, Rotation, Scale) : null;
    }

    /// <summary>Whether the renderer has moved, turned, scaled, changed its look, its shadow or its model since the last capture.</summary>
    public bool HasChanged()
    {
        var t = Renderer.Transform;
        if (!ReferenceEquals(Renderer.Model, source) || Renderer.CastsShadow != CastsShadow || t.Position != Position || t.Rotation != Rotation || t.LossyScale != Scale) return true;
        var (tint, emission) = Renderer.CurrentLook();
        return tint != Tint || emission != Emission;
    }

    /// <summary>The world centre and radius of its model at the captured pose.</summary>
    public Vector3 WorldCentre => Position + Vector3.Transform(Model.Centre * Scale, Rotation);

    public float WorldRadius => Model.Radius * MathF.Max(MathF.Abs(Scale.X), MathF.Max(MathF.Abs(Scale.Y), MathF.Abs(Scale.Z)));
}
