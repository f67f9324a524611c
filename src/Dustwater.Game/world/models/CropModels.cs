/*
 * Holds the crop, soil and ash models, with the fixed ones built once as static fields and the two
 * that depend on a field's size made anew by FieldSoil and Ashes on every call. The growing parts
 * are modelled around x = z = 0, so scaling an object about its origin keeps the plant over its
 * spot.
 */
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The crops. Leaves and fruit are modelled full grown; a spot shows its stage by scaling them
/// (0 bare, 0.5 a sprout, 1 grown), so growing is a tween of the scale.
/// </summary>
public static class CropModels
{
    public static readonly Model SoilMound = new("SoilMound",
        Box(V(0, 0.08f, 0), V(2.6f, 0.16f, 2.6f), Palette.Soil),
        Box(V(0, 0.17f, 0), V(1.8f, 0.04f, 1.8f), Palette.Soil));

    public static readonly Model PumpkinLeaves = new("PumpkinLeaves",
        Sphere(V(0.4f, 0.25f, 0.2f), V(0.9f, 0.3f, 0.8f), Palette.Leaf),
        Sphere(V(-0.45f, 0.2f, -0.1f), V(0.8f, 0.28f, 0.8f), Palette.LeafDark),
        Sphere(V(0.05f, 0.3f, -0.5f), V(0.7f, 0.3f, 0.7f), Palette.Leaf),
        Capsule(V(0, 0.15f, 0.35f), 0.06f, 0.9f, Palette.LeafDark, V(0, 0, 80)));

    /// <summary>
    /// The two ochre lobes reach 0.03 past the sides of the main sphere and stand 0.01 taller,
    /// which breaks up its round outline.
    /// </summary>
    public static readonly Model Pumpkin = new("Pumpkin",
        Sphere(V(0, 0.4f, 0), V(1.1f, 0.72f, 1f), Palette.Pumpkin),
        Sphere(V(0.28f, 0.4f, 0), V(0.6f, 0.74f, 0.96f), Palette.Ochre),
        Sphere(V(-0.28f, 0.4f, 0), V(0.6f, 0.74f, 0.96f), Palette.Ochre),
        Cylinder(V(0, 0.82f, 0), 0.1f, 0.22f, Palette.LeafDark));

    public static readonly Model TomatoPlant = new("TomatoPlant",
        Box(V(0, 0.8f, 0), V(0.06f, 1.6f, 0.06f), Palette.WoodLight),
        Sphere(V(0, 0.9f, 0), V(0.8f, 1.2f, 0.8f), Palette.Leaf),
        Sphere(V(0.2f, 0.5f, 0.1f), V(0.6f, 0.6f, 0.6f), Palette.LeafDark),
        Sphere(V(-0.15f, 1.3f, -0.1f), V(0.5f, 0.5f, 0.5f), Palette.LeafDark));

    /// <summary>
    /// Centred on its own origin, so it is placed by its middle, unlike TomatoPickup, which is
    /// raised to rest on the ground.
    /// </summary>
    public static readonly Model Tomato = new("Tomato",
        Sphere(V(0, 0, 0), V(0.3f, 0.28f, 0.3f), Palette.Tomato),
        Box(V(0, 0.14f, 0), V(0.12f, 0.03f, 0.12f), Palette.LeafDark, V(0, 45, 0)));

    /// <summary>A pumpkin or tomato that the player picks up: a small copy of the fruit.</summary>
    public static readonly Model PumpkinPickup = new("PumpkinPickup",
        Sphere(V(0, 0.22f, 0), V(0.56f, 0.4f, 0.52f), Palette.Pumpkin),
        Cylinder(V(0, 0.45f, 0), 0.06f, 0.12f, Palette.LeafDark));

    public static readonly Model TomatoPickup = new("TomatoPickup",
        Sphere(V(0, 0.18f, 0), V(0.36f, 0.34f, 0.36f), Palette.Tomato),
        Box(V(0, 0.35f, 0), V(0.14f, 0.03f, 0.14f), Palette.LeafDark, V(0, 45, 0)));

    /// <summary>The soil of a whole field: tilled ground with furrows along x.</summary>
    public static Model FieldSoil(float width, float depth, int rows, float spacing)
    {
        // Rows are centred on z = 0: four rows at a spacing of 2 lie at -3, -1, 1 and 3. The 2f
        // matters, as integer division would shift an even number of rows. Zero rows leave the
        // bare slab.
        var parts = new List<ModelPart> { Box(V(0, 0.03f, 0), V(width, 0.06f, depth), Palette.Soil) };
        for (var r = 0; r < rows; r++)
            parts.Add(Box(V(0, 0.07f, (r - (rows - 1) / 2f) * spacing), V(width - 1f, 0.04f, 1.4f), Palette.SoilWet));
        return new Model($"FieldSoil{width:0}x{depth:0}", [.. parts]);
    }

    /// <summary>
    /// The ash spans 0.06 to 0.10 in height, enough to cover FieldSoil's furrows, which end at
    /// 0.09, when both lie at the same level. Ember positions follow the field's size, but the
    /// embers themselves do not grow.
    /// </summary>
    public static Model Ashes(float width, float depth) => new($"Ashes{width:0}x{depth:0}",
        Box(V(0, 0.08f, 0), V(width, 0.04f, depth), Palette.Ash),
        Sphere(V(width * 0.2f, 0.12f, 0), V(2f, 0.2f, 1.6f), Palette.Ember),
        Sphere(V(-width * 0.25f, 0.12f, depth * 0.2f), V(1.6f, 0.2f, 1.4f), Palette.Ember));
}
