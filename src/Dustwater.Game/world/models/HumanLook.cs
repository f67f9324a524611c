using Dustwater.Platform.Rendering;

namespace Dustwater.Game.World.Models;

public enum HatKind { None, Cowboy, TallCrown, FlatBrim, Straw, Bowler, Cap, Bonnet }

/// <summary>
/// What one kind of person wears. The optional pieces are what set the silhouettes apart: chaps and a
/// wide hat on the cowboy, a long duster and a bandana on the outlaws, overalls and a straw hat on the
/// farmers, a skirt or a bowler on the townsfolk, a star and a tall hat on the sheriff.
/// </summary>
public sealed record HumanLook(
    string Name,
    Rgba Skin,
    Rgba Shirt,
    Rgba Pants,
    Rgba Boots,
    HatKind Hat,
    Rgba HatColor)
{
    public Rgba? Vest { get; init; }
    public Rgba? Chaps { get; init; }
    /// <summary>A long coat: sleeves and body in this colour and a flared skirt over the thighs.</summary>
    public Rgba? Duster { get; init; }
    /// <summary>A cloth over the lower face.</summary>
    public Rgba? Bandana { get; init; }
    /// <summary>A cloth knotted at the throat.</summary>
    public Rgba? Neckerchief { get; init; }
    public Rgba? Overalls { get; init; }
    public Rgba? Skirt { get; init; }
    public Rgba? Apron { get; init; }
    public Rgba? Moustache { get; init; }
    public Rgba? Gloves { get; init; }
    public Rgba Hair { get; init; } = Palette.Hair;
    public bool Badge { get; init; }
    public bool GunBelt { get; init; }
    public bool RolledSleeves { get; init; }
}

/// <summary>The people of the game.</summary>
public static class CharacterLooks
{
    public static readonly HumanLook Cowboy = new("Cowboy", Palette.Skin, Palette.ShirtBlue, Palette.Denim, Palette.Boots, HatKind.Cowboy, Palette.HatTan)
    {
        Vest = Palette.Leather,
        Chaps = Palette.LeatherDark,
        Neckerchief = Palette.ShirtRed,
        Gloves = Palette.Leather,
        GunBelt = true,
    };

    /// <summary>Wandering gunmen and wanted gangs: dark dusters and flat black hats, faces behind bandanas.</summary>
    public static readonly HumanLook[] Gunmen =
    [
        new("Gunman", Palette.SkinTan, Palette.OutlawGrey, Palette.Outlaw, Palette.Boots, HatKind.FlatBrim, Palette.Outlaw) { Duster = Palette.Outlaw, Bandana = Palette.Bandana, GunBelt = true },
        new("GunmanGrey", Palette.Skin, Palette.Outlaw, Palette.OutlawGrey, Palette.Boots, HatKind.FlatBrim, Palette.OutlawGrey) { Duster = Palette.OutlawGrey, Bandana = Palette.Outlaw, GunBelt = true },
        new("GunmanBrown", Palette.SkinDark, Palette.OutlawGrey, Palette.Outlaw, Palette.Boots, HatKind.FlatBrim, Palette.LeatherDark) { Duster = Palette.LeatherDark, Bandana = Palette.Bandana, GunBelt = true },
        new("GunmanVest", Palette.SkinTan, Palette.Outlaw, Palette.Outlaw, Palette.Boots, HatKind.FlatBrim, Palette.Outlaw) { Vest = Palette.OutlawGrey, Bandana = Palette.Outlaw, GunBelt = true },
        new("GunmanBoss", Palette.Skin, Palette.Bandana, Palette.Outlaw, Palette.Boots, HatKind.FlatBrim, Palette.Outlaw) { Duster = Palette.Outlaw, Bandana = Palette.Outlaw, Moustache = Palette.Hair, GunBelt = true },
    ];

    public static readonly HumanLook HorseThief = new("HorseThief", Palette.SkinTan, Palette.OutlawGrey, Palette.Outlaw, Palette.Boots, HatKind.FlatBrim, Palette.Leather) { Duster = Palette.Leather, Bandana = Palette.Bandana, GunBelt = true };
    public static readonly HumanLook CowThief = new("CowThief", Palette.Skin, Palette.Outlaw, Palette.OutlawGrey, Palette.Boots, HatKind.FlatBrim, Palette.Outlaw) { Vest = Palette.Outlaw, Bandana = Palette.Mustard, GunBelt = true };
    public static readonly HumanLook FarmThief = new("FarmThief", Palette.SkinDark, Palette.OutlawGrey, Palette.Outlaw, Palette.Boots, HatKind.FlatBrim, Palette.OutlawGrey) { Duster = Palette.OutlawGrey, Bandana = Palette.SageDark, GunBelt = true };

    /// <summary>The duel's opponents: gamblers and hired guns in their best, no masks.</summary>
    public static readonly HumanLook[] Duelists =
    [
        new("DuelistBlack", Palette.Skin, Palette.ShirtWhite, Palette.Outlaw, Palette.Boots, HatKind.FlatBrim, Palette.Outlaw) { Vest = Palette.Outlaw, Moustache = Palette.Hair, GunBelt = true },
        new("DuelistRed", Palette.SkinTan, Palette.ShirtRed, Palette.OutlawGrey, Palette.Boots, HatKind.Cowboy, Palette.Outlaw) { Vest = Palette.Outlaw, GunBelt = true },
        new("DuelistGrey", Palette.Skin, Palette.OutlawGrey, Palette.Outlaw, Palette.Boots, HatKind.TallCrown, Palette.OutlawGrey) { Duster = Palette.OutlawGrey, Moustache = Palette.Hair, GunBelt = true },
        new("DuelistTan", Palette.SkinDark, Palette.ShirtWhite, Palette.Leather, Palette.Boots, HatKind.Cowboy, Palette.LeatherDark) { Vest = Palette.LeatherDark, Neckerchief = Palette.Outlaw, GunBelt = true },
        new("DuelistBoss", Palette.Skin, Palette.Outlaw, Palette.Outlaw, Palette.Boots, HatKind.TallCrown, Palette.Outlaw) { Duster = Palette.Outlaw, Moustache = Palette.Bone, Hair = Palette.Bone, GunBelt = true },
    ];

    public static readonly HumanLook Farmer = new("Farmer", Palette.SkinTan, Palette.Plaid, Palette.Denim, Palette.Boots, HatKind.Straw, Palette.Straw) { Overalls = Palette.Denim, RolledSleeves = true };
    public static readonly HumanLook TomatoFarmer = new("TomatoFarmer", Palette.Skin, Palette.ShirtGreen, Palette.DenimDark, Palette.Boots, HatKind.Straw, Palette.Straw) { Overalls = Palette.DenimDark, RolledSleeves = true, Moustache = Palette.Hair };

    public static readonly HumanLook Worker = new("Worker", Palette.SkinDark, Palette.ShirtWhite, Palette.Leather, Palette.Boots, HatKind.Cap, Palette.ShirtRed) { Apron = Palette.Apron, RolledSleeves = true };

    public static readonly HumanLook Sheriff = new("Sheriff", Palette.Skin, Palette.ShirtWhite, Palette.OutlawGrey, Palette.Boots, HatKind.TallCrown, Palette.Trim) { Vest = Palette.OutlawGrey, Badge = true, Moustache = Palette.Hair, GunBelt = true };

    /// <summary>The stable's customers: townsfolk in Sunday clothes.</summary>
    public static readonly HumanLook[] Customers =
    [
        new("CustomerSuit", Palette.Skin, Palette.ShirtWhite, Palette.WoodDark, Palette.Boots, HatKind.Bowler, Palette.Outlaw) { Duster = Palette.WoodDark, Moustache = Palette.Hair },
        new("CustomerDress", Palette.SkinTan, Palette.Dress, Palette.Dress, Palette.Boots, HatKind.Bonnet, Palette.Canvas) { Skirt = Palette.Dress, Hair = Palette.Leather },
        new("CustomerRancher", Palette.SkinDark, Palette.ShirtGreen, Palette.Denim, Palette.Boots, HatKind.Cowboy, Palette.Trim) { Vest = Palette.Mustard },
        new("CustomerLady", Palette.Skin, Palette.SkyBlue, Palette.SkyBlue, Palette.Boots, HatKind.Bonnet, Palette.Trim) { Skirt = Palette.Teal, Apron = Palette.Apron, Hair = Palette.Ochre },
    ];
}
