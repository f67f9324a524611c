/*
 * Defines scenery and markers as shared models, each built once from solids made by the helpers in
 * Parts and coloured from Palette. Most stand on the ground plane y = 0, so placing one needs only
 * a ground position; the wheel, hearts and arrows are instead centred on or near a pivot.
 * Neighbouring solids overlap slightly, and trim sits a little proud of its surface, which avoids
 * gaps and faces that flicker in one plane. Fronts differ: the town sign's red strip faces +z, the
 * notice board's papers -z.
 */
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>The small scenery of the frontier and the furniture of the places.</summary>
public static class PropModels
{
    /// <summary>
    /// Each batten is centred at 0.46 with thickness 0.03, so it spans 0.445 to 0.475 against a
    /// crate face at 0.45: slightly sunk in, yet visibly raised. The top has no batten, which
    /// leaves it flat at 0.9.
    /// </summary>
    public static readonly Model Crate = new("Crate",
        Box(V(0, 0.45f, 0), V(0.9f, 0.9f, 0.9f), Palette.WoodLight),
        Box(V(0, 0.45f, 0.46f), V(0.9f, 0.12f, 0.03f), Palette.Wood),
        Box(V(0, 0.45f, -0.46f), V(0.9f, 0.12f, 0.03f), Palette.Wood),
        Box(V(0.46f, 0.45f, 0), V(0.03f, 0.12f, 0.9f), Palette.Wood),
        Box(V(-0.46f, 0.45f, 0), V(0.03f, 0.12f, 0.9f), Palette.Wood));

    /// <summary>
    /// The short, wider cylinder fakes the bulge of the staves, standing out 0.03 from the body,
    /// while the iron hoops stand out only 0.01.
    /// </summary>
    public static readonly Model Barrel = new("Barrel",
        Cylinder(V(0, 0.5f, 0), 0.7f, 1f, Palette.Wood),
        Cylinder(V(0, 0.5f, 0), 0.76f, 0.2f, Palette.WoodDark),
        Cylinder(V(0, 0.15f, 0), 0.72f, 0.06f, Palette.Iron),
        Cylinder(V(0, 0.85f, 0), 0.72f, 0.06f, Palette.Iron));

    /// <summary>
    /// The straps are 0.02 larger than the bale in height and depth, so they show on the top and
    /// both long sides.
    /// </summary>
    public static readonly Model HayBale = new("HayBale",
        Box(V(0, 0.4f, 0), V(1.4f, 0.8f, 0.8f), Palette.Straw),
        Box(V(-0.35f, 0.4f, 0), V(0.05f, 0.82f, 0.82f), Palette.Ochre),
        Box(V(0.35f, 0.4f, 0), V(0.05f, 0.82f, 0.82f), Palette.Ochre));

    /// <summary>
    /// Each arm is two capsules: one laid sideways by a 90 degree turn about z, then one upright.
    /// The right-hand one spans x 0.2 to 0.9, beginning inside the trunk, whose radius is 0.275, so
    /// no gap opens at the joint.
    /// </summary>
    public static readonly Model Saguaro = new("Saguaro",
        Capsule(V(0, 1.6f, 0), 0.55f, 3.2f, Palette.Cactus),
        Capsule(V(0.55f, 1.7f, 0), 0.36f, 0.7f, Palette.Cactus, V(0, 0, 90)),
        Capsule(V(0.75f, 2.2f, 0), 0.34f, 1.1f, Palette.Cactus),
        Capsule(V(-0.5f, 1.3f, 0), 0.34f, 0.6f, Palette.CactusDark, V(0, 0, 90)),
        Capsule(V(-0.7f, 1.7f, 0), 0.32f, 0.9f, Palette.CactusDark));

    /// <summary>
    /// A negative turn about z leans a solid's top towards +x, so this arm, set at positive x,
    /// tilts away from the stem.
    /// </summary>
    public static readonly Model SmallCactus = new("SmallCactus",
        Capsule(V(0, 0.5f, 0), 0.4f, 1f, Palette.Cactus),
        Capsule(V(0.28f, 0.6f, 0), 0.24f, 0.5f, Palette.CactusDark, V(0, 0, -30)),
        Sphere(V(0, 1.02f, 0), 0.14f, Palette.Tomato));

    /// <summary>
    /// The flower is centred just above the body's top at 0.6, leaving its lower part embedded.
    /// </summary>
    public static readonly Model BarrelCactus = new("BarrelCactus",
        Sphere(V(0, 0.3f, 0), V(0.7f, 0.6f, 0.7f), Palette.CactusDark),
        Sphere(V(0, 0.62f, 0), 0.16f, Palette.Mustard));

    /// <summary>
    /// The large sphere is centred at 0.35 but is 0.9 high, so it reaches 0.1 below ground. Without
    /// that, its curved underside would seem to balance on a point.
    /// </summary>
    public static readonly Model Rock = new("Rock",
        Sphere(V(0, 0.35f, 0), V(1.6f, 0.9f, 1.3f), Palette.Rock),
        Sphere(V(0.5f, 0.25f, 0.3f), V(0.9f, 0.6f, 0.8f), Palette.RockDark));

    /// <summary>
    /// The two lower spheres dip below ground, by 0.2 and 0.1; the third starts at 0.9 and forms
    /// the uneven top.
    /// </summary>
    public static readonly Model Boulder = new("Boulder",
        Sphere(V(0, 0.8f, 0), V(3.2f, 2f, 2.8f), Palette.Rock),
        Sphere(V(1f, 0.6f, -0.6f), V(1.8f, 1.4f, 1.6f), Palette.RockDark),
        Sphere(V(-0.9f, 1.4f, 0.3f), V(1.4f, 1f, 1.3f), Palette.Rock));

    /// <summary>A flat-topped mesa of layered red rock, for the ring that closes the view.</summary>
    public static readonly Model Mesa = new("Mesa",
        Cylinder(V(0, 5f, 0), 26f, 10f, Palette.Clay),
        Cylinder(V(0, 10.8f, 0), 22f, 2f, Palette.Ochre),
        Cylinder(V(0, 13.5f, 0), 18f, 4f, Palette.Clay),
        Cone(V(0, 1f, 0), 32f, 2.4f, Palette.RockDark));

    /// <summary>
    /// The trunk ends at 2.8, inside the main crown that begins at 2.3. Raising the crown by more
    /// than 0.5 would leave it floating.
    /// </summary>
    public static readonly Model Cottonwood = new("Cottonwood",
        Cylinder(V(0, 1.4f, 0), 0.5f, 2.8f, Palette.Bark),
        Sphere(V(0, 3.6f, 0), V(3.4f, 2.6f, 3.2f), Palette.LeafDark),
        Sphere(V(0.9f, 3.2f, 0.5f), V(2.2f, 1.8f, 2f), Palette.Leaf),
        Sphere(V(-0.8f, 4.2f, -0.3f), V(2f, 1.6f, 2f), Palette.Leaf));

    /// <summary>
    /// Branch offsets give the middle of the branch, not its foot. The right one is 1.2 long at 45
    /// degrees, so its lower end lies about 0.42 back along both axes, near (0.03, 1.88), inside
    /// the trunk.
    /// </summary>
    public static readonly Model DeadTree = new("DeadTree",
        Cylinder(V(0, 1.3f, 0), 0.34f, 2.6f, Palette.WoodGrey),
        Cylinder(V(0.45f, 2.3f, 0), 0.16f, 1.2f, Palette.WoodGrey, V(0, 0, -45)),
        Cylinder(V(-0.4f, 2f, 0.1f), 0.14f, 1f, Palette.WoodGrey, V(0, 0, 50)));

    /// <summary>
    /// The darker clump reaches the same height, 0.6, but sits off centre, which breaks the
    /// outline.
    /// </summary>
    public static readonly Model Sagebrush = new("Sagebrush",
        Sphere(V(0, 0.3f, 0), V(1.1f, 0.6f, 1f), Palette.Sage),
        Sphere(V(0.3f, 0.35f, 0.2f), V(0.6f, 0.5f, 0.6f), Palette.SageDark));

    /// <summary>
    /// The side blades lean outwards: a negative z turn at positive x, a positive one at negative
    /// x.
    /// </summary>
    public static readonly Model GrassTuft = new("GrassTuft",
        Cone(V(0, 0.22f, 0), 0.26f, 0.44f, Palette.SageDark),
        Cone(V(0.14f, 0.16f, 0.05f), 0.2f, 0.32f, Palette.Leaf, V(0, 0, -18)),
        Cone(V(-0.12f, 0.17f, -0.06f), 0.2f, 0.34f, Palette.Sage, V(0, 0, 16)));

    /// <summary>
    /// Shares the layout of GrassTuft in drier colours and slightly different sizes.
    /// </summary>
    public static readonly Model DryGrass = new("DryGrass",
        Cone(V(0, 0.2f, 0), 0.28f, 0.4f, Palette.Ochre),
        Cone(V(0.15f, 0.15f, 0), 0.2f, 0.3f, Palette.Straw, V(0, 0, -20)),
        Cone(V(-0.13f, 0.16f, 0.05f), 0.2f, 0.32f, Palette.Mustard, V(0, 0, 18)));

    /// <summary>
    /// The blossoms sit at differing heights around the tip of the leaf cone, which is at 0.28.
    /// </summary>
    public static readonly Model Flowers = new("Flowers",
        Cone(V(0, 0.14f, 0), 0.24f, 0.28f, Palette.Leaf),
        Sphere(V(0.06f, 0.3f, 0), 0.1f, Palette.Mustard),
        Sphere(V(-0.07f, 0.27f, 0.04f), 0.09f, Palette.Trim),
        Sphere(V(0.02f, 0.26f, -0.07f), 0.09f, Palette.Tomato));

    /// <summary>
    /// The centre is 0.35 above the origin, equal to the radius, so it touches the ground. Turning
    /// it about its origin swings the ball around that contact point rather than spinning it in
    /// place.
    /// </summary>
    public static readonly Model Tumbleweed = new("Tumbleweed",
        Sphere(V(0, 0.35f, 0), 0.7f, Palette.Straw),
        Sphere(V(0, 0.35f, 0), 0.5f, Palette.Ochre));

    public static readonly Model Trough = new("Trough",
        Box(V(0, 0.35f, 0), V(2.4f, 0.7f, 0.9f), Palette.Wood),
        Box(V(0, 0.66f, 0), V(2.2f, 0.04f, 0.7f), Palette.Water));

    /// <summary>
    /// The rail is 6.6 long, ending at 3.3 on each side, just past the outer faces of the posts at
    /// 3.29.
    /// </summary>
    public static readonly Model HitchingRail = new("HitchingRail",
        Box(V(-3.2f, 0.55f, 0), V(0.18f, 1.1f, 0.18f), Palette.WoodDark),
        Box(V(3.2f, 0.55f, 0), V(0.18f, 1.1f, 0.18f), Palette.WoodDark),
        Box(V(0, 1f, 0), V(6.6f, 0.14f, 0.14f), Palette.Wood));

    /// <summary>
    /// Pole, lantern and cap overlap in turn: the pole ends at 3.2 inside the lantern, which spans
    /// 3.1 to 3.5, and the cap begins at 3.48.
    /// </summary>
    public static readonly Model LampPost = new("LampPost",
        Cylinder(V(0, 1.6f, 0), 0.14f, 3.2f, Palette.Iron),
        Box(V(0, 3.3f, 0), V(0.34f, 0.4f, 0.34f), Palette.Mustard),
        Cone(V(0, 3.6f, 0), 0.46f, 0.24f, Palette.Iron));

    /// <summary>
    /// The axle lies along x and the origin is at the hub, so a standing wheel must be placed 0.55
    /// up, its radius. The inner disc is thicker than the outer one, 0.1 against 0.08, which leaves
    /// the dark wood visible as a rim.
    /// </summary>
    public static readonly Model WagonWheel = new("WagonWheel",
        Cylinder(V(0, 0, 0), 1.1f, 0.08f, Palette.WoodDark, V(0, 0, 90)),
        Cylinder(V(0, 0, 0), 0.86f, 0.1f, Palette.Wood, V(0, 0, 90)),
        Box(V(0, 0, 0), V(0.06f, 0.9f, 0.06f), Palette.WoodDark),
        Box(V(0, 0, 0), V(0.06f, 0.06f, 0.9f), Palette.WoodDark),
        Cylinder(V(0, 0, 0), 0.2f, 0.16f, Palette.Iron, V(0, 0, 90)));

    /// <summary>
    /// The boards tilt in opposite directions so that the outer end of each one rises; both cross
    /// the post.
    /// </summary>
    public static readonly Model Signpost = new("Signpost",
        Box(V(0, 1.2f, 0), V(0.16f, 2.4f, 0.16f), Palette.WoodDark),
        Box(V(0.5f, 2f, 0), V(1.5f, 0.4f, 0.06f), Palette.WoodLight, V(0, 0, 6)),
        Box(V(-0.45f, 1.5f, 0), V(1.3f, 0.36f, 0.06f), Palette.WoodLight, V(0, 0, -5)));

    /// <summary>The town's name board on two posts.</summary>
    public static readonly Model TownSign = new("TownSign",
        Box(V(-2f, 1.6f, 0), V(0.24f, 3.2f, 0.24f), Palette.WoodDark),
        Box(V(2f, 1.6f, 0), V(0.24f, 3.2f, 0.24f), Palette.WoodDark),
        Box(V(0, 2.7f, 0), V(4.6f, 1f, 0.12f), Palette.WoodLight),
        Box(V(0, 2.7f, -0.07f), V(4.8f, 1.15f, 0.04f), Palette.Trim),
        Box(V(0, 2.7f, 0.07f), V(3.8f, 0.2f, 0.02f), Palette.BarnRed));

    /// <summary>
    /// The water top is at 0.06 and the wider soil disc's at 0.03, so soil shows only as a shore
    /// 0.6 wide. Stones and reeds stand near the water's edge, about 4.7 to 5 from the centre.
    /// </summary>
    public static readonly Model Pond = new("Pond",
        Cylinder(V(0, 0.03f, 0), 10f, 0.06f, Palette.Water),
        Cylinder(V(0, 0.015f, 0), 11.2f, 0.03f, Palette.Soil),
        Sphere(V(4.8f, 0.2f, 1.4f), V(1.4f, 0.6f, 1.2f), Palette.Rock),
        Sphere(V(-4.2f, 0.2f, -2.2f), V(1.2f, 0.5f, 1f), Palette.RockDark),
        Capsule(V(-3.6f, 0.6f, 3f), 0.12f, 1.2f, Palette.SageDark),
        Capsule(V(-3.3f, 0.55f, 3.3f), 0.12f, 1.1f, Palette.Sage));

    /// <summary>The countdown board at the sheriff's.</summary>
    public static readonly Model NoticeBoard = new("NoticeBoard",
        Box(V(-0.7f, 0.9f, 0), V(0.12f, 1.8f, 0.12f), Palette.WoodDark),
        Box(V(0.7f, 0.9f, 0), V(0.12f, 1.8f, 0.12f), Palette.WoodDark),
        Box(V(0, 1.5f, 0), V(1.7f, 1f, 0.08f), Palette.Wood),
        Box(V(-0.35f, 1.5f, -0.05f), V(0.5f, 0.7f, 0.02f), Palette.Canvas),
        Box(V(0.35f, 1.55f, -0.05f), V(0.5f, 0.6f, 0.02f), Palette.Canvas));

    /// <summary>The ranch's rack: a two-shelf frame on which meat pieces or milk cans are set in a row.</summary>
    public static readonly Model Rack = new("Rack",
        Box(V(-2.6f, 0.9f, 0), V(0.14f, 1.8f, 0.14f), Palette.WoodDark),
        Box(V(2.6f, 0.9f, 0), V(0.14f, 1.8f, 0.14f), Palette.WoodDark),
        Box(V(0, 0.55f, 0), V(5.4f, 0.08f, 0.9f), Palette.Wood),
        Box(V(0, 1.25f, 0), V(5.4f, 0.08f, 0.9f), Palette.Wood),
        Box(V(0, 1.85f, 0), V(5.6f, 0.1f, 1f), Palette.Roof));

    /// <summary>
    /// Built upwards in touching layers: legs to 6, platform 6 to 6.2, tank 6.2 to 9, and a roof
    /// starting at 8.9. Changing one height means shifting what rests on it. The iron bands are
    /// 0.08 wider than the tank so they show.
    /// </summary>
    public static readonly Model WaterTower = new("WaterTower",
        Box(V(-1.6f, 3f, -1.6f), V(0.26f, 6f, 0.26f), Palette.WoodDark),
        Box(V(1.6f, 3f, -1.6f), V(0.26f, 6f, 0.26f), Palette.WoodDark),
        Box(V(-1.6f, 3f, 1.6f), V(0.26f, 6f, 0.26f), Palette.WoodDark),
        Box(V(1.6f, 3f, 1.6f), V(0.26f, 6f, 0.26f), Palette.WoodDark),
        Box(V(0, 3f, -1.6f), V(3.6f, 0.14f, 0.1f), Palette.Wood, V(0, 0, 55)),
        Box(V(0, 3f, 1.6f), V(3.6f, 0.14f, 0.1f), Palette.Wood, V(0, 0, -55)),
        Cylinder(V(0, 6.1f, 0), 4.2f, 0.2f, Palette.WoodDark),
        Cylinder(V(0, 7.6f, 0), 4f, 2.8f, Palette.Wood),
        Cylinder(V(0, 6.8f, 0), 4.08f, 0.14f, Palette.Iron),
        Cylinder(V(0, 8.4f, 0), 4.08f, 0.14f, Palette.Iron),
        Cone(V(0, 9.6f, 0), 4.6f, 1.4f, Palette.BarnRed),
        Cylinder(V(1.4f, 4f, 1.4f), 0.16f, 4f, Palette.Iron));

    /// <summary>
    /// The sails face -z and the tail fin points to +z. The side legs tilt inwards by 8 degrees,
    /// from about 1.2 out at the foot to 0.2 at the top. Sails and tower are one model, so rotating
    /// it turns both.
    /// </summary>
    public static readonly Model Windmill = new("Windmill",
        Box(V(0, 4f, 0), V(0.3f, 8f, 0.3f), Palette.WoodGrey),
        Box(V(-0.7f, 3.5f, 0), V(0.16f, 7.2f, 0.16f), Palette.WoodGrey, V(0, 0, -8)),
        Box(V(0.7f, 3.5f, 0), V(0.16f, 7.2f, 0.16f), Palette.WoodGrey, V(0, 0, 8)),
        Cylinder(V(0, 8.2f, -0.3f), 0.4f, 0.6f, Palette.Iron, V(90, 0, 0)),
        Box(V(0, 8.2f, -0.62f), V(3.6f, 0.36f, 0.05f), Palette.Trim),
        Box(V(0, 8.2f, -0.62f), V(0.36f, 3.6f, 0.05f), Palette.Trim),
        Box(V(0, 8.2f, -0.64f), V(2.6f, 0.26f, 0.05f), Palette.BarnRed, V(0, 0, 45)),
        Box(V(0, 8.2f, 0.5f), V(0.1f, 0.7f, 1.4f), Palette.BarnRed));

    /// <summary>An empty lot waiting to be bought: stakes, a roped-off line, a stack of planks.</summary>
    public static readonly Model LotMarkers = new("LotMarkers",
        Box(V(-3, 0.4f, -3), V(0.12f, 0.8f, 0.12f), Palette.WoodLight),
        Box(V(3, 0.4f, -3), V(0.12f, 0.8f, 0.12f), Palette.WoodLight),
        Box(V(-3, 0.4f, 3), V(0.12f, 0.8f, 0.12f), Palette.WoodLight),
        Box(V(3, 0.4f, 3), V(0.12f, 0.8f, 0.12f), Palette.WoodLight),
        Box(V(0, 0.7f, -3), V(6f, 0.03f, 0.03f), Palette.Straw),
        Box(V(0, 0.7f, 3), V(6f, 0.03f, 0.03f), Palette.Straw),
        Box(V(-3, 0.7f, 0), V(0.03f, 0.03f, 6f), Palette.Straw),
        Box(V(3, 0.7f, 0), V(0.03f, 0.03f, 6f), Palette.Straw),
        Box(V(0.6f, 0.12f, 0.8f), V(2.6f, 0.24f, 0.9f), Palette.WoodLight, V(0, 12, 0)),
        Box(V(0.5f, 0.34f, 0.7f), V(2.4f, 0.2f, 0.8f), Palette.Wood, V(0, -6, 0)),
        Box(V(-1.4f, 0.3f, -0.6f), V(0.9f, 0.6f, 0.9f), Palette.WoodLight));

    /// <summary>
    /// Two balls form the lobes; the cone is turned 180 degrees to put its tip at the bottom.
    /// </summary>
    public static readonly Model Hearts = new("Hearts",
        Sphere(V(-0.06f, 0.04f, 0), 0.14f, Palette.Tomato),
        Sphere(V(0.06f, 0.04f, 0), 0.14f, Palette.Tomato),
        Cone(V(0, -0.06f, 0), 0.22f, 0.16f, Palette.Tomato, V(180, 0, 0)));

    /// <summary>A flat arrow on a pole that turns to point at its target.</summary>
    /// <summary>
    /// The tutorial's arrow, turning about its pivot on the cowboy: the shaft starts a step away from
    /// his middle, so it never runs through his legs or the horse under him.
    /// </summary>
    public static readonly Model TutorialPointer = new("TutorialPointer",
        Box(V(0, 0, 1.05f), V(0.22f, 0.06f, 0.7f), Palette.Mustard),
        Cone(V(0, 0, 1.55f), 0.5f, 0.4f, Palette.Mustard, V(90, 0, 0)));

    /// <summary>
    /// Points along +z like TutorialPointer, but its shaft is centred on the pivot, running from
    /// -0.4 to 0.4, with the tip at 0.75.
    /// </summary>
    public static readonly Model PointerArrow = new("PointerArrow",
        Box(V(0, 0, 0), V(0.22f, 0.06f, 0.8f), Palette.Mustard),
        Cone(V(0, 0, 0.55f), 0.5f, 0.4f, Palette.Mustard, V(90, 0, 0)));

    /// <summary>A wanted gang's hideout, marked from afar: a tall pole with a red pennant and a gold ball on top.</summary>
    public static readonly Model WantedBeacon = new("WantedBeacon",
        Cylinder(V(0, 3, 0), 0.18f, 6, Palette.WoodDark),
        Box(V(0.75f, 5.3f, 0), V(1.5f, 0.9f, 0.06f), Palette.Bandana),
        Sphere(V(0, 6.2f, 0), 0.55f, Palette.Mustard),
        Cone(V(0, 7.6f, 0), 1.1f, 1.2f, Palette.Mustard, V(180, 0, 0)));

    /// <summary>
    /// The flames have different heights and offsets, so each colour shows; their bases lie at
    /// ground level or 0.05 below it.
    /// </summary>
    public static readonly Model Fire = new("Fire",
        Cone(V(0, 0.6f, 0), 1.2f, 1.3f, Palette.Fire),
        Cone(V(0.5f, 0.45f, 0.3f), 0.8f, 0.9f, Palette.Ember),
        Cone(V(-0.4f, 0.5f, -0.3f), 0.7f, 1f, Palette.Mustard));
}
