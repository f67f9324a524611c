using System.Numerics;

namespace Dustwater.Game.World;

/// <summary>
/// The whole map: the rectangle that can be walked (its edges are invisible walls), the ground that
/// reaches on beyond it under the mesas that close the view, and the ground's layer.
/// </summary>
public static class MapLayout
{
    /// <summary>The walkable rectangle: the town near its middle, the herds and fields to the north.</summary>
    public static readonly Area Bounds = new(-170, -135, 170, 195);

    public static Vector3 Center => new((Bounds.MinX + Bounds.MaxX) / 2, 0, (Bounds.MinZ + Bounds.MaxZ) / 2);
    public static Vector2 Size => new(Bounds.MaxX - Bounds.MinX, Bounds.MaxZ - Bounds.MinZ);

    /// <summary>How far the drawn ground reaches beyond the walls, under the mesas.</summary>
    public const float GroundMargin = 70f;

    /// <summary>Mesas stand this far beyond the walls, give or take.</summary>
    public const float MesaDistance = 18f;

    /// <summary>How deep under the ground the catcher of fallen things lies (its middle).</summary>
    public const float CatcherDepth = -8f;

    /// <summary>The ground layer: the ground's ray casts and the farm's "Ground" contacts look for it.</summary>
    public const int GroundLayer = 6;
}
