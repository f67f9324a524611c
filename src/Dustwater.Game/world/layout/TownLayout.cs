using System.Numerics;

namespace Dustwater.Game.World;

/// <summary>
/// The town of Dustwater: one street running east-west through the middle of the map, the paid
/// buildings along its north side with their fronts to the street (the camera looks north), the wagon,
/// the hitching rail and the duel corner on the south side. Positions inside a building are relative to
/// its root; building fronts face -z.
/// </summary>
public static class TownLayout
{
    public const float StreetHalfWidth = 6f;
    public const float StreetHalfLength = 80f;

    public static readonly Vector3 PlayerStart = new(0, 0, -3);

    /// <summary>Where the follow camera starts, relative to the player's start; it looks down at 45 degrees.</summary>
    public static readonly Vector3 CameraOffset = new(0, 11f, -11f);

    /// <summary>
    /// The hitching rail south of the start and, along it, one stand for the player's horse of each
    /// kind (kind k+1 at index k): in the first view below the cowboy, clear of the horse buttons in
    /// the screen's bottom right corner, and short enough that the walks from the start to the first
    /// bandits (south-east) and to the wagon (south-west) pass its ends.
    /// </summary>
    public static readonly Vector3 HitchingRail = new(0, 0, -9f);
    public static readonly Vector3[] PlayerHorseStands = [new(-3f, 0, -6.2f), new(-1f, 0, -6.2f), new(1f, 0, -6.2f), new(3f, 0, -6.2f)];

    public static class Wagon
    {
        public static readonly Vector3 Root = new(-12, 0, -15);
        public static readonly LockedPlaceLayout Unlock = new("Wagon", new(0, 0, 6.5f), new(5, 2, 5), new(2.2f, 0, 6.5f), new(-2.6f, 0, 7.2f));

        /// <summary>The panel zone of the unlocked wagon, where the lasso is taken.</summary>
        public static readonly Vector3 PanelZone = new(5.5f, 0, 3.5f);

        public static readonly Vector3 Footprint = new(6.4f, 3, 2.8f);
    }

    public static class Stable
    {
        public static readonly Vector3 Root = new(-55, 0, 23);
        public static readonly LockedPlaceLayout Unlock = new("Stable", new(0, 0, -19), new(5, 2, 5), new(2.4f, 0, -19), new(-3, 0, -18.2f));

        /// <summary>The fenced yard, with its entrance to the street in the middle of the front side.</summary>
        public static readonly Vector2 Yard = new(30, 26);
        public const float EntranceWidth = 10f;

        /// <summary>Where roped horses are taken in (the stable's trigger), and where an admitted horse then stands.</summary>
        public static readonly Vector3 Entry = new(0, 0, -9.5f);
        public static readonly Vector3 EntrySize = new(10, 3, 6);
        public static readonly Vector3 FirstTarget = new(0, 0, -1);

        /// <summary>The four stalls along the back of the yard, by shop place index; their doors, and where a buyer stands in front.</summary>
        public static readonly float[] StallX = [-9, -3, 3, 9];
        public const float StallWidth = 6f;
        public const float StallFrontZ = 5.5f;
        public const float StallBackZ = 13f;
        public const float ShopPlaceZ = 9.5f;
        public const float BuyingPlaceZ = 2.5f;

        public static readonly Vector3 CoinPile = new(10.5f, 0, -8.5f);

        /// <summary>Where a horse thief heads for.</summary>
        public static readonly Vector3 ThiefPoint = new(-9, 0, -5);

        /// <summary>The big stable barn behind the stalls.</summary>
        public static readonly Vector3 Barn = new(0, 0, 17.5f);
        /// <summary>Its height reaches the ridge of the steep roof, so the camera keeps clear of it.</summary>
        public static readonly Vector3 BarnSize = new(26, 20, 9);
    }

    public static class Sheriff
    {
        public static readonly Vector3 Root = new(-26, 0, 18);
        public static readonly Vector3 Footprint = new(14, 7, 12);
        public static readonly LockedPlaceLayout Unlock = new("Sheriff", new(0, 0, -12.8f), new(5, 2, 5), new(2.4f, 0, -12.8f), new(-3, 0, -12));

        /// <summary>The zone that opens the wanted panel, and the drop-off point for a carried body.</summary>
        public static readonly Vector3 ContractZone = new(-3.6f, 0, -11.2f);
        public static readonly Vector3 DropOff = new(3.6f, 0, -11.2f);
        public static readonly Vector3 CoinPile = new(9.8f, 0, -8.5f);
        public static readonly Vector3 SheriffStand = new(0, 0, -7.2f);
        public static readonly Vector3 TimerBoard = new(-6.2f, 0, -7.8f);
    }

    public static class Shop
    {
        public static readonly Vector3 Root = new(-6, 0, 18);
        public static readonly Vector3 Footprint = new(14, 7.5f, 12);
        public static readonly LockedPlaceLayout Unlock = new("Shop", new(0, 0, -12.8f), new(5, 2, 5), new(2.4f, 0, -12.8f), new(-3, 0, -12));
        public static readonly Vector3 PanelZone = new(0, 0, -10.6f);
    }

    public static class GunShop
    {
        public static readonly Vector3 Root = new(12, 0, 16);
        public static readonly Vector3 Footprint = new(8, 4, 6);
        public static readonly Vector3 PanelZone = new(0, 0, -7.4f);
    }

    public static class Saloon
    {
        public static readonly Vector3 Root = new(31, 0, 19);
        public static readonly Vector3 Footprint = new(18, 9.5f, 14);
        public static readonly LockedPlaceLayout Unlock = new("Saloon", new(0, 0, -13.8f), new(5, 2, 5), new(2.4f, 0, -13.8f), new(-3, 0, -13));
    }

    /// <summary>Street lamps along both sides, in the gaps between the buildings and clear of every zone and of the start.</summary>
    public static readonly float[] NorthLampsX = [-72, -39.5f, -16.2f, 4.5f, 19.5f, 43, 59.5f];
    public static readonly float[] SouthLampsX = [-62, -40, -26, 17, 40, 64];

    public static readonly Vector3 WaterTower = new(27, 0, -17);
    public static readonly Vector3 Trough = new(-38, 0, 7.5f);
    public static readonly Vector3 TownSign = new(-80, 0, -8.5f);

    /// <summary>The part of the map the town takes, kept free of scattered scenery.</summary>
    public static readonly Area Bounds = new(-90, -30, 70, 46);
}
