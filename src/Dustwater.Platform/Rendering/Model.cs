using System.Numerics;

namespace Dustwater.Platform.Rendering;

/// <summary>The primitive solids low-poly models are made of.</summary>
public enum Shape { Box, Sphere, Cylinder, Cone, Capsule }

/// <summary>
/// What the top of a solid is when it is a piece of ground: plain paint, or a kind of ground that the
/// program roughens with its own variation (tones of sand with sage patches, a road's wheel tracks
/// along its length, trodden dirt, grass).
/// </summary>
public enum Surface { Plain, Sand, Road, Dirt, Grass }

/// <summary>One solid of a model, placed relative to the model's object. Size is the full extent on each axis.</summary>
public readonly record struct ModelPart(Shape Shape, Vector3 Offset, Vector3 Size, Rgba Color, Quaternion Rotation)
{
    public ModelPart(Shape shape, Vector3 offset, Vector3 size, Rgba color) : this(shape, offset, size, color, Quaternion.Identity) { }

    /// <summary>The kind of ground its top is; plain for everything that is not ground.</summary>
    public Surface Surface { get; init; }
}

/// <summary>
/// A low-poly model: a fixed set of coloured solids. Models are shared by every renderer that shows them,
/// so the desktop program uploads each one once.
/// </summary>
public sealed class Model(string name, params ModelPart[] parts)
{
    public string Name { get; } = name;
    public IReadOnlyList<ModelPart> Parts { get; } = parts;
}

/// <summary>A look that a renderer can wear over its model's own colours: a tint and a glow.</summary>
public sealed class Material(string name, Rgba tint, float emission = 0f)
{
    public string Name { get; } = name;
    public Rgba Tint { get; } = tint;

    /// <summary>0: lit normally; 1: drawn at full tint regardless of light (a hit flash).</summary>
    public float Emission { get; } = emission;
}
