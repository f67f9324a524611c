/*
 * Builds the buildings as static Model values out of coloured boxes and a few cylinders. The field
 * initializers run the generators when the class is initialized, and the collection spread drains
 * their lazily yielded parts into an array. Town fronts draw on FalseFront, Porch and Window,
 * while Barn works from its measurements alone. The generators read none of the model fields, so
 * the order of the fields does not matter. Details on a front are stacked in small steps towards
 * -z; overlapping faces at the same depth would flicker, so keep those steps when moving a wall.
 */
using Dustwater.Platform.Rendering;
using static Dustwater.Game.World.Models.Parts;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The buildings. Each stands on y = 0 with its front to -z; the front edge of its porch is at
/// z = -depth/2. Town buildings wear tall false fronts over their real roofs.
/// </summary>
public static class BuildingModels
{
    public static readonly Model SheriffOffice = new("SheriffOffice", [.. Sheriff()]);
    public static readonly Model Shop = new("Shop", [.. GeneralStore()]);
    public static readonly Model Saloon = new("Saloon", [.. SaloonParts()]);
    public static readonly Model GunShop = new("GunShop", [.. GunBooth()]);
    /// <summary>
    /// Both barns have 45 degree roofs, so the gable peaks at the wall height plus half the width:
    /// 7 + 13 = 20 here and 5.5 + 7 = 12.5 for the ranch.
    /// </summary>
    public static readonly Model StableBarn = Barn("StableBarn", 26, 9, 7, Palette.BarnRed);
    public static readonly Model RanchBarn = Barn("RanchBarn", 14, 10, 5.5f, Palette.BarnRed);
    /// <summary>
    /// Measured from its front at z = 0, not from its middle. Each stall is 5.78 clear between
    /// partitions, which leaves room for the 5.2 leaf of StallDoor.
    /// </summary>
    public static readonly Model StallBlock = new("StallBlock", [.. Stalls()]);
    public static readonly Model Homestead = new("Homestead", [.. House()]);
    public static readonly Model FarmHut = new("FarmHut", [.. Hut()]);
    public static readonly Model WorkerShed = new("WorkerShed", [.. Shed()]);
    /// <summary>
    /// The wall of 7.4 gives two rows of windows, while the bank's 4.6 gives one. The bank passes
    /// null as its awning, so its porch takes the roof colour.
    /// </summary>
    public static readonly Model Hotel = Storefront("Hotel", 14, 11, 7.4f, 9.2f, Palette.SkyBlue, Palette.WoodLight, Palette.Trim, Palette.BarnRed);
    public static readonly Model Bank = Storefront("Bank", 10, 10, 4.6f, 6.4f, Palette.Adobe, Palette.Adobe, Palette.Trim, null);

    /// <summary>
    /// A plain shop-front building for the scenery of the town: walls, a false front with its sign
    /// band, a porch, windows in rows, and an awning over the porch when a colour is given.
    /// </summary>
    public static Model Storefront(string name, float w, float d, float wall, float front, Rgba walls, Rgba face, Rgba trim, Rgba? awning)
    {
        // Cutting the body's depth by 1.6 and moving it back 0.8 puts its front at -d/2 + 1.6 and
        // its back at d/2. The porch fills the 1.6 left free in front.
        var parts = new List<ModelPart>
        {
            Box(V(0, wall / 2, 0.8f), V(w - 1, wall, d - 1.6f), walls),
            Box(V(0, wall + 0.1f, 0.8f), V(w - 0.6f, 0.3f, d - 1.2f), Palette.Roof),
            Box(V(0, front - 1.2f, -d / 2 + 1.53f), V(w * 0.6f, 1f, 0.1f), trim),
        };
        // The face is 0.4 thick, so a centre at -d/2 + 1.8 puts its front at -d/2 + 1.6, flush
        // with the body. The sign, door and windows are placed just ahead of that plane; move them
        // together with it.
        parts.AddRange(FalseFront(w, front, -d / 2 + 1.8f, face, trim));
        parts.AddRange(Porch(w, -d / 2, 1.6f, 3.1f, awning ?? Palette.Roof));
        parts.Add(Box(V(0, 1.5f, -d / 2 + 1.55f), V(1.4f, 2.6f, 0.1f), Palette.WoodDark));
        // The cast rounds down: 7.4 / 3.4 = 2.18 gives 2. A wall lower than 3.4 gives 0, which
        // Math.Max raises to one row in the loop.
        var storeys = (int)(wall / 3.4f);
        for (var s = 0; s < Math.Max(1, storeys); s++)
            for (var x = -1; x <= 1; x += 2)
                parts.AddRange(Window(x * w * 0.28f, 2f + s * 3.2f, -d / 2 + 1.55f, 1.6f, 1.4f));
        // Adds a single middle window, at 5.2 = 2 + 3.2 to line up with the second row. The ground
        // floor has none because the door stands there.
        if (storeys > 1)
            for (var x = -1; x <= 1; x++)
                if (x == 0) parts.AddRange(Window(0, 5.2f, -d / 2 + 1.55f, 1.4f, 1.4f));
        return new Model(name, [.. parts]);
    }

    /// <summary>The door of a stall: a plank leaf hinged at its origin, reaching along +x.</summary>
    public static readonly Model StallDoor = new("StallDoor",
        Box(V(2.6f, 0.85f, 0), V(5.2f, 1.3f, 0.1f), Palette.WoodLight),
        Box(V(2.6f, 0.85f, -0.06f), V(5.4f, 0.14f, 0.04f), Palette.Trim, V(0, 0, 14)),
        Box(V(2.6f, 0.85f, -0.06f), V(5.4f, 0.14f, 0.04f), Palette.Trim, V(0, 0, -14)),
        Box(V(0.06f, 0.85f, 0), V(0.14f, 1.5f, 0.14f), Palette.WoodDark));

    /// <summary>A gabled barn of a width, depth and wall height, its ridge running front to back.</summary>
    private static Model Barn(string name, float w, float d, float wall, Rgba paint)
    {
        var half = w / 2f;
        // A square with this side, turned 45 degrees, has a diagonal of w. Centred at the top of
        // the wall, its side corners meet the eaves and its upper corner forms the ridge. For w =
        // 14 the side is 7 * 1.4142 = 9.9.
        var gable = half * 1.4142f;
        // A roof slab follows one upper edge of the gable with 0.25 to spare at either end. The
        // 0.12 offsets in x and y push it outwards by 0.17, just over half its 0.3 thickness, so
        // it rests on the gable instead of sinking into it.
        var roofLen = half * 1.4142f + 0.5f;
        // Door sizes grow with the barn up to a cap. A 14 wide barn gives 4.48, cut to 4.4; a wall
        // of 5.5 gives a height of 3.85, under the cap of 4.2.
        var doorW = MathF.Min(4.4f, w * 0.32f);
        var doorH = MathF.Min(4.2f, wall * 0.7f);
        // Box rotations are in degrees, hence the factor 57.3 on the radians from Atan2. A door
        // 4.4 wide and 4.2 high gives 43.7 degrees.
        return new Model(name,
            Box(V(0, wall / 2, 0), V(w, wall, d), paint),
            Box(V(0, wall, 0), V(gable, gable, d), paint, V(0, 0, 45)),
            Box(V(-half / 2 - 0.12f, wall + half / 2 + 0.12f, 0), V(roofLen, 0.3f, d + 0.8f), Palette.Roof, V(0, 0, 45)),
            Box(V(half / 2 + 0.12f, wall + half / 2 + 0.12f, 0), V(roofLen, 0.3f, d + 0.8f), Palette.Roof, V(0, 0, -45)),
            Box(V(0, wall + 0.05f, -d / 2 - 0.06f), V(w + 0.3f, 0.26f, 0.1f), Palette.Trim),
            Box(V(-half, wall / 2, -d / 2 - 0.06f), V(0.3f, wall, 0.12f), Palette.Trim),
            Box(V(half, wall / 2, -d / 2 - 0.06f), V(0.3f, wall, 0.12f), Palette.Trim),
            Box(V(0, doorH / 2, -d / 2 - 0.05f), V(doorW, doorH, 0.1f), Palette.BarnRedDark),
            Box(V(0, doorH / 2, -d / 2 - 0.1f), V(doorW * 1.25f, 0.16f, 0.04f), Palette.Trim, V(0, 0, MathF.Atan2(doorH, doorW) * 57.3f)),
            Box(V(0, doorH / 2, -d / 2 - 0.1f), V(doorW * 1.25f, 0.16f, 0.04f), Palette.Trim, V(0, 0, -MathF.Atan2(doorH, doorW) * 57.3f)),
            Box(V(0, doorH / 2, -d / 2 - 0.11f), V(doorW + 0.3f, doorH + 0.3f, 0.02f), Palette.Trim),
            Box(V(0, doorH / 2, -d / 2 - 0.12f), V(doorW, doorH, 0.02f), Palette.BarnRedDark),
            Box(V(0, wall + half * 0.45f, -d / 2 - 0.05f), V(1.6f, 1.4f, 0.1f), Palette.WoodDark),
            Box(V(0, wall + half * 0.45f, -d / 2 - 0.08f), V(1.9f, 1.7f, 0.04f), Palette.Trim),
            Box(V(0, 0.12f, 0), V(w + 0.2f, 0.24f, d + 0.2f), Palette.RockDark));
    }

    /// <summary>
    /// z is the centre of the face and h its height without the cap, which adds 0.3. The side
    /// strips reach z - 0.26, standing 0.06 ahead of the face.
    /// </summary>
    private static IEnumerable<ModelPart> FalseFront(float w, float h, float z, Rgba face, Rgba trim)
    {
        yield return Box(V(0, h / 2, z), V(w, h, 0.4f), face);
        yield return Box(V(0, h + 0.15f, z), V(w + 0.4f, 0.3f, 0.7f), trim);
        yield return Box(V(-w / 2, h / 2, z - 0.22f), V(0.3f, h, 0.08f), trim);
        yield return Box(V(w / 2, h / 2, z - 0.22f), V(0.3f, h, 0.08f), trim);
    }

    /// <summary>
    /// front is the z of the outer edge, and the deck runs back from it by depth. roofY is both the
    /// height of the roof's centre and the length of the posts, which start at the ground.
    /// </summary>
    private static IEnumerable<ModelPart> Porch(float w, float front, float depth, float roofY, Rgba roof)
    {
        var z = front + depth / 2;
        yield return Box(V(0, 0.15f, z), V(w, 0.3f, depth), Palette.Wood);
        yield return Box(V(0, roofY, z - 0.1f), V(w + 0.3f, 0.18f, depth + 0.5f), roof, V(-8, 0, 0));
        for (var i = 0; i < 4; i++)
        {
            // Spreads the posts evenly, 0.3 in from the ends. For w = 14 they stand at -6.7,
            // -2.23, 2.23 and 6.7; an even number keeps the middle open for the door.
            var x = -w / 2 + 0.3f + i * (w - 0.6f) / 3f;
            yield return Box(V(x, roofY / 2, front + 0.25f), V(0.22f, roofY, 0.22f), Palette.WoodDark);
        }
    }

    /// <summary>
    /// w and h measure the pane; the frame adds 0.15 on every side. The fronts step forward from
    /// frame to pane to bar, at z - 0.04, z - 0.06 and z - 0.085, so none hides the next.
    /// </summary>
    private static IEnumerable<ModelPart> Window(float x, float y, float z, float w, float h)
    {
        yield return Box(V(x, y, z), V(w + 0.3f, h + 0.3f, 0.08f), Palette.Trim);
        yield return Box(V(x, y, z - 0.03f), V(w, h, 0.06f), Palette.Window);
        yield return Box(V(x, y, z - 0.07f), V(0.08f, h, 0.03f), Palette.Trim);
    }

    private static IEnumerable<ModelPart> Sheriff()
    {
        // Adobe office, porch to the street, false front with the star.
        yield return Box(V(0, 2.2f, 1f), V(13f, 4.4f, 10f), Palette.Adobe);
        yield return Box(V(0, 4.5f, 1f), V(13.4f, 0.3f, 10.4f), Palette.Roof);
        // The face spans z -4.4 to -4, touching the body, and its height of 6.6 hides the roof,
        // which ends at 4.65.
        foreach (var p in FalseFront(14, 6.6f, -4.2f, Palette.WoodLight, Palette.Trim)) yield return p;
        yield return Box(V(0, 5.5f, -4.45f), V(7f, 1.2f, 0.1f), Palette.Mustard);
        yield return Box(V(0, 5.5f, -4.52f), V(0.9f, 0.9f, 0.04f), Palette.Gold);
        // The same square turned 45 degrees makes an eight-pointed star with the one before. The
        // 0.01 step keeps their fronts from sharing a plane.
        yield return Box(V(0, 5.5f, -4.53f), V(0.9f, 0.9f, 0.04f), Palette.Gold, V(0, 0, 45));
        foreach (var p in Porch(14, -6f, 1.8f, 3.2f, Palette.Roof)) yield return p;
        yield return Box(V(0, 1.6f, -4.45f), V(1.6f, 2.7f, 0.1f), Palette.WoodDark);
        foreach (var p in Window(-4f, 2.2f, -4.45f, 1.8f, 1.4f)) yield return p;
        foreach (var p in Window(4f, 2.2f, -4.45f, 1.8f, 1.4f)) yield return p;
        // The bars stand at x = 3.4 to 4.6, centred on the right-hand window at 4 and ahead of its
        // pane.
        for (var i = 0; i < 4; i++) yield return Box(V(3.4f + i * 0.4f, 2.2f, -4.56f), V(0.06f, 1.4f, 0.06f), Palette.Iron);
        yield return Box(V(6.6f, 2.2f, 1f), V(0.1f, 1.2f, 1.6f), Palette.Window);
    }

    private static IEnumerable<ModelPart> GeneralStore()
    {
        yield return Box(V(0, 2.3f, 1f), V(13f, 4.6f, 10f), Palette.WoodLight);
        yield return Box(V(0, 4.7f, 1f), V(13.4f, 0.3f, 10.4f), Palette.RoofTin);
        foreach (var p in FalseFront(14, 7.2f, -4.2f, Palette.Teal, Palette.Trim)) yield return p;
        yield return Box(V(0, 6f, -4.45f), V(8f, 1.3f, 0.1f), Palette.Trim);
        yield return Box(V(0, 6f, -4.5f), V(7f, 0.3f, 0.04f), Palette.BarnRed);
        yield return Box(V(0, 1.7f, -4.45f), V(1.8f, 2.9f, 0.1f), Palette.WoodDark);
        foreach (var p in Window(-4f, 2f, -4.45f, 3f, 2f)) yield return p;
        foreach (var p in Window(4f, 2f, -4.45f, 3f, 2f)) yield return p;
        // Striped awning over the porch.
        yield return Box(V(0, 0.15f, -5.1f), V(14f, 0.3f, 1.8f), Palette.Wood);
        // Seven strips of 2 cover the full 14 from -7 to 7. The odd count puts canvas at both
        // ends. This awning replaces the roof of Porch, so the deck and posts are laid by hand.
        for (var i = 0; i < 7; i++)
            yield return Box(V(-6f + i * 2f, 3.35f, -5.2f), V(2f, 0.12f, 2.2f), i % 2 == 0 ? Palette.Canvas : Palette.BarnRed, V(-16, 0, 0));
        yield return Box(V(-6.8f, 1.7f, -5.9f), V(0.2f, 3.4f, 0.2f), Palette.WoodDark);
        yield return Box(V(6.8f, 1.7f, -5.9f), V(0.2f, 3.4f, 0.2f), Palette.WoodDark);
        // The crate and the barrel both have their underside at 0.3, the top of the deck.
        yield return Box(V(-5.6f, 0.75f, -5.3f), V(0.9f, 0.9f, 0.9f), Palette.WoodLight);
        yield return Cylinder(V(5.6f, 0.8f, -5.3f), 0.7f, 1f, Palette.Wood);
    }

    private static IEnumerable<ModelPart> SaloonParts()
    {
        yield return Box(V(0, 3.6f, 1.2f), V(17f, 7.2f, 11.6f), Palette.Ochre);
        yield return Box(V(0, 7.3f, 1.2f), V(17.4f, 0.3f, 12f), Palette.Roof);
        // Stepped false front.
        yield return Box(V(0, 4.5f, -4.8f), V(18f, 9f, 0.4f), Palette.WoodLight);
        // The upper step starts at 8.9, overlapping the lower face by 0.1 so that no gap shows.
        // FalseFront makes a face of one width, so this one is built directly.
        yield return Box(V(0, 9.5f, -4.8f), V(10f, 1.2f, 0.4f), Palette.WoodLight);
        yield return Box(V(0, 10.2f, -4.8f), V(10.4f, 0.3f, 0.7f), Palette.Trim);
        yield return Box(V(0, 9.1f, -4.8f), V(18.4f, 0.3f, 0.7f), Palette.Trim);
        yield return Box(V(-9f, 4.5f, -5.02f), V(0.3f, 9f, 0.08f), Palette.Trim);
        yield return Box(V(9f, 4.5f, -5.02f), V(0.3f, 9f, 0.08f), Palette.Trim);
        yield return Box(V(0, 8.4f, -5.05f), V(9f, 1.3f, 0.1f), Palette.BarnRed);
        yield return Box(V(0, 8.4f, -5.1f), V(8f, 0.3f, 0.04f), Palette.Mustard);
        // Balcony with railing on posts.
        yield return Box(V(0, 3.6f, -6f), V(18f, 0.25f, 2.4f), Palette.Wood);
        yield return Box(V(0, 4.4f, -7.1f), V(18f, 0.12f, 0.12f), Palette.Trim);
        // Nineteen balusters one unit apart need both ends, -9 and 9. They span 3.6 to 4.4, from
        // the balcony floor to the rail.
        for (var i = 0; i < 19; i++) yield return Box(V(-9f + i, 4f, -7.1f), V(0.08f, 0.8f, 0.08f), Palette.Trim);
        // The two inner posts stand near -2.87 and 2.86, clear of the doors between them.
        for (var i = 0; i < 4; i++) yield return Box(V(-8.6f + i * 5.73f, 1.8f, -7f), V(0.24f, 3.6f, 0.24f), Palette.WoodDark);
        yield return Box(V(0, 0.15f, -6f), V(18f, 0.3f, 2.4f), Palette.Wood);
        // Swinging doors and windows, up and down.
        yield return Box(V(0, 2f, -5.02f), V(2.2f, 3.4f, 0.05f), Palette.Window);
        // The leaves cover 1.1 to 2.5 of an opening that runs from 0.3 to 3.7, so the dark behind
        // shows above and below them, and through the 0.12 gap between.
        yield return Box(V(-0.56f, 1.8f, -5.1f), V(1f, 1.4f, 0.08f), Palette.Mustard);
        yield return Box(V(0.56f, 1.8f, -5.1f), V(1f, 1.4f, 0.08f), Palette.Mustard);
        foreach (var p in Window(-5f, 2f, -5.02f, 2.6f, 1.8f)) yield return p;
        foreach (var p in Window(5f, 2f, -5.02f, 2.6f, 1.8f)) yield return p;
        foreach (var p in Window(-5f, 5.8f, -5.02f, 1.6f, 1.8f)) yield return p;
        foreach (var p in Window(0f, 5.8f, -5.02f, 1.6f, 1.8f)) yield return p;
        foreach (var p in Window(5f, 5.8f, -5.02f, 1.6f, 1.8f)) yield return p;
    }

    private static IEnumerable<ModelPart> GunBooth()
    {
        yield return Box(V(0, 1.6f, 2.6f), V(8f, 3.2f, 0.3f), Palette.WoodDark);
        yield return Box(V(-3.9f, 1.6f, 0.5f), V(0.3f, 3.2f, 4.5f), Palette.Wood);
        yield return Box(V(3.9f, 1.6f, 0.5f), V(0.3f, 3.2f, 4.5f), Palette.Wood);
        // The counter closes the front in place of a wall, which leaves the guns on the back wall
        // in view.
        yield return Box(V(0, 0.55f, -1.4f), V(7.6f, 1.1f, 0.8f), Palette.WoodLight);
        yield return Box(V(0, 1.14f, -1.4f), V(7.8f, 0.08f, 1f), Palette.Wood);
        for (var i = 0; i < 8; i++)
            yield return Box(V(-3.5f + i, 3.55f, -0.4f), V(1f, 0.1f, 6.6f), i % 2 == 0 ? Palette.Mustard : Palette.Canvas, V(-12, 0, 0));
        for (var i = 0; i < 5; i++)
        {
            // Barrel and stock turn about their own centres by the same 6 degrees. They overlap
            // between 1.15 and 1.6, so they still read as one gun; change both angles together.
            yield return Box(V(-2.4f + i * 1.2f, 1.9f, 2.38f), V(0.1f, 1.5f, 0.08f), Palette.Gunmetal, V(0, 0, 6));
            yield return Box(V(-2.4f + i * 1.2f, 1.35f, 2.38f), V(0.14f, 0.5f, 0.1f), Palette.Wood, V(0, 0, 6));
        }
        yield return Box(V(0, 3.9f, -3f), V(3f, 0.8f, 0.1f), Palette.WoodLight);
        yield return Box(V(0, 3.9f, -3.06f), V(1.6f, 0.16f, 0.04f), Palette.Gunmetal);
        yield return Box(V(0, 2.2f, -3f), V(0.16f, 3.4f, 0.16f), Palette.WoodDark);
    }

    private static IEnumerable<ModelPart> Stalls()
    {
        // Four stalls, 6 wide each, their fronts at z = 0 and backs at z = 7.5 (relative to the block).
        for (var i = 0; i <= 4; i++) yield return Box(V(-12f + i * 6f, 1.1f, 3.75f), V(0.22f, 2.2f, 7.5f), Palette.Wood);
        yield return Box(V(0, 1.3f, 7.5f), V(24.2f, 2.6f, 0.25f), Palette.WoodDark);
        yield return Box(V(0, 2.9f, 5.2f), V(24.6f, 0.22f, 5f), Palette.Roof, V(-14, 0, 0));
        for (var i = 0; i <= 4; i++) yield return Box(V(-12f + i * 6f, 1.4f, 2.8f), V(0.2f, 2.8f, 0.2f), Palette.WoodDark);
        // Straw lies at the stall centres, -9, -3, 3 and 9, halfway between the five partitions.
        for (var i = 0; i < 4; i++) yield return Box(V(-9f + i * 6f, 0.06f, 4f), V(5.6f, 0.12f, 7f), Palette.Straw);
    }

    private static IEnumerable<ModelPart> House()
    {
        yield return Box(V(0, 1.6f, 0.5f), V(7f, 3.2f, 6f), Palette.WoodLight);
        // 4.95 is 3.5 * 1.4142, the gable square of Barn for a width of 7. The peak is at 3.2 +
        // 3.5 = 6.7, so a change of width must carry through to this box and both roof slabs.
        yield return Box(V(0, 3.2f, 0.5f), V(4.95f, 4.95f, 6f), Palette.WoodLight, V(0, 0, 45));
        yield return Box(V(-1.9f, 5.1f, 0.5f), V(5.6f, 0.25f, 6.8f), Palette.Roof, V(0, 0, 45));
        yield return Box(V(1.9f, 5.1f, 0.5f), V(5.6f, 0.25f, 6.8f), Palette.Roof, V(0, 0, -45));
        // At x = 2 the gable's slope is 4.7 high, so a chimney from 4.4 to 6.4 starts under the
        // roof and comes out through it.
        yield return Box(V(2f, 5.4f, 1.5f), V(0.7f, 2f, 0.7f), Palette.RockDark);
        yield return Box(V(0, 1.2f, -2.55f), V(1.2f, 2.2f, 0.1f), Palette.WoodDark);
        foreach (var p in Window(-2.2f, 1.8f, -2.55f, 1.2f, 1f)) yield return p;
        foreach (var p in Window(2.2f, 1.8f, -2.55f, 1.2f, 1f)) yield return p;
        yield return Box(V(0, 0.1f, -3f), V(3f, 0.2f, 1f), Palette.Wood);
    }

    private static IEnumerable<ModelPart> Hut()
    {
        yield return Box(V(0, 1.2f, 0), V(3.6f, 2.4f, 3.2f), Palette.WoodGrey);
        // One tilted slab serves as the roof, larger than the walls in both directions so that it
        // overhangs them.
        yield return Box(V(0, 2.55f, 0), V(4.2f, 0.2f, 3.9f), Palette.RoofTin, V(-12, 0, 0));
        yield return Box(V(0.6f, 1f, -1.62f), V(1f, 2f, 0.08f), Palette.WoodDark);
        yield return Box(V(-1f, 1.5f, -1.62f), V(0.8f, 0.6f, 0.06f), Palette.Window);
        yield return Cylinder(V(-1.4f, 0.45f, -2.1f), 0.6f, 0.9f, Palette.Wood);
    }

    private static IEnumerable<ModelPart> Shed()
    {
        yield return Box(V(0, 1.1f, 0), V(4f, 2.2f, 3f), Palette.WoodLight);
        yield return Box(V(0, 2.35f, 0.2f), V(4.6f, 0.2f, 3.6f), Palette.Roof, V(-14, 0, 0));
        yield return Box(V(0, 1f, -1.52f), V(1.4f, 2f, 0.08f), Palette.BarnRed);
        // The straw reaches from x = -3.2 to -2, resting on the ground against the side wall.
        yield return Box(V(-2.6f, 0.4f, -0.5f), V(1.2f, 0.8f, 0.8f), Palette.Straw);
    }
}
