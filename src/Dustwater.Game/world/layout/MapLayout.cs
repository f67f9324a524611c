using System.Numerics;

namespace Dustwater.Game.World;

/// <summary>The whole map: its ground, its edge and the ring of mesas that closes the view.</summary>
public static class MapLayout
{
    /// <summary>Half the side of the square ground, centred on the town.</summary>
    public const float GroundHalfSize = 200f;

    /// <summary>Invisible walls stand this far out on every side; nothing walks past them.</summary>
    public const float EdgeHalfSize = 188f;

    /// <summary>Mesas and cliffs stand in a ring at about this distance.</summary>
    public const float MesaRingRadius = 176f;

    public static readonly Vector3 GroundCenter = Vector3.Zero;

    /// <summary>How deep under the ground the catcher of fallen things lies (its middle).</summary>
    public const float CatcherDepth = -8f;

    /// <summary>The ground layer: the ground's ray casts and the farm's "Ground" contacts look for it.</summary>
    public const int GroundLayer = 6;
}
