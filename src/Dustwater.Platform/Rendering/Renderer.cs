using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Rendering;

/// <summary>
/// Draws a model at its object's world pose while the object is shown. The material, when set, tints
/// the model; <see cref="Blend"/> moves from <see cref="Material"/> toward <see cref="BlendMaterial"/>.
/// </summary>
public sealed class Renderer : Component
{
    public Model? Model { get; set; }

    /// <summary>The worn look; null shows the model's own colours. Swapping it makes a hit flash.</summary>
    public Material? Material { get; set; }

    /// <summary>A second look to blend toward (wet soil).</summary>
    public Material? BlendMaterial { get; set; }

    /// <summary>0 shows <see cref="Material"/>, 1 shows <see cref="BlendMaterial"/>.</summary>
    public float Blend { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>Whether a shadow is drawn under it.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// Scenery that stays where it was put and keeps its look (buildings, fences, props, ground): the
    /// program may merge it with its neighbours into one mesh. It may still be hidden and shown; one
    /// that moves after all is drawn on its own until it rests again.
    /// </summary>
    public bool Static { get; set; }

    public bool IsShown => Visible && Model is not null && IsAttached && SceneObject.ActiveInHierarchy;

    /// <summary>The tint and glow to draw with now, after material and blend.</summary>
    public (Rgba Tint, float Emission) CurrentLook()
    {
        var a = Material;
        var b = BlendMaterial;
        if (b is null || Blend <= 0) return a is null ? (Rgba.White, 0f) : (a.Tint, a.Emission);
        var ta = a?.Tint ?? Rgba.White;
        var ea = a?.Emission ?? 0f;
        var t = Blend >= 1 ? 1 : Blend;
        return (Rgba.Lerp(ta, b.Tint, t), ea + (b.Emission - ea) * t);
    }
}
