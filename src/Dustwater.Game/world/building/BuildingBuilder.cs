using System.Numerics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>Puts a building up: its model and the solid box of its footprint.</summary>
internal static class BuildingBuilder
{
    /// <summary>
    /// A building on its own object. The footprint (x, height, z) is centred under the origin, shifted
    /// along z by <paramref name="footprintZ"/> where the building's body does not sit centred.
    /// </summary>
    public static SceneObject Building(WorldContext ctx, SceneObject parent, Model model, Vector3 position, Vector3 footprint, float footprintZ = 0, float yaw = 0)
        => Dress(ctx, ctx.Object(model.Name, position, parent, yaw), model, footprint, footprintZ);

    /// <summary>Makes an existing object (a named place) the building: its model and footprint.</summary>
    public static SceneObject Dress(WorldContext ctx, SceneObject so, Model model, Vector3 footprint, float footprintZ = 0)
    {
        PropBuilder.Scenery(so, model);
        Bodies.Solid(so, new Vector3(0, footprint.Y / 2, footprintZ), footprint);
        return so;
    }
}
