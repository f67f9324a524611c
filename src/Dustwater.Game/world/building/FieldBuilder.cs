using System.Numerics;
using Dustwater.Game.World.Models;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// A crop field: its area with the paying zone, the field itself with its spots in rows, the row
/// points, the farmer at his hut, the burned look, the fire, the clearing zone and the thief's place.
/// Names start with the crop ("PumpkinSpot_1_2", "TomatoRowPoint_0", ...).
/// </summary>
internal static class FieldBuilder
{
    public const float SpotTriggerSize = 2.6f;

    /// <summary>How a crop looks: its plant, its fruit as it grows and as it is picked up, and its farmer.</summary>
    private sealed record CropLook(Model Leaves, Model Fruit, Model Pickup, HumanLook Farmer);

    private static CropLook LookOf(Crop crop) => crop switch
    {
        Crop.Pumpkin => new(CropModels.PumpkinLeaves, CropModels.Pumpkin, CropModels.PumpkinPickup, CharacterLooks.Farmer),
        _ => new(CropModels.TomatoPlant, CropModels.Tomato, CropModels.TomatoPickup, CharacterLooks.TomatoFarmer),
    };

    public static FieldPlaces Build(WorldContext ctx, FieldLayout layout)
    {
        var crop = layout.Crop.ToString();
        var look = LookOf(layout.Crop);
        var unlock = ZoneBuilder.Lot(ctx, layout.Unlock, layout.Root, null, markersAt: 10, markersScale: 1.4f);
        var field = unlock.Built;

        PropBuilder.Prop(ctx, field, CropModels.FieldSoil(layout.Size.X, layout.Size.Y, layout.Rows, layout.Spacing), Vector3.Zero);
        FieldFence(ctx, field, layout.Size);
        var center = ctx.Place($"{crop}FieldCenter", Vector3.Zero, field);
        var sensor = ctx.Place($"{crop}FieldSensor", Vector3.Zero, field);
        Bodies.Trigger(sensor, new Vector3(layout.Size.X, 2, layout.Size.Y));

        var plants = ctx.Place($"{crop}Plants", Vector3.Zero, field);
        var spots = new List<CropSpot>();
        for (var r = 0; r < layout.Rows; r++)
            for (var c = 0; c < layout.Columns; c++)
                spots.Add(Spot(ctx, layout, look, plants, r, c));

        var rows = layout.RowPoints();
        var rowPoints = new SceneObject[rows.Count];
        for (var i = 0; i < rows.Count; i++) rowPoints[i] = ctx.Place($"{crop}RowPoint_{i}", rows[i], field);

        var place = ctx.Place($"{crop}FarmerPlace", layout.FarmerPlace, field);
        var toField = Vector3.Normalize(-layout.FarmerPlace);
        BuildingBuilder.Building(ctx, place, BuildingModels.FarmHut, -toField * 3.2f, new Vector3(3.6f, 2.6f, 3.2f), yaw: Yaw(toField));
        var farmer = FarmerRig.Build(ctx.Scene, $"{crop}Farmer", look.Farmer, field, layout.FarmerPlace, Yaw(toField));
        farmer.Rig.Root.Tag = "Farmer";
        ctx.Register(farmer.Rig.Root);

        var burned = ctx.Place($"{crop}Burned", Vector3.Zero, field);
        PropBuilder.Scenery(burned, CropModels.Ashes(layout.Size.X, layout.Size.Y));
        burned.SetActive(false);
        var fire = ctx.Place($"{crop}Fire", Vector3.Zero, field);
        for (var i = 0; i < 5; i++)
            PropBuilder.Prop(ctx, fire, PropModels.Fire, new Vector3((i - 2) * layout.Size.X / 5.5f, 0, (i % 2 - 0.5f) * layout.Size.Y / 3), scale: 1.4f);
        fire.SetActive(false);
        var clear = ctx.Place($"{crop}ClearZone", layout.ClearZone, field);
        PropBuilder.Scenery(clear, ZoneModels.UnlockPad(4));
        Bodies.Trigger(clear, new Vector3(4, 2, 4));
        clear.SetActive(false);
        var throwPlace = ctx.Place($"{crop}ThrowPlace", layout.ThrowPlace, field, yaw: 180);

        return new FieldPlaces
        {
            Crop = layout.Crop,
            Unlock = unlock,
            Center = center,
            Rows = layout.Rows,
            Columns = layout.Columns,
            Spots = spots,
            RowPoints = rowPoints,
            Farmer = farmer,
            FarmerPlace = place,
            Plants = plants,
            Sensor = sensor,
            Burned = burned,
            Fire = fire,
            ClearZone = clear,
            ThrowPlace = throwPlace,
        };
    }

    private static CropSpot Spot(WorldContext ctx, FieldLayout layout, CropLook look, SceneObject plants, int row, int column)
    {
        var root = ctx.Place($"{layout.Crop}Spot_{row}_{column}", layout.Spot(row, column), plants);
        Bodies.Trigger(root, new Vector3(SpotTriggerSize, 2, SpotTriggerSize));
        var soil = ctx.Object("Soil", Vector3.Zero, root);
        PropBuilder.Scenery(soil, CropModels.SoilMound);
        var leaves = ctx.Object("Leaves", new Vector3(0, 0.18f, 0), root);
        leaves.AddComponent<Renderer>().Model = look.Leaves;
        leaves.Transform.LocalScale = Vector3.Zero;

        var fruits = new SceneObject[layout.FruitsPerSpot];
        var pickups = new SceneObject[layout.FruitsPerSpot];
        var rest = ctx.Object("PickupRest", new Vector3(0, 0.3f, 0), root);
        for (var i = 0; i < fruits.Length; i++)
        {
            // One fruit lies on the ground; several hang side by side on the plant.
            var at = fruits.Length == 1 ? new Vector3(0.1f, 0.18f, -0.2f) : new Vector3((i - 0.5f) * 0.6f, 0.9f + 0.25f * i, -0.3f);
            fruits[i] = ctx.Object(fruits.Length == 1 ? "Fruit" : $"Fruit_{i}", at, root);
            fruits[i].AddComponent<Renderer>().Model = look.Fruit;
            fruits[i].Transform.LocalScale = Vector3.Zero;
            pickups[i] = ctx.Object(pickups.Length == 1 ? "Pickup" : $"Pickup_{i}", rest.Transform.LocalPosition, root);
            pickups[i].AddComponent<Renderer>().Model = look.Pickup;
            pickups[i].SetActive(false);
        }
        return new CropSpot { Root = root, Soil = soil, Leaves = leaves, Fruits = fruits, Pickups = pickups, PickupRest = rest };
    }

    /// <summary>
    /// A low fence along the field's north and east sides, each with an opening. The west and south
    /// stay open: the farmer comes from his hut in the south-west, and his walk out toward the field's
    /// middle ends only once he passes near the first row point, at the field's south-west corner.
    /// </summary>
    private static void FieldFence(WorldContext ctx, SceneObject field, Vector2 size)
    {
        var hx = size.X / 2 + 1;
        var hz = size.Y / 2 + 1;
        const float opening = 5f;
        FenceBuilder.Run(ctx, field, new Vector3(-hx, 0, hz), new Vector3(-opening / 2, 0, hz));
        FenceBuilder.Run(ctx, field, new Vector3(opening / 2, 0, hz), new Vector3(hx, 0, hz));
        FenceBuilder.Run(ctx, field, new Vector3(hx, 0, -hz), new Vector3(hx, 0, -opening / 2));
        FenceBuilder.Run(ctx, field, new Vector3(hx, 0, opening / 2), new Vector3(hx, 0, hz));
    }

    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
}
