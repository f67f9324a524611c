using Dustwater.Game.World.Models;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

/// <summary>
/// One crop spot. <see cref="Root"/> carries the spot's trigger box; <see cref="Leaves"/> and the
/// fruits start at scale 0; the pickups wait hidden at <see cref="PickupRest"/>.
/// </summary>
public sealed class CropSpot
{
    public required SceneObject Root { get; init; }
    public required SceneObject Soil { get; init; }
    public required SceneObject Leaves { get; init; }
    public required IReadOnlyList<SceneObject> Fruits { get; init; }
    public required IReadOnlyList<SceneObject> Pickups { get; init; }
    public required SceneObject PickupRest { get; init; }
}

public sealed class FieldPlaces
{
    public required Crop Crop { get; init; }

    /// <summary><see cref="LockedPlace.Area"/> is the field's area; <see cref="LockedPlace.Built"/> the field.</summary>
    public required LockedPlace Unlock { get; init; }

    /// <summary>The middle of the field, the destination of the farmer's walk out.</summary>
    public required SceneObject Center { get; init; }

    public required int Rows { get; init; }
    public required int Columns { get; init; }

    /// <summary>The spots, row by row.</summary>
    public required IReadOnlyList<CropSpot> Spots { get; init; }

    public CropSpot Spot(int row, int column) => Spots[row * Columns + column];

    /// <summary>The row points the farmer walks, in order.</summary>
    public required IReadOnlyList<SceneObject> RowPoints { get; init; }

    public required FarmerParts Farmer { get; init; }

    /// <summary>The farmer's place off the field, at his hut.</summary>
    public required SceneObject FarmerPlace { get; init; }

    /// <summary>The parent of every spot: the field's plants, hidden while it is burned.</summary>
    public required SceneObject Plants { get; init; }

    /// <summary>The field's sensor (a trigger box over the field), hidden while it is burned.</summary>
    public required SceneObject Sensor { get; init; }

    /// <summary>The burned look and the fire, both hidden.</summary>
    public required SceneObject Burned { get; init; }
    public required SceneObject Fire { get; init; }

    /// <summary>The zone by the hut where clearing a burned field is offered; hidden until the field burns.</summary>
    public required SceneObject ClearZone { get; init; }

    /// <summary>Where a farm thief stands to throw its bomb.</summary>
    public required SceneObject ThrowPlace { get; init; }
}
