using Dustwater.Platform.Physics;

namespace Dustwater.Game.World;

/// <summary>
/// The horses' layers. Horses walk through each other (the agents do not avoid each other, and a herd
/// of bodies would shove itself apart on every turn of the circuit); their alarm volumes, on a layer of
/// their own, notice only the cowboy.
/// </summary>
internal static class HorseLayers
{
    public const int Horse = CowboyLayers.Horse;
    public const int Alarm = 22;

    public static void Apply(LayerMatrix layers)
    {
        layers.IgnoreLayerCollision(Horse, Horse);
        for (var layer = 0; layer < LayerMatrix.LayerCount; layer++)
            if (layer != CowboyLayers.Player) layers.IgnoreLayerCollision(Alarm, layer);
    }
}
