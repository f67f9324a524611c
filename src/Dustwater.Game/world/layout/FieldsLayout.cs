using System.Numerics;

namespace Dustwater.Game.World;

/// <summary>What a field grows.</summary>
public enum Crop { Pumpkin, Tomato }

/// <summary>
/// One crop field: a grid of spots in rows, the farmer's hut and the way the farmer walks the rows.
/// Positions are relative to the field root; row r runs along x at z = (r - (Rows - 1) / 2) x spacing.
/// </summary>
public sealed record FieldLayout(
    Crop Crop,
    Vector3 Root,
    int Rows,
    int Columns,
    float Spacing,
    int FruitsPerSpot,
    Vector3 FarmerPlace,
    Vector3 ClearZone,
    Vector3 ThrowPlace,
    LockedPlaceLayout Unlock)
{
    public Vector2 Size => new(Columns * Spacing + 4, Rows * Spacing + 3);

    public Vector3 Spot(int row, int column) => new((column - (Columns - 1) / 2f) * Spacing, 0, (row - (Rows - 1) / 2f) * Spacing);

    /// <summary>
    /// The row points the farmer walks through in order: along row 0 from west to east, back along
    /// row 1, and so on, snaking across the field so that he passes over every spot once.
    /// </summary>
    public IReadOnlyList<Vector3> RowPoints()
    {
        var points = new List<Vector3>();
        var reach = (Columns - 1) / 2f * Spacing + Spacing * 0.6f;
        for (var r = 0; r < Rows; r++)
        {
            var z = Spot(r, 0).Z;
            var west = new Vector3(-reach, 0, z);
            var east = new Vector3(reach, 0, z);
            points.Add(r % 2 == 0 ? west : east);
            points.Add(r % 2 == 0 ? east : west);
        }
        return points;
    }

    public Area Bounds => Area.Around(Root, Size.X / 2 + 6, Size.Y / 2 + 8);
}

/// <summary>The two crop fields north-east of town: pumpkins (one fruit a spot) and tomatoes (two a spot).</summary>
public static class FieldsLayout
{
    public static readonly FieldLayout Pumpkin = new(
        Crop.Pumpkin, new(34, 0, 70), Rows: 3, Columns: 4, Spacing: 5, FruitsPerSpot: 1,
        FarmerPlace: new(-16.8f, 0, -8.4f), ClearZone: new(-12, 0, -13), ThrowPlace: new(8, 0, -15),
        Unlock: new("PumpkinField", new(0, 0, -12.5f), new(5, 2, 5), new(2.4f, 0, -12.5f), new(-3, 0, -11.7f)));

    public static readonly FieldLayout Tomato = new(
        Crop.Tomato, new(70, 0, 70), Rows: 3, Columns: 4, Spacing: 5, FruitsPerSpot: 2,
        FarmerPlace: new(-16.8f, 0, -8.4f), ClearZone: new(-12, 0, -13), ThrowPlace: new(8, 0, -15),
        Unlock: new("TomatoField", new(0, 0, -12.5f), new(5, 2, 5), new(2.4f, 0, -12.5f), new(-3, 0, -11.7f)));

    public static readonly FieldLayout[] All = [Pumpkin, Tomato];
}
