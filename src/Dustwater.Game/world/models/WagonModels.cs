/*
 * Composes the wagon from coloured boxes and cylinders, each given by its centre, its size (or
 * diameter and length), a colour and an optional turn in degrees. The three models are built once,
 * when the class is initialised, and shared by their users. Body and wheels are separate models
 * around one origin at ground level, so they fit together only when placed at the same spot with
 * the same turn. The wreck repeats the bed and wheel sizes as plain numbers, so a change of size
 * has to be made there too.
 */
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>The peddler's covered wagon, whole and wrecked. Its length runs along z, the tongue to +z.</summary>
public static class WagonModels
{
    /// <summary>
    /// A turn of 90 about x lays a cylinder along z. The canvas, 1.9 across and centred at y 1.9,
    /// reaches down to 0.95, below the bed's top at 1.4, so only its upper arch shows. The hoops
    /// are 2 across and stand 0.05 proud of it.
    /// </summary>
    public static readonly Model Wagon = new("Wagon",
        Box(V(0, 1.1f, 0), V(2f, 0.6f, 4.2f), Palette.Wood),
        Box(V(0, 1.42f, 0), V(2.1f, 0.08f, 4.3f), Palette.WoodDark),
        Box(V(0, 0.78f, 0), V(1.6f, 0.1f, 3.8f), Palette.WoodDark),
        Cylinder(V(0, 1.9f, -0.1f), 1.9f, 3.8f, Palette.Canvas, V(90, 0, 0)),
        Cylinder(V(0, 1.9f, -1.8f), 2f, 0.12f, Palette.WoodDark, V(90, 0, 0)),
        Cylinder(V(0, 1.9f, 0f), 2f, 0.12f, Palette.WoodDark, V(90, 0, 0)),
        Cylinder(V(0, 1.9f, 1.6f), 2f, 0.12f, Palette.WoodDark, V(90, 0, 0)),
        Cylinder(V(0, 1.9f, 1.9f), 1.5f, 0.06f, Palette.Window, V(90, 0, 0)),
        Box(V(0, 0.6f, 3.2f), V(0.14f, 0.14f, 2.4f), Palette.WoodDark, V(-6, 0, 0)),
        Box(V(0, 0.45f, 4.3f), V(1f, 0.1f, 0.1f), Palette.WoodDark),
        Box(V(1.08f, 1.2f, 0.8f), V(0.12f, 0.5f, 0.5f), Palette.Straw),
        Box(V(0, 1.7f, -2.2f), V(0.9f, 0.6f, 0.5f), Palette.WoodLight),
        Box(V(-1.1f, 1.0f, -0.5f), V(0.08f, 0.4f, 1.4f), Palette.SkyBlue));

    /// <summary>
    /// Each wheel's centre height equals its radius, so it just touches y 0: 1.24 / 2 = 0.62 in
    /// front, 1.44 / 2 = 0.72 behind. Change both numbers together. The origin is the wagon's, not
    /// an axle, so turning this model swings the whole set.
    /// </summary>
    public static readonly Model WagonWheels = new("WagonWheels",
        Cylinder(V(-1.08f, 0.62f, 1.4f), 1.24f, 0.1f, Palette.WoodDark, V(0, 0, 90)),
        Cylinder(V(1.08f, 0.62f, 1.4f), 1.24f, 0.1f, Palette.WoodDark, V(0, 0, 90)),
        Cylinder(V(-1.08f, 0.72f, -1.4f), 1.44f, 0.1f, Palette.WoodDark, V(0, 0, 90)),
        Cylinder(V(1.08f, 0.72f, -1.4f), 1.44f, 0.1f, Palette.WoodDark, V(0, 0, 90)),
        Cylinder(V(-1.1f, 0.62f, 1.4f), 0.26f, 0.16f, Palette.Iron, V(0, 0, 90)),
        Cylinder(V(1.1f, 0.62f, 1.4f), 0.26f, 0.16f, Palette.Iron, V(0, 0, 90)),
        Cylinder(V(-1.1f, 0.72f, -1.4f), 0.26f, 0.16f, Palette.Iron, V(0, 0, 90)),
        Cylinder(V(1.1f, 0.72f, -1.4f), 0.26f, 0.16f, Palette.Iron, V(0, 0, 90)),
        Box(V(-1.1f, 0.62f, 1.4f), V(0.06f, 1.1f, 0.08f), Palette.Wood),
        Box(V(1.1f, 0.62f, 1.4f), V(0.06f, 1.1f, 0.08f), Palette.Wood),
        Box(V(-1.1f, 0.72f, -1.4f), V(0.06f, 0.08f, 1.3f), Palette.Wood),
        Box(V(1.1f, 0.72f, -1.4f), V(0.06f, 0.08f, 1.3f), Palette.Wood));

    /// <summary>The wreck: the bed down on one side, the bonnet in rags, a wheel off and planks about.</summary>
    public static readonly Model Wreck = new("WagonWreck",
        Box(V(0.2f, 0.6f, 0), V(2f, 0.6f, 4.2f), Palette.WoodGrey, V(0, 0, 14)),
        Box(V(-0.9f, 1.8f, -1.5f), V(0.1f, 1.6f, 0.1f), Palette.WoodDark, V(0, 0, 20)),
        Box(V(1.1f, 1.9f, -1.5f), V(0.1f, 1.6f, 0.1f), Palette.WoodDark, V(0, 0, 10)),
        Box(V(0.2f, 2.6f, -1.5f), V(1.9f, 0.1f, 0.1f), Palette.WoodDark, V(0, 0, 14)),
        Box(V(-0.9f, 1.6f, 0.9f), V(0.1f, 1.4f, 0.1f), Palette.WoodDark, V(0, 0, 24)),
        Box(V(0.6f, 1.5f, -0.4f), V(1.4f, 0.9f, 0.04f), Palette.Canvas, V(20, 0, 16)),
        Box(V(-0.2f, 1.3f, 1.2f), V(1f, 0.6f, 0.04f), Palette.Canvas, V(-30, 10, 20)),
        Cylinder(V(1.6f, 0.7f, 1.4f), 1.24f, 0.1f, Palette.WoodDark, V(0, 0, 90)),
        Cylinder(V(-0.9f, 0.68f, -1.4f), 1.44f, 0.1f, Palette.WoodDark, V(0, 0, 90)),
        Cylinder(V(-2.2f, 0.05f, 1.8f), 1.24f, 0.1f, Palette.WoodDark),
        Box(V(2.2f, 0.06f, -1f), V(2.2f, 0.12f, 0.3f), Palette.WoodGrey, V(0, 30, 0)),
        Box(V(2f, 0.06f, 0.4f), V(1.8f, 0.12f, 0.3f), Palette.WoodGrey, V(0, -20, 0)),
        Box(V(0, 0.35f, 3.2f), V(0.14f, 0.14f, 2.2f), Palette.WoodGrey, V(-2, 14, 0)));
}
