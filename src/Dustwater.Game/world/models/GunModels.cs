using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The guns. Each points along its own -y, the way the hand's arm points, with the grip at the origin,
/// so a gun held at the hand's origin with no rotation of its own follows the arm; its muzzle point
/// stands at <see cref="MuzzleOf"/>.
/// </summary>
public static class GunModels
{
    public static readonly Model Revolver = new("Revolver",
        Box(V(0, 0.02f, 0.03f), V(0.05f, 0.1f, 0.06f), Palette.Wood, V(-20, 0, 0)),
        Cylinder(V(0, -0.06f, 0), 0.07f, 0.07f, Palette.Gunmetal),
        Cylinder(V(0, -0.16f, 0), 0.03f, 0.18f, Palette.Gunmetal),
        Box(V(0, -0.04f, -0.03f), V(0.02f, 0.04f, 0.03f), Palette.Steel));

    public static readonly Model DoubleBul = new("DoubleBul",
        Box(V(0, 0.05f, 0.02f), V(0.05f, 0.14f, 0.06f), Palette.WoodDark, V(-15, 0, 0)),
        Box(V(0, -0.05f, 0), V(0.08f, 0.08f, 0.06f), Palette.Brass),
        Cylinder(V(-0.02f, -0.2f, 0), 0.03f, 0.24f, Palette.Gunmetal),
        Cylinder(V(0.02f, -0.2f, 0), 0.03f, 0.24f, Palette.Gunmetal));

    public static readonly Model Shotgun = new("Shotgun",
        Box(V(0, 0.2f, 0.03f), V(0.06f, 0.34f, 0.09f), Palette.Wood, V(-8, 0, 0)),
        Box(V(0, -0.02f, 0), V(0.06f, 0.12f, 0.07f), Palette.Gunmetal),
        Cylinder(V(-0.018f, -0.34f, 0), 0.035f, 0.56f, Palette.Gunmetal),
        Cylinder(V(0.018f, -0.34f, 0), 0.035f, 0.56f, Palette.Gunmetal),
        Box(V(0, -0.2f, 0.035f), V(0.06f, 0.2f, 0.03f), Palette.WoodDark));

    public static float MuzzleOf(Model gun) => gun == Shotgun ? -0.63f : gun == DoubleBul ? -0.33f : -0.26f;
}
