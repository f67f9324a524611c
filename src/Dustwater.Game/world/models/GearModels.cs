using System.Numerics;
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>What characters and animals carry: the lasso, saddle and rope, the watering can, the carcass.</summary>
public static class GearModels
{
    /// <summary>The lasso's loop: a ring lying in its own x-z plane, so a spin about x tumbles it.</summary>
    public static readonly Model LassoLoop = Ring("LassoLoop", 0.9f, 18, 0.045f, Palette.Rope);

    /// <summary>The rope loop round a roped horse's neck, in the neck's x-z plane.</summary>
    public static readonly Model NeckRope = Ring("NeckRope", 0.5f, 14, 0.045f, Palette.Rope);

    public static readonly Model RopeCoil = new("RopeCoil",
        Cylinder(V(0, 0, 0), 0.34f, 0.08f, Palette.Straw, V(0, 0, 90)),
        Cylinder(V(0, 0, 0), 0.22f, 0.09f, Palette.LeatherDark, V(0, 0, 90)));

    public static readonly Model Saddle = new("Saddle",
        Box(V(0, 0, 0), V(0.62f, 0.12f, 0.7f), Palette.Leather),
        Box(V(0, 0.1f, 0.3f), V(0.3f, 0.14f, 0.1f), Palette.LeatherDark),
        Cylinder(V(0, 0.22f, 0.32f), 0.08f, 0.16f, Palette.LeatherDark),
        Box(V(0, 0.1f, -0.32f), V(0.44f, 0.16f, 0.08f), Palette.LeatherDark),
        Box(V(0, -0.16f, 0), V(0.7f, 0.3f, 0.56f), Palette.BarnRed),
        Box(V(-0.36f, -0.42f, 0.05f), V(0.04f, 0.5f, 0.06f), Palette.LeatherDark),
        Box(V(0.36f, -0.42f, 0.05f), V(0.04f, 0.5f, 0.06f), Palette.LeatherDark),
        Box(V(-0.38f, -0.68f, 0.05f), V(0.08f, 0.06f, 0.14f), Palette.Iron),
        Box(V(0.38f, -0.68f, 0.05f), V(0.08f, 0.06f, 0.14f), Palette.Iron));

    public static readonly Model WateringCan = new("WateringCan",
        Cylinder(V(0, -0.2f, 0.05f), 0.3f, 0.32f, Palette.Steel),
        Cylinder(V(0, -0.12f, 0.28f), 0.05f, 0.36f, Palette.Steel, V(60, 0, 0)),
        Box(V(0, 0.0f, 0.05f), V(0.04f, 0.06f, 0.3f), Palette.Iron));

    public static readonly Model Tears = new("Tears",
        Sphere(V(-0.12f, 0, 0.14f), V(0.06f, 0.1f, 0.06f), Palette.SkyBlue),
        Sphere(V(0.12f, -0.06f, 0.14f), V(0.06f, 0.1f, 0.06f), Palette.SkyBlue),
        Sphere(V(-0.16f, -0.16f, 0.15f), V(0.05f, 0.08f, 0.05f), Palette.Water));

    /// <summary>What is left of a buffalo: a ribcage and a skull on the ground.</summary>
    /// <summary>
    /// A shot buffalo on its side in the dust: its own hide and hump, the legs stuck out stiff, the
    /// head sagging to the ground. Its origin is the ground under its middle.
    /// </summary>
    public static readonly Model BuffaloCarcass = PosedAnimal.Bake("BuffaloCarcass", AnimalModels.Buffalo,
        new Dictionary<string, Vector3>
        {
            [AnimalBones.Neck] = V(0, -20, 0),
            [AnimalBones.Head] = V(10, -15, 0),
            [AnimalBones.LegFrontL] = V(-30, 0, 0),
            [AnimalBones.LegFrontR] = V(-15, 0, 12),
            [AnimalBones.LegBackL] = V(25, 0, 0),
            [AnimalBones.LegBackR] = V(40, 0, 10),
            [AnimalBones.Tail] = V(30, 0, 0),
        },
        wholeEuler: V(0, 0, 90), offset: V(AnimalModels.Buffalo.BodyHeight, 0.5f, 0));

    /// <summary>
    /// A ring of short rope pieces in the x-z plane, each laid along the ring where it sits: a piece at
    /// angle a from +z lies along (cos a, 0, -sin a), which is +x turned by a about y.
    /// </summary>
    internal static Model Ring(string name, float diameter, int pieces, float thickness, Rgba color)
    {
        var parts = new ModelPart[pieces];
        var r = diameter / 2;
        var len = MathF.Tau * r / pieces * 1.08f;
        for (var i = 0; i < pieces; i++)
        {
            var a = MathF.Tau * i / pieces;
            // Turned a further quarter, the pieces stood out from the ring like rays round a halo.
            parts[i] = Box(V(MathF.Sin(a) * r, 0, MathF.Cos(a) * r), V(len, thickness, thickness), color, V(0, a * 57.29578f, 0));
        }
        return new Model(name, parts);
    }
}
