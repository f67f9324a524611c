namespace Dustwater.Game.World;

/// <summary>
/// The draw order of the interface's canvases. The signs and health bars pinned over things of the
/// world stay at the default 0, under the canvases of the screen (counters, buttons, panels), which
/// the flying stock icons pass over.
/// </summary>
internal static class CanvasOrders
{
    public const int Screen = 10;

    /// <summary>Notices the player must see over everything else (a save that cannot be kept).</summary>
    public const int Notices = 40;
}
