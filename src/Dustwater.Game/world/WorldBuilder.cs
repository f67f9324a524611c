/*
 * Fills a scene in one pass and returns the handles that the wiring steps work on. The ground and
 * the coin catcher are made here, and the rest comes from the area builders. They all receive the
 * same WorldContext, so their named places share one register and a name used twice throws.
 */
using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>Lays out the whole map in a scene and hands back its places.</summary>
public static class WorldBuilder
{
    public static WorldPlaces Build(Scene scene, int sceneIndex)
    {
        var ctx = new WorldContext(scene, sceneIndex);
        var look = SceneLooks.For(sceneIndex);
        var lighting = ctx.Object("Lighting", Vector3.Zero, null).AddComponent<SceneLighting>();
        look.ApplyTo(lighting);

        var ground = ctx.Place("Ground", MapLayout.Center, null);
        ground.Tag = "Ground";
        ground.Layer = MapLayout.GroundLayer;
        var size = MapLayout.Size;
        // The drawn slab is widened by the margin on both sides, while the call for its body below
        // passes the bare map size.
        PropBuilder.Scenery(ground, GroundModels.Slab("Ground", size.X + MapLayout.GroundMargin * 2, size.Y + MapLayout.GroundMargin * 2, Palette.Sand));
        Bodies.Ground(ground, size.X, size.Y);

        // The catcher reaches from beyond the map's north edge to beyond the arena in the south.
        var north = MapLayout.Bounds.MaxZ + MapLayout.GroundMargin;
        var south = ArenaLayout.Root.Z - ArenaLayout.GroundHalfSize - 20;
        // The centre is the midpoint of the two edges and the depth their difference, so both must
        // change together: edges at 100 and -300 would give a centre of -100 and a depth of 400.
        var catcher = ctx.Place("MoneyCatcher", new Vector3(MapLayout.Center.X, MapLayout.CatcherDepth, (north + south) / 2), null);
        catcher.Tag = "MoneyCatcher";
        Bodies.Trigger(catcher, new Vector3(size.X + MapLayout.GroundMargin * 2, 2, north - south));

        var camera = PlayerBuilder.MainCamera(ctx);
        var player = PlayerBuilder.Build(ctx);
        var town = TownBuilder.Build(ctx);
        var ranch = RanchBuilder.Build(ctx);
        var pumpkin = FieldBuilder.Build(ctx, FieldsLayout.Pumpkin);
        var tomato = FieldBuilder.Build(ctx, FieldsLayout.Tomato);
        var wilds = WildsBuilder.Build(ctx);
        var arena = ArenaBuilder.Build(ctx);
        SceneryBuilder.Build(ctx);
        var templates = TemplateBuilder.Build(ctx);

        // Named is given the context's own dictionary, so it is read only after the last builder
        // has run.
        return new WorldPlaces
        {
            SceneIndex = sceneIndex,
            Look = look,
            Ground = ground,
            MoneyCatcher = catcher,
            MainCamera = camera,
            Player = player,
            Town = town,
            Ranch = ranch,
            PumpkinField = pumpkin,
            TomatoField = tomato,
            Wilds = wilds,
            Arena = arena,
            Templates = templates,
            Named = ctx.Places,
        };
    }
}
