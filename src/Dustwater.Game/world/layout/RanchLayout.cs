using System.Numerics;

namespace Dustwater.Game.World;

/// <summary>
/// The ranch north-west of town: a fenced paddock with its gate in the south side, the barn where
/// cows are milked, the worker's place, and the meat and milk racks outside the gate. Positions are
/// relative to the ranch root. The paying zone and the racks lie well north of the stable's barn, so
/// that the follow camera, behind the cowboy and above him, does not stand in the barn's roof there.
/// </summary>
public static class RanchLayout
{
    public static readonly Vector3 Root = new(-60, 0, 88);
    public static readonly Vector2 Paddock = new(48, 36);
    public const float GateWidth = 8f;

    public static readonly LockedPlaceLayout Unlock = new("Ranch", new(0, 0, -25.5f), new(5, 2, 5), new(2.4f, 0, -25.5f), new(-3, 0, -24.7f));

    /// <summary>The trigger tagged "Rench" that a herded cow touches as it comes through the gate.</summary>
    public static readonly Vector3 Trigger = new(0, 1, -11);
    public static readonly Vector3 TriggerSize = new(16, 2, 12);

    public static readonly Vector3 Arrival = new(0, 0, -9);
    public static readonly Vector3 Outside = new(0, 0, -30);
    public static readonly Vector3 CowsAppear = new(6, 0, -4);
    public static readonly Vector3 ThiefPoint = new(0, 0, 3);

    public static readonly Vector3 Barn = new(-12, 0, 11);
    /// <summary>Its height reaches the ridge of the roof, so the camera keeps clear of it.</summary>
    public static readonly Vector3 BarnSize = new(14, 12.5f, 10);
    /// <summary>Where cows are milked, in front of the barn doors, and where the worker stands meanwhile.</summary>
    public static readonly Vector3 MilkingPoint = new(-12, 0, 3.2f);
    public static readonly Vector3 MilkingPlace = new(-5.5f, 0, 3.5f);
    public static readonly Vector3 WorkerPlace = new(15, 0, -12);

    /// <summary>Where milked cows go to stand (five, drawn at random).</summary>
    public static readonly Vector3[] RunPoints = [new(8, 0, 1), new(16, 0, 7), new(4, 0, 11), new(13, 0, 13), new(19, 0, -3)];

    public static readonly Vector3 MeatRack = new(-10, 0, -22.5f);
    public static readonly Vector3 MilkRack = new(10, 0, -22.5f);
    public const int RackSlots = 10;

    public static readonly Vector3 Windmill = new(18, 0, 14);
    public static readonly Vector3 Trough = new(9, 0, 5);
    public static readonly Vector3 WorkerShed = new(19, 0, -14.5f);

    public static readonly Area Bounds = Area.Around(Root + new Vector3(0, 0, -5), 30, 28);
}
