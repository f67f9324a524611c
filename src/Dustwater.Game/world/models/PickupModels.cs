/*
 * Defines the small loose objects as shared models, each assembled once from a few coloured
 * solids. Coin, meat and milk can rest on y = 0, while flying things are centred near their origin
 * so that they turn about their middle.
 */
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>The things that are picked up, fired or thrown: coins, meat, milk cans, bullets, the fire bomb.</summary>
public static class PickupModels
{
    /// <summary>
    /// The gold disc fills y 0 to 0.06 and the dark one ends at 0.069, so the inset shows above the
    /// face instead of flickering in the same plane.
    /// </summary>
    public static readonly Model Coin = new("Coin",
        Cylinder(V(0, 0.03f, 0), 0.34f, 0.06f, Palette.Gold),
        Cylinder(V(0, 0.064f, 0), 0.22f, 0.01f, Palette.GoldDark));

    /// <summary>A coin standing on its edge, for coins that fly.</summary>
    public static readonly Model FlyingCoin = new("FlyingCoin",
        Cylinder(V(0, 0, 0), 0.4f, 0.07f, Palette.Gold, V(90, 0, 0)),
        Cylinder(V(0, 0, 0.037f), 0.26f, 0.01f, Palette.GoldDark, V(90, 0, 0)));

    /// <summary>
    /// The bone runs from x -0.37 to -0.15, starting inside the meat, and the small ball caps its
    /// outer end.
    /// </summary>
    public static readonly Model MeatPiece = new("MeatPiece",
        Sphere(V(0, 0.14f, 0), V(0.42f, 0.26f, 0.34f), Palette.Meat),
        Sphere(V(0.05f, 0.2f, 0.02f), V(0.22f, 0.1f, 0.18f), Palette.Bone),
        Cylinder(V(-0.26f, 0.14f, 0), 0.07f, 0.22f, Palette.Bone, V(0, 0, 90)),
        Sphere(V(-0.38f, 0.14f, 0), 0.1f, Palette.Bone));

    /// <summary>
    /// The blue band is 0.01 wider than the can, just enough to show.
    /// </summary>
    public static readonly Model MilkCan = new("MilkCan",
        Cylinder(V(0, 0.22f, 0), 0.34f, 0.44f, Palette.Milk),
        Cone(V(0, 0.5f, 0), 0.34f, 0.14f, Palette.Milk),
        Cylinder(V(0, 0.6f, 0), 0.16f, 0.08f, Palette.Steel),
        Cylinder(V(0, 0.3f, 0), 0.35f, 0.04f, Palette.SkyBlue),
        Box(V(0, 0.64f, 0), V(0.24f, 0.03f, 0.04f), Palette.Steel));

    /// <summary>A bullet flying along its +z.</summary>
    public static readonly Model Bullet = new("Bullet",
        Capsule(V(0, 0, 0), 0.08f, 0.26f, Palette.Brass, V(90, 0, 0)),
        Cone(V(0, 0, 0.12f), 0.06f, 0.1f, Palette.Gold, V(90, 0, 0)));

    /// <summary>
    /// Keep its solids equal to those of Bullet, so both point along +z.
    /// </summary>
    public static readonly Model EnemyBullet = new("EnemyBullet",
        Capsule(V(0, 0, 0), 0.08f, 0.26f, Palette.Ember, V(90, 0, 0)),
        Cone(V(0, 0, 0.12f), 0.06f, 0.1f, Palette.Fire, V(90, 0, 0)));

    /// <summary>
    /// The bottle is centred on the origin, reaching 0.14 below it.
    /// </summary>
    public static readonly Model Bomb = new("FireBomb",
        Cylinder(V(0, 0, 0), 0.18f, 0.28f, Palette.Teal),
        Cylinder(V(0, 0.18f, 0), 0.07f, 0.1f, Palette.Canvas),
        Cone(V(0, 0.27f, 0), 0.06f, 0.1f, Palette.Fire));

    /// <summary>A hit puff, left where a bullet struck.</summary>
    public static readonly Model HitPuff = new("HitPuff",
        Sphere(V(0, 0, 0), 0.3f, Palette.Dust),
        Sphere(V(0.1f, 0.08f, 0), 0.2f, Palette.SandLight));
}
