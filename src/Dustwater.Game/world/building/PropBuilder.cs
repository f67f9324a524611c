using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>Puts models into the world: scenery with or without a solid footprint.</summary>
internal static class PropBuilder
{
    /// <summary>A model on an unnamed object.</summary>
    public static SceneObject Prop(WorldContext ctx, SceneObject? parent, Model model, Vector3 position, float yaw = 0, float scale = 1)
    {
        var so = ctx.Object(model.Name, position, parent, yaw);
        if (scale != 1) so.Transform.LocalScale = new Vector3(scale);
        Scenery(so, model);
        return so;
    }

    /// <summary>A model that blocks walking over a footprint (x, z) of a height, centred on its origin.</summary>
    public static SceneObject Solid(WorldContext ctx, SceneObject? parent, Model model, Vector3 position, Vector3 footprint, float yaw = 0, float scale = 1)
    {
        var so = Prop(ctx, parent, model, position, yaw, scale);
        Bodies.Solid(so, new Vector3(0, footprint.Y / 2, 0), footprint);
        return so;
    }

    /// <summary>Adds a model to an object that already exists (a named place).</summary>
    public static SceneObject Show(SceneObject so, Model model)
    {
        Scenery(so, model);
        return so;
    }

    /// <summary>The renderer of scenery: it stays where it is put, so the program may draw it merged with its neighbours.</summary>
    public static Renderer Scenery(SceneObject so, Model model)
    {
        var renderer = so.AddComponent<Renderer>();
        renderer.Model = model;
        renderer.Static = true;
        return renderer;
    }
}
