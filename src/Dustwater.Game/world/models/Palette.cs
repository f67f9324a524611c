/*
 * Holds the named colours that the model classes read while their own static fields are being
 * built. A colour is therefore fixed into a model once, when that model's class is first
 * initialised, and the fields are readonly, so nothing here can recolour a model at run time.
 * Names describe a material or a first use, yet many colours serve several unrelated models.
 * Before changing a value, search for its uses; to alter one model alone, give it another colour.
 */
using Dustwater.Platform.Rendering;

namespace Dustwater.Game.World.Models;

/// <summary>
/// The colours of the frontier: sun-bleached sand and ochre, sage scrub, weathered wood, red barns
/// with white trim and a few sky-blue accents. Every model of the kit takes its colours from here.
/// </summary>
public static class Palette
{
    // Ground
    public static readonly Rgba Sand = Rgba.FromHex(0xD8B77E);
    public static readonly Rgba SandLight = Rgba.FromHex(0xE6CD9C);
    public static readonly Rgba Street = Rgba.FromHex(0xC49A62);
    /// <summary>
    /// Besides ground tones, this colours the straps of the hay bale, the middle layer of the mesa
    /// and the tallest blade of the dry grass, so a change shows in all of them.
    /// </summary>
    public static readonly Rgba Ochre = Rgba.FromHex(0xC8873A);
    public static readonly Rgba Clay = Rgba.FromHex(0xB8683E);
    public static readonly Rgba Sage = Rgba.FromHex(0x9DAA72);
    public static readonly Rgba SageDark = Rgba.FromHex(0x76854F);
    public static readonly Rgba Meadow = Rgba.FromHex(0xA9B86A);
    /// <summary>
    /// Forms the shore around the pond, where it must stay distinct from Water to show the edge.
    /// </summary>
    public static readonly Rgba Soil = Rgba.FromHex(0x7A5434);
    public static readonly Rgba SoilWet = Rgba.FromHex(0x54392A);
    public static readonly Rgba Water = Rgba.FromHex(0x6FA7C6);
    /// <summary>
    /// Paired with RockDark on the rock and the boulder: the two tones separate overlapping spheres
    /// that would otherwise merge into one lump.
    /// </summary>
    public static readonly Rgba Rock = Rgba.FromHex(0xA88E72);
    public static readonly Rgba RockDark = Rgba.FromHex(0x85705C);

    // Wood and buildings
    public static readonly Rgba Wood = Rgba.FromHex(0x9C7450);
    public static readonly Rgba WoodLight = Rgba.FromHex(0xB99470);
    public static readonly Rgba WoodDark = Rgba.FromHex(0x6E4E34);
    /// <summary>
    /// Marks bare, weathered timber, on the dead tree as well as the windmill's tower.
    /// </summary>
    public static readonly Rgba WoodGrey = Rgba.FromHex(0x9A8E7E);
    /// <summary>
    /// Hex digits run red, green, blue: 0xA8432F gives red 168, green 67 and blue 47.
    /// </summary>
    public static readonly Rgba BarnRed = Rgba.FromHex(0xA8432F);
    public static readonly Rgba BarnRedDark = Rgba.FromHex(0x80321F);
    public static readonly Rgba Trim = Rgba.FromHex(0xF1EADB);
    public static readonly Rgba Roof = Rgba.FromHex(0x6F5A4A);
    public static readonly Rgba RoofTin = Rgba.FromHex(0x8E9599);
    public static readonly Rgba Adobe = Rgba.FromHex(0xD9A86F);
    public static readonly Rgba Teal = Rgba.FromHex(0x5F9EA8);
    public static readonly Rgba SkyBlue = Rgba.FromHex(0x7DB6D8);
    /// <summary>
    /// Used well beyond buildings: lamp glass, cactus and meadow flowers, both pointer arrows, the
    /// wanted beacon and one flame of the fire. Darkening it would also make the guiding arrows
    /// harder to see.
    /// </summary>
    public static readonly Rgba Mustard = Rgba.FromHex(0xD6A73C);
    public static readonly Rgba Window = Rgba.FromHex(0x3E4A52);
    public static readonly Rgba Iron = Rgba.FromHex(0x4A4744);
    public static readonly Rgba Brass = Rgba.FromHex(0xC9A24A);
    /// <summary>
    /// Covers the notices on the board and the neck of the fire bomb, not only cloth.
    /// </summary>
    public static readonly Rgba Canvas = Rgba.FromHex(0xEDE3CC);

    // Plants
    public static readonly Rgba Cactus = Rgba.FromHex(0x6F9A5A);
    public static readonly Rgba CactusDark = Rgba.FromHex(0x557D45);
    public static readonly Rgba Leaf = Rgba.FromHex(0x6E9E48);
    public static readonly Rgba LeafDark = Rgba.FromHex(0x4F7A36);
    public static readonly Rgba Bark = Rgba.FromHex(0x6A5038);
    public static readonly Rgba Pumpkin = Rgba.FromHex(0xE0822C);
    /// <summary>
    /// Also the colour of the hearts and of the small cactus's flower.
    /// </summary>
    public static readonly Rgba Tomato = Rgba.FromHex(0xD8402F);
    public static readonly Rgba Straw = Rgba.FromHex(0xE2C46E);

    // Things
    public static readonly Rgba Gold = Rgba.FromHex(0xF2C230);
    /// <summary>
    /// Has to contrast with Gold, since the inset disc on a coin is told from its rim by colour
    /// more than by its tiny step in height.
    /// </summary>
    public static readonly Rgba GoldDark = Rgba.FromHex(0xC79A1C);
    public static readonly Rgba Meat = Rgba.FromHex(0xC0504A);
    public static readonly Rgba Bone = Rgba.FromHex(0xEFE6D2);
    /// <summary>Hemp rope: the lasso's loop and its line are one colour.</summary>
    public static readonly Rgba Rope = Rgba.FromHex(0xB08A52);
    public static readonly Rgba Milk = Rgba.FromHex(0xF4F4F0);
    public static readonly Rgba Steel = Rgba.FromHex(0xA7ADB2);
    public static readonly Rgba Gunmetal = Rgba.FromHex(0x3B3D40);
    public static readonly Rgba Fire = Rgba.FromHex(0xF08A24);
    /// <summary>
    /// With Fire, this sets enemy bullets apart from the Brass and Gold ones. Both kinds have the
    /// same shape and size, so colour is the only difference between the models.
    /// </summary>
    public static readonly Rgba Ember = Rgba.FromHex(0xC2381E);
    public static readonly Rgba Ash = Rgba.FromHex(0x3C3632);
    /// <summary>
    /// Makes up the larger ball of the hit puff, with SandLight as the smaller one beside it.
    /// </summary>
    public static readonly Rgba Dust = Rgba.FromHex(0xDCC9A4);
    public static readonly Rgba ZoneGlow = Rgba.FromHex(0xF6E27A);
    public static readonly Rgba ZonePanel = Rgba.FromHex(0x8FD0E8);

    // People
    public static readonly Rgba Skin = Rgba.FromHex(0xE2B48C);
    public static readonly Rgba SkinTan = Rgba.FromHex(0xC48E64);
    public static readonly Rgba SkinDark = Rgba.FromHex(0x8D5A3C);
    public static readonly Rgba Denim = Rgba.FromHex(0x4F6C8E);
    public static readonly Rgba DenimDark = Rgba.FromHex(0x3A4F69);
    public static readonly Rgba Leather = Rgba.FromHex(0x8A5A34);
    public static readonly Rgba LeatherDark = Rgba.FromHex(0x5E3C22);
    public static readonly Rgba HatTan = Rgba.FromHex(0xB58A5A);
    public static readonly Rgba ShirtWhite = Rgba.FromHex(0xEFE8DA);
    public static readonly Rgba ShirtRed = Rgba.FromHex(0xB5473A);
    public static readonly Rgba ShirtBlue = Rgba.FromHex(0x6E93B8);
    public static readonly Rgba ShirtGreen = Rgba.FromHex(0x7E9860);
    public static readonly Rgba Plaid = Rgba.FromHex(0xA9523F);
    public static readonly Rgba Outlaw = Rgba.FromHex(0x2F2C2E);
    public static readonly Rgba OutlawGrey = Rgba.FromHex(0x4A4648);
    /// <summary>
    /// Doubles as the pennant of the wanted beacon, which is meant to be read from afar.
    /// </summary>
    public static readonly Rgba Bandana = Rgba.FromHex(0x9E2B25);
    public static readonly Rgba Dress = Rgba.FromHex(0x8E6FA0);
    public static readonly Rgba Apron = Rgba.FromHex(0xE9DFC6);
    public static readonly Rgba Boots = Rgba.FromHex(0x4A3222);
    public static readonly Rgba Hair = Rgba.FromHex(0x4B3424);

    // Animals
    public static readonly Rgba HorseBay = Rgba.FromHex(0x8B4F2A);
    public static readonly Rgba HorseBlack = Rgba.FromHex(0x2E2A28);
    public static readonly Rgba HorsePalomino = Rgba.FromHex(0xD9B46A);
    public static readonly Rgba HorseGrey = Rgba.FromHex(0xB9B6B0);
    public static readonly Rgba HorseWhite = Rgba.FromHex(0xEDE9E0);
    public static readonly Rgba Mane = Rgba.FromHex(0x3A2A20);
    public static readonly Rgba ManeLight = Rgba.FromHex(0xF1E6C8);
    public static readonly Rgba Hoof = Rgba.FromHex(0x3A3430);
    public static readonly Rgba CowWhite = Rgba.FromHex(0xF3F0EA);
    public static readonly Rgba CowBlack = Rgba.FromHex(0x262424);
    public static readonly Rgba CowPink = Rgba.FromHex(0xE7A9A0);
    public static readonly Rgba Horn = Rgba.FromHex(0xE5DCC4);
    public static readonly Rgba Buffalo = Rgba.FromHex(0x5A3E2B);
    public static readonly Rgba BuffaloHump = Rgba.FromHex(0x3E2A1E);
    public static readonly Rgba BuffaloFur = Rgba.FromHex(0x2C1E16);
}
